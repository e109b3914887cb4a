/*
 * Ties the level screen's lifetime to its listeners. OnRegister fills the HUD from the session and
 * player models, attaches the handlers in Hook, and then lets SetupGoals decide whether this is a
 * boss level, a flag that the step, effect and ending handlers read afterwards. From then on,
 * model events keep the counters current, while dispatcher events drive moves, boosters and
 * endings. OnRemove destroys any queued ending and detaches through Unhook, which must mirror
 * Hook.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.Model.Contracts;
using Vexo.Board.View;
using Vexo.Board.View.Coordinates;
using Vexo.Content.Audio;
using Vexo.Core.Actions;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Device;
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ioc;
using Vexo.Engine.Ui;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Signals.Level;
using Vexo.Ui.Level.Tutorial;
using Vexo.Ui.Meta;

namespace Vexo.Ui.Level;

/// <summary>
/// The level screen's mediator, the bridge between the board and everything around it: it fills the HUD and keeps
/// it current, hears the board's field events, decides at the end of every move what its result means for the
/// screen, runs the selection and use of boosters and abilities, and plays the level-lost closing sequence.
/// </summary>
public sealed partial class GameMediator : Mediator
{
    /// <summary>The radius of the boss's target circle for flying pieces, in screen pixels.</summary>
    public const float BossTargetRadius = 100f;

    /// <summary>
    /// Handlers that take a payload are kept as delegates, so Unhook and StopListeningToFx remove
    /// the very instances that Hook added.
    /// </summary>
    private readonly Action<object?> _onStepEnd;
    private readonly Action<object?> _onBoosterStart;
    private readonly Action<object?> _onFxStart;
    private readonly Action<object?> _onFieldFxStart;
    private readonly Action<object?> _onExtraMoves;
    /// <summary>
    /// Set in SetupGoals; it holds its default, false, until then.
    /// </summary>
    private bool _isBossMode;
    /// <summary>
    /// Written when a cell opens the panel and read when the board reports the booster's start, so
    /// it names the latest choice.
    /// </summary>
    private BoosterType _selectedBoosterType;
    /// <summary>
    /// Meaningful just while _activeBoosterCell is set; OnOpenField resets both.
    /// </summary>
    private BoosterType _openedBoosterId;
    /// <summary>
    /// Set by OnOpenField and cleared by OnBoosterStart, so non-null means the free use has not
    /// been spent.
    /// </summary>
    private IBoosterCell? _activeBoosterCell;
    /// <summary>
    /// Holds the bought bonus pieces from the purchase until the animation calls OnAddMoves, which
    /// empties it.
    /// </summary>
    private List<ObjectType>? _bonusBoosters;
    /// <summary>
    /// The ending now being played, kept in a field so that a new ending or the removal of the
    /// screen can destroy it.
    /// </summary>
    private ActionQueue? _gameResultQueue;
    private bool _isListeningToFx;
    /// <summary>
    /// True while OnViewActivated is attached to the view's activation.
    /// </summary>
    private bool _waitsForActivation;

    public GameMediator()
    {
        _onStepEnd = OnStepEnd;
        _onBoosterStart = OnBoosterStart;
        _onFxStart = OnFxStart;
        _onFieldFxStart = OnFieldFxStart;
        _onExtraMoves = OnExtraMovesBought;
    }

    [Inject]
    public GameView View { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public LevelExitClickSignal LevelExitClickSignal { get; set; } = null!;

    [Inject]
    public LevelCompletedSignal LevelCompletedSignal { get; set; } = null!;

    [Inject]
    public ShowLevelLoseSignal ShowLevelLoseSignal { get; set; } = null!;

    [Inject]
    public UseBoosterSignal UseBoosterSignal { get; set; } = null!;

    [Inject]
    public ShowEditorSignal ShowEditorSignal { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public IGoodsService GoodsService { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    [Inject]
    public TutorialFactory TutorialFactory { get; set; } = null!;

    [Inject]
    public IVisualCoodinatesModel CoodinatesModel { get; set; } = null!;

    /// <summary>Draws the variant of a cheer; a test seeds it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Whether the level is a boss fight.</summary>
    public bool IsBossMode => _isBossMode;

    /// <summary>The cell of the booster this level unlocks while its free use is pending.</summary>
    public IBoosterCell? ActiveBoosterCell => _activeBoosterCell;

    public override void OnRegister()
    {
        View.SetBackgound();
        if (View.MovesBar is { } moves)
        {
            moves.Count = LevelSessionModel.MovesLeft;
        }

        if (View.ScoresBar is { } scores)
        {
            scores.Count = LevelSessionModel.Score;
        }

        // The toggles take their state before Hook attaches the listeners, so this setup does not
        // run the sound and music handlers.
        View.MusicButton?.IsOn = AudioManager.IsMusicOn;
        View.SoundButton?.IsOn = AudioManager.IsSoundOn;
        View.PlayAddMovesAnimationAction = OnAddMoves;
        // Both lists come back empty rather than null when the player's or the shop's boosters are
        // absent.
        View.CharactersBar?.SetData(Abilities());
        View.BoostersBar?.SetData(Boosters());
        View.BalanceBar?.Init(PlayerModel.Player.GoldAmountField);
        Hook();
        SetupGoals(LevelSessionModel.CurrentQuestItems);
    }

    public override void OnRemove()
    {
        // Destroyed before anything else, so a delayed step cannot signal a result for a screen
        // that is going away.
        _gameResultQueue?.Destroy();
        _gameResultQueue = null;
        Unhook();
    }

    /// <summary>The player's available gem-bought boosters, in stock order.</summary>
    private List<BoosterData> Boosters() =>
        PlayerModel.Boosters?.Where(b => b.IsAvailable && b.Currency == CurrencyType.Diamonds).ToList() ?? [];

    /// <summary>The gold-priced abilities unlocked by the newest open level, the most recently unlocked first.</summary>
    private List<BoosterSettingsData> Abilities() =>
        GoodsModel.Boosters is null
            ? []
            : GoodsModel.GetBoosters(CurrencyType.Gold, PlayerModel.LastOpenedLevelId).OrderByDescending(b => b.Level).ToList();

    /// <summary>
    /// Chooses the level's mode and tells the coordinates model where collected pieces should fly:
    /// to a circle around the boss, or to the icon of each goal.
    /// </summary>
    private void SetupGoals(IReadOnlyList<IQuestItem> goals)
    {
        // One goal of type MultipleColors makes a boss level; two goals, or a single goal of
        // another type, make a regular one. The count is tested first, so an empty list is never
        // indexed.
        _isBossMode = goals.Count == 1 && goals[0].ItemType == QuestItemType.MultipleColors;
        var character = View.SetCharacter(_isBossMode);
        View.TargetsBar?.Init(goals, _isBossMode, character);

        // Flying pieces aim at the counters' places on screen, so the layout is brought up to date first.
        Canvas.ForceUpdateCanvases();
        if (_isBossMode)
        {
            // The boss's voice is read with the level, not decoded in the frame of its first hit.
            AudioManager.Preload(BossSounds);
            // The parentheses end the null-conditional chain, so CanvasScreenPoint is called even
            // when there is no background.
            var centre = (View.Background?.Transform).CanvasScreenPoint(View.GetBirdPosition());
            // The goal's index serves as the key of its coordinate, as it does for regular goals
            // below. The boss gets an area 100 pixels in radius instead of a point.
            CoodinatesModel.AddOrUpdateCoordinate((VisualCoordsType)goals[0].Index, new VisualCoordinateCircle(centre, BossTargetRadius));
            return;
        }

        if (View.TargetsBar is null)
        {
            return;
        }

        foreach (var (index, icon) in View.TargetsBar.GetTargetsPositions())
        {
            CoodinatesModel.AddOrUpdateCoordinate((VisualCoordsType)index, new VisualCoordinate(icon.Transform.CanvasScreenPoint(icon.Transform.Position)));
        }
    }

    /// <summary>
    /// Attaches every listener that lasts as long as the screen. Optional view parts may be null
    /// and are skipped, and whatever is added here needs its counterpart in Unhook, because the
    /// models and dispatchers would otherwise keep calling this mediator.
    /// </summary>
    private void Hook()
    {
        if (View.BoostersBar is { } boosters)
        {
            boosters.OnCellClick += OnBoosterCellClick;
        }

        if (View.CharactersBar is { } abilities)
        {
            abilities.OnCellClick += OnAbilityCellClick;
        }

        View.OnAndroidBackClick.Add(OnBackClick);
        // The method group makes a new delegate here and in Unhook, but delegates with the same
        // target and method compare equal, so the removal still finds it.
        View.QuitButton?.OnClick.AddListener(LevelExitClickSignal.Dispatch);
        View.EditorButton?.OnClick.AddListener(ShowEditorSignal.Dispatch);
        View.BalanceBar?.BuyButton?.OnClick.AddListener(OnBuyGold);
        View.SoundButton?.OnValueChanged.AddListener(OnSoundToggle);
        View.MusicButton?.OnValueChanged.AddListener(OnMusicToggle);
        LevelSessionModel.ScoresEvent += OnScore;
        LevelSessionModel.MovesLeftEvent += OnMovesLeft;
        LevelSessionModel.TutorialMovesEndEvent += OnTutorialMovesEnd;
        Dispatcher.AddListener(FieldEnvironmentEvents.StepStart, OnStepStart);
        Dispatcher.AddListener(FieldEnvironmentEvents.StepEnd, _onStepEnd);
        Dispatcher.AddListener(FieldEnvironmentEvents.BoosterStart, _onBoosterStart);
        Dispatcher.AddListener(FieldEnvironmentEvents.BoosterFailed, OnBoosterFailed);
        Dispatcher.AddListener(FieldEnvironmentEvents.FxStart, _onFxStart);
        // Tells StopListeningToFx that there is a listener to remove, which a win outside boss
        // levels does early.
        _isListeningToFx = true;
        Dispatcher.AddListener(FieldEnvironmentEvents.FieldFxStart, _onFieldFxStart);
        Dispatcher.AddListener(FieldEnvironmentEvents.OpenField, OnOpenField);
        Dispatcher.AddListener(FieldEnvironmentEvents.FinalizeStart, OnFinalizeStart);
        Dispatcher.AddListener(AppEnum.ShowLevelFailResult, OnShowLevelFailResult);
        GoodsService.Dispatcher.AddListener(ExtraMovesEvent.BuySuccess, _onExtraMoves);
        // Heard once; Unhook removes it as well, for a screen that goes away before its transition
        // starts.
        View.StartTransitionInSignal.AddOnce(OnTransitionInStart);
        if (View.BoosterActivatePanel is { } panel)
        {
            panel.OnBlackoutClick += OnPanelBackgroundClick;
        }
    }

    private void Unhook()
    {
        if (View.BoostersBar is { } boosters)
        {
            boosters.OnCellClick -= OnBoosterCellClick;
        }

        if (View.CharactersBar is { } abilities)
        {
            abilities.OnCellClick -= OnAbilityCellClick;
        }

        View.OnAndroidBackClick.Remove(OnBackClick);
        // Added by OnOpenField, not by Hook, and normally removed by its own handler; this covers
        // a screen removed before it was activated.
        View.OnActivateView.Remove(OnViewActivated);
        View.PlayAddMovesAnimationAction = null;
        View.QuitButton?.OnClick.RemoveListener(LevelExitClickSignal.Dispatch);
        View.EditorButton?.OnClick.RemoveListener(ShowEditorSignal.Dispatch);
        View.BalanceBar?.BuyButton?.OnClick.RemoveListener(OnBuyGold);
        View.SoundButton?.OnValueChanged.RemoveListener(OnSoundToggle);
        View.MusicButton?.OnValueChanged.RemoveListener(OnMusicToggle);
        LevelSessionModel.ScoresEvent -= OnScore;
        LevelSessionModel.MovesLeftEvent -= OnMovesLeft;
        LevelSessionModel.TutorialMovesEndEvent -= OnTutorialMovesEnd;
        Dispatcher.RemoveListener(FieldEnvironmentEvents.StepStart, OnStepStart);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.StepEnd, _onStepEnd);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.BoosterStart, _onBoosterStart);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.BoosterFailed, OnBoosterFailed);
        // A win may already have removed this one through StopListeningToFx.
        Dispatcher.RemoveListener(FieldEnvironmentEvents.FxStart, _onFxStart);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.FieldFxStart, _onFieldFxStart);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.OpenField, OnOpenField);
        Dispatcher.RemoveListener(FieldEnvironmentEvents.FinalizeStart, OnFinalizeStart);
        Dispatcher.RemoveListener(AppEnum.ShowLevelFailResult, OnShowLevelFailResult);
        GoodsService.Dispatcher.RemoveListener(ExtraMovesEvent.BuySuccess, _onExtraMoves);
        View.StartTransitionInSignal.RemoveListener(OnTransitionInStart);
        // Cancels a booster tutorial still waiting out its half-second delay.
        TimeoutUtils.RemoveTimeout(StartBoosterTutorial);
        if (View.BoosterActivatePanel is { } panel)
        {
            panel.OnBlackoutClick -= OnPanelBackgroundClick;
        }
    }

    /// <summary>
    /// The Android back button asks about giving up instead of leaving the level at once.
    /// </summary>
    private void OnBackClick() => View.ChangeView(ViewNames.GiveUpWindow);

    /// <summary>
    /// Unlike the ability click, this sets no automatic payment and queues no action, since no
    /// purchase is waiting for the gold.
    /// </summary>
    private void OnBuyGold() => View.ChangeView(ViewNames.BankWindow, new BankArgs { OpenedTab = BankArgs.OpenTab.Gold });

    private static void OnSoundToggle(bool isOn) => AudioManager.IsSoundOn = isOn;

    private static void OnMusicToggle(bool isOn) => AudioManager.IsMusicOn = isOn;

    private void OnTransitionInStart()
    {
        View.CharactersBar?.ShowWithDelay();
        View.BoostersBar?.ShowWithDelay();
    }

    private void OnScore(int oldValue, int newValue)
    {
        if (View.ScoresBar is { } scores)
        {
            scores.Count = newValue;
        }
    }

    private void OnMovesLeft(int oldValue, int newValue)
    {
        if (View.MovesBar is { } moves)
        {
            moves.Count = newValue;
        }

        // Going from 0 to 5 after bought extra moves unlocks the board; an ordinary step from 3 to
        // 2 leaves the lock to the step handlers.
        if (oldValue == 0 && newValue > 0)
        {
            Dispatcher.Dispatch(FieldEnvironmentEvents.SetLock, false);
        }
    }

    private void OnFinalizeStart()
    {
        if (View.MovesBar is { } moves)
        {
            // Just the shown number drops to zero; the session's MovesLeft is not changed here.
            moves.Count = 0;
        }
    }

    /// <summary>
    /// Reports a finished tutorial step to analytics, except on WebGL.
    /// </summary>
    private void OnTutorialMovesEnd(int moves)
    {
        if (Application.Platform == RuntimePlatform.WebGL)
        {
            return;
        }

        // A level without a step entry, or one whose finish number is zero or less, reports
        // nothing.
        if (DevToDevTutorialLevel.GetLevelStep(PlayerModel.LastOpenedLevelId) is { FinishTutorialSteps: > 0 } step)
        {
            AnalyticService.TrackTutorialStep(step.FinishTutorialSteps);
        }
    }
}
