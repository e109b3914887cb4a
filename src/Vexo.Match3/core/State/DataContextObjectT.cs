/*
 * Gives a data context a static type over the untyped storage of the base class. A write passes
 * through the base setter, whose change hook is overridden here to cast both values and then clear
 * the old context before setting the new one.
 */
using Vexo.Core.Values;

namespace Vexo.Core.States;

public class DataContextObject<TDataContext> : DataContextObject
{
    public new TDataContext? DataContext
    {
        get => Utils.SafeCast<TDataContext>(base.DataContext);
        // The base compares by identity, so a value type, boxed anew on each write, runs the hooks
        // even when equal.
        set => base.DataContext = value;
    }

    protected override void OnDataContextChanged(object? oldValue, object? newValue)
    {
        base.OnDataContextChanged(oldValue, newValue);
        TypedDataContext.Changed<TDataContext>(oldValue, newValue, OnDataContextChanged);
    }

    protected virtual void OnDataContextChanged(TDataContext? oldValue, TDataContext? newValue)
        => TypedDataContext.Apply(oldValue, newValue, ClearDataContext, SetDataContext);

    protected virtual void SetDataContext(TDataContext newValue)
    {
    }

    protected virtual void ClearDataContext(TDataContext oldValue)
    {
    }
}
