using System.Collections.Concurrent;

namespace Vexo.Core.Threading;

/// <summary>
/// Worker threads by integer key (one unit, one thread per key: work on a key runs serially in queue order) and the
/// road back to the main thread: a queue drained once a frame by the host. Key 1 runs the board logic, key 2 the
/// database. Neither lock is held while work runs.
/// </summary>
public sealed class Loom
{
    private static readonly object s_unitGate = new();
    private static readonly object s_initGate = new();
    private static volatile Loom? _current;
    private static volatile bool _initialized;

    private readonly List<Action> _actions = new();
    private readonly List<Action> _currentActions = new();

    private static readonly ConcurrentDictionary<int, LoomUnit> s_activeUnits = new();

    /// <summary>One unit per key, made on first use and never removed.</summary>
    public static IReadOnlyDictionary<int, LoomUnit> ActiveUnits => s_activeUnits;

    /// <summary>The engine's side; without one, the application counts as playing and someone else calls <see cref="Drain"/>.</summary>
    public static ILoomHost? Host { get; set; }

    /// <summary>The live instance, made on first use while playing; null once it was disabled.</summary>
    public static Loom? Current
    {
        get
        {
            Initialize();
            return _current;
        }
    }

    /// <summary>Makes the current instance once, while the application is playing. Main thread only.</summary>
    public static void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        // Workers reach this too (through RunAsyncToDefaultThread): only one of them may make the instance.
        lock (s_initGate)
        {
            if (_initialized || !(Host?.IsPlaying ?? true))
            {
                return;
            }

            var loom = new Loom();
            loom.Register();
            Host?.Attach(loom);
        }
    }

    /// <summary>Queues a callback for the next drain on the main thread; throws when there is no current instance.</summary>
    public static void QueueOnMainThread(Action action)
    {
        var current = Current
            ?? throw new InvalidOperationException("Loom has no current instance: it was disabled or the application is not playing.");
        lock (current._actions)
        {
            current._actions.Add(action);
        }
    }

    /// <summary>The same as the one-argument form: the time is accepted and ignored.</summary>
    public static void QueueOnMainThread(Action action, float time) => QueueOnMainThread(action);

    /// <summary>Queues work on the worker unit of <paramref name="key"/>, starting the unit on first use.</summary>
    public static void RunAsyncToDefaultThread(int key, Action action)
    {
        Initialize();
        if (!s_activeUnits.TryGetValue(key, out var unit))
        {
            // Two threads asking for a new key at once must still get one unit and one thread.
            lock (s_unitGate)
            {
                if (!s_activeUnits.TryGetValue(key, out unit))
                {
                    unit = new LoomUnit(key);
                    s_activeUnits[key] = unit;
                    unit.Run();
                }
            }
        }

        unit.PutAction(action);
    }

    /// <summary>Drops the pending work of a key; the callback running finishes. A key never used is left alone.</summary>
    public static void StopAllDefaultTaskByKey(int key)
    {
        if (ActiveUnits.TryGetValue(key, out var unit))
        {
            unit.Clear();
        }
    }

    /// <summary>
    /// Blocks until the worker of <paramref name="key"/> has nothing queued and runs nothing, or the timeout passes;
    /// true when it is idle. A key never used is idle. Never call it from that worker itself.
    /// </summary>
    public static bool WaitForIdle(int key, TimeSpan timeout) =>
        !ActiveUnits.TryGetValue(key, out var unit) || unit.WaitForIdle(timeout);

    /// <summary>Waits, at most <paramref name="timeout"/> in all, until every unit is idle; the keys that were not,
    /// in key order.</summary>
    public static IReadOnlyList<int> WaitForAllIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        var late = new List<int>();
        foreach (var key in ActiveUnits.Keys.Order())
        {
            var left = deadline - DateTime.UtcNow;
            if (!WaitForIdle(key, left > TimeSpan.Zero ? left : TimeSpan.Zero))
            {
                late.Add(key);
            }
        }

        return late;
    }

    /// <summary>Drops the pending work of every unit; the threads go on.</summary>
    public static void Kill()
    {
        foreach (var unit in ActiveUnits.Values)
        {
            unit.Clear();
        }
    }

    /// <summary>Makes this the current instance, as a scene component does when it comes into being.</summary>
    public void Register()
    {
        _current = this;
        _initialized = true;
    }

    /// <summary>The component was disabled: it stops being current, and no new one is made afterwards.</summary>
    public void OnDisable()
    {
        if (ReferenceEquals(_current, this))
        {
            _current = null;
        }
    }

    /// <summary>
    /// Runs the callbacks queued before this call, in order; a throwing one is logged and the next runs. Callbacks
    /// queued meanwhile wait for the next drain. The host calls it once a frame on the main thread.
    /// </summary>
    public void Drain()
    {
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }

        foreach (var action in _currentActions)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error(e.Message + " :: " + e.StackTrace);
            }
        }

        _currentActions.Clear();
    }

    /// <summary>Forgets the current instance and the host, and drops pending worker work; for tests and a fresh start.</summary>
    public static void Reset()
    {
        Kill();
        _current = null;
        _initialized = false;
        Host = null;
    }
}
