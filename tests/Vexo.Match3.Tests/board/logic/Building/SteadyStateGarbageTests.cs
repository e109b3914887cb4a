using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Scores;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// Once the spares are warm, a move leaves next to no garbage: the records, groups and triggers of a move serve again
/// in the next. Counted in bytes on the calling thread with the worker inline, not timed.
/// </summary>
public sealed class SteadyStateGarbageTests : IDisposable
{
    private const int WarmUpMoves = 5;
    private const int MeasuredMoves = 10;
    private const long MaxBytes = 40 * 1024;

    // The first rounds run partly in the runtime's first-tier code, which allocates objects that optimised code keeps
    // on the stack; rounds go on until the code is optimised, and the steady state is the least of identical rounds.
    // On a loaded machine the optimising compiler comes late, hence the many rounds a failure waits for.
    private const int MaxRounds = 400;
    private static readonly TimeSpan RoundPause = TimeSpan.FromMilliseconds(20);

    public void Dispose()
    {
        UpdateLogicAction.ResetScheme();
        GameElementsScore.Unload();
        BindManager.Reset();
    }

    [Fact]
    public void Ten_moves_after_a_warm_up_allocate_under_40_KB()
    {
        var player = new ReleasingHintPlayer(TestLevels.Bombs);
        var least = long.MaxValue;
        for (var round = 0; round < MaxRounds && least >= MaxBytes; round++)
        {
            // Building the level again gives the records of the round before back to the spares.
            player.BuildLevel();
            player.PlayMoves(WarmUpMoves);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var swaps = player.PlayMoves(MeasuredMoves);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(MeasuredMoves, swaps);
            least = Math.Min(least, bytes);

            // The runtime optimises hot code on a background thread once calls have paused for a moment: on a
            // loaded machine it only gets there when this thread lets it.
            Thread.Sleep(RoundPause);
        }

        Assert.True(least < MaxBytes, $"{MeasuredMoves} moves allocated at least {least / 1024.0:F1} KB.");
    }
}
