/*
 * Runs the window after a lost level. Registration fixes the level, fills in the goals and wires
 * the buttons, and the free-life button follows both the lives and the availability of a video.
 * Replay and the video disable the window while they run, which blocks further clicks. Close waits
 * for the window's way out before the level result is signalled. Removal detaches the handlers and
 * disposes the video flow.
 */
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.StandIns;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Shop.Goods;
using Vexo.Signals;
using Vexo.Signals.Level;

namespace Vexo.Ui.Level;

/// <summary>Lists the lost level's goals; Replay plays it again, Close returns to the map, and a rewarded video
/// gives a free life.</summary>
public sealed class LevelLoseMediator : Mediator
{
    private readonly Action _onReplay;
    private readonly Action _onClose;
    private readonly Action _updateFreeLives;
    private readonly Action _onFree;
    /// <summary>
    /// Created on the first click on the free-life button and reused for later ones; stays null if
    /// the player never asks for a video.
    /// </summary>
    private FreeLifeVideo? _video;
    private int _level;

    public LevelLoseMediator()
    {
        _onReplay = OnReplayClick;
        _onClose = OnCloseClick;
        _updateFreeLives = UpdateFreeLivesVisibility;
        _onFree = OnFreeClick;
    }

    [Inject]
    public LevelLoseWindow View { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public ShowLevelResultSignal ShowLevelResultSignal { get; set; } = null!;

    [Inject]
    public ReplayLevelSignal ReplayLevelSignal { get; set; } = null!;

    [Inject]
    public VideoAdvertisementModel AdvertisementModel { get; set; } = null!;

    [Inject]
    public IVideoAdvertisementService AdvertisementService { get; set; } = null!;

    [Inject]
    public VideoShowSignal VideoShowSignal { get; set; } = null!;

    [Inject]
    public IGoodsService GoodsService { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    public override void OnRegister()
    {
        // Read once, so the title, the analytics event and the replay all name the same level.
        _level = PlayerModel.LastPlayedLevel.LevelId;
        View.TitleLabel?.SetTextByKey("level_start_title", new Dictionary<string, object?> { ["count"] = _level });
        View.ReplayButton?.OnClick.AddListener(_onReplay);
        View.CloseButton?.OnClick.AddListener(_onClose);
        View.FreeLifeButton?.OnClick.AddListener(_onFree);
        View.Init(LevelSessionModel.CurrentQuestItems);
        AdvertisementModel.IsCanShowChanged += _updateFreeLives;
        // The event above reports changes only, so the first value is set by hand. It must come
        // before the analytics event, which reads the button's active flag for "ad_btn".
        UpdateFreeLivesVisibility();
        Analytics.CustomEvent(DevToDevEvent.LevelFailWindowOpen, new AnalyticParams
        {
            { "ad_btn", View.FreeLifeButton?.SceneObject.ActiveSelf == true },
            { "Level Number", _level },
            { "Difficulty", LevelSessionModel.LevelVersion },
        });
    }

    public override void OnRemove()
    {
        View.ReplayButton?.OnClick.RemoveListener(_onReplay);
        View.CloseButton?.OnClick.RemoveListener(_onClose);
        View.FreeLifeButton?.OnClick.RemoveListener(_onFree);
        AdvertisementModel.IsCanShowChanged -= _updateFreeLives;
        // Ends the video flow, whose callbacks would otherwise still refer to this mediator and
        // its window.
        _video?.Dispose();
    }

    /// <summary>Whether a free life may be offered: lives below the maximum, none unlimited, and a video to show.</summary>
    public static bool CanOfferFreeLife(PlayerModel player, bool canShowVideo) =>
        !player.IsUnlimitedLivesActive && !player.IsLivesFull && canShowVideo;

    /// <summary>
    /// Recomputed in full each time from lives and video availability, so it can be called after
    /// either has changed.
    /// </summary>
    private void UpdateFreeLivesVisibility() =>
        View.FreeLifeButton?.SceneObject.SetActive(CanOfferFreeLife(PlayerModel, AdvertisementService.IsCanShow));

    private void OnFreeClick()
    {
        // Disabling the window makes its buttons unclickable, so a second click cannot start
        // another video; both callbacks below enable it again.
        View.IsEnabled = false;
        // The first callback grants the life, the second just gives the window back to the player.
        _video ??= new FreeLifeVideo(AdvertisementModel.FlowStatus, View.Animator, OnFreeLifeGranted, () => View.IsEnabled = true);
        _video.Show(VideoShowSignal);
    }

    private void OnFreeLifeGranted()
    {
        GoodsService.AddFreeLife();
        View.IsEnabled = true;
        // The granted life may have filled up the lives, in which case the button must go.
        UpdateFreeLivesVisibility();
    }

    private void OnReplayClick()
    {
        // Keeps a second click from dispatching the replay twice. Nothing here enables the window
        // again.
        View.IsEnabled = false;
        ReplayLevelSignal.Dispatch(_level);
    }

    /// <summary>
    /// Does not close the window itself; it hangs a one-time listener on the end of the transition,
    /// so the result appears after the window has left.
    /// </summary>
    private void OnCloseClick() => View.TransitionOutCompleteSignal.AddOnce(ShowLevelResultSignal.Dispatch);
}
