/*
 * Plays one whole move on a real board through the runner: a swap, repeated updates until nothing
 * changes, then the end of the cascade. Commands work on the logic worker, and their results enter
 * the received list only while Await drains the main-thread queue.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Core.Threading;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Runner;

public class RoadOfOneSwapTests
{
    [Fact]
    public void SwapRunsOnTheLogicWorkerToAStillBoardAndAHint()
    {
        // The last string is the row at y 0. Swapping its first two pieces turns RBRRP into BRRRP,
        // which lines up three R.
        using var board = new PlayBoard(
            true,
            "BYPBY",
            "PBYPB",
            "BRBRY",
            "RBRRP");
        board.OpenGoal();
        Loom.Reset();
        var loom = new Loom();
        loom.Register();
        var received = new List<AbstractLogicAction>();
        void Send(AbstractLogicAction action) => new GetDataFromModelCommandVexo { LogicAction = action, LogicToViewSignal = received.Add }.Execute();
        AbstractLogicAction Await(int count)
        {
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (received.Count < count && DateTime.UtcNow < deadline)
            {
                loom.Drain();
                Thread.Sleep(1);
            }

            // If the deadline passes without the result, this index is out of range and the test
            // fails here.
            return received[count - 1];
        }

        try
        {
            var swap = new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default);
            var update = new UpdateLogicAction(GetDataUpdateType.Regular, FieldUpdateSettings.Default);
            Send(swap);
            Send(update);
            Assert.Same(swap, Await(1));
            Assert.Same(update, Await(2));
            var passes = 1;
            // The same update action is sent again on each pass and its Result replaced; null
            // means the board is still. The limit of 100 ends a cascade that never settles, and
            // the null check below then fails.
            while (update.Result != null && passes < 100)
            {
                Assert.False(update.IsFailed);
                Send(update);
                Await(2 + passes++);
            }

            var end = new EndCascadLogicAction();
            Send(end);
            // Nothing is drained between Send and this line, so the count does not yet include the
            // end action's result.
            Await(received.Count + 1);

            Assert.Equal(SwapResult.SwapMatchSuccess, swap.SwapResult);
            Assert.IsType<LogicLoggerData>(swap.Result);
            Assert.Null(update.Result);
            Assert.True(end.Hint.IsHintSuccess);
            Assert.Equal(1, board.Grid.CountMoves);
            Assert.All(board.Picture(), row => Assert.DoesNotContain('.', row));
        }
        finally
        {
            Loom.Reset();
        }
    }
}
