/*
 * Runs the composed game far enough to reach the splash, the preloader and the social login offer,
 * and checks how each behaves and what follows it. StartupRun moves frame by frame, and StepUntil
 * waits for a named view on the screen layer, so the tests follow the views' own order. Saved
 * player data decides which screens appear, so the folder has to be prepared before the run is
 * created.
 */
using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level;

/// <summary>The splash, the preloader and the social login screen in the start of the composed game.</summary>
public sealed class BootScreensTests : StartupTest
{
    /// <summary>
    /// Returns a run that already shows the map; the caller owns it and must dispose of it.
    /// </summary>
    private StartupRun OnTheMap()
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        LevelScreenRun.Prepare(folder, 1);
        var run = new StartupRun(folder);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map");
        return run;
    }

    [Fact]
    public void TheSplash_ClosesAfterItsPlayIn_AndTheViewQueuedBehindItFollows()
    {
        using var run = OnTheMap();
        Vexo.Core.Resources.ResourcesCache.SetupResourcesCache(AssetsNames.SplashLinks);
        // The splash replaces the current view, while the loading view only queues behind it and
        // can show once the splash has closed.
        run.Views.SetView(ViewNames.SplashView);
        run.Views.AddView(ViewNames.LevelLoadingView);
        var shown = run.Frames;

        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) != ViewNames.SplashView, "the splash closed", 300);
        run.Step();

        // The play-in lasts 0.8 seconds, 48 frames at 60 a second, so 47 to 53 are accepted,
        // including the extra step above.
        Assert.InRange(run.Frames - shown, (0.8f * 60) - 1, (0.8f * 60) + 5);
        Assert.Equal(ViewNames.LevelLoadingView, run.Current(ViewLayers.ScreenLayer));
    }

    [Fact]
    public void ThePreloader_ShowsItsDotsAndAPieceOfAdvice_AndProgressReportsChangeNothing()
    {
        using var run = new StartupRun(Folder);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView, "the age check");
        run.Step(2);
        // The preloader comes only after the age check has been answered.
        run.Click(run.View<Vexo.App.StandIns.AgeVerificationView>(ViewLayers.ScreenLayer)!.AdultButton!);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.PreloaderView, "the preloader");
        var preloader = run.View<PreloaderView>(ViewLayers.ScreenLayer)!;
        run.Step();
        var localization = Vexo.Core.App.AppManager.GetInstance().Localization;
        Assert.Contains(preloader.AdviceLabel!.Text, Enumerable.Range(1, 7).Select(i => localization.GetTextByKey("preloader_advice_" + i)));
        Assert.True(preloader.ProgressDots!.ActiveSelf);

        var dispatcher = run.Binder.GetInstance<IEventDispatcher>(ContextKeys.ContextDispatcher);
        // Progress is reported once without data and once with it; neither may hide the dots.
        dispatcher.Dispatch(AppEnum.LoadingProgress);
        dispatcher.Dispatch(AppEnum.LoadingProgress, new LoadingData(3, 10));
        Assert.True(preloader.ProgressDots.ActiveSelf);
    }

    [Fact]
    public void TheAdvice_IsOneOfTheSeven()
    {
        // The fixed seed makes the 400 draws repeatable. Comparing sets proves two things: all
        // seven keys can come up, and no other does.
        var random = new Random(3);
        var keys = Enumerable.Range(0, 400).Select(_ => PreloaderView.AdviceKey(random)).ToHashSet();

        Assert.Equal(Enumerable.Range(1, 7).Select(i => "preloader_advice_" + i).ToHashSet(), keys);
    }

    [Fact]
    public void TheSocialLogin_ShowsTheRewardEvenWhenNone_AndConnectThenPlayOpensTheMapOnce()
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        // An adult past level 1 who is not connected is offered the social login.
        LevelScreenRun.Prepare(folder, 3, age: 20);
        using var run = new StartupRun(folder);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.SocialLoginView, "the social login offer");
        run.Binder.GetInstance<GameSettingsModel>().SocialConnectReward = 0;
        // The offer was already open when the reward became 0, so it is opened again to show the
        // new value as "+0".
        run.Views.SetView(ViewNames.SocialLoginView);
        run.Step(2);
        var view = run.View<SocialLoginView>(ViewLayers.ScreenLayer)!;
        Assert.Equal("+0", view.BonusCount!.Text);
        var connects = new List<ConnectType>();
        var opens = 0;
        run.Binder.GetInstance<StartSocialConnectSignal>().AddListener(connects.Add);
        run.Binder.GetInstance<OpenFirstMapSignal>().AddListener(() => opens++);
        var maps = new HashSet<object>();

        // Connecting, pressing play twice and the login's completion can each ask for the map,
        // which is why up to three open signals are accepted.
        run.Click(view.ConnectButton!);
        run.Click(view.PlayButton!);
        run.Click(view.PlayButton!);
        run.Binder.GetInstance<IEventDispatcher>(ContextKeys.ContextDispatcher).Dispatch(AppEnum.LoginComplete);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map's head-up display");
        // Sixty more frames give a second map time to appear. The set collects distinct view
        // objects, so a single entry means that the repeated requests built no further one.
        for (var i = 0; i < 60; i++)
        {
            run.Step();
            if (run.Views.GetOpenedView(ViewNames.MapView) is { } map)
            {
                maps.Add(map);
            }
        }

        Assert.Equal([ConnectType.ConnectWindow], connects);
        Assert.InRange(opens, 1, 3);
        Assert.Single(maps);
    }
}
