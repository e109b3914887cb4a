/*
 * Exercises the receiver that sends turn engine passes and decides when the next one may go out.
 * Outgoing actions land in _sent through the first signal, and Answer puts a result on an action
 * and dispatches it back through the second, which fills _received by way of the callback. Most
 * tests start a cycle, answer its update and then look at the update state, the tick marks and the
 * number of passes sent. The signals call their listeners directly, so the effects can be asserted
 * on the next line.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;
using Vexo.Board.View.Logic;
using Vexo.Signals.Board;
using Xunit;

namespace Vexo.Tests.Board.View.Logic;

/// <summary>The receiver between two real signals; the test plays the turn engine by answering on the way back.</summary>
public sealed class LogicReceiverTests
{
    private readonly ViewToLogicSignal _toLogic = new();
    private readonly LogicToViewSignal _toView = new();
    private readonly List<AbstractLogicAction> _sent = new();
    private readonly List<AbstractLogicAction> _received = new();
    private readonly LogicReceiver _receiver;

    /// <summary>
    /// The recording listener is attached before the receiver exists, so nothing the receiver sends
    /// can be missed.
    /// </summary>
    public LogicReceiverTests()
    {
        _toLogic.AddListener(_sent.Add);
        _receiver = new LogicReceiver(_toLogic, _toView, _received.Add);
    }

    private UpdateLogicAction Update => _receiver.UpdateAction;

    /// <summary>
    /// The receiver reuses one update action for its passes, so the same reference appears in _sent
    /// once per pass.
    /// </summary>
    private int UpdatesSent => _sent.Count(a => ReferenceEquals(a, Update));

    /// <summary>
    /// Received minus started tick may be at most 40. With 100 started, 140 is exactly 40 ahead and
    /// the next pass leaves; 141 is 41 ahead, so the receiver stays in Ready. Reporting 101 brings
    /// the gap back to 40 and releases the pass.
    /// </summary>
    [Theory]
    [InlineData(140, 100, true)]
    [InlineData(141, 100, false)]
    [InlineData(141, 101, true)]
    public void UpdateResult_IsFollowedByTheNextPass_OnlyWithinFortyTicksOfThePlayback(int receivedTick, int reportedTick, bool sent)
    {
        _receiver.SetCurrentActiveTick(100);
        StartCycle();

        Answer(Update, Slice(receivedTick));
        _receiver.SetCurrentActiveTick(reportedTick);

        Assert.Equal(sent ? 2 : 1, UpdatesSent);
        Assert.Equal(sent ? LogicReceiver.UpdateState.Wait : LogicReceiver.UpdateState.Ready, _receiver.CurrentUpdateState);
    }

    [Fact]
    public void UpdateResult_RaisesTheReceivedTickToItsLargestKey_WhateverTheOrder()
    {
        StartCycle();

        Answer(Update, Slice(3, 7, 5));

        Assert.Equal(7, _receiver.MaxReceivedTick);
    }

    /// <summary>
    /// The report of 50 does not pull the started tick down from 100. The received tick 141 is 41
    /// ahead of it, so the first pass remains the only one.
    /// </summary>
    [Fact]
    public void LowerReportedTick_KeepsTheStartedTick_ButStillTestsTheWindow()
    {
        _receiver.SetCurrentActiveTick(100);
        StartCycle();
        Answer(Update, Slice(141));

        _receiver.SetCurrentActiveTick(50);

        Assert.Equal(100, _receiver.MaxStartedTick);
        Assert.Equal(1, UpdatesSent);
    }

    /// <summary>
    /// The guid is replaced after the cycle has started, because sending stamps the receiver's own
    /// guid on the action. A dropped result leaves the state in Wait, as if no answer had come.
    /// </summary>
    [Theory]
    [InlineData("another sender")]
    [InlineData("stopped")]
    public void Result_IsDroppedBeforeTheCallback_FromAnotherSenderOrWhileStopped(string why)
    {
        StartCycle();
        if (why == "stopped")
        {
            _receiver.CurrentState = LogicReceiverState.Stop;
        }
        else
        {
            Update.SenderGuid = Guid.NewGuid();
        }

        Update.Result = Slice(9);
        _toView.Dispatch(Update);

        Assert.Empty(_received);
        Assert.Equal(0, _receiver.MaxReceivedTick);
        Assert.Equal(LogicReceiver.UpdateState.Wait, _receiver.CurrentUpdateState);
    }

    [Fact]
    public void SendingAnyAction_OpensReceptionAgain_AfterStop()
    {
        _receiver.CurrentState = LogicReceiverState.Stop;
        var init = new InitViewLogicAction();

        _receiver.DispatchAction(init);
        _toView.Dispatch(init);

        Assert.Same(init, Assert.Single(_received));
    }

    /// <summary>
    /// The action is already in flight when Reset runs, so its answer belongs to the earlier run
    /// and must not reach the callback.
    /// </summary>
    [Fact]
    public void Reset_DropsResultsOfActionsSentBeforeIt()
    {
        StartCycle();
        _receiver.Reset();

        Answer(Update, Slice(4));

        Assert.Empty(_received);
    }

    /// <summary>
    /// The lambdas prepare the update in place, and the name only labels a failure. In the last row
    /// the failure flag outweighs tick 2, which would otherwise call for another pass.
    /// </summary>
    public static TheoryData<string, Action<UpdateLogicAction>> EndingResults => new()
    {
        { "no result", u => u.Result = null },
        { "an empty slice", u => u.Result = new LogicLoggerData() },
        { "a failed pass", u => { u.IsFailed = true; u.Result = new LogicLoggerData(); } },
        { "a failed pass that still carries ticks", u => { u.IsFailed = true; u.Result = Slice(2); } },
    };

    [Theory]
    [MemberData(nameof(EndingResults))]
    public void UpdateResult_WithoutChanges_EndsTheCycle_AndLaterTickReportsSendNothing(string name, Action<UpdateLogicAction> answer)
    {
        StartCycle();

        answer(Update);
        _toView.Dispatch(Update);
        // A playback tick of 1000 would satisfy the window if the receiver were in Ready; in Done
        // it sends nothing.
        _receiver.SetCurrentActiveTick(1000);

        Assert.True(_receiver.CurrentUpdateState == LogicReceiver.UpdateState.Done, name);
        Assert.Equal(1, UpdatesSent);
        Assert.Same(Update, Assert.Single(_received));
    }

    /// <summary>
    /// Tick 500 is far outside the forty-tick window. The flag alone must not send a second pass
    /// while one is awaited, but it lets the coming answer trigger one.
    /// </summary>
    [Fact]
    public void ForceFlagSetWhileWaiting_SendsNothingThen_ButTheNextResultGoesOnBeyondTheWindow()
    {
        StartCycle();

        _receiver.IsForceLogicUpdate = true;
        Assert.Equal(1, UpdatesSent);
        Answer(Update, Slice(500));

        Assert.Equal(2, UpdatesSent);
    }

    /// <summary>
    /// The answer comes first here and leaves the receiver in Ready, so setting the property itself
    /// sends the pass.
    /// </summary>
    [Fact]
    public void ForceFlagSetWhileReady_SendsThePassAtOnce()
    {
        StartCycle();
        Answer(Update, Slice(500));

        _receiver.IsForceLogicUpdate = true;

        Assert.Equal(2, UpdatesSent);
    }

    [Fact]
    public void SwapSentWithARegularCycle_PutsTheSwapThenTheUpdateWithItsDirectionsInFlight()
    {
        var swap = new SwapLogicAction(new(1, 1), new(2, 1), new FieldUpdateSettings(Direction.Up, Direction.Left, Direction.Right));

        _receiver.StartSendingAction(swap, GetDataUpdateType.Regular);

        Assert.Equal([swap, Update], _sent);
        Assert.Equal(GetDataUpdateType.Regular, Update.UpdateStateType);
        Assert.Equal((Direction.Up, Direction.Left, Direction.Right),
            (Update.FieldUpdateSettings.MoveGravityDirection, Update.FieldUpdateSettings.ExplosionDirection, Update.FieldUpdateSettings.SwapDirection));
        Assert.All(_sent, a => Assert.Equal(_receiver.SenderGuid, a.SenderGuid));
    }

    [Fact]
    public void CallbackSendsFirst_SoAnActionItSendsGoesOutBeforeTheNextPass()
    {
        var end = new EndCascadLogicAction();
        // The callback writes to _sent directly and not through the signal, so the position of the
        // end action shows when the callback ran relative to the second pass.
        var receiver = new LogicReceiver(_toLogic, _toView, a =>
        {
            if (a is UpdateLogicAction)
            {
                _sent.Add(end);
            }
        });
        receiver.StartUpdateCycle(GetDataUpdateType.Regular, Direction.Down, Direction.Center, Direction.Center);

        receiver.UpdateAction.Result = Slice(1);
        _toView.Dispatch(receiver.UpdateAction);

        Assert.Equal([receiver.UpdateAction, end, receiver.UpdateAction], _sent);
    }

    private void StartCycle() => _receiver.StartUpdateCycle(GetDataUpdateType.Regular, Direction.Down, Direction.Center, Direction.Center);

    private void Answer(AbstractLogicAction action, object? result)
    {
        action.Result = result;
        _toView.Dispatch(action);
    }

    /// <summary>
    /// Gives each listed tick one change, so the slice counts as having changes; with no ticks it
    /// is empty. The order of the arguments is the order of insertion.
    /// </summary>
    private static LogicLoggerData Slice(params int[] ticks)
    {
        var slice = new LogicLoggerData();
        foreach (var tick in ticks)
        {
            slice[tick] = [new Change(Guid.NewGuid(), default)];
        }

        return slice;
    }
}
