using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Model.Changes;
using Vexo.Engine.Ioc;

namespace Vexo.Board.View.Logic;

/// <summary>
/// The board view's one channel to the turn engine. Every action goes out stamped with this receiver's id; results
/// of other senders, and results while stopped, are dropped. One reusable update action is sent pass after pass
/// while the turn engine is at most <see cref="RequestPoolCount"/> ticks ahead of the tick the playback has started
/// (or at once under the force flag); a pass that wrote nothing, or failed, ends the cycle. Main thread only; where
/// the turn engine answers inline, results arrive inside <see cref="DispatchAction"/>.
/// </summary>
public sealed class LogicReceiver
{
    /// <summary>The look-ahead in ticks.</summary>
    public const int RequestPoolCount = 40;

    private readonly Action<AbstractLogicAction> _receiveCallback;
    private readonly Signal<AbstractLogicAction> _viewToLogicSignal;
    private readonly Signal<AbstractLogicAction> _logicToViewSignal;
    private Guid _guid = Guid.NewGuid();
    private int _maxReceivedTick;
    private int _maxStartedTick;
    private UpdateState _updateState = UpdateState.Done;
    private bool _isForceLogicUpdate;

    public LogicReceiver(Signal<AbstractLogicAction> viewToLogicSignal, Signal<AbstractLogicAction> logicToViewSignal,
        Action<AbstractLogicAction> receiveCallback)
    {
        ArgumentNullException.ThrowIfNull(viewToLogicSignal);
        ArgumentNullException.ThrowIfNull(logicToViewSignal);
        ArgumentNullException.ThrowIfNull(receiveCallback);
        _viewToLogicSignal = viewToLogicSignal;
        _logicToViewSignal = logicToViewSignal;
        _receiveCallback = receiveCallback;
        _logicToViewSignal.AddListener(Received);
        CurrentState = LogicReceiverState.Receive;
    }

    /// <summary>Where the update cycle stands.</summary>
    public enum UpdateState
    {
        /// <summary>The update action came back with changes and may be sent again.</summary>
        Ready = 0,

        /// <summary>The update action is out at the turn engine.</summary>
        Wait = 1,

        /// <summary>No update cycle is running.</summary>
        Done = 2,
    }

    /// <summary>The one update action, reused for every pass of every cycle.</summary>
    public UpdateLogicAction UpdateAction { get; set; } = new(GetDataUpdateType.None, default);

    public LogicReceiverState CurrentState { get; set; }

    /// <summary>The id stamped on every action this receiver sends.</summary>
    public Guid SenderGuid => _guid;

    public UpdateState CurrentUpdateState => _updateState;

    public int MaxReceivedTick => _maxReceivedTick;

    public int MaxStartedTick => _maxStartedTick;

    /// <summary>While set, every update result with changes is followed at once by the next pass.</summary>
    public bool IsForceLogicUpdate
    {
        get => _isForceLogicUpdate;
        set
        {
            _isForceLogicUpdate = value;
            if (value && _updateState == UpdateState.Ready)
            {
                DispatchAction(UpdateAction);
            }
        }
    }

    /// <summary>
    /// Receive, force off, both ticks 0, no cycle; and a new sender id, so that results still queued for the level
    /// before (the same action objects) are dropped instead of being played on the new board.
    /// </summary>
    public void Reset()
    {
        _guid = Guid.NewGuid();
        CurrentState = LogicReceiverState.Receive;
        _isForceLogicUpdate = false;
        _maxReceivedTick = 0;
        _maxStartedTick = 0;
        _updateState = UpdateState.Done;
    }

    /// <summary>Opens reception, stamps the action with this receiver's id and sends it.</summary>
    public void DispatchAction(AbstractLogicAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        CurrentState = LogicReceiverState.Receive;
        action.SenderGuid = _guid;
        if (ReferenceEquals(action, UpdateAction))
        {
            _updateState = UpdateState.Wait;
        }

        _viewToLogicSignal.Dispatch(action);
    }

    /// <summary>Sends the action and, unless the update type is None, an update cycle of that type right behind it.</summary>
    public void StartSendingAction(AbstractLogicAction action, GetDataUpdateType updateType)
    {
        DispatchAction(action);
        if (updateType != GetDataUpdateType.None)
        {
            var settings = action.FieldUpdateSettings;
            StartUpdateCycle(updateType, settings.MoveGravityDirection, settings.ExplosionDirection, settings.SwapDirection);
        }
    }

    /// <summary>Sends the update action with the directions and update type, even when a cycle is running.</summary>
    public void StartUpdateCycle(GetDataUpdateType updateType, Direction gravity, Direction explosion, Direction swap)
    {
        var update = UpdateAction;
        update.FieldUpdateSettings = new Vexo.Board.Model.Flow.FieldUpdateSettings(gravity, explosion, swap);
        update.UpdateStateType = updateType;
        update.Reset();
        DispatchAction(update);
    }

    /// <summary>The playback has started the tick; a pass waiting in Ready goes out when the engine is within the look-ahead.</summary>
    public void SetCurrentActiveTick(int tick)
    {
        _maxStartedTick = Math.Max(_maxStartedTick, tick);
        if (_updateState == UpdateState.Ready && IsWithinLookAhead)
        {
            DispatchAction(UpdateAction);
        }
    }

    /// <summary>Stops reception and lets go of the signal.</summary>
    public void Dispose()
    {
        _isForceLogicUpdate = false;
        _maxReceivedTick = 0;
        _maxStartedTick = 0;
        _updateState = UpdateState.Done;
        CurrentState = LogicReceiverState.Stop;
        _logicToViewSignal.RemoveListener(Received);
    }

    private bool IsWithinLookAhead => _maxReceivedTick <= _maxStartedTick + RequestPoolCount;

    private void Received(AbstractLogicAction action)
    {
        if (action.SenderGuid != _guid || CurrentState == LogicReceiverState.Stop)
        {
            return;
        }

        // First, so that the callback may send actions of its own (the end of the cascade).
        _receiveCallback(action);
        if (!ReferenceEquals(action, UpdateAction))
        {
            return;
        }

        _updateState = UpdateState.Ready;
        // A failed pass carries an empty slice: like a pass that wrote nothing, it ends the cycle, or the same
        // failing pass would be sent again for ever.
        if (action is { IsFailed: false, Result: LogicLoggerData { Count: > 0 } slice })
        {
            foreach (var tick in slice.Keys)
            {
                _maxReceivedTick = Math.Max(_maxReceivedTick, tick);
            }

            if (IsWithinLookAhead || _isForceLogicUpdate)
            {
                DispatchAction(UpdateAction);
            }

            return;
        }

        _updateState = UpdateState.Done;
    }
}
