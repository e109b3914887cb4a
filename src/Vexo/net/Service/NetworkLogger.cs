namespace Vexo.Net.Service;

/// <summary>The network code's logger of the game: every line is dropped, the client writes its own lines elsewhere.</summary>
public sealed class NetworkLogger
{
    public void Log(object? message)
    {
    }

    public void LogError(object? message)
    {
    }

    public void LogException(Exception? exception)
    {
    }

    public void LogWarning(object? message)
    {
    }

    public void LogFormat(string format, params object?[] args)
    {
    }
}
