/*
 * Checks which start-up steps stop for the player and which let the start go on. Prepare changes
 * the game settings, and the network if asked, before the launch; a StartupRun then steps to a
 * window or to the age check. A hold is shown by stepping many more frames and finding the last
 * reported loading step unchanged. Closing the window must let the start reach the age check.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Startup;

/// <summary>The start-up steps that wait for the player, and those that never wait.</summary>
public sealed class HoldingStepsTests : StartupTest
{
    [Theory]
    [InlineData(GdprStatus.NotRequired, false)]
    [InlineData(GdprStatus.Read, false)]
    [InlineData(GdprStatus.Required, true)]
    public void ConsentRequired_HoldsTheStartUntilTheWindowIsAgreedAndClosed(GdprStatus status, bool asked)
    {
        using var run = new StartupRun(Folder, later: Prepare(settings => settings.GdprStatus = status));

        // Waiting for either view lets both outcomes end here, so a wrong one fails at the next
        // assertion instead of running out of frames.
        run.StepUntil(() => run.Current(ViewLayers.WindowLayer) == ViewNames.GdprWindow || run.Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView,
            "the consent window or the age check");
        Assert.Equal(asked, run.Current(ViewLayers.WindowLayer) == ViewNames.GdprWindow);
        if (asked)
        {
            run.Step(60);
            // After sixty frames only three steps are reported: the consent holds the start before
            // the fourth.
            Assert.Equal(3, run.LoadingSteps.Count);
            run.Click(run.View<GdprWindow>(ViewLayers.WindowLayer)!.AgreeButton!);
            run.StepUntilSettled();
            // Agreeing sets the status to Read, which the second case shows is not asked about
            // again.
            Assert.Equal(GdprStatus.Read, run.Binder.GetInstance<GameSettingsModel>().GdprStatus);
        }

        Assert.Equal(ViewNames.AgeVerificationView, run.Current(ViewLayers.ScreenLayer));
    }

    [Fact]
    public void ARecommendedUpdate_HoldsTheStartUntilItsWindowIsClosed_ThenReportsTheMode()
    {
        using var run = new StartupRun(Folder, later: Prepare(settings => settings.AppUpdateStatus = AppUpdateStatus.Recommnded));

        run.StepUntil(() => run.Current(ViewLayers.WindowLayer) == ViewNames.ForceUpdateWindow, "the update window");
        run.Step(60);
        Assert.Equal("LoadingStep_7", run.LoadingSteps[^1]);
        var window = run.View<ForceUpdateWindow>(ViewLayers.WindowLayer)!;
        run.Click(window.CloseButton!);
        run.StepUntilSettled();

        // Skipping six entries leaves the seventh and eighth: step 8 is reported only after the
        // window is closed.
        Assert.Equal(["LoadingStep_7", "LoadingStep_8"], run.LoadingSteps.Skip(6).Take(2));
        // The mode is the name of the enum value as it is spelled there, so renaming the value
        // changes what is reported.
        Assert.Equal("Recommnded", run.Parameter("LoadingStep_8", "Mode"));
        Assert.Equal(ViewNames.AgeVerificationView, run.Current(ViewLayers.ScreenLayer));
    }

    [Fact]
    public void ARequiredUpdate_CannotBeClosed_AndItsButtonOpensTheStorePage()
    {
        using var run = new StartupRun(Folder, later: Prepare(settings =>
        {
            settings.AppUpdateStatus = AppUpdateStatus.Required;
            settings.AppUpdateUrl = "https://store.example/vexo?from=1.0";
        }));

        run.StepUntil(() => run.Current(ViewLayers.WindowLayer) == ViewNames.ForceUpdateWindow, "the update window");
        run.Step(60);
        var window = run.View<ForceUpdateWindow>(ViewLayers.WindowLayer)!;
        run.Click(window.OkButton!);
        // Opening the store page does not release the start: 300 frames later step 7 is still the
        // last one reported.
        run.Step(300);

        Assert.Null(window.CloseButton);
        Assert.Equal(["https://store.example/vexo?from=1.0"], run.Host.Urls.Opened);
        Assert.Equal("LoadingStep_7", run.LoadingSteps[^1]);
        Assert.Equal("Required", run.Parameter("LoadingStep_7", "Mode"));
    }

    [Fact]
    public void TheLevelAndTextUpdates_NeverHold_EvenWithAReachableNetworkThatNeverAnswers()
    {
        using var run = new StartupRun(Folder, later: Prepare(_ => { }, reachable: true));

        // Only the settings step waits for the server, and at most 5 s.
        run.StepUntilSettled(360);

        // Confirms that the rebound network is the one in use; with the offline service the test
        // would pass without testing a silent server.
        Assert.True(run.Binder.GetInstance<INetworkService>().IsReachable);
        Assert.Equal(ViewNames.AgeVerificationView, run.Current(ViewLayers.ScreenLayer));
    }

    /// <summary>Sets the game settings before the launch, and puts a reachable network in place when asked.</summary>
    private static BeforeLaunch Prepare(Action<GameSettingsModel> set, bool reachable = false) => new(binder =>
    {
        set(binder.GetInstance<GameSettingsModel>());
        if (reachable)
        {
            var offline = new NetworkService(NetworkSettings.Offline, () => 0, () => "installation");
            // The existing binding is removed first, so that the reachable network takes its place
            // and is not added beside it.
            binder.Unbind<INetworkService>();
            binder.Bind<INetworkService>().ToValue(new ReachableNetwork(offline));
        }
    });

    /// <summary>A network that says its servers are reachable, over a client that never gets an answer.</summary>
    private sealed class ReachableNetwork(NetworkService inner) : INetworkService
    {
        /// <summary>
        /// The client and its initialization come from the inner service, built with offline
        /// settings; only the two flags below claim a connection. Steps that trust the flags
        /// therefore send requests that get no answer.
        /// </summary>
        public Tarvisk.NetworkClient.NetworkManager? NetManager => inner.NetManager;

        public bool IsOnline => true;

        public bool IsReachable => true;

        public void Initialize() => inner.Initialize();
    }
}
