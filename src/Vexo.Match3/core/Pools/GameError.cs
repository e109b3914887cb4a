/*
 * Turns a message or an exception into one log entry. Both public entry points lead to the private
 * overload, which borrows a record from SystemObjectPool, fills it, formats it, logs the text and
 * gives the record back. The record is therefore only valid during that call.
 */
using System.Diagnostics;

namespace Vexo.Core.Pools;

/// <summary>A pooled error report, formatted into one log line at the level its type selects.</summary>
public sealed class GameError
{
    public string Message { get; set; } = string.Empty;

    public string CallStack { get; set; } = string.Empty;

    /// <summary>The local clock's ticks at the report.</summary>
    public long TimeStamp { get; set; }

    public GameErrorTypes Type { get; set; }

    /// <summary>
    /// Skipping one frame leaves this method out, so the trace starts at its caller.
    /// </summary>
    public static void ProcessError(string message, GameErrorTypes type) =>
        ProcessError(type, message, new StackTrace(1, true).ToString());

    public static void ProcessError(Exception exception, GameErrorTypes type)
    {
        ArgumentNullException.ThrowIfNull(exception);
        // An exception that was never thrown has a null StackTrace, hence the empty string.
        ProcessError(type, exception.Message, exception.StackTrace ?? string.Empty);
    }

    public void Recycle() => SystemObjectPool.Recycle(this);

    private static void ProcessError(GameErrorTypes type, string message, string callStack)
    {
        // A pooled record still carries its previous report, so all four properties must be
        // overwritten before formatting.
        var error = SystemObjectPool.GetFromPool<GameError>()!;
        error.Message = message;
        error.Type = type;
        error.TimeStamp = DateTime.Now.Ticks;
        error.CallStack = callStack;
        var text = string.Format("{0} {1}: {2}{3}{4}", error.TimeStamp, error.Type, error.Message, Environment.NewLine, error.CallStack);
        switch (error.Type)
        {
            case GameErrorTypes.Information:
                Log.Info(text);
                break;
            case GameErrorTypes.Warning:
                Log.Warning(text);
                break;
            case GameErrorTypes.Error:
            case GameErrorTypes.FatalError:
                Log.Error(text);
                break;
        }

        error.Recycle();
    }
}
