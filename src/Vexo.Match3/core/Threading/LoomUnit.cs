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
    private Thread? _thread;
    private bool _isRunning;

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
            _waiter.Set();
        }

        return true;
    }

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

    /// <summary>
    /// Waits until every callback queued before this call has run, at most <paramref name="timeout"/>; whether they
    /// all ran. Callbacks queued later are not waited for. Never call it from the unit's own thread.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        if (!_isRunning || Environment.CurrentManagedThreadId == _thread?.ManagedThreadId)
        {
            return false;
        }

        // Not disposed: after a time-out the marker may still run and set it.
        var reached = new ManualResetEventSlim(false);
        PutAction(reached.Set);
        return reached.Wait(timeout);
    }

    /// <summary>Drops every pending callback; the one running finishes.</summary>
    public void Clear()
    {
        lock (_syncRoot)
        {
            _actions.Clear();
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
            }

            if (taken)
            {
                if (action is not null)
                {
                    PerformAction(action);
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
