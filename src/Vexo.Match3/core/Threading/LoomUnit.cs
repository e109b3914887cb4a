namespace Vexo.Core.Threading;

/// <summary>
/// One worker of <see cref="Loom"/>: one thread that runs its queue strictly one callback at a time, in queue order.
/// The lock guards only the queue; no callback runs under it.
/// </summary>
public sealed class LoomUnit
{
    // Empty polls spun through before the thread blocks on its event.
    private const int SpinPolls = 20;

    private readonly Queue<Action?> _actions = new();
    private readonly object _syncRoot = new();
    private readonly AutoResetEvent _waiter = new(false);
    private readonly ManualResetEventSlim _idle = new(true);
    private Thread? _thread;
    private bool _isRunning;
    private bool _isPerforming;

    public LoomUnit(int id)
    {
        Id = id;
    }

    /// <summary>The key the unit was made for.</summary>
    public int Id { get; }

    /// <summary>Queues a callback and wakes the thread.</summary>
    public bool PutAction(Action? action)
    {
        lock (_syncRoot)
        {
            _actions.Enqueue(action);
            _idle.Reset();
            _waiter.Set();
        }

        return true;
    }

    /// <summary>Whether nothing is queued and no callback runs.</summary>
    public bool IsIdle => _idle.IsSet;

    /// <summary>Blocks until nothing is queued and no callback runs, or the timeout passes; true when idle.</summary>
    public bool WaitForIdle(TimeSpan timeout) => _idle.Wait(timeout);

    /// <summary>Starts the thread once. It is a background thread: it never stops, but never holds the process open.</summary>
    public void Run()
    {
        if (_isRunning)
        {
            return;
        }

        _isRunning = true;
        _thread = new Thread(RunActionDefault) { IsBackground = true, Name = "Loom unit " + Id };
        _thread.Start();
    }

    /// <summary>Drops every pending callback; the one running finishes.</summary>
    public void Clear()
    {
        lock (_syncRoot)
        {
            _actions.Clear();
            MarkIdleIfDone();
        }
    }

    private void RunActionDefault()
    {
        var emptyPolls = 0;
        while (_isRunning)
        {
            bool taken;
            Action? action;
            lock (_syncRoot)
            {
                taken = _actions.TryDequeue(out action);
                _isPerforming = taken && action is not null;
                MarkIdleIfDone();
            }

            if (taken)
            {
                if (action is not null)
                {
                    PerformAction(action);
                    lock (_syncRoot)
                    {
                        _isPerforming = false;
                        MarkIdleIfDone();
                    }
                }
                else
                {
                    _waiter.WaitOne();
                    emptyPolls = 0;
                }
            }
            else if (emptyPolls < SpinPolls)
            {
                emptyPolls++;
            }
            else
            {
                // Auto-reset and set on every enqueue: a signal given while spinning is still pending here.
                _waiter.WaitOne();
                emptyPolls = 0;
            }
        }
    }

    // Called under the queue lock.
    private void MarkIdleIfDone()
    {
        if (!_isPerforming && _actions.Count == 0)
        {
            _idle.Set();
        }
    }

    private static void PerformAction(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Info(string.Format("Loom exception: {0} ::: {1}", e.Message, e.StackTrace));
        }
    }
}
