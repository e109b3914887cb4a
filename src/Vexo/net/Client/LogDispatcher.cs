using Vexo.Core;

namespace Tarvisk.NetworkClient;

public enum LogType
{
    Alert = 0,
    Warn = 1,
    Error = 2,
    Info = 3,
}

public interface ILogEvent
{
    LogType Type { get; }

    string Source { get; }
}

public sealed class LogEventModel : ILogEvent
{
    public LogEventModel(LogType type, string source, Exception? ex)
    {
        Type = type;
        Source = source;
        Ex = ex;
    }

    public LogType Type { get; }

    public string Source { get; }

    public Exception? Ex { get; }
}

public sealed class LogEventArgs : EventArgs
{
    public LogEventArgs(ILogEvent logEvent)
    {
        LogEvent = logEvent;
    }

    public ILogEvent LogEvent { get; }
}

public delegate void LogEvent(object sender, LogEventArgs args);

public interface ILogDispatcher
{
    void AddLog(LogType type, string message, Exception? exception = null);

    event LogEvent OnLog;

    void DispatchMessages();
}

/// <summary>
/// The client library's log queue: lines from any thread, released one per call on the main thread, at most ten
/// waiting. Every line is also written to the process log at once, so a burst never hides an error there; errors
/// reach the process log even when the library's own log is disabled.
/// </summary>
public sealed class LogDispatcher : ILogDispatcher
{
    public const int MaxWaiting = 10;

    private readonly bool _isEnabled;
    private readonly Queue<ILogEvent> _eventsQueue = new();
    private readonly object _syncRoot = new();
    private LogEvent? _logEventInvoker;

    public LogDispatcher(bool isEnabled)
    {
        _isEnabled = isEnabled;
    }

    public event LogEvent OnLog
    {
        add => _logEventInvoker += value;
        remove => _logEventInvoker -= value;
    }

    public void AddLog(LogType type, string message, Exception? exception = null)
    {
        if (_isEnabled || type == LogType.Error)
        {
            Log.Write(ToLevel(type), exception == null ? message : message + " :: " + exception.Message);
        }

        if (!_isEnabled)
        {
            return;
        }

        lock (_syncRoot)
        {
            if (_eventsQueue.Count < MaxWaiting)
            {
                _eventsQueue.Enqueue(new LogEventModel(type, message, exception));
            }
        }
    }

    public void DispatchMessages()
    {
        ILogEvent? next;
        lock (_syncRoot)
        {
            if (!_eventsQueue.TryDequeue(out next))
            {
                return;
            }
        }

        _logEventInvoker?.Invoke(this, new LogEventArgs(next));
    }

    private static LogLevel ToLevel(LogType type) => type switch
    {
        LogType.Error => LogLevel.Error,
        LogType.Info => LogLevel.Info,
        _ => LogLevel.Warning,
    };
}
