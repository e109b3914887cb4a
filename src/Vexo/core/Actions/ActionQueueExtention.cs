/*
 * Each method builds a step and appends it to the end of the queue; nothing runs until the queue
 * reaches that step. The queue compares its index with the current count before every step, so one
 * appended by a running step is still reached. Delay and InvokeMethod return the queue for further
 * chaining.
 */
namespace Vexo.Core.Actions;

/// <summary>Builds and appends steps in a fluent style.</summary>
public static class ActionQueueExtention
{
    public static ActionQueue Delay(this ActionQueue queue, float seconds)
    {
        queue.AddAction(new DelayAction(seconds));
        return queue;
    }

    /// <summary>Appends a view step and returns it, so its settings can be chained.</summary>
    public static ShowViewAction ShowView(this ActionQueue queue, string viewId)
    {
        // Returning the step ends the chain on the queue, so the next step has to be added through
        // the queue variable again.
        var action = new ShowViewAction(viewId);
        queue.AddAction(action);
        return action;
    }

    public static ActionQueue InvokeMethod(this ActionQueue queue, Action method)
    {
        // A null method throws here, while the queue is being built, and nothing is appended.
        queue.AddAction(new InvokeMethodAction(method));
        return queue;
    }

    /// <summary>
    /// The argument is evaluated at this call, not when the step runs; a value that changes in
    /// between needs a closure and the overload without parameters.
    /// </summary>
    public static ActionQueue InvokeMethod<T>(this ActionQueue queue, Action<T> method, T param)
    {
        queue.AddAction(new InvokeMethodAction<T>(method, param));
        return queue;
    }

    public static ActionQueue InvokeMethod<T1, T2>(this ActionQueue queue, Action<T1, T2> method, T1 param1, T2 param2)
    {
        queue.AddAction(new InvokeMethodAction<T1, T2>(method, param1, param2));
        return queue;
    }

    public static ActionQueue InvokeMethod<T1, T2, T3>(this ActionQueue queue, Action<T1, T2, T3> method, T1 param1,
        T2 param2, T3 param3)
    {
        queue.AddAction(new InvokeMethodAction<T1, T2, T3>(method, param1, param2, param3));
        return queue;
    }

    public static ActionQueue InvokeMethod<T1, T2, T3, T4>(this ActionQueue queue, Action<T1, T2, T3, T4> method,
        T1 param1, T2 param2, T3 param3, T4 param4)
    {
        queue.AddAction(new InvokeMethodAction<T1, T2, T3, T4>(method, param1, param2, param3, param4));
        return queue;
    }
}
