/*
 * Dispatches ShowErrorSignal in a game that has finished its start-up and checks which window, if
 * any, comes up. Each test settles the run first, so that the error is the test's own and not one
 * of the start, then gives the game two steps to open the window. The outcome depends on the error
 * and on the AppUpdateStatus in GameSettingsModel.
 */
using Vexo.App.Names;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Tests.App.Startup;

public sealed class ShowErrorCommandTests : StartupTest
{
    /// <summary>The error, and the window's title: its text where there is one, else the error's name and " Error".</summary>
    [Theory]
    [InlineData(ErrorEnum.Database, "Your progress cannot be opened")]
    [InlineData(ErrorEnum.NoInternet, "No internet")]
    [InlineData(ErrorEnum.NotConnected, "NotConnected Error")]
    public void AnError_OpensTheErrorWindow_WhichTheGameCanGoOnFrom(ErrorEnum error, string title)
    {
        using var run = new StartupRun(Folder);
        run.StepUntilSettled();

        run.Binder.GetInstance<ShowErrorSignal>().Dispatch(error);
        run.Step(2);

        var window = run.ErrorWindow!;
        Assert.Equal(error, window.Error);
        Assert.Equal(title, window.Title);
        // Neither button is offered here, unlike for a failed start-up step; the close button is
        // the way back to the game.
        Assert.False(window.CanQuit);
        Assert.False(window.CanRetry);
        Assert.True(window.View.CloseButton!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ErrorEnum.NoInternet)]
    [InlineData(ErrorEnum.SocialConnect)]
    public void WithARequiredUpdatePending_EveryErrorOpensTheUpdateWindow(ErrorEnum error)
    {
        using var run = new StartupRun(Folder);
        run.StepUntilSettled();
        // The pending update is checked before the kind of error: SocialConnect, which opens
        // nothing by itself, brings up the update window too.
        run.Binder.GetInstance<GameSettingsModel>().AppUpdateStatus = AppUpdateStatus.Required;

        run.Binder.GetInstance<ShowErrorSignal>().Dispatch(error);
        run.Step(2);

        Assert.Equal(ViewNames.ForceUpdateWindow, run.Current(ViewLayers.WindowLayer));
        Assert.Null(run.ErrorWindow);
    }

    [Fact]
    public void AFailedSocialConnect_OpensNothing()
    {
        using var run = new StartupRun(Folder);
        run.StepUntilSettled();

        run.Binder.GetInstance<ShowErrorSignal>().Dispatch(ErrorEnum.SocialConnect);
        run.Step(2);

        Assert.Null(run.Current(ViewLayers.TopWindowLayer));
    }
}
