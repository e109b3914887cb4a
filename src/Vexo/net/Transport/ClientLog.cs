using Vexo.Core;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient.Transport;

/// <summary>
/// Error lines of the client go to the library's queue and straight to the process log: the game runs with the
/// library's queue off, and a failed exchange must never pass unseen.
/// </summary>
internal static class ClientLog
{
    public static void Error(ILogDispatcher? logger, string text, Exception? exception = null)
    {
        logger?.AddLog(LogType.Error, text, exception);
        Log.Error(exception == null ? text : text + " :: " + exception.GetType().Name + ": " + exception.Message);
    }
}
