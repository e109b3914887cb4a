/*
 * Plays a generated level whose board rarely settles until one move's cascade exceeds a lowered
 * pass limit, then checks how the update cycle winds down. Each round takes a hint from an
 * end-of-cascade action, swaps its two cells and reruns one update action until its result is
 * null. The assertions after the loop read the last cycle, the captured log and the board that
 * cycle left behind.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic.Building;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Actions;

public sealed class CascadeGuardTests
{
    // Three colours on a full board: nearly every refill matches again and the cascade runs for hundreds of passes.
    private static readonly string s_threeColours = LevelText.Write("3", 50, TestLevels.ThreeColors, "0|9999|16|1|||",
        "sssssssss", "?????????", "?????????", "?????????", "?????????", "?????????", "?????????", "?????????", "?????????");

    [Fact]
    public void A_cascade_past_the_guard_makes_no_new_match_and_comes_to_rest_with_the_board_consistent()
    {
        using var fixture = new LevelFixture();
        fixture.Build(LevelText.Read(s_threeColours));
        var driver = new InlineLogicDriver(null, null, FieldUpdateSettings.Default);
        driver.Run(new InitViewLogicAction());
        driver.Settle(GetDataUpdateType.Initial);
        using var log = new LogCapture();
        UpdateLogicAction cycle;
        var moves = 0;
        // Gives up after 20 moves. PassCount is then still at most 30, so the range check below
        // fails instead of the test passing without having reached the guard.
        do
        {
            // Moves until one cascades past the lowered guard.
            var hint = ((EndCascadLogicAction)driver.Run(new EndCascadLogicAction())).Hint;
            Assert.True(hint.IsHintSuccess);
            driver.Run(new SwapLogicAction(hint.CandidatPosition.Key, hint.CandidatTarget.Key, FieldUpdateSettings.Default));
            cycle = new UpdateLogicAction(GetDataUpdateType.Regular, FieldUpdateSettings.Default) { PassLimit = 30 };
            cycle.Reset();
            do
            {
                driver.Run(cycle);
                Assert.False(cycle.IsFailed);
            }
            while (cycle.Result != null);
        }
        while (cycle.PassCount <= 30 && ++moves < 20);

        // The lower bound shows that the guard was passed, the upper one that the board came to
        // rest within the settling allowance.
        Assert.InRange(cycle.PassCount, 31, 30 + UpdateLogicAction.SettlePasses);
        Assert.Equal(["Update cycle reached 30 passes: no new match is made until the board is still."], log.Messages(LogLevel.Warning));
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(StillBoard.Faults(fixture.Board));
        Assert.All(fixture.Board.SortedMainFieldObjects, cell =>
            Assert.Contains(cell.Value, o => o.MoveableParameters is { IsEnable: true }));

        // Running the finished cycle once more must change nothing, which shows that the board is
        // at rest.
        driver.Run(cycle);
        Assert.Null(cycle.Result);
    }
}
