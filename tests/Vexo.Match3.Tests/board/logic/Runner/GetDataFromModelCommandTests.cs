/*
 * Drives one runner command at a time against a board whose rules are replaced by a recording
 * engine, and checks what comes back to the view. Each test builds an action and hands it to the
 * fixture, which executes a command for it. Without IsSyncCall the work goes to the logic queue
 * and the result shows up only when the test drains the main-thread queue through WaitForResults.
 * With IsSyncCall it is there once Dispatch returns. Received, Counted and the engine's Calls then
 * show the order of events, and a new fixture per test keeps these lists apart.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Core.Threading;
using Vexo.Match3.Tests.Board.Logic.Actions;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Runner;

public class GetDataFromModelCommandTests : IDisposable
{
    private readonly RunnerFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Two results arrive but Counted holds one score and one analytics entry, so only one of the
    /// two actions had a slice to count. Scoring comes before analytics.
    /// </summary>
    [Fact]
    public void SwapAndItsUpdateComeBackInDispatchOrderOnTheMainThread()
    {
        _fixture.Engine.Logging.Add(nameof(RecordingEngine.MakeLocalMatchAction));
        var swap = new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default);
        var update = new UpdateLogicAction(GetDataUpdateType.Regular, FieldUpdateSettings.Default);

        var swapCommand = _fixture.Dispatch(swap);
        _fixture.Dispatch(update);
        // The result is delivered only when this thread drains the queue, which first happens in
        // WaitForResults, so the command is still retained here however fast the worker is.
        Assert.True(swapCommand.IsRetained);
        _fixture.WaitForResults(2);

        Assert.Equal<AbstractLogicAction>([swap, update], _fixture.Received);
        Assert.False(swapCommand.IsRetained);
        Assert.Equal(["score", "analytics"], _fixture.Counted);
        Assert.Equal(nameof(RecordingEngine.MakeLocalMatchAction), _fixture.Engine.Calls[0]);
    }

    [Fact]
    public void FailingScoreIsLoggedAndTheResultStillArrives()
    {
        using var log = new LogCapture();
        _fixture.Engine.Logging.Add(nameof(RecordingEngine.MakeLocalMatchAction));
        var swap = new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default);

        // The recorder notes "score" and then throws. An error in scoring must not mark the action
        // as failed, since the move itself was carried out.
        _fixture.Dispatch(swap, scoreThrows: _ => throw new InvalidOperationException("score broke"));
        _fixture.WaitForResults(1);

        Assert.Same(swap, Assert.Single(_fixture.Received));
        Assert.False(swap.IsFailed);
        Assert.True(log.Contains(LogLevel.Error, "Exception in LOGIC: score broke"));
    }

    [Fact]
    public void ThrowingActionComesBackFlaggedWithAnEmptySlice()
    {
        using var log = new LogCapture();
        // The handler throws on whichever engine call comes first and puts its name in the
        // message, so the log text checked below also proves that the swap failed in
        // MakeLocalMatchAction.
        _fixture.Engine.OnCall = name => throw new InvalidOperationException("rule broke in " + name);
        var swap = new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default);

        var command = _fixture.Dispatch(swap);
        _fixture.WaitForResults(1);

        Assert.Same(swap, Assert.Single(_fixture.Received));
        Assert.True(swap.IsFailed);
        // A failed action carries an empty slice and not null, and that slice is not passed on to
        // scoring or analytics.
        Assert.Empty(Assert.IsType<LogicLoggerData>(swap.Result));
        Assert.Empty(_fixture.Counted);
        Assert.False(command.IsRetained);
        Assert.True(log.Contains(LogLevel.Error, "Exception in LOGIC: rule broke in MakeLocalMatchAction"));
    }

    // The run keeps the logic worker's spares on the board only while it lasts, a failed run too: the board is used
    // from other threads between runs.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Run_LeavesNoSparesOfTheWorkerOnTheBoard(bool isThrowing)
    {
        using var log = new LogCapture();
        if (isThrowing)
        {
            _fixture.Engine.OnCall = name => throw new InvalidOperationException("rule broke in " + name);
        }

        _fixture.Dispatch(new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default));
        _fixture.WaitForResults(1);

        // Confirms that the run took the intended path, so the check on the spares covers a normal
        // run in one case and a failed run in the other.
        Assert.Equal(isThrowing, _fixture.Received[0].IsFailed);
        Assert.Null(_fixture.Grid.HistoryChange.RunSpares);
    }

    [Fact]
    public void ActionDroppedFromTheLogicQueueNeverRuns()
    {
        // The gate holds the first action inside the engine while the second waits behind it. The
        // started signal has to come before the second dispatch and the stop, or the stop could
        // drop the first action too. The ten-second limits keep a broken run from hanging.
        using var gate = new ManualResetEventSlim(false);
        using var started = new ManualResetEventSlim(false);
        _fixture.Engine.OnCall = name =>
        {
            if (name == nameof(RecordingEngine.MakeLocalMatchAction))
            {
                started.Set();
                gate.Wait(TimeSpan.FromSeconds(10));
            }
        };
        var running = new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default);
        var dropped = new UpdateLogicAction(GetDataUpdateType.Regular, FieldUpdateSettings.Default);

        _fixture.Dispatch(running);
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        var droppedCommand = _fixture.Dispatch(dropped);
        // Removes what is still queued under key 1. The action already inside the engine is not
        // interrupted and still delivers its result once the gate opens.
        Loom.StopAllDefaultTaskByKey(1);
        gate.Set();
        _fixture.WaitForResults(1);
        // A second result must not come, so this call is expected to use up its 200 milliseconds.
        // It gives a wrongly surviving action time to show itself.
        _fixture.WaitForResults(2, milliseconds: 200);

        Assert.Same(running, Assert.Single(_fixture.Received));
        Assert.DoesNotContain(nameof(RecordingEngine.IsFieldObjectsCanMove), _fixture.Engine.Calls);
        // A dropped action has no result to release its command, so the command stays retained.
        Assert.True(droppedCommand.IsRetained);
    }

    [Fact]
    public void ActionWithoutSliceIsSentBackUncounted()
    {
        // IsSyncCall makes the run finish inside Dispatch, so no wait is needed before the checks.
        var select = new CheckIsCanSelectLogicAction(new Point(0, 0), FieldUpdateSettings.Default) { IsSyncCall = true };

        _fixture.Dispatch(select);

        Assert.Same(select, Assert.Single(_fixture.Received));
        Assert.Null(select.Result);
        Assert.Empty(_fixture.Counted);
    }

    [Fact]
    public void EndConversionStopsObstacleCountingBeforeItsSliceIsCounted()
    {
        _fixture.Engine.Logging.Add(nameof(RecordingEngine.HandleConversion));
        var conversion = new EndConversionLogicAction([ObjectType.LineHorizontalBomb], 3, FieldUpdateSettings.Default) { IsSyncCall = true };

        _fixture.Dispatch(conversion);

        // The stop has to come first: obstacles destroyed by the closing conversion would
        // otherwise be added to the player's count.
        Assert.Equal(["stop obstacles", "score", "analytics"], _fixture.Counted);
        // The action was built with 3 and reads 2 after a single run.
        Assert.Equal(2, conversion.ConvertCount);
    }

    [Fact]
    public void StartPictureIsCountedOnlyAsStartData()
    {
        var init = new InitViewLogicAction { IsSyncCall = true };

        _fixture.Dispatch(init);

        Assert.IsType<InitGameFieldData>(init.Result);
        Assert.Equal(["start"], _fixture.Counted);
    }

    [Fact]
    public void StartPictureOfALevelPastTheGameFieldComesBackFailed()
    {
        using var log = new LogCapture();
        // The field is 9 by 9, so valid x values run from 0 to 8 and a cell at x 12 makes the
        // start picture fail.
        FieldGridControl.AddFieldObject(_fixture.Grid, _fixture.Factory.Make(ObjectType.BaseCell, new Point(12, 0)));
        var init = new InitViewLogicAction { IsSyncCall = true };

        _fixture.Dispatch(init);

        Assert.True(init.IsFailed);
        Assert.True(log.Contains(LogLevel.Error, "outside the 9 by 9 game field"));
    }

    [Fact]
    public void CascadeEndStoresTheGoalProgressBeforeTheResultArrives()
    {
        // The object's shape spans four cells and overlays cover x 0 to 2, which leaves one cell
        // open. That agrees with the goal below, where 1 of 4 is collected.
        var hidden = _fixture.Factory.Make(ObjectType.HiddenObject, Point.Zero);
        hidden.ShapeParameters = _fixture.Factory.Composition<IShapeParameters>();
        hidden.ShapeParameters.CustomShape = [new(0, 0), new(1, 0), new(2, 0), new(3, 0)];
        FieldGridControl.AddFieldObject(_fixture.Grid, hidden);
        for (var x = 0; x < 3; x++)
        {
            FieldGridControl.AddFieldObject(_fixture.Grid, _fixture.Factory.Make(ObjectType.HiddenObjectOverlay, new Point(x, 0), layer: 3));
        }

        _fixture.Grid.QuestList =
        [
            new QuestItem { Type = ObjectType.HiddenObject, TotalCount = 4, CollectedCount = 1 },
            new QuestItem { Type = ObjectType.Leaf, TotalCount = 5, CollectedCount = 2 },
        ];
        int? stored = null;
        // Starts at -1 so that the expected 0 can only come from the callback, which records how
        // many results had arrived when the progress was stored.
        var receivedWhenStored = -1;
        GetDataFromModelCommandVexo.AllQuestTotalCount = () => 20;
        GetDataFromModelCommandVexo.StoreQuestCollectedCount = v => (stored, receivedWhenStored) = (v, _fixture.Received.Count);
        try
        {
            _fixture.Dispatch(new EndCascadLogicAction());
            _fixture.WaitForResults(1);
        }
        finally
        {
            // Both hooks are static and outlive the test, so they are put back even when an
            // assertion or the run throws.
            GetDataFromModelCommandVexo.AllQuestTotalCount = static () => 0;
            GetDataFromModelCommandVexo.StoreQuestCollectedCount = static _ => { };
        }

        // The stored value is the total less what each goal still lacks: 4 - 1 = 3 and 5 - 2 = 3,
        // so 20 - 3 - 3 = 14.
        Assert.Equal(20 - 3 - 3, stored);
        Assert.Equal(0, receivedWhenStored);
    }

    [Fact]
    public void InlineRunDispatchesBeforeExecuteReturnsAndHoldsNothing()
    {
        var update = new UpdateLogicAction(GetDataUpdateType.Initial, FieldUpdateSettings.Default) { IsSyncCall = true };

        var command = _fixture.Dispatch(update);

        Assert.Same(update, Assert.Single(_fixture.Received));
        Assert.False(command.IsRetained);
    }
}
