/*
 * Plays the rewarded-video flow from VideoShowSignal to its grant or failure, first on the model's
 * FlowStatus and then through the two windows that offer a free life. ScriptedVideo only counts
 * showings, so each test dispatches VideoCloseSignal and VideoRewardSignal itself, in the order it
 * wants to try. A close without a reward is settled only after some frames, which is why the tests
 * step the host before they check the result.
 */
using Vexo.App.Names;
using Vexo.Core.Actions;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Shop.Goods;
using Vexo.Signals;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Ui.Level.Windows;
using Vexo.Ui.Level;

namespace Vexo.Tests.Shop.Goods;

/// <summary>The rewarded-video flow on the application's scene with a video service that can show a video: the
/// test plays the service's close and reward reports.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    /// <summary>
    /// Frames stepped after the reports: enough for a close without a reward to become a failure,
    /// and for the heart animation to end.
    /// </summary>
    private const int SecondOfFrames = 70;

    private readonly LevelWindowRig _rig = new();
    private readonly ScriptedVideo _video = new();
    private readonly CommandRig.SettableNetwork _network = new() { IsReachable = true };
    private readonly List<ErrorEnum> _errors = new();

    public RewardedVideoTests()
    {
        _rig.Replace<IVideoAdvertisementService>(_video);
        _rig.Replace<INetworkService>(_network);
        // With its command unbound, the signal reaches the listener added next, which records the
        // error.
        _rig.UnbindCommand<ShowErrorSignal>();
        _rig.Get<ShowErrorSignal>().AddListener(_errors.Add);
        Model.VideoAdvSettings = new Vexo.Net.Messages.VideoAdvSettingModelDto { Time = 600 };
        // Replaces the grant with a plain extra life, so the windows' effect can be read from the
        // player's lives.
        _rig.Goods.FreeLife = () => _rig.Player.Player.Lives++;
    }

    private VideoAdvertisementModel Model => _rig.Get<VideoAdvertisementModel>();

    private VideoAdFlowStatus Flow => Model.FlowStatus;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Both orders of close and reward must end in one grant and a running cool-down; a close alone
    /// gives one failure and no cool-down.
    /// </summary>
    [Theory]
    [InlineData("close,reward", 1, 0, true)]
    [InlineData("reward,close", 1, 0, true)]
    [InlineData("close", 0, 1, false)]
    public void AShowing_EndsInOneGrantOrOneFailure(string reports, int grants, int fails, bool coolDown)
    {
        var (granted, failed) = (0, 0);
        void OnSuccess()
        {
            // Success can be raised before the flow is complete, so only a complete one counts.
            // The handler then removes itself, which keeps granted at one at most.
            if (Flow.IsFlowComplete)
            {
                Flow.OnSuccess -= OnSuccess;
                granted++;
            }
        }

        Flow.OnSuccess += OnSuccess;
        Flow.OnFail += () => failed++;
        _rig.Get<VideoShowSignal>().Dispatch();
        Assert.Equal(1, _video.Shows);

        foreach (var report in reports.Split(','))
        {
            if (report == "close")
            {
                _rig.Get<VideoCloseSignal>().Dispatch();
            }
            else
            {
                _rig.Get<VideoRewardSignal>().Dispatch();
            }
        }

        _rig.Host.Step(SecondOfFrames);
        Assert.Equal((grants, fails), (granted, failed));
        Assert.Equal(coolDown, Model.LeftedCooldownSeconds > 0);
        // All three flags must be down again, or the next showing would begin with leftovers of
        // this one.
        Assert.False(Flow.IsOpened || Flow.IsClosed || Flow.IsRewarded);
    }

    [Fact]
    public void WithoutInternet_TheFlowFailsAtOnce_AndTheErrorShows()
    {
        _network.IsReachable = false;
        var failed = 0;
        Flow.OnFail += () => failed++;

        _rig.Get<VideoShowSignal>().Dispatch();

        // The failure arrives without a single frame being stepped, and the service is never asked
        // to show.
        Assert.Equal((1, 0), (failed, _video.Shows));
        Assert.Equal([ErrorEnum.NoInternet], _errors);
    }

    [Fact]
    public void ACloseThisFlowDidNotOpen_StartsNoCoolDown()
    {
        // No VideoShowSignal came before, so this close belongs to no open flow and must leave the
        // status untouched.
        _rig.Get<VideoCloseSignal>().Dispatch();
        _rig.Host.Step(SecondOfFrames);

        Assert.Equal(0, Model.LeftedCooldownSeconds);
        Assert.False(Flow.IsClosed);
    }

    /// <summary>
    /// From 2 lives, a rewarded showing calls the free life once and ends at 3; a failed one leaves
    /// 2. In both cases the window takes input again.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 3)]
    [InlineData(false, 0, 2)]
    public void TheLoseWindow_GivesALifeAfterTheHeartAnimation_OrItsInputBackOnFailure(bool rewarded, int lives, int livesAfter)
    {
        _rig.Goals();
        _rig.Player.Player.Lives = 2;
        var window = _rig.Open<LevelLoseWindow>(ViewNames.LevelLoseWindow);
        Assert.True(window.FreeLifeButton!.SceneObject.ActiveSelf);

        window.FreeLifeButton.OnClick.Invoke();
        // The click switches input off for the whole flow, so the button can't start a second
        // showing.
        Assert.False(window.IsEnabled);
        _rig.Get<VideoCloseSignal>().Dispatch();
        if (rewarded)
        {
            _rig.Get<VideoRewardSignal>().Dispatch();
            Assert.False(window.IsEnabled); // the heart plays first
        }

        _rig.Host.Step(SecondOfFrames);
        Assert.True(window.IsEnabled);
        Assert.Equal(lives, _rig.Goods.Calls.Count(c => c == "free life"));
        Assert.Equal(livesAfter, _rig.Player.Player.Lives);
    }

    /// <summary>
    /// With 3 lives the reward makes 4 and the window stays open. With 4 it makes 5, which fills
    /// the lives, closes the window and runs the waiting action once.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(4, true, 1)]
    public void ALifePurchaseFreeLife_ClosesTheWindowOnlyWhenItFillsTheLives(int lives, bool closes, int levelStarts)
    {
        var starts = 0;
        // Registers the action that waits for lives; its condition is always true, so starts
        // depends only on whether the window triggers it.
        LazyActionManager.SetAction(() => starts++, () => true, LazyActionType.PurchaseLives);
        _rig.Player.Player.Lives = lives;
        var window = _rig.Open<LifePurchaseWindow>(ViewNames.LifePurchaseWindow);
        Assert.Equal(LifePurchaseWindow.States.AdultLivesMoreThenZeroVideoAvailable, window.State);

        window.FreeLifeButton!.OnClick.Invoke();
        _rig.Get<VideoCloseSignal>().Dispatch();
        _rig.Get<VideoRewardSignal>().Dispatch();
        _rig.Host.Step(SecondOfFrames);

        Assert.Equal(lives + 1, _rig.Player.Player.Lives);
        Assert.Equal(closes, window.IsDestroyed);
        Assert.Equal(levelStarts, starts);
    }

    /// <summary>A video service with a video to show; the test reports how each showing ends.</summary>
    private sealed class ScriptedVideo : IVideoAdvertisementService
    {
        public bool IsCanShow { get; set; } = true;

        public int Shows { get; private set; }

        public void Initialize()
        {
        }

        public void Show() => Shows++;
    }
}
