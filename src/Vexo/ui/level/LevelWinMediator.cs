/*
 * Connects the win window to the level session. OnRegister fills in the score and leaderboard,
 * reports the opening to analytics and remembers the player's id. Continue closes the window, and
 * only after its closing transition does OnOutComplete compare that id with the current one to
 * choose between the level result and a change of location.
 */
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.StandIns;
using Vexo.Content.Bundles;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Signals.Map;

namespace Vexo.Ui.Level;

/// <summary>Shows the won level's score and returns to the map on Continue, or to the player's map when another
/// player logged in meanwhile.</summary>
public sealed class LevelWinMediator : Mediator
{
    /// <summary>
    /// Kept in a field so that OnRemove passes the same delegate that OnRegister added.
    /// </summary>
    private readonly Action _onContinue;
    private int _playerId;

    public LevelWinMediator() => _onContinue = OnContinueClick;

    [Inject]
    public LevelWinWindow View { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public PromoModel PromoModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public IBundlesService BundlesService { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    [Inject]
    public ShowLevelResultSignal ShowLevelResultSignal { get; set; } = null!;

    [Inject]
    public ChangeLocationSignal ChangeLocationSignal { get; set; } = null!;

    public override void OnRegister()
    {
        if (View.Score is not null)
        {
            View.Score.Count = LevelSessionModel.Score;
        }

        // The gift hunt's panel takes the leaderboard's place while the hunt runs; no promotion runs offline.
        View.ShowLeaderboard(PlayerModel.IsAdult, LevelSessionModel.LevelId);
        View.ContinueButton?.OnClick.AddListener(_onContinue);
        Analytics.CustomEvent(DevToDevEvent.LevelWinWindowOpen, new AnalyticParams
        {
            { "Level Number", LevelSessionModel.LevelId },
            { "Difficulty", LevelSessionModel.LevelVersion },
        });
        // Taken at opening, so a login that happens while the window is up shows as a different id
        // in OnOutComplete.
        _playerId = PlayerModel.GetUserId();
    }

    public override void OnRemove() => View.ContinueButton?.OnClick.RemoveListener(_onContinue);

    private void OnContinueClick()
    {
        // Added before CloseView, so the completion is caught even if closing finishes within that
        // call.
        View.TransitionOutCompleteSignal.AddOnce(OnOutComplete);
        View.CloseView();
    }

    private void OnOutComplete()
    {
        if (PlayerModel.GetUserId() == _playerId)
        {
            ShowLevelResultSignal.Dispatch();
            return;
        }

        // The session belongs to the player who won, so it is emptied before the map of the player
        // now logged in is opened.
        LevelSessionModel.Clear();
        ChangeLocationSignal.Dispatch(BundlesService.GetDownloadedMapId(PlayerModel.PlayerMapId));
    }
}
