namespace Vexo.Net.Push;

public interface ILogEvent
{
    LogType Type { get; }

    /// <summary>The text of the line.</summary>
    string Source { get; }
}
