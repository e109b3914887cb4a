/*
 * Wraps a method call of zero to four arguments as a queue step that finishes within its own
 * Execute. The constructor keeps the delegate and its arguments, and Execute makes the call and
 * then reports completion. These steps never call Fail, and they hold nothing that needs
 * releasing, so Destroy stays the empty base version.
 */
namespace Vexo.Core.Actions;

/// <summary>Calls a method, then completes.</summary>
public sealed class InvokeMethodAction : BaseAction
{
    private readonly Action _method;

    public InvokeMethodAction(Action method)
    {
        // Rejecting null here puts the error where the step is built instead of in the middle of a
        // running queue.
        _method = method ?? throw new ArgumentNullException(nameof(method));
    }

    public override void Execute()
    {
        _method();
        // Must come last: in a queue, Complete starts the next step before it returns, so the
        // method's effects have to be in place by then. An exception from the method leaves
        // Execute before this line, and no completion is raised.
        Complete();
    }
}

/// <summary>Calls a method with an argument captured when the step was built, then completes.</summary>
public sealed class InvokeMethodAction<T> : BaseAction
{
    private readonly Action<T> _method;
    /// <summary>
    /// Held as given: for a reference type, changes made to the object before the step runs are
    /// seen by the method.
    /// </summary>
    private readonly T _param;

    public InvokeMethodAction(Action<T> method, T param)
    {
        _method = method ?? throw new ArgumentNullException(nameof(method));
        _param = param;
    }

    public override void Execute()
    {
        _method(_param);
        // With no listener, as when a LazyAction runs the step, this does nothing.
        Complete();
    }
}

public sealed class InvokeMethodAction<T1, T2> : BaseAction
{
    private readonly Action<T1, T2> _method;
    private readonly T1 _param1;
    private readonly T2 _param2;

    public InvokeMethodAction(Action<T1, T2> method, T1 param1, T2 param2)
    {
        _method = method ?? throw new ArgumentNullException(nameof(method));
        _param1 = param1;
        _param2 = param2;
    }

    public override void Execute()
    {
        _method(_param1, _param2);
        Complete();
    }
}

public sealed class InvokeMethodAction<T1, T2, T3> : BaseAction
{
    private readonly Action<T1, T2, T3> _method;
    private readonly T1 _param1;
    private readonly T2 _param2;
    private readonly T3 _param3;

    public InvokeMethodAction(Action<T1, T2, T3> method, T1 param1, T2 param2, T3 param3)
    {
        _method = method ?? throw new ArgumentNullException(nameof(method));
        _param1 = param1;
        _param2 = param2;
        _param3 = param3;
    }

    public override void Execute()
    {
        _method(_param1, _param2, _param3);
        Complete();
    }
}

public sealed class InvokeMethodAction<T1, T2, T3, T4> : BaseAction
{
    private readonly Action<T1, T2, T3, T4> _method;
    private readonly T1 _param1;
    private readonly T2 _param2;
    private readonly T3 _param3;
    private readonly T4 _param4;

    public InvokeMethodAction(Action<T1, T2, T3, T4> method, T1 param1, T2 param2, T3 param3, T4 param4)
    {
        _method = method ?? throw new ArgumentNullException(nameof(method));
        _param1 = param1;
        _param2 = param2;
        _param3 = param3;
        _param4 = param4;
    }

    public override void Execute()
    {
        _method(_param1, _param2, _param3, _param4);
        Complete();
    }
}
