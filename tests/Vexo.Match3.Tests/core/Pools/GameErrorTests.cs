/*
 * Checks that GameError writes one log line per report, at the level matching its type, and
 * returns its object to SystemObjectPool. The pool is static, so it is reset around each test.
 */
using Vexo.Core;
using Vexo.Core.Pools;

namespace Vexo.Match3.Tests.Core.Pools;

public sealed class GameErrorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one and the pool count
    /// below starts from zero.
    /// </summary>
    public GameErrorTests() => SystemObjectPool.Reset();

    public void Dispose() => SystemObjectPool.Reset();

    [Theory]
    [InlineData(GameErrorTypes.Information, LogLevel.Info)]
    [InlineData(GameErrorTypes.Warning, LogLevel.Warning)]
    [InlineData(GameErrorTypes.Error, LogLevel.Error)]
    [InlineData(GameErrorTypes.FatalError, LogLevel.Error)]
    public void ProcessError_WritesOneLineAtTheTypesLevel(GameErrorTypes type, LogLevel level)
    {
        using var log = new LogCapture();
        var before = DateTime.Now.Ticks;

        GameError.ProcessError("disk full", type);

        var entry = Assert.Single(log.Entries);
        Assert.Equal(level, entry.Level);
        // The line starts with the tick count, and the first space ends it.
        var space = entry.Message.IndexOf(' ');
        var ticks = long.Parse(entry.Message[..space]);
        Assert.InRange(ticks, before, DateTime.Now.Ticks);
        Assert.StartsWith($" {type}: disk full{Environment.NewLine}", entry.Message[space..]);
        // The stack trace in the message must name the calling method.
        Assert.Contains(nameof(ProcessError_WritesOneLineAtTheTypesLevel), entry.Message);
    }

    [Fact]
    public void ProcessError_Exception_UsesItsMessageAndStackTrace()
    {
        using var log = new LogCapture();
        Exception thrown;
        try
        {
            // An exception has no stack trace until it is thrown.
            throw new InvalidOperationException("bad state");
        }
        catch (Exception e)
        {
            thrown = e;
        }

        GameError.ProcessError(thrown, GameErrorTypes.Error);

        var entry = Assert.Single(log.Entries);
        Assert.EndsWith($" Error: bad state{Environment.NewLine}{thrown.StackTrace}", entry.Message);
    }

    [Fact]
    public void ProcessError_UnknownType_WritesNothingAndStillRecycles()
    {
        using var log = new LogCapture();

        GameError.ProcessError("x", (GameErrorTypes)7);

        Assert.Empty(log.Entries);
        // A count of one shows that the object was returned even though nothing was logged.
        Assert.Equal(1, SystemObjectPool.GetPoolForItem<GameError>().Count);
    }
}
