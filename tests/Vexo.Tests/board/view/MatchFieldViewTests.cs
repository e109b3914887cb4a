/*
 * Feeds turn engine results straight into the field view and checks what it plays, which phase
 * follows and when input opens. Helpers build the input from the inside out: Wave marks a change's
 * cascade depth, Group ties changes into one tick, Slice numbers the ticks and Update wraps them
 * as a result. Much depends on whether effects are still running: if so, the next phase is queued
 * until a host step ends them, otherwise it is set at once. The kit supplies the view, the host
 * and an environment that records state transitions.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Configs;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View;

/// <summary>The game's field view playing results handed to it as its mediator hands them.</summary>
public sealed class MatchFieldViewTests : IDisposable
{
    private readonly FieldViewKit _kit = new();

    private MatchFieldViewVexo View => _kit.View;

    private StateController States => View.StateController;

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Three changes concern two objects, since the move carries the create's id, so two effects
    /// and two cache entries are expected. Cascade depths arrive as 1, 4 and 2, and the view keeps
    /// the largest, 4, not the last.
    /// </summary>
    [Fact]
    public void Slice_MakesOneViewStatePerObject_ReusedByItsLaterChanges_AndKeepsTheDeepestCascade()
    {
        var create = TestChanges.Create(new(1, 1));
        var move = TestChanges.Move(new(1, 1), new(1, 0)).Of(create.Id);
        var other = TestChanges.Create(new(2, 2));
        Wave(create, 1);
        Wave(move, 4);
        Wave(other, 2);

        View.ReceiveLogicData(Update(Slice(Group(create), Group(move, other))));

        Assert.Equal(4, View.CascadePower);
        Assert.Equal([create.Id, other.Id], View.LayerControl!.CacheObjectsInField.Keys);
        Assert.Equal(2, View.FxController.CurrentFxCount);
    }

    /// <summary>
    /// The slice does hold a create, yet the flag on the update takes precedence: the object never
    /// reaches the cache and the phase goes to Idle.
    /// </summary>
    [Fact]
    public void StuckBoardResult_QueuesIdle_AndPlaysNothing()
    {
        States.SetState(MatchFieldState.BaseCycle);
        View.IsFieldInAction = true;
        var update = Update(Slice(Group(TestChanges.Create(new(1, 1)))));
        update.IsNoMoreMoves = true;
        _kit.Host.Step();

        View.ReceiveLogicData(update);

        Assert.Empty(View.LayerControl!.CacheObjectsInField);
        Assert.Equal(MatchFieldState.Idle, States.CurrentFieldState);
        Assert.False(View.IsFieldInAction);
    }

    [Fact]
    public void EndOfACascade_WhileEffectsPlay_QueuesIdle_WhichComesWithTheLastEffectsEnd()
    {
        States.SetState(MatchFieldState.BaseCycle);
        View.ReceiveLogicData(Update(Slice(Group(TestChanges.Create(new(1, 1))))));

        View.ReceiveLogicData(new EndCascadLogicAction());
        // The phase must not change yet, because the create's effect is still running; the host
        // step that follows ends it and lets the queued Idle through.
        Assert.Equal(MatchFieldState.BaseCycle, States.CurrentFieldState);
        _kit.Host.Step();

        Assert.Equal(MatchFieldState.Idle, States.CurrentFieldState);
        Assert.Equal((MatchFieldState.BaseCycle, MatchFieldState.Idle), _kit.Environment.States[^1]);
    }

    [Fact]
    public void EndOfACascade_AfterARequestThatPlayedNothing_SetsIdleAtOnce_AndOpensInput()
    {
        States.SetState(MatchFieldState.BaseCycle);
        View.IsFieldInAction = true;
        // An empty slice starts no effects, so the end of the cascade has nothing to wait for and
        // no host step is needed.
        View.ReceiveLogicData(Update(new LogicLoggerData()));

        View.ReceiveLogicData(new EndCascadLogicAction());

        Assert.Equal(MatchFieldState.Idle, States.CurrentFieldState);
        Assert.False(View.IsFieldInAction);
    }

    [Theory]
    [InlineData(true, Direction.Left)]
    [InlineData(false, Direction.Down)]
    public void PendingMoveGravity_IsTakenOverAtTheEndOfACascade_OnlyWhenIdleBecameCurrent(bool idleAtOnce, Direction after)
    {
        View.IsUseGravityForMove = true;
        States.SetState(MatchFieldState.BaseCycle);
        if (!idleAtOnce)
        {
            // Leaves an effect playing, so that Idle is only queued when the cascade ends. The new
            // gravity then stays pending and the property still reads Down.
            View.ReceiveLogicData(Update(Slice(Group(TestChanges.Create(new(1, 1))))));
        }

        View.MoveGravityDirection = Direction.Left;
        View.ReceiveLogicData(new EndCascadLogicAction());

        Assert.Equal(after, View.MoveGravityDirection);
    }

    /// <summary>
    /// The view configuration marks the object as a cell occupant. It is cached as one in both
    /// rows, but the target cell (4, 3) is taken only if the swap succeeded.
    /// </summary>
    [Theory]
    [InlineData(SwapResult.SwapFailed, false)]
    [InlineData(SwapResult.SwapMatchSuccess, true)]
    public void OccupantsSwap_CapturesItsDestination_OnlyWhenTheSwapTookPlace(SwapResult result, bool captured)
    {
        _kit.Environment.Config = new FieldObjectViewConfig { IsCellOccupant = true };
        var swap = TestChanges.Swap(new(3, 3), new(4, 3), result);

        View.ReceiveLogicData(Update(Slice(Group(swap))));

        Assert.Equal(captured, ((Vexo.Board.View.Occupancy.OccupantController)FieldViewComponents.OccupantController!).TryGetCellItem(new(4, 3), out _));
        Assert.True(View.LayerControl!.CacheObjectsInField[swap.Id].IsOccupant);
    }

    /// <summary>
    /// The derived type has no handler of its own, so a lookup by exact type alone would miss it
    /// and start no effect.
    /// </summary>
    [Fact]
    public void ActionOfATypeDerivedFromTheUpdate_GoesToTheUpdateHandler()
    {
        View.ReceiveLogicData(new DerivedUpdate { Result = Slice(Group(TestChanges.Create(new(1, 1)))) });

        Assert.Equal(1, View.FxController.CurrentFxCount);
    }

    /// <summary>
    /// The set-up result is left without a board, which the view answers with one logged error and
    /// a move through CloseField to EndCloseField.
    /// </summary>
    [Fact]
    public void SetUpWithoutABoard_ClosesTheField()
    {
        States.SetState(MatchFieldState.Initialization);
        using var log = new LogCapture();

        View.ReceiveLogicData(new InitViewLogicAction { Result = new InitGameFieldData() });

        Assert.Contains((MatchFieldState.CloseField, MatchFieldState.EndCloseField), _kit.Environment.States);
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void SkippingTheFinale_AsksTheTurnEngineToRunAhead_Once()
    {
        States.SetState(MatchFieldState.Finish);

        View.PreventFinalization();
        View.PreventFinalization();

        Assert.Equal(1, _kit.Environment.ForceCount);
    }

    /// <summary>
    /// No host step runs after the end of the cascade, so CloseField has to become current although
    /// the create was started, with FinalizeEnd queued behind it.
    /// </summary>
    [Fact]
    public void SkippedFinale_ClosesAtOnce_WhenItsLastCascadeEnds()
    {
        States.SetState(MatchFieldState.Finish);
        View.ReceiveLogicData(Update(Slice(Group(TestChanges.Create(new(1, 1))))));
        View.PreventFinalization();

        View.ReceiveLogicData(new EndCascadLogicAction());

        Assert.Equal([MatchFieldState.FinalizeEnd], States.QueuedStates);
        Assert.Equal(MatchFieldState.CloseField, States.CurrentFieldState);
    }

    private static void Wave(Change change, int queueCount) => change.Source = new SourceOfChange { QueueCount = queueCount };

    /// <summary>
    /// Puts the changes into one sync group, linking both ways: the change points to the group and
    /// the group knows the change's id. It modifies the changes passed in.
    /// </summary>
    private static List<Change> Group(params Change[] changes)
    {
        var group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain);
        foreach (var change in changes)
        {
            change.Group = group;
            group.AddId(change.Id);
        }

        return changes.ToList();
    }

    /// <summary>
    /// Ticks are numbered from 1 in argument order, so the first list lands under key 1 and the
    /// second under key 2.
    /// </summary>
    private static LogicLoggerData Slice(params List<Change>[] ticks)
    {
        var slice = new LogicLoggerData();
        for (var i = 0; i < ticks.Length; i++)
        {
            slice[i + 1] = ticks[i];
        }

        return slice;
    }

    private static UpdateLogicAction Update(LogicLoggerData slice) => new(GetDataUpdateType.Regular, default) { Result = slice };

    private sealed class DerivedUpdate() : UpdateLogicAction(GetDataUpdateType.Regular, default);
}
