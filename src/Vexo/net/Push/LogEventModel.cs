/*
 * Holds one log record, fixed at construction; NetworkService.OnLog prints Source as the line's
 * text.
 */
namespace Vexo.Net.Push;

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
