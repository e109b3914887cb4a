using System.Collections;
using Vexo.Core.Pools;
using Vexo.Engine;
using Vexo.Engine.Routines;

namespace Vexo.Core.Frame;

/// <summary>
/// The shared per-frame dispatcher: registered handlers are called once a frame in registration order, and stopped
/// ones leave the list at most three per frame. It also runs delayed calls, pooled, in scaled frame time.
/// Main thread only.
/// </summary>
public sealed class UpdateNotifier : SingletonSceneBehaviour<UpdateNotifier>
{
    private const int RemovalsPerFrame = 3;

    private static readonly SimplePool<DelayedProcess> DelayedProcesses = new(10);
    private static readonly List<DelayedProcess> DelayedProcessesRunning = new(10);
    private static long _lastTickEventHappened = -1;
    private static World? s_lastWorld;

    private readonly List<IUpdateHandler> _handlers = new();

    /// <summary>The handlers in the list now, stopped ones that wait for removal included.</summary>
    public int HandlerCount => _handlers.Count;

    /// <summary>Delayed calls handed out whose records are not yet back in their pool.</summary>
    public static int RunningDelayedCount => DelayedProcessesRunning.Count;

    public void Register(IUpdateHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (handler.IsUpdating)
        {
            return;
        }

        handler.IsUpdating = true;
        if (handler.IsRegistered)
        {
            return;
        }

        handler.IsRegistered = true;
        _handlers.Add(handler);
    }

    /// <summary>Stops the calls; the handler leaves the list in a later clean-up.</summary>
    public void UnRegister(IUpdateHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handler.IsUpdating = false;
    }

    /// <summary>Calls the callback once, when more than <paramref name="delay"/> seconds of scaled frame time have
    /// passed. The handle stops the call through <see cref="UnRegister"/> until the call has ended.</summary>
    public static IUpdateHandler ExecuteWithDelay(Action callback, object? target, float delay)
    {
        var process = DelayedProcesses.Get();
        var handle = new DelayedProcessHandle(process);
        try
        {
            process.Play(callback, target, delay);
        }
        catch
        {
            process.Recycled();
            DelayedProcesses.Recycle(process);
            throw;
        }

        DelayedProcessesRunning.Add(process);
        return handle;
    }

    /// <summary>Whether a delayed call of that very target is still to run.</summary>
    public static bool HasDelayedProcesses(object? target)
    {
        foreach (var process in DelayedProcessesRunning)
        {
            if (process.IsUpdating && ReferenceEquals(process.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Cancels every pending delayed call of that very target.</summary>
    public static void StopAllDelayedProcesses(object? target)
    {
        foreach (var process in DelayedProcessesRunning)
        {
            if (ReferenceEquals(process.Target, target))
            {
                process.IsUpdating = false;
            }
        }
    }

    /// <summary>Waits the delay in scaled time on a routine of the notifier, then calls back.</summary>
    public static Routine ExecuteWithDelay(Action? callback, float delay) => RequireInstance().StartRoutine(Execute(callback, delay));

    public static Routine ExecuteWithDelay<T>(Action<T>? callback, T argument, float delay) =>
        RequireInstance().StartRoutine(Execute(callback, argument, delay));

    public static IEnumerator Execute(Action? callback, float delay)
    {
        yield return new WaitForSeconds(delay);
        callback?.Invoke();
    }

    public static IEnumerator Execute<T>(Action<T>? callback, T argument, float delay)
    {
        yield return new WaitForSeconds(delay);
        callback?.Invoke(argument);
    }

    protected override void Update() => Dispatch();

    protected override void OnDestroy()
    {
        // Handlers of a notifier that is gone will never be called again; let their records go back to the pool.
        foreach (var handler in _handlers)
        {
            handler.IsUpdating = false;
            handler.IsRegistered = false;
        }

        _handlers.Clear();
    }

    internal void Dispatch()
    {
        var world = World.Require();
        if (!ReferenceEquals(world, s_lastWorld))
        {
            s_lastWorld = world;
            _lastTickEventHappened = -1;
        }

        long frame = world.Time.FrameCount;
        if (_lastTickEventHappened >= frame)
        {
            return;
        }

        _lastTickEventHappened = frame;
        var last = -1;
        for (var i = 0; i < _handlers.Count; i++)
        {
            var handler = _handlers[i];
            if (handler.IsUpdating)
            {
                handler.OnUpdate();
                if (!handler.IsUpdating)
                {
                    last = i;
                }
            }
            else
            {
                last = i;
            }
        }

        RemoveStoppedHandlers(last);
        RecycleFinishedProcesses();
    }

    private static UpdateNotifier RequireInstance() =>
        Instance ?? throw new InvalidOperationException("No UpdateNotifier is in the scene.");

    private void RemoveStoppedHandlers(int last)
    {
        var removed = 0;
        for (var i = Math.Min(last, _handlers.Count - 1); i >= 0 && removed < RemovalsPerFrame; i--)
        {
            var handler = _handlers[i];
            if (!handler.IsUpdating)
            {
                handler.IsRegistered = false;
                _handlers.RemoveAt(i);
                removed++;
            }
        }
    }

    private static void RecycleFinishedProcesses()
    {
        var removed = 0;
        for (var i = DelayedProcessesRunning.Count - 1; i >= 0 && removed < RemovalsPerFrame; i--)
        {
            var process = DelayedProcessesRunning[i];
            if (!process.IsRegistered)
            {
                process.Recycled();
                DelayedProcesses.Recycle(process);
                DelayedProcessesRunning.RemoveAt(i);
                removed++;
            }
        }
    }
}
