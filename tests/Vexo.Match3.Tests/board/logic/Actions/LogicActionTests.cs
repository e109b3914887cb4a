/*
 * Checks what each logic action takes from the engine's answers and leaves in its result, the
 * board and the shared data. A RecordingEngine supplies the answers, so no real match rules run.
 * An action is executed with the shared data and the engine, and changes logged meanwhile become
 * its result, keyed by tick. The tests that compare two runs use one board and therefore one
 * change history. The update scheme is static, so it is reset before and after each test.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Actions;

public class LogicActionTests : IDisposable
{
    /// <summary>
    /// Differs from FieldUpdateSettings.Default, with which the shared data is created, so a test
    /// can tell that an action wrote its own settings there.
    /// </summary>
    private static readonly FieldUpdateSettings Left = new() { MoveGravityDirection = Direction.Left, SwapDirection = Direction.Right };

    private readonly BoardFixture _fixture = new();
    private readonly RecordingEngine _engine = new();
    private readonly TestLogicData _data;

    /// <summary>
    /// xUnit creates a new instance for each test case, so board, engine and data start fresh; the
    /// static scheme would carry over without this reset.
    /// </summary>
    public LogicActionTests()
    {
        UpdateLogicAction.ResetScheme();
        _data = new TestLogicData(_fixture.Board, FieldUpdateSettings.Default);
    }

    public void Dispose()
    {
        UpdateLogicAction.ResetScheme();
        _fixture.Dispose();
    }

    [Fact]
    public void RunThatLogsNothingHasNoResult()
    {
        var swap = Swap();
        // Nothing is named in Logging and a locked swap has no follow-up, so the history gains no
        // change and the result stays null.
        _engine.SwapAnswer = SwapResult.SwapLock;

        swap.CommandExecute(_data, _engine);

        Assert.Null(swap.Result);
    }

    [Fact]
    public void SlicesOfTwoRunsStartAtTheirFirstTickAndNeverShareOne()
    {
        // Makes the engine log one change per swap, which gives each run exactly one tick to hand
        // over.
        _engine.Logging.Add(nameof(RecordingEngine.MakeLocalMatchAction));
        var first = Swap();
        var second = Swap();

        first.CommandExecute(_data, _engine);
        second.CommandExecute(_data, _engine);

        var firstSlice = Assert.IsType<LogicLoggerData>(first.Result);
        var secondSlice = Assert.IsType<LogicLoggerData>(second.Result);
        // Single also asserts that the slice holds one tick, and that tick must be the one the
        // action noted as its start.
        Assert.Equal(first.StartTickLoggerHistory, firstSlice.Keys.Single());
        Assert.Equal(second.StartTickLoggerHistory, secondSlice.Keys.Single());
        Assert.Empty(firstSlice.Keys.Intersect(secondSlice.Keys));
        // The slice holds the very object stored in the board's history, not a copy of it.
        Assert.Same(_fixture.Board.HistoryChange[second.StartTickLoggerHistory], secondSlice[second.StartTickLoggerHistory]);
    }

    /// <summary>
    /// The expected count comes from the engine's AfterSuccessSwap, which adds one to CountMoves. A
    /// zero therefore means that the action did not call that follow-up for this answer.
    /// </summary>
    [Theory]
    [InlineData(SwapResult.SwapLock, 0)]
    [InlineData(SwapResult.SwapFailed, 0)]
    [InlineData(SwapResult.None, 0)]
    [InlineData(SwapResult.SwapMatchSuccess, 1)]
    [InlineData(SwapResult.SwapComboSuccess, 1)]
    [InlineData(SwapResult.SwapFastDetonate, 1)]
    public void OnlySuccessfulSwapsCountAMove(SwapResult answer, int moves)
    {
        _engine.SwapAnswer = answer;
        var swap = Swap();

        swap.CommandExecute(_data, _engine);

        Assert.Equal(answer, swap.SwapResult);
        Assert.Equal(moves, _fixture.Board.CountMoves);
    }

    /// <summary>
    /// In the None row the engine would accept the booster, yet the call list is empty: the action
    /// itself turns that type away. The update kind is set to BoosterRegular in all three rows,
    /// even when nothing is applied.
    /// </summary>
    [Theory]
    [InlineData(LogicBoosterType.None, true, "")]
    [InlineData(LogicBoosterType.SingleRemove, false, "MakeBoosterAction")]
    [InlineData(LogicBoosterType.SingleRemove, true, "MakeBoosterAction AfterSuccessBooster")]
    public void BoosterIsAppliedOnlyForAKnownTypeAndFollowedUpOnlyWhenApplied(LogicBoosterType type, bool applies, string calls)
    {
        _engine.BoosterApplies = applies;
        var booster = new UseBoosterLogicAction(new BoosterParameters(type, true, null, false), FieldUpdateSettings.Default);

        booster.CommandExecute(_data, _engine);

        Assert.Equal(calls.Split(' ', StringSplitOptions.RemoveEmptyEntries), _engine.Calls);
        Assert.Equal(GetDataUpdateType.BoosterRegular, _data.UpdateStateType);
    }

    /// <summary>
    /// The fake engine answers with the target count minus one, so 3 moves give a ConvertCount of
    /// 2. With 0 moves the engine is not called and the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(3, 2, "HandleConversion")]
    public void EndConversionConvertsOnlyWithMovesLeft(int movesLeft, int expected, string calls)
    {
        var conversion = new EndConversionLogicAction([ObjectType.LineVerticalBomb], movesLeft, FieldUpdateSettings.Default);

        conversion.CommandExecute(_data, _engine);

        Assert.Equal(expected, conversion.ConvertCount);
        Assert.Equal(calls.Split(' ', StringSplitOptions.RemoveEmptyEntries), _engine.Calls);
    }

    [Fact]
    public void SelectionOfACellWithoutAPieceHasNoResult()
    {
        // The engine answers Point.Zero with an empty id, which stands for a cell without a piece,
        // and other points with a new id.
        var empty = new CheckIsCanSelectLogicAction(Point.Zero, FieldUpdateSettings.Default);
        var taken = new CheckIsCanSelectLogicAction(new Point(2, 3), FieldUpdateSettings.Default);

        empty.CommandExecute(_data, _engine);
        taken.CommandExecute(_data, _engine);

        Assert.Null(empty.Result);
        var selection = Assert.IsType<SelectionData>(taken.Result);
        Assert.Equal((new Point(2, 3), true), (selection.SelectedPosition, selection.IsFastBlow));
    }

    [Fact]
    public void EveryActionLeavesItsSettingsAndKindInTheSharedData()
    {
        Swap().CommandExecute(_data, _engine);
        Assert.Equal((Left, GetDataUpdateType.Regular), (_data.FieldUpdateSettings, _data.UpdateStateType));

        // An end-of-cascade action has no settings of its own, so it must overwrite those of the
        // swap before it with the default value instead of leaving them in place.
        new EndCascadLogicAction().CommandExecute(_data, _engine);

        Assert.Equal((default(FieldUpdateSettings), GetDataUpdateType.None), (_data.FieldUpdateSettings, _data.UpdateStateType));
    }

    [Fact]
    public void EndOfCascadeHandsTheStoredHintOverOnce()
    {
        var hint = new HintData { IsHintSuccess = true, CandidatPosition = new(new Point(1, 1), Guid.NewGuid()) };
        // Taking the hint also clears it from the board: the first action gets this value and the
        // second finds the empty hint.
        _fixture.Board.Hint = hint;
        var first = new EndCascadLogicAction();
        var second = new EndCascadLogicAction();

        first.CommandExecute(_data, _engine);
        second.CommandExecute(_data, _engine);

        Assert.Equal(hint, first.Hint);
        Assert.Equal(HintData.HintDataEmpty, second.Hint);
        Assert.Null(first.Result);
        Assert.False(first.IsBossReadyForAction);
    }

    // A run's first push closes the run before's newest tick for good: released, it leaves the history at once,
    // not one run later; held, it stays.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NextRun_RecyclesTheRunBeforesNewestTick_OnlyWhenReleased(bool isReleased)
    {
        _engine.Logging.Add(nameof(RecordingEngine.MakeLocalMatchAction));
        var first = Swap();
        var second = Swap();
        first.CommandExecute(_data, _engine);
        if (isReleased)
        {
            // Release is given the first run's slice, which marks its tick as no longer needed by
            // the reader. Without this call the tick must survive the second run.
            FieldGridLog.Release(_fixture.Board, Assert.IsType<LogicLoggerData>(first.Result));
        }

        second.CommandExecute(_data, _engine);

        // The history shrinks to the second run's tick after a release and otherwise keeps both,
        // oldest first. The second result holds its own tick in either case.
        int[] expected = isReleased ? [second.StartTickLoggerHistory] : [first.StartTickLoggerHistory, second.StartTickLoggerHistory];
        Assert.Equal(expected, _fixture.Board.HistoryChange.Keys);
        Assert.Equal([second.StartTickLoggerHistory], Assert.IsType<LogicLoggerData>(second.Result).Keys);
    }

    private static SwapLogicAction Swap() => new(new Point(0, 0), new Point(1, 0), Left);
}
