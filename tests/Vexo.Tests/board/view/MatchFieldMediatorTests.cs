/*
 * Checks how the field mediator translates between the view's phases, the environment events, the
 * turn engine signals and the goals. The constructor wires a mediator to fakes and real signals,
 * records dispatched events as text in _events and outgoing actions in _sent, then registers it.
 * Tests push from one side, by setting a phase, dispatching an event, calling the mediator or
 * answering an action, and read the other side. Because both lists keep growing, tests clear them,
 * or let Answer do it, before the step they judge.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Session;
using Vexo.Board.View;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Coordinates;
using Vexo.Board.View.Input;
using Vexo.Board.View.Logic;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Signals.Board;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View;

/// <summary>The game's field mediator with its injections set by hand: a recording view, real signals and dispatcher.</summary>
public sealed class MatchFieldMediatorTests : IDisposable
{
    private readonly FakeMatchFieldView _view = new();
    private readonly EventDispatcher _dispatcher = new();
    private readonly ViewToLogicSignal _toLogic = new();
    private readonly LogicToViewSignal _toView = new();
    private readonly FakeQuestService _quests = new();
    private readonly SessionModel _session = new();
    private readonly Gravity _gravity = new();
    private readonly Configs _configs = new();
    private readonly VisualCoordinateModel _coordinates = new();
    private readonly MatchFieldMediatorVexo _mediator;
    private readonly List<string> _events = new();
    private readonly List<AbstractLogicAction> _sent = new();

    public MatchFieldMediatorTests()
    {
        _mediator = new MatchFieldMediatorVexo
        {
            FxFactoryService = new FxFactoryServiceVexo(),
            ViewToLogicSignal = _toLogic,
            LogicToViewSignal = _toView,
            GravityService = _gravity,
            InitFieldModelSignal = new InitFieldModelSignal(),
            MatchFieldView = _view,
            QuestService = _quests,
            SessionModel = _session,
            ViewConfigsService = _configs,
            VisualCoodinatesModel = _coordinates,
            Dispatcher = _dispatcher,
        };
        // Listens to each event key and writes it as "Key" or "Key(payload)". Events that a test
        // dispatches itself are recorded too.
        foreach (var key in Enum.GetValues<FieldEnvironmentEvents>())
        {
            _dispatcher.AddListener(key, payload => _events.Add(payload is null ? $"{key}" : $"{key}({payload})"));
        }

        _toLogic.AddListener(_sent.Add);
        _session.LevelConfig = new LevelConfig { Moves = 7 };
        _session.MovesLeft = 7;
        // Registration comes last, so the injected services, both recorders and the seven moves
        // are in place when the mediator starts listening.
        _mediator.OnRegister();
    }

    public void Dispose() => _mediator.OnRemove();

    /// <summary>
    /// Columns are the phase, the expected events and the expected actions, both joined by spaces;
    /// an empty string means that nothing may be sent. The three directions are move gravity,
    /// explosion and swap, in the order Describe prints them.
    /// </summary>
    public static TheoryData<MatchFieldState, string, string> Phases => new()
    {
        { MatchFieldState.Idle, "StepEnd([CascadePower:<color=white>0</color> StepResult:<color=white>Continue</color>])", "" },
        { MatchFieldState.Initialization, "StepStart", "InitViewLogicAction" },
        { MatchFieldState.PostInitialization, "", "UpdateLogicAction Initial Down Center Center" },
        { MatchFieldState.StartConvertion, "", "" },
        { MatchFieldState.BaseCycle, "StepStart", "" },
        { MatchFieldState.Pause, "", "" },
        { MatchFieldState.EndConversion, "", "EndConversionLogicAction Down Left Center" },
        { MatchFieldState.Finish, "", "UpdateLogicAction Finish Down Center Center" },
        { MatchFieldState.NoMoreMoves, "", "" },
        { MatchFieldState.CloseField, "", "" },
        { MatchFieldState.EndCloseField, "CloseFieldEnd", "" },
        { MatchFieldState.FinalizeEnd, "FinalizeEnd", "" },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void PhaseBecomingCurrent_SendsItsEventsAndActions(MatchFieldState phase, string events, string actions)
    {
        // Left differs from the default Down, which shows who reads the gravity service: in the
        // table it appears only as the explosion direction of the end conversion.
        _gravity.CurrentDirection = Direction.Left;

        // Passes through a different phase first, so that the phase under test is a real change.
        // Only _events is cleared afterwards; _sent needs no clearing, since neither Idle nor
        // BaseCycle sends an action.
        _view.StateController.SetState(phase is MatchFieldState.Idle ? MatchFieldState.BaseCycle : MatchFieldState.Idle);
        _events.Clear();
        _view.StateController.SetState(phase);

        Assert.Equal(events, string.Join(' ', _events));
        Assert.Equal(actions, string.Join(' ', _sent.Select(Describe)));
        // Of the listed phases, just these two stop the receiver. EndCloseField, entered straight
        // from Idle as here, leaves it receiving.
        var stops = phase is MatchFieldState.CloseField or MatchFieldState.FinalizeEnd;
        Assert.Equal(stops ? LogicReceiverState.Stop : LogicReceiverState.Receive, _mediator.LogicReceiver.CurrentState);
    }

    [Fact]
    public void FinaleConversion_TurnsTheMovesLeftIntoLineBombs_AndKeepsTheMovesLeft()
    {
        _dispatcher.Dispatch(FieldEnvironmentEvents.FinalizeStart);
        // The conversion has to be picked up before Answer, which empties _sent.
        var conversion = Assert.IsType<EndConversionLogicAction>(Assert.Single(_sent));
        Answer(conversion, new LogicLoggerData());

        Assert.Equal(MatchFieldState.EndConversion, _view.StateController.CurrentFieldState);
        Assert.Equal(7, (int)_session.MovesLeft);
        Assert.Equal([ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb], conversion.TypePool);
    }

    /// <summary>
    /// The flag arrives with an update result and takes effect later, when Idle becomes current.
    /// The verdict is then fixed as NoPossibleMoves, so the goal service is asked zero times. The
    /// cascade power of 3 goes into the event and is back at 0 afterwards.
    /// </summary>
    [Fact]
    public void StepEnd_OnAStuckBoard_SaysNoPossibleMovesWithoutAskingTheGoals_AndLocksInput()
    {
        _view.CascadePower = 3;
        Answer(_mediator.LogicReceiver.UpdateAction, null, u => u.IsNoMoreMoves = true);
        _view.StateController.SetState(MatchFieldState.BaseCycle);
        _events.Clear();

        _view.StateController.SetState(MatchFieldState.Idle);

        Assert.Equal(["StepEnd([CascadePower:<color=white>3</color> StepResult:<color=white>NoPossibleMoves</color>])"], _events);
        Assert.Equal(0, _quests.Verdicts);
        Assert.Equal((true, 0), (_view.IsFieldControlLock, _view.CascadePower));
    }

    /// <summary>
    /// Continue leaves the lock as it was, so a locked field stays locked in the second row; the
    /// other results set it. The event carries the cascade power of 4 and the view's counter is
    /// then reset to 0.
    /// </summary>
    [Theory]
    [InlineData(FieldStepResult.Continue, false, false)]
    [InlineData(FieldStepResult.Continue, true, true)]
    [InlineData(FieldStepResult.Win, false, true)]
    [InlineData(FieldStepResult.OutOfMoves, false, true)]
    public void StepEnd_LocksInputUnlessTheResultIsContinue_AndReportsTheCascadeOnce(FieldStepResult result, bool lockedBefore, bool lockedAfter)
    {
        _quests.Result = result;
        _view.IsFieldControlLock = lockedBefore;
        _view.CascadePower = 4;
        _view.StateController.SetState(MatchFieldState.BaseCycle);
        _events.Clear();

        _view.StateController.SetState(MatchFieldState.Idle);

        // The expected text comes from the formatting of StepEndArgs itself, so the comparison
        // covers the payload's values, and the single-element list also rules out a second event.
        Assert.Equal([$"StepEnd({new StepEndArgs(4, result)})"], _events);
        Assert.Equal((lockedAfter, 0), (_view.IsFieldControlLock, _view.CascadePower));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UpdatePassThatWroteNothingOrFailed_SendsTheEndOfTheCascade(bool failed)
    {
        Answer(_mediator.LogicReceiver.UpdateAction, new LogicLoggerData(), u => u.IsFailed = failed);

        // Answer cleared _sent after the pass had gone out, so the one action left is the reaction
        // to the result. The view still receives the update itself.
        Assert.IsType<EndCascadLogicAction>(Assert.Single(_sent));
        Assert.Same(_mediator.LogicReceiver.UpdateAction, Assert.Single(_view.Received));
    }

    /// <summary>
    /// Move gravity keeps its default Down, explosion takes the Up set on the view, and swap
    /// follows from the two points: (2, 2) to (2, 1) lowers Y by one, which is Down. The update
    /// after the swap carries the same three.
    /// </summary>
    [Fact]
    public void Swap_GoesOutWithTheViewsGravities_AndItsDirection_FollowedByARegularCycle()
    {
        _view.BombGravityDirection = Direction.Up;

        _mediator.OnSwapAction(new Point(2, 2), new Point(2, 1));

        Assert.Equal(["SwapLogicAction Down Up Down", "UpdateLogicAction Regular Down Up Down"], _sent.Select(Describe));
    }

    /// <summary>
    /// A repeated confirmation has to be recognised, or the goals would see the change twice and
    /// the score would be 60 and not 30.
    /// </summary>
    [Fact]
    public void ConfirmingAChangeTwice_CountsItAndItsScoreOnce()
    {
        var change = new Change(Guid.NewGuid(), default) { Score = 30 };

        _mediator.ConfirmChangeToQuest(change);
        _mediator.ConfirmChangeToQuest(change);

        Assert.Equal([change], _quests.Applied);
        Assert.Equal(30, (int)_session.Score);
    }

    /// <summary>
    /// The fake finds no configuration and counts the questions. One question for two calls means
    /// the mediator remembers a null answer as well as a found one.
    /// </summary>
    [Fact]
    public void ViewConfiguration_IsAskedOncePerKind_EvenWhenThereIsNone()
    {
        var set = new FieldObjectConfigSet(ObjectType.BaseRegular, ObjectColor.Red, 0, Direction.Center);

        Assert.Null(_mediator.GetFieldObjectConfig(set));
        Assert.Null(_mediator.GetFieldObjectConfig(set));

        Assert.Equal(1, _configs.Asked);
    }

    [Fact]
    public void GoalPosition_IsTheFirstOpenGoalWithACounter_InTheViewsSpace()
    {
        // Goal 1 has a position but a total of 0, so it is not open; goal 2 is open but has no
        // coordinate; goal 3 has both and wins. Coordinates are looked up by the goal's index,
        // cast to the enum.
        _session.SetupQuestsSettings([Goal(1, 0, ObjectColor.Red), Goal(2, 5, ObjectColor.Red), Goal(3, 5, ObjectColor.Red)]);
        _coordinates.AddOrUpdateCoordinate((VisualCoordsType)1, new VisualCoordinate(new Vector3(300, 400, 0)));
        _coordinates.AddOrUpdateCoordinate((VisualCoordsType)3, new VisualCoordinate(new Vector3(500, 600, 0)));

        var red = _mediator.GetQuestVisualPosition(ObjectType.BaseRegular, ObjectColor.Red);
        var blue = _mediator.GetQuestVisualPosition(ObjectType.BaseRegular, ObjectColor.Blue);

        // Goal 3 was registered at (500, 600), and the view's conversion takes 100 off both axes.
        // Goal 1 would have given (200, 300). No goal wants blue, so that answer is empty.
        Assert.Equal((false, new Vector3(400, 500, 0), ChangeEffectType.Collect), (red.IsEmpty, red.TargetPosition, red.EffectType));
        Assert.True(blue.IsEmpty);
    }

    /// <summary>
    /// SetLock expects a bool and gets a string, while SetBooster expects its argument object and
    /// gets a bool. The mismatch costs one logged error and changes neither the view nor the
    /// outgoing actions.
    /// </summary>
    [Theory]
    [InlineData(FieldEnvironmentEvents.SetLock, "yes")]
    [InlineData(FieldEnvironmentEvents.SetBooster, true)]
    public void EventWithAPayloadOfTheWrongKind_IsLoggedAndIgnored(FieldEnvironmentEvents key, object payload)
    {
        using var log = new LogCapture();

        _dispatcher.Dispatch(key, payload);

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal((false, false), (_view.IsFieldControlLock, _view.IsFieldInAction));
        Assert.Empty(_sent);
    }

    /// <summary>
    /// With booster type None there is nothing to ask the turn engine, so the mediator hands the
    /// view a booster info action with null parameters itself.
    /// </summary>
    [Fact]
    public void SetLock_LocksTheView_AndDisarmingABooster_AsksNothingOfTheTurnEngine()
    {
        _dispatcher.Dispatch(FieldEnvironmentEvents.SetLock, true);
        _dispatcher.Dispatch(FieldEnvironmentEvents.SetBooster, new SetupBoosterArgs(LogicBoosterType.None, true, null));

        Assert.True(_view.IsFieldControlLock);
        Assert.Empty(_sent);
        Assert.Null(Assert.IsType<GetBoosterInfoLogicAction>(Assert.Single(_view.Received)).BoosterParams);
    }

    [Fact]
    public void BoosterResult_WithoutChanges_IsReportedAsFailed()
    {
        var booster = new UseBoosterLogicAction(new(LogicBoosterType.SingleRemove, true, null, false), default);
        // Answer sends only update actions on its own, so the booster has to go out through the
        // receiver first; otherwise its result would not count as an answer to this sender.
        _mediator.LogicReceiver.DispatchAction(booster);

        Answer(booster, null);

        Assert.Contains("BoosterFailed(SingleRemove)", _events);
    }

    /// <summary>
    /// OpenField is dispatched after Dispose to show that the mediator no longer listens: the view
    /// records the cleaning and nothing else. The teardown still calls OnRemove afterwards, so that
    /// must work on a mediator already disposed.
    /// </summary>
    [Fact]
    public void Dispose_LetsGoOfTheEventsAndTheTurnEngine()
    {
        var receiver = _mediator.LogicReceiver;
        _dispatcher.Dispatch(FieldEnvironmentEvents.Dispose);
        _dispatcher.Dispatch(FieldEnvironmentEvents.OpenField);

        Assert.Equal([nameof(FakeMatchFieldView.CleanField)], _view.Calls);
        Assert.Empty(_sent);
        Assert.Equal(LogicReceiverState.Stop, receiver.CurrentState);
    }

    /// <summary>
    /// Plays the turn engine's reply. An update is sent first so that it carries the receiver's
    /// guid, and the extra setup runs after sending and before the reply. Clearing _sent just
    /// before the dispatch leaves only what the mediator sends in response. Other actions must
    /// already have been sent by the caller if the receiver is to accept them.
    /// </summary>
    private void Answer(AbstractLogicAction action, object? result, Action<UpdateLogicAction>? more = null)
    {
        if (action is UpdateLogicAction update)
        {
            _mediator.LogicReceiver.DispatchAction(update);
            more?.Invoke(update);
        }

        _sent.Clear();
        action.Result = result;
        _toView.Dispatch(action);
    }

    private static QuestItem Goal(int index, int total, ObjectColor color) =>
        new() { Index = index, Type = ObjectType.BaseRegular, Color = color, TotalCount = total };

    /// <summary>
    /// Turns an action into text that can be compared with the table. Updates also show their kind,
    /// while actions outside the three listed types give only their type name, so their directions
    /// go unchecked.
    /// </summary>
    private static string Describe(AbstractLogicAction a)
    {
        var s = a.FieldUpdateSettings;
        var directions = $"{s.MoveGravityDirection} {s.ExplosionDirection} {s.SwapDirection}";
        return a switch
        {
            UpdateLogicAction u => $"UpdateLogicAction {u.UpdateStateType} {directions}",
            EndConversionLogicAction => $"EndConversionLogicAction {directions}",
            SwapLogicAction => $"SwapLogicAction {directions}",
            _ => a.GetType().Name,
        };
    }

    private sealed class Gravity : IGravityService
    {
        public bool IsEnable { get; set; }

        public Direction CurrentDirection { get; set; } = Direction.Down;

        public event ChangedGravityHandler? OnGravityChange;

        public void Reset() => OnGravityChange?.Invoke(Direction.Down);
    }

    /// <summary>
    /// Finds no configuration for anything and counts the lookups. The overload taking a definition
    /// forwards to the one with four arguments, so a request counts once whichever way it comes in.
    /// </summary>
    private sealed class Configs : IViewConfigsService
    {
        public int Asked { get; private set; }

        public IReadOnlyDictionary<FieldObjectViewDefinition, FieldObjectViewConfig> FovConfigs { get; } =
            new Dictionary<FieldObjectViewDefinition, FieldObjectViewConfig>();

        public FieldObjectViewConfig? GetFieldObjectConfig(FieldObjectViewDefinition definition) =>
            GetFieldObjectConfig(definition.Type, definition.Color, definition.Level, definition.PositionInCell);

        public void Init()
        {
        }

        public FieldObjectViewConfig? GetFieldObjectConfig(ObjectType type, ObjectColor color, int level, Direction positionInCell)
        {
            Asked++;
            return null;
        }

        public void Dispose()
        {
        }
    }
}
