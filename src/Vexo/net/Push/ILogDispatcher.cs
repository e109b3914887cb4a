namespace Vexo.Net.Push;

/// <summary>The client's log queue: lines are added on any thread and released one per frame on the main thread.</summary>
public interface ILogDispatcher
{
    event LogEvent OnLog;

    void AddLog(LogType type, string message, Exception? exception);

    /// <summary>Hands the oldest waiting line, if any, to the <see cref="OnLog"/> handlers.</summary>
    void DispatchMessages();
}
