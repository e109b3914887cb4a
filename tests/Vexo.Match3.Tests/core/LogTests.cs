/*
 * Checks that LogCapture records messages with level and order while open, and from several
 * threads at once.
 */
using Vexo.Core;

namespace Vexo.Match3.Tests.Core;

public class LogTests
{
    [Fact]
    public void Capture_sees_each_level_until_disposed()
    {
        // Declared outside the using block so that its entries can be read after disposal, when
        // "after" must no longer be recorded.
        LogCapture capture;
        using (capture = new LogCapture())
        {
            Log.Info("one");
            Log.Warning("two");
            Log.Error("three");
        }

        Log.Error("after");
        Assert.Equal(
            [new LogEntry(LogLevel.Info, "one"), new LogEntry(LogLevel.Warning, "two"), new LogEntry(LogLevel.Error, "three")],
            capture.Entries);
    }

    [Fact]
    public void Capture_collects_from_other_threads()
    {
        using var capture = new LogCapture();
        Parallel.For(0, 100, i => Log.Info("worker " + i));
        Assert.Equal(100, capture.Messages(LogLevel.Info).Count(m => m.StartsWith("worker ", StringComparison.Ordinal)));
    }
}
