using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Session;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Coordinates;
using Vexo.Board.View.Logic;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Signals.Board;

namespace Vexo.Board.View;

/// <summary>
/// The field view's mediator and the field's environment: it turns swaps, selections and booster requests into
/// logic actions sent through its logic receiver, reacts to every phase change with that phase's action or event,
/// ends each step by asking the goals for the step's result, and exchanges the field events with the level screen.
/// </summary>
public partial class MatchFieldMediator : Mediator, IFieldEnvironment
{
    private LogicReceiver? _logicReceiver;
    private bool _isListening;

    [Inject]
    public IFxFactoryService FxFactoryService { get; set; } = null!;

    [Inject]
    public ViewToLogicSignal ViewToLogicSignal { get; set; } = null!;

    [Inject]
    public LogicToViewSignal LogicToViewSignal { get; set; } = null!;

    [Inject]
    public IGravityService GravityService { get; set; } = null!;

    [Inject]
    public InitFieldModelSignal InitFieldModelSignal { get; set; } = null!;

    [Inject]
    public IMatchFieldView MatchFieldView { get; set; } = null!;

    [Inject]
    public IQuestService QuestService { get; set; } = null!;

    [Inject]
    public ISessionModel SessionModel { get; set; } = null!;

    [Inject]
    public IViewConfigsService ViewConfigsService { get; set; } = null!;

    [Inject]
    public IVisualCoodinatesModel VisualCoodinatesModel { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    /// <summary>Copied from every update result: the last pass found the board stuck.</summary>
    public bool IsNoMoreMoves { get; private set; }

    public int CurrentMoveCount
    {
        get => SessionModel.MovesLeft;
        set => SessionModel.MovesLeft = value;
    }

    /// <summary>The channel to the turn engine, made on first use.</summary>
    public LogicReceiver LogicReceiver
    {
        get
        {
            if (_logicReceiver is null)
            {
                _logicReceiver = new LogicReceiver(ViewToLogicSignal, LogicToViewSignal, OnReceiveLogicData)
                {
                    UpdateAction = new UpdateLogicAction(GetDataUpdateType.None, AllCenter),
                };
            }

            return _logicReceiver;
        }
    }

    /// <summary>The directions of actions that neither fall nor explode in a direction.</summary>
    protected static FieldUpdateSettings AllCenter => new(Direction.Center, Direction.Center, Direction.Center);

    /// <summary>Move gravity Down, explosion and swap Center.</summary>
    protected static FieldUpdateSettings DefaultDirections => new(Direction.Down, Direction.Center, Direction.Center);

    public override void OnRegister()
    {
        MatchFieldView.SetEnvironment(this);
        GravityService.OnGravityChange += OnGravityChange;
        Dispatcher.AddListener(FieldEnvironmentEvents.BonusForStart, OnBonusForStart);
        Dispatcher.AddListener(FieldEnvironmentEvents.FinalizeStart, OnFinalizeStart);
        Dispatcher.AddListener(FieldEnvironmentEvents.CloseFieldStart, CloseField);
        Dispatcher.AddListener(FieldEnvironmentEvents.OpenField, OpenField);
        Dispatcher.AddListener(FieldEnvironmentEvents.SetBooster, OnSetBooster);
        Dispatcher.AddListener(FieldEnvironmentEvents.SetLock, OnSetLock);
        Dispatcher.AddListener(FieldEnvironmentEvents.UseBooster, MatchFieldView.SetBoosterReady);
        Dispatcher.AddListener(FieldEnvironmentEvents.Dispose, Dispose);
        _isListening = true;
    }

    /// <summary>The view went without a Dispose event: let go of everything the registration took.</summary>
    public override void OnRemove()
    {
        _logicReceiver?.Dispose();
        StopListening();
    }

    public void ForceLogicUpdate() => LogicReceiver.IsForceLogicUpdate = true;

    public void OnCurrentTickChange(int tick) => LogicReceiver.SetCurrentActiveTick(tick);

    public void FxStart(FxType type)
    {
        if (type != FxType.None)
        {
            Dispatcher.Dispatch(FieldEnvironmentEvents.FxStart, type);
        }
    }

    public void FieldFxStart(FieldFxType type)
    {
        if (type != FieldFxType.None)
        {
            Dispatcher.Dispatch(FieldEnvironmentEvents.FieldFxStart, type);
        }
    }

    public void OnSwapAction(Point from, Point to)
    {
        var settings = new FieldUpdateSettings(MatchFieldView.MoveGravityDirection, MatchFieldView.BombGravityDirection, Point.Point2Direction(to - from));
        LogicReceiver.StartSendingAction(new SwapLogicAction(from, to, settings), GetDataUpdateType.Regular);
    }

    public void OnUseBooster(BoosterParameters boosterParameters)
    {
        MatchFieldView.StateController.SetState(MatchFieldState.BaseCycle);
        var settings = new FieldUpdateSettings(MatchFieldView.MoveGravityDirection, MatchFieldView.BombGravityDirection, Direction.Center);
        LogicReceiver.StartSendingAction(new UseBoosterLogicAction(boosterParameters, settings), GetDataUpdateType.BoosterRegular);
    }

    public void OnCheckIsCanSelect(Point cell)
    {
        var settings = new FieldUpdateSettings(MatchFieldView.MoveGravityDirection, MatchFieldView.BombGravityDirection, Direction.Center);
        LogicReceiver.DispatchAction(new CheckIsCanSelectLogicAction(cell, settings));
    }

    /// <summary>The step's result from the goals: Win, OutOfMoves or Continue.</summary>
    public FieldStepResult GetCurrentStepResult() =>
        QuestService.GetSessionGameOverReason(new List<Model.Contracts.IQuestItem>(SessionModel.CurrentQuestItems), SessionModel.MovesLeft);

    /// <summary>Starts a level: a fresh receiver, the board model built, the phase Initialization.</summary>
    protected void OpenField()
    {
        IsNoMoreMoves = false;
        LogicReceiver.Reset();
        InitFieldModelSignal.Dispatch();
        MatchFieldView.StateController.SetState(MatchFieldState.Initialization);
    }

    protected void CloseField()
    {
        LogicReceiver.CurrentState = LogicReceiverState.Stop;
        MatchFieldView.CloseField();
    }

    /// <summary>The level is left: the field is emptied and every registration is let go.</summary>
    protected void Dispose()
    {
        IsNoMoreMoves = false;
        _logicReceiver?.Dispose();
        MatchFieldView.CleanField();
        StopListening();
        ViewConfigsService.Dispose();
        (FxFactoryService as IDisposable)?.Dispose();
        Vexo.Core.ObjectPools.ObjectPool.CleanAllPools(true);
    }

    private void OnGravityChange(Direction direction) => MatchFieldView.BombGravityDirection = direction;

    private void StopListening()
    {
        if (!_isListening)
        {
            return;
        }

        _isListening = false;
        Dispatcher.RemoveListener(FieldEnvironmentEvents.Dispose, Dispose);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.UseBooster, MatchFieldView.SetBoosterReady);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.SetLock, OnSetLock);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.SetBooster, OnSetBooster);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.OpenField, OpenField);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.CloseFieldStart, CloseField);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.FinalizeStart, OnFinalizeStart);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.BonusForStart, OnBonusForStart);
        GravityService.OnGravityChange -= OnGravityChange;
    }
}
