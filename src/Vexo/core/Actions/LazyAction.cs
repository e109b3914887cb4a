namespace Vexo.Core.Actions;

/// <summary>A step with the condition under which it runs.</summary>
public sealed class LazyAction : IDisposable
{
    private Condition? _condition;
    private IAction? _action;

    public LazyAction(IAction action, Condition condition)
    {
        _action = action ?? throw new ArgumentNullException(nameof(action));
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    /// <summary>Starts the step when the condition holds (without listening to it); either way the references go.</summary>
    public bool Execute()
    {
        var ran = false;
        if (_condition?.Invoke() == true)
        {
            _action!.Execute();
            ran = true;
        }

        Dispose();
        return ran;
    }

    public void Dispose()
    {
        _condition = null;
        _action = null;
    }
}
