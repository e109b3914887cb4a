using System.Collections;
using System.Runtime.CompilerServices;
using Vexo.Engine;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;

namespace Vexo.Core.Timing;

/// <summary>
/// One-shot timers in real time, unaffected by the time scale, run as routines of a hidden persistent object.
/// Timers are filed under their callback: a callback made again for the same method of the same object finds the
/// timers of the first, and removing it cancels them. Main thread only.
/// </summary>
public static class TimeoutUtils
{
    // Keyed by the delegate itself (equal for the same method and target), not by an integer hash that two
    // different callbacks can share; a fired timer leaves its filing at once.
    private static readonly Dictionary<Delegate, List<Timer>> TimeoutsDictionary = new();
    private static TimeoutRunner? s_runner;

    /// <summary>The number of callbacks with pending timers.</summary>
    public static int FiledCallbackCount => TimeoutsDictionary.Count;

    /// <summary>Forgets the runner and every filed timeout, for a new world: those of the last one died with it.</summary>
    public static void Reset()
    {
        TimeoutsDictionary.Clear();
        s_runner = null;
    }

    /// <summary>Makes the hidden runner object when there is none.</summary>
    public static void Initialize()
    {
        if (s_runner.IsAlive())
        {
            return;
        }

        // The routines of a runner that is gone died with it.
        TimeoutsDictionary.Clear();
        var fiber = new SceneObject("TimeoutUtilsFiber");
        s_runner = fiber.AddComponent<TimeoutRunner>();
        EngineObject.DontDestroyOnLoad(fiber);
    }

    public static int AddTimeout(Action callback, float seconds)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return File(callback, timer => InvokeByTimeout(callback, seconds, timer));
    }

    public static int AddTimeout<T1>(Action<T1> callback, float seconds, T1 argument)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return File(callback, timer => InvokeByTimeout(() => callback(argument), seconds, timer));
    }

    public static int AddTimeout<T1, T2>(Action<T1, T2> callback, float seconds, T1 argument1, T2 argument2)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return File(callback, timer => InvokeByTimeout(() => callback(argument1, argument2), seconds, timer));
    }

    public static int AddTimeout<T1, T2, T3>(Action<T1, T2, T3> callback, float seconds, T1 argument1, T2 argument2,
        T3 argument3)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return File(callback, timer => InvokeByTimeout(() => callback(argument1, argument2, argument3), seconds, timer));
    }

    public static int AddTimeout<T1, T2, T3, T4>(Action<T1, T2, T3, T4> callback, float seconds, T1 argument1,
        T2 argument2, T3 argument3, T4 argument4)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return File(callback,
            timer => InvokeByTimeout(() => callback(argument1, argument2, argument3, argument4), seconds, timer));
    }

    /// <summary>Cancels every pending timer of the callback (or of one made again for the same method and object).</summary>
    public static void RemoveTimeout(Action callback) => Remove(callback);

    public static void RemoveTimeout<T1>(Action<T1> callback) => Remove(callback);

    public static void RemoveTimeout<T1, T2>(Action<T1, T2> callback) => Remove(callback);

    public static void RemoveTimeout<T1, T2, T3>(Action<T1, T2, T3> callback) => Remove(callback);

    public static void RemoveTimeout<T1, T2, T3, T4>(Action<T1, T2, T3, T4> callback) => Remove(callback);

    /// <summary>Cancels the pending timers of every callback whose number (as returned by AddTimeout) is the given one.
    /// Prefer <see cref="RemoveTimeout(Action)"/>: different callbacks can share a number.</summary>
    public static void RemoveTimeoutByHash(int hash)
    {
        Initialize();
        foreach (var callback in TimeoutsDictionary.Keys.Where(c => HashOf(c) == hash).ToArray())
        {
            Cancel(callback);
        }
    }

    /// <summary>The number a callback is known by: its method combined with its target's identity.</summary>
    public static int HashOf(Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var target = callback.Target is null ? 0 : RuntimeHelpers.GetHashCode(callback.Target);
        return callback.Method.GetHashCode() ^ target;
    }

    /// <summary>The timer routine: waits the seconds in real time, then calls back.</summary>
    public static IEnumerator InvokeByTimeout(Action callback, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        callback();
    }

    public static IEnumerator InvokeByTimeout<T1>(Action<T1> callback, float seconds, T1 argument) =>
        InvokeByTimeout(() => callback(argument), seconds);

    public static IEnumerator InvokeByTimeout<T1, T2>(Action<T1, T2> callback, float seconds, T1 argument1, T2 argument2) =>
        InvokeByTimeout(() => callback(argument1, argument2), seconds);

    public static IEnumerator InvokeByTimeout<T1, T2, T3>(Action<T1, T2, T3> callback, float seconds, T1 argument1,
        T2 argument2, T3 argument3) =>
        InvokeByTimeout(() => callback(argument1, argument2, argument3), seconds);

    public static IEnumerator InvokeByTimeout<T1, T2, T3, T4>(Action<T1, T2, T3, T4> callback, float seconds,
        T1 argument1, T2 argument2, T3 argument3, T4 argument4) =>
        InvokeByTimeout(() => callback(argument1, argument2, argument3, argument4), seconds);

    private static int File(Delegate key, Func<Timer, IEnumerator> body)
    {
        Initialize();
        if (!TimeoutsDictionary.TryGetValue(key, out var timers))
        {
            timers = new List<Timer>(1);
            TimeoutsDictionary.Add(key, timers);
        }

        var timer = new Timer(key);
        timers.Add(timer);
        timer.Routine = s_runner!.StartRoutine(body(timer));
        return HashOf(key);
    }

    private static IEnumerator InvokeByTimeout(Action call, float seconds, Timer timer)
    {
        yield return new WaitForSecondsRealtime(seconds);

        // Unfiled before the call, so the callback may file itself again.
        Unfile(timer);
        call();
    }

    private static void Remove(Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Initialize();
        Cancel(callback);
    }

    private static void Cancel(Delegate callback)
    {
        if (!TimeoutsDictionary.Remove(callback, out var timers))
        {
            return;
        }

        foreach (var timer in timers)
        {
            s_runner!.StopRoutine(timer.Routine);
        }
    }

    private static void Unfile(Timer timer)
    {
        if (TimeoutsDictionary.TryGetValue(timer.Key, out var timers) && timers.Remove(timer) && timers.Count == 0)
        {
            TimeoutsDictionary.Remove(timer.Key);
        }
    }

    private sealed class Timer(Delegate key)
    {
        public Delegate Key { get; } = key;

        public Routine? Routine { get; set; }
    }
}
