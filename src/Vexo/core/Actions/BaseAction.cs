/*
 * Gives steps empty Execute and Destroy defaults and raises their events; a subclass must call
 * Complete or Fail, or the queue waits.
 */
namespace Vexo.Core.Actions;

/// <summary>The base of every step.</summary>
public abstract class BaseAction : IAction
{
    public virtual void Execute()
    {
    }

    public virtual void Destroy()
    {
    }

    public virtual event Action? OnComplete;

    public virtual event Action<string>? OnFail;

    protected void Complete() => OnComplete?.Invoke();

    protected void Fail(string error) => OnFail?.Invoke(error);
}
