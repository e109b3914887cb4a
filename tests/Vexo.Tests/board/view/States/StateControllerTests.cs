/*
 * Checks the queue of field phases and the notifications sent when the phase changes. The shared
 * controller starts in Idle, and a subscriber added in the constructor records each change as a
 * from-to pair. AddState only queues, PushNextState moves on and notifies, and SetState to the
 * current phase just empties the queue. The last test builds its own controller, because there the
 * order of subscribers matters.
 */
using Vexo.Board.View.States;
using Xunit;

namespace Vexo.Tests.Board.View.States;

public sealed class StateControllerTests
{
    private readonly StateController _states = new();
    private readonly List<(MatchFieldState, MatchFieldState)> _heard = new();

    public StateControllerTests() => _states.OnStateChangeAction += (from, to) => _heard.Add((from, to));

    [Fact]
    public void AddState_QueuesSilently_UnlessTheLastEntryIsThatPhase()
    {
        // Idle is already the current phase and the second BaseCycle repeats the last queued one,
        // so a single entry remains.
        _states.AddState(MatchFieldState.Idle);
        _states.AddState(MatchFieldState.BaseCycle);
        _states.AddState(MatchFieldState.BaseCycle);

        Assert.Equal([MatchFieldState.BaseCycle], _states.QueuedStates);
        Assert.Empty(_heard);
        _states.PushNextState();
        Assert.Equal([(MatchFieldState.Idle, MatchFieldState.BaseCycle)], _heard);
    }

    [Fact]
    public void SetStateOfTheCurrentPhase_DropsTheQueue_AndTellsNobody()
    {
        _states.AddState(MatchFieldState.BaseCycle);

        _states.SetState(MatchFieldState.Idle);

        Assert.False(_states.HasQueuedState);
        Assert.Empty(_heard);
    }

    [Fact]
    public void PushNextState_WithNothingQueued_LeavesThePhaseAndTellsNobody()
    {
        _states.PushNextState();

        Assert.Equal(MatchFieldState.Idle, _states.CurrentFieldState);
        Assert.Empty(_heard);
    }

    [Fact]
    public void PhaseSetInsideANotification_ReachesTheLaterSubscriberFirst()
    {
        var states = new StateController(MatchFieldState.CloseField);
        var mediator = new List<(MatchFieldState, MatchFieldState)>();
        states.OnStateChangeAction += (_, to) =>
        {
            if (to == MatchFieldState.EndCloseField)
            {
                // Pushing from inside the handler notifies all subscribers of the next change
                // before the outer notification has reached the second one. The second therefore
                // hears EndCloseField to Initialization first and CloseField to EndCloseField
                // after it, when the phase is already Initialization.
                states.PushNextState();
            }
        };
        states.OnStateChangeAction += (from, to) => mediator.Add((from, to));
        states.AddState(MatchFieldState.EndCloseField);
        states.AddState(MatchFieldState.Initialization);

        states.PushNextState();

        Assert.Equal([(MatchFieldState.EndCloseField, MatchFieldState.Initialization), (MatchFieldState.CloseField, MatchFieldState.EndCloseField)], mediator);
        Assert.Equal(MatchFieldState.Initialization, states.CurrentFieldState);
    }
}
