/*
 * Follows a social connect from the start signal through login to the player service's
 * synchronisation, and checks what each ending leaves behind. The scripted SDK answers a login
 * within the dispatch unless HoldLogin is set, whereas the synchronisation is answered only when a
 * test calls Synchronised. Tests can therefore stop between the two stages: ConnectSuccess comes
 * after the login, then LoginComplete or ConnectCanceled after the synchronisation. A pending
 * action filed in the static LazyActionManager is run on success and dropped on failure.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Social.Sdk;
using Vexo.Signals;
using Vexo.Signals.Map;
using Vexo.Signals.Social;

namespace Vexo.Tests.App.Commands.Social;

public sealed class SocialConnectCommandTests : IDisposable
{
    private readonly SocialCommandsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private void Connect(ConnectType type = ConnectType.ConnectWindow) => _f.Get<StartSocialConnectSignal>().Dispatch(type);

    /// <summary>
    /// The condition is constantly true, so whether the action runs depends only on the command
    /// executing it or dropping it.
    /// </summary>
    private void FilePendingAction(List<string> ran) =>
        LazyActionManager.SetAction(() => ran.Add("ran"), () => true, LazyActionType.Social);

    /// <summary>
    /// The window is wanted only when the type asks for it and the screen is neither the splash nor
    /// the preloader. The connect itself goes ahead in all four rows.
    /// </summary>
    [Theory]
    [InlineData(ConnectType.ConnectWindow, ViewNames.MapHudView, true)]
    [InlineData(ConnectType.Silent, ViewNames.MapHudView, false)]
    [InlineData(ConnectType.ConnectWindow, ViewNames.SplashView, false)]
    [InlineData(ConnectType.ConnectWindow, ViewNames.PreloaderView, false)]
    public void TheSpinnerAndTheConnectWindow_ShowOnlyWhenTheWindowIsWanted(ConnectType type, string screen, bool wanted)
    {
        _f.Show(screen);
        // Holding the login open gives the test a moment in which the spinner can be counted.
        // Answered at once, it could be gone before the check.
        _f.Sdk.HoldLogin = true;

        Connect(type);
        Assert.Equal(wanted ? 1 : 0, _f.SpinnersOnTop);
        _f.Sdk.FinishLogin();
        _f.Step();

        Assert.Equal(0, _f.SpinnersOnTop);
        Assert.Equal(wanted ? ViewNames.SocialConnectWindow : null, _f.Current(ViewLayers.WindowLayer));
        Assert.Equal(["SocialConnect u1"], _f.Player.Calls);
        Assert.Equal([AppEnum.ConnectSuccess], _f.EventNames);
    }

    [Fact]
    public void ASuccessfulSynchronisation_EndsInLoginComplete_RunsThePendingAction_AndMarksTheRunConnected()
    {
        _f.Show(ViewNames.MapHudView);
        var ran = new List<string>();
        FilePendingAction(ran);

        Connect();
        _f.Synchronised(success: true);
        _f.Step();

        Assert.Equal([AppEnum.ConnectSuccess, AppEnum.LoginComplete], _f.EventNames);
        Assert.True(_f.Model.IsNowConnected);
        Assert.Equal(["ran"], ran);
        Assert.Equal(0, _f.SpinnersOnTop);
        Assert.Contains("custom:Social Connect Start{Auto=0,Screen=MapHudView,User Level=0}", _f.Outside.Calls);
    }

    /// <summary>
    /// The first connect reads the user, and its failed synchronisation leaves the run not marked
    /// connected, so a second one is allowed. That one reuses the user already read: no login, no
    /// further graph request, only another SocialConnect call.
    /// </summary>
    [Fact]
    public void APlayerAlreadyReadInThisRun_SkipsLoginAndTheCurrentUserRead()
    {
        _f.Show(ViewNames.MapHudView);
        Connect();
        _f.Synchronised(success: false);
        var requests = _f.Sdk.GraphRequests.Count;
        _f.Sdk.Calls.Clear();

        Connect();

        Assert.DoesNotContain(_f.Sdk.Calls, c => c.StartsWith("Login"));
        Assert.Equal(requests, _f.Sdk.GraphRequests.Count);
        Assert.Equal(["SocialConnect u1", "SocialConnect u1"], _f.Player.Calls);
    }

    [Fact]
    public void AFailedSynchronisation_ShowsTheServerError_CancelsAndDropsThePendingAction()
    {
        _f.Show(ViewNames.MapHudView);
        var ran = new List<string>();
        FilePendingAction(ran);

        Connect();
        _f.Synchronised(success: false);
        // A late success after the failure must change nothing. If the command were still
        // listening, LoginComplete would follow and the run would be marked connected.
        _f.Synchronised(success: true);

        Assert.Equal([AppEnum.ConnectSuccess, AppEnum.ConnectCanceled], _f.EventNames);
        Assert.Equal([ErrorEnum.Server], _f.Errors);
        // Executing by hand shows that the action was removed. Its condition is true, so it would
        // run now if it were still filed.
        LazyActionManager.Execute(LazyActionType.Social);
        Assert.Empty(ran);
        Assert.False(_f.Model.IsNowConnected);
    }

    [Fact]
    public void ALoginError_FailsWithItsText_LoggedWithoutPersonalData()
    {
        using var log = new LogCapture();
        _f.Show(ViewNames.MapHudView);
        // The text holds something shaped like a token and a mail address. The event passes it on
        // unchanged, while the log line must have both replaced.
        _f.Sdk.LoginAnswer = new SocialResult { Error = "token EAAG0123456789abcdefXYZ0123 expired for ann@example.com" };

        Connect();
        _f.Step();

        Assert.Equal([(AppEnum.ConnectFailed, (object?)_f.Sdk.LoginAnswer.Error)], _f.Events);
        Assert.Equal([ErrorEnum.SocialConnect], _f.Errors);
        Assert.Equal(0, _f.SpinnersOnTop);
        var line = Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Social connect failed", StringComparison.Ordinal));
        Assert.Equal("Social connect failed (1): token [removed] expired for [e-mail]", line.Message);
        Assert.Contains("custom:Social Connect Fail{Reason=Error", _f.Outside.Calls.Last(c => c.Contains("Fail")));
    }

    /// <summary>
    /// A cancelled login raises ConnectCanceled first in both rows. Only a player whose data still
    /// says connected is logged out at the player service as well.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACancelledLogin_CancelsTheConnect_AndDisconnectsAPlayerMarkedConnected(bool markedConnected, bool disconnected)
    {
        _f.Show(ViewNames.MapHudView);
        _f.Model.Player.IsConnected = markedConnected;
        _f.Sdk.LoginAnswer = new SocialResult { Cancelled = true };

        Connect();

        Assert.Equal(AppEnum.ConnectCanceled, _f.EventNames[0]);
        Assert.Equal(disconnected, _f.Player.Calls.Contains("SocialLogout"));
        Assert.Contains("custom:Social Connect Fail{Reason=Cancel", _f.Outside.Calls.First(c => c.Contains("Fail")));
    }

    /// <summary>
    /// The network is checked before anything else happens, so the SDK is not touched. Unlike a
    /// failed synchronisation, this ending raises no event, yet the pending action is dropped all
    /// the same.
    /// </summary>
    [Fact]
    public void AConnectWithoutNetwork_ShowsNoInternet_DropsThePendingAction_AndRaisesNoEvent()
    {
        var ran = new List<string>();
        FilePendingAction(ran);
        _f.Network.IsOnline = false;

        Connect();

        Assert.Equal([ErrorEnum.NoInternet], _f.Errors);
        Assert.Empty(_f.Events);
        Assert.Empty(_f.Sdk.Calls);
        LazyActionManager.Execute(LazyActionType.Social);
        Assert.Empty(ran);
    }

    [Theory]
    [InlineData(ViewNames.SocialLoginView, true, null)]
    [InlineData(ViewNames.MapHudView, false, ViewNames.SocialConnectRewardWindow)]
    public void TheConnectBonus_IsCollectedOnTheSocialLoginScreen_ElseOfferedByTheRewardWindow(string screen, bool collected, string? window)
    {
        _f.Show(screen);
        _f.Model.Gifts = [new GiftsUserData { GiftType = GiftType.SocialConnect }];

        // A silent connect opens no connect window, so whatever is found on the window layer
        // afterwards comes from the bonus.
        Connect(ConnectType.Silent);
        _f.Synchronised(success: true);
        _f.Step();

        Assert.Equal(collected, ((GiftsService)_f.Get<IGiftsService>()).Collected.Contains(GiftType.SocialConnect));
        Assert.Equal(window, _f.Current(ViewLayers.WindowLayer));
        if (window != null)
        {
            var args = Assert.IsType<SocialConnectRewardArgs>(_f.Views.GetLayerById(ViewLayers.WindowLayer).Current!.Options);
            // On the map the gift is only offered: the window gets the bonus flag, and the gift is
            // not yet in Collected.
            Assert.Equal((true, SocialConnectWindowEnum.ConnectSuccess), (args.IsBonus, args.State));
        }
    }

    /// <summary>
    /// Moving needs both a shown map ahead of the player's and an open window other than
    /// LevelWinWindow. With player map 2 and shown map 3, OtherWindow closes and location 2 is
    /// requested. With 3 and 3, or with the win window open, nothing moves and the window stays.
    /// </summary>
    [Theory]
    [InlineData(2, 3, SocialCommandsFixture.OtherWindow, 2)]
    [InlineData(3, 3, SocialCommandsFixture.OtherWindow, null)]
    [InlineData(2, 3, ViewNames.LevelWinWindow, null)]
    [InlineData(2, 3, null, null)]
    public void TheMapCheck_ClosesTheOpenWindowAndGoesToThePlayersMap_OnlyWhenTheMapShownIsAhead(int playerMap, int shownMap, string? window, int? location)
    {
        _f.Show(ViewNames.MapHudView);
        if (window != null)
        {
            _f.Show(window);
        }

        _f.Model.PlayerMapId = playerMap;
        _f.Get<Vexo.Map.MapModel>().CurrentMapId = shownMap;
        var locations = new List<int>();
        _f.Get<ChangeLocationSignal>().AddListener(locations.Add);

        Connect(ConnectType.Silent);
        _f.Synchronised(success: true);
        _f.Step(3);

        Assert.Equal(location is { } l ? [l] : [], locations);
        Assert.Equal(location == null ? window : null, _f.Current(ViewLayers.WindowLayer));
    }
}
