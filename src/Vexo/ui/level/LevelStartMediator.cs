/*
 * Prepares a level before play and carries out the player's choice. Registration derives the next
 * version from the player's progress, fills in the title, goals and medals, and attaches the
 * handlers; a login repeats the version and medal part. Once the window is in, a tutorial may
 * point at the medal to play next. Play and Close both add a one-time listener for the end of the
 * transition before closing, so the level or the result screen follows the window's exit.
 */
using Vexo.Core;
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core.App;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Ui.Level.Tutorial;

namespace Vexo.Ui.Level;

/// <summary>Chooses the version to play, draws the medals and starts the level once the window has closed.</summary>
public sealed class LevelStartMediator : Mediator
{
    private readonly Action _onPlay;
    private readonly Action _onClose;
    private readonly Action _updateMedals;

    private int _levelId;
    /// <summary>
    /// Counts from 1 and is capped at the number of versions; recomputed by UpdateMedals.
    /// </summary>
    private int _levelVersion;
    private bool _isAllConfigsDone;

    public LevelStartMediator()
    {
        _onPlay = OnPlayClick;
        _onClose = OnCloseClick;
        _updateMedals = UpdateMedals;
    }

    [Inject]
    public LevelStartWindow View { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LevelsModel LevelsModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public PromoModel PromoModel { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    [Inject]
    public StartLevelSignal StartLevelSignal { get; set; } = null!;

    [Inject]
    public ShowLevelResultSignal ShowLevelResultSignal { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    /// <summary>The version Play starts.</summary>
    public int LevelVersion => _levelVersion;

    /// <summary>Whether every version of the level is already completed.</summary>
    public bool IsAllConfigsDone => _isAllConfigsDone;

    public override void OnRegister()
    {
        _levelId = View.LevelId;
        var completed = PlayerModel.GetLevelVersionId(_levelId);
        var count = LevelsModel.GetCountVersionsOnLevel(_levelId);
        View.TitleLabel?.SetTextByKey("level_start_title", new Dictionary<string, object?> { ["count"] = _levelId });
        _isAllConfigsDone = completed >= count;
        // The next version, or the last one again when all are done. Of 3 versions, 1 completed
        // gives 2; 3 completed gives min(4, 3) = 3 and sets the flag above.
        _levelVersion = Math.Min(completed + 1, count);
        var goals = LevelsModel.GetLevelTarget(_levelId, _levelVersion);

        // Closing is left to the click handlers, which call CloseView after adding their
        // listeners.
        View.IsAutoCloseEnabled = false;
        View.PlayButton?.OnClick.AddListener(_onPlay);
        View.CloseButton?.OnClick.AddListener(_onClose);
        // A login can bring different progress, so the medals and the version to play are worked
        // out again.
        Dispatcher.AddListener(AppEnum.LoginComplete, _updateMedals);

        CheckForPromo();
        UpdateMedals();
        Analytics.CustomEvent(DevToDevEvent.LevelStartWindowOpen, new AnalyticParams
        {
            { "Level Number", _levelId },
            { "Difficulty", _levelVersion },
        });
        View.GoalsPanel?.SetQuests(goals);
        View.TransitionInCompleteSignal.AddOnce(OnTransitionInComplete);
    }

    public override void OnRemove()
    {
        View.PlayButton?.OnClick.RemoveListener(_onPlay);
        View.CloseButton?.OnClick.RemoveListener(_onClose);
        Dispatcher.RemoveListener(AppEnum.LoginComplete, _updateMedals);
        // The window may be removed before its transition in has finished, and then the one-time
        // listener is still attached. The delegate made here equals the added one, having the same
        // target and method.
        View.TransitionInCompleteSignal.RemoveListener(OnTransitionInComplete);
    }

    // The gift hunt's panel takes the leaderboard's place while the hunt runs; no promotion runs offline.
    private void CheckForPromo() => View.ShowLeaderboard(PlayerModel.IsAdult);

    private void UpdateMedals()
    {
        // Both numbers are read afresh rather than kept from registration, because this also runs
        // after a login.
        var count = LevelsModel.GetCountVersionsOnLevel(_levelId);
        var completed = PlayerModel.GetLevelVersionId(_levelId);
        _levelVersion = Math.Min(completed + 1, count);
        var goal = GoodsModel.GetCharacterPuzzleGoalByLevel(_levelId);
        // Without a puzzle goal this is false, and the medals show no piece because the goal
        // itself is null.
        var hasPuzzle = goal is not null && PlayerModel.IsHavePuzzle(goal.Puzzle);
        View.LevelMedals?.Init(count, completed, goal, hasPuzzle, GameSettingsModel.LevelBonus);
    }

    private void OnTransitionInComplete()
    {
        // Needs at least the second version, an unfinished tutorial and an unlocked medal. With 1
        // of 3 completed the version is 2 and the second medal is the target; with all completed
        // no medal is unlocked and nothing opens.
        if (_levelVersion < 2 || PlayerModel.IsTutorialDone((int)TutorialEnum.LevelStage)
            || View.LevelMedals?.GetActiveItem() is not { } medal)
        {
            return;
        }

        // The medal's place is converted to a screen point, which the tutorial view takes as its
        // target.
        View.ChangeView("Tutorial" + TutorialEnum.LevelStage + "View", new TutorialArgs { Target = medal.Transform.CanvasScreenPoint(medal.Transform.Position) });
    }

    private void OnPlayClick()
    {
        // Added before CloseView, so the end of the transition is caught even if it comes during
        // that call.
        View.TransitionOutCompleteSignal.AddOnce(OnPlayClickOutComplete);
        View.CloseView();
    }

    /// <summary>
    /// Level and version are read when the transition ends, not at the click, so an update by a
    /// login in between still counts.
    /// </summary>
    private void OnPlayClickOutComplete() => StartLevelSignal.Dispatch(new SelectedLevelData(_levelId, _levelVersion));

    private void OnCloseClick()
    {
        // Over the map the window simply closes. Over any other screen the level result is
        // signalled once the window is out.
        if (ViewManager.GetCurrentViewId(ViewLayers.ScreenLayer) != ViewNames.MapHudView)
        {
            View.TransitionOutCompleteSignal.AddOnce(ShowLevelResultSignal.Dispatch);
        }

        View.CloseView();
    }
}
