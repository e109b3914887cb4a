namespace Vexo.Board.View.States;

/// <summary>
/// The field's phase and the phases queued behind it. A phase is set at once (the queue is dropped) or queued; a
/// queued phase becomes current only through <see cref="PushNextState"/>, which the field view calls when the last
/// effect has finished. Every change of the current phase is announced; setting the current phase again is not.
/// </summary>
public sealed class StateController
{
    private readonly List<MatchFieldState> _stateStack = [MatchFieldState.Idle];

    public StateController(MatchFieldState initial = MatchFieldState.Idle)
    {
        _stateStack[0] = initial;
    }

    /// <summary>Told (old, new) at every change of the current phase: the field view first, then the environment.</summary>
    public Action<MatchFieldState, MatchFieldState>? OnStateChangeAction { get; set; }

    public MatchFieldState CurrentFieldState => _stateStack[0];

    /// <summary>Whether a phase waits behind the current one.</summary>
    public bool HasQueuedState => _stateStack.Count > 1;

    /// <summary>The phases queued behind the current one, in order.</summary>
    public IReadOnlyList<MatchFieldState> QueuedStates => _stateStack.GetRange(1, _stateStack.Count - 1);

    /// <summary>Makes the phase current at once and drops the queue.</summary>
    public void SetState(MatchFieldState state)
    {
        var old = _stateStack[0];
        _stateStack.Clear();
        _stateStack.Add(state);
        ChangeState(old, state);
    }

    /// <summary>Queues the phase unless the last entry already is it; no announcement.</summary>
    public void AddState(MatchFieldState state)
    {
        if (_stateStack[^1] != state)
        {
            _stateStack.Add(state);
        }
    }

    /// <summary>Queues the phase while the field still plays effects, else sets it.</summary>
    public void AddOrSetState(MatchFieldState state, bool isAdd)
    {
        if (isAdd)
        {
            AddState(state);
        }
        else
        {
            SetState(state);
        }
    }

    /// <summary>Makes the first queued phase current; with nothing queued nothing happens.</summary>
    public void PushNextState()
    {
        if (_stateStack.Count <= 1)
        {
            return;
        }

        var old = _stateStack[0];
        _stateStack.RemoveAt(0);
        ChangeState(old, _stateStack[0]);
    }

    public bool IsStackHaveState(MatchFieldState state) => _stateStack.Contains(state);

    private void ChangeState(MatchFieldState from, MatchFieldState to)
    {
        if (from != to)
        {
            OnStateChangeAction?.Invoke(from, to);
        }
    }
}
