namespace Vexo.Net.Push;

/// <summary>
/// Holds at most <see cref="Capacity"/> lines: with one line released per frame, a burst keeps its first lines and
/// drops the rest, so a flood of failures cannot grow the queue without bound.
/// </summary>
public sealed class LogDispatcher : ILogDispatcher
{
    public const int Capacity = 10;

    private readonly bool _isEnabled;
    private readonly Queue<ILogEvent> _eventsQueue = new(Capacity);
    private readonly Lock _syncRoot = new();
    private LogEvent? _logEventInvoker;

    public LogDispatcher(bool isEnabled)
    {
        _isEnabled = isEnabled;
    }

    public event LogEvent OnLog
    {
        add
        {
            lock (_syncRoot)
            {
                _logEventInvoker += value;
            }
        }

        remove
        {
            lock (_syncRoot)
            {
                _logEventInvoker -= value;
            }
        }
    }

    public void AddLog(LogType type, string message, Exception? exception)
    {
        if (!_isEnabled)
        {
            return;
        }

        lock (_syncRoot)
        {
            if (_eventsQueue.Count < Capacity)
            {
                _eventsQueue.Enqueue(new LogEventModel(type, message, exception));
            }
        }
    }

    public void DispatchMessages()
    {
        ILogEvent? logEvent;
        LogEvent? handlers;
        lock (_syncRoot)
        {
            if (!_eventsQueue.TryDequeue(out logEvent))
            {
                return;
            }

            handlers = _logEventInvoker;
        }

        // Outside the lock: a handler may log again.
        handlers?.Invoke(this, new LogEventArgs(logEvent));
    }
}
