/*
 * Carries an ILogEvent to log subscribers such as NetworkService.OnLog, wrapped in event
 * arguments.
 */
namespace Vexo.Net.Push;

public delegate void LogEvent(object sender, LogEventArgs args);

public sealed class LogEventArgs : EventArgs
{
    public LogEventArgs(ILogEvent logEvent)
    {
        LogEvent = logEvent;
    }

    public ILogEvent LogEvent { get; }
}
