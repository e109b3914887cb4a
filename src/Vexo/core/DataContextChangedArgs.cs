/*
 * Carries one context swap from DataContextHolder.SetDataContext to its subscribers, built after
 * the new value is stored and skipped when the reference is unchanged.
 */
namespace Vexo.Core;

public sealed class DataContextChangedArgs : EventArgs
{
    public DataContextChangedArgs(DataContextHolder sender, object? oldValue, object? newValue)
    {
        Sender = sender;
        OldValue = oldValue;
        NewValue = newValue;
    }

    public DataContextHolder Sender { get; }

    public object? OldValue { get; }

    public object? NewValue { get; }
}
