using System.Diagnostics;
using Vexo.Core;
using Vexo.Core.Threading;

namespace Vexo.Analytics.Outside;

/// <summary>
/// Hands every application log line to a handler on the main thread. Lines written on a worker thread are queued
/// for the main thread (and dropped when there is no main-thread queue), since the product-analytics front is
/// main-thread state.
/// </summary>
internal sealed class ErrorLogForwarder : ILogSink
{
    private readonly Action<string, string, ApplicationLogType> _handler;
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public ErrorLogForwarder(Action<string, string, ApplicationLogType> handler)
    {
        _handler = handler;
    }

    public void Write(LogLevel level, string message)
    {
        var type = level switch
        {
            LogLevel.Error => ApplicationLogType.Error,
            LogLevel.Warning => ApplicationLogType.Warning,
            _ => ApplicationLogType.Log,
        };

        // Only errors are forwarded; the stack is worth its cost only for them.
        var stack = type == ApplicationLogType.Error ? new StackTrace(1, false).ToString() : string.Empty;
        if (Environment.CurrentManagedThreadId == _mainThread)
        {
            _handler(message, stack, type);
        }
        else if (Loom.Current is not null)
        {
            Loom.QueueOnMainThread(() => _handler(message, stack, type));
        }
    }
}
