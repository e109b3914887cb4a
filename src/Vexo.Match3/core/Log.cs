namespace Vexo.Core;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The one log of the process: three levels, any number of sinks. Many behaviours are defined by an exact text at an
/// exact level, so tests read it through <see cref="LogCapture"/>. Never write a secret, key, token or receipt here.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [new ConsoleLogSink()];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var sinks = Volatile.Read(ref _sinks);
        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
        }
    }

    /// <summary>Drops every sink of the given type (the console sink in a quiet test run, say).</summary>
    public static void RemoveSinks<T>() where T : ILogSink
    {
        lock (Gate)
        {
            _sinks = Array.FindAll(_sinks, s => s is not T);
        }
    }
}

/// <summary>Writes warnings and errors to standard error and information to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var line = level switch
        {
            LogLevel.Warning => "[warning] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }
}

/// <summary>Collects every entry written while it is alive; thread-safe, since worker threads log too.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = new();

    public LogCapture()
    {
        Log.AddSink(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return _entries.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_entries)
        {
            _entries.Add(new LogEntry(level, message));
        }
    }

    public bool Contains(LogLevel level, string text) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
