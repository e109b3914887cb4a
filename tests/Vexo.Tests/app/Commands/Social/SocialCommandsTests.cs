/*
 * Drives the social commands through their signals and checks four outlets: application events,
 * shown errors, outside analytics and requests to the server or player service. The fixture's
 * scripted SDK supplies the dialog, share and login answers, so a test queues or sends an answer
 * and then reads the recorded lists. Dialog outcomes are queued before the signal is dispatched,
 * while a share is answered afterwards through its pending callback. xUnit creates a new instance,
 * and so a new fixture, for every test case.
 */
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Player.Social.Sdk;
using Vexo.Signals;
using Vexo.Signals.Social;
using Vexo.Tests.Player.Social;

namespace Vexo.Tests.App.Commands.Social;

/// <summary>Invitations, the invitation and lives-exchange windows, shares, disconnect and auto-connect.</summary>
public sealed class SocialCommandsTests : IDisposable
{
    private readonly SocialCommandsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>What reached the server once everything queued before a marker request has gone out.</summary>
    private List<UserInviteRequestDto> Invites()
    {
        // Requests leave through a queue, so reading Sent right after a dispatch could miss one.
        // With the marker queued last, an empty list proves that no invitation was sent. The wait
        // accepts any ZeroRequestDto, so call this once per test.
        _f.Network.NetManager.SendSilent(new ZeroRequestDto());
        _f.Network.PumpUntil(() => _f.Network.Sent.OfType<ZeroRequestDto>().Any(), "the marker went out");
        return _f.Network.Sent.OfType<UserInviteRequestDto>().ToList();
    }

    [Fact]
    public void AnInvitationWhoseDialogsReportNoRecipient_Completes_AndTellsTheServerNothing()
    {
        _f.Show(ViewNames.MapHudView);
        // This result is neither cancelled nor an error, and it names no recipient. The command
        // therefore completes, but sends no request and reports only the start to analytics.
        _f.Sdk.DialogOutcomes.Enqueue(_ => new SocialAppRequestResult());

        _f.Get<InviteFriendsSignal>().Dispatch(["f1", "f2"]);

        Assert.Equal([AppEnum.InviteFriendsCompleted], _f.EventNames);
        Assert.Empty(Invites());
        Assert.Contains("custom:Social Invite Start{Friends Number=2,Screen=MapHudView}", _f.Outside.Calls);
        Assert.DoesNotContain(_f.Outside.Calls, c => c.StartsWith("custom:Social Invite Complete", StringComparison.Ordinal));
    }

    [Fact]
    public void AnInvitation_TellsTheServerWhomTheDialogsReached()
    {
        _f.Show(ViewNames.MapHudView);
        _f.Model.Player.SocialId = "me";
        // Two friends are asked and only f2 is reached. The request and the Complete count of 1
        // must come from the dialog's answer, not from the list in the signal.
        _f.Sdk.DialogOutcomes.Enqueue(_ => ScriptedSocialSdk.Sent("f2"));

        _f.Get<InviteFriendsSignal>().Dispatch(["f1", "f2"]);

        var sent = Assert.Single(Invites());
        Assert.Equal("me", sent.SocialId);
        Assert.Equal(["f2"], sent.SocialIds);
        Assert.Equal([AppEnum.InviteFriendsCompleted], _f.EventNames);
        Assert.Contains("custom:Social Invite Complete{Friends Number=1,Screen=MapHudView}", _f.Outside.Calls);
    }

    /// <summary>
    /// Both rows end in the same event. Only the failure, which carries an error text, also shows
    /// SocialInvite to the player.
    /// </summary>
    [Theory]
    [InlineData(true, AppEnum.InviteFriendsCanceled, null)]
    [InlineData(false, AppEnum.InviteFriendsCanceled, ErrorEnum.SocialInvite)]
    public void AnInvitationCancelledOrFailed_IsCanceled(bool cancelled, AppEnum expected, ErrorEnum? error)
    {
        _f.Sdk.DialogOutcomes.Enqueue(_ => new SocialAppRequestResult { Cancelled = cancelled, Error = cancelled ? null : "no" });

        _f.Get<InviteFriendsSignal>().Dispatch(["f1"]);

        Assert.Equal([expected], _f.EventNames);
        Assert.Equal(error is { } e ? [e] : [], _f.Errors);
    }

    /// <summary>
    /// Four commands give four NoInternet errors and open no dialog. Sending a message is the one
    /// that also raises an event, with the recipients as its data, so a listener can tell whose
    /// life was not sent.
    /// </summary>
    [Fact]
    public void OfflineCommands_ShowNoInternet()
    {
        _f.Network.IsOnline = false;

        _f.Get<InviteFriendsSignal>().Dispatch(["f1"]);
        _f.Get<InviteFriendsWindowSignal>().Dispatch();
        _f.Get<ShowFriendsWindowSignal>().Dispatch(new ExchangeLivesArgs());
        _f.Get<SendMessageSignal>().Dispatch(["f1"], MessageType.Life);

        Assert.Equal([ErrorEnum.NoInternet, ErrorEnum.NoInternet, ErrorEnum.NoInternet, ErrorEnum.NoInternet], _f.Errors);
        Assert.Empty(_f.Sdk.Dialogs);
        var (name, data) = Assert.Single(_f.Events);
        Assert.Equal(AppEnum.SendLifeCanceled, name);
        Assert.Equal(["f1"], (List<string>)data!);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheLivesExchangeWindow_AskedForByAPlayerNotConnected_OpensOnlyAfterASuccessfulConnect(bool success, bool opened)
    {
        _f.Show(ViewNames.MapHudView);
        var args = new ExchangeLivesArgs { CurrentState = ExchangeLivesArgs.States.Send };

        _f.Get<ShowFriendsWindowSignal>().Dispatch(args);
        // Only the exchange window is ruled out here, since the connect under way may have a
        // window of its own open.
        Assert.NotEqual(ViewNames.ExchangeLivesWindow, _f.Current(ViewLayers.WindowLayer));
        _f.Synchronised(success);
        _f.Step();

        Assert.Equal(opened, _f.Current(ViewLayers.WindowLayer) == ViewNames.ExchangeLivesWindow);
        if (opened)
        {
            // The very object given to the signal must survive the wait for the connect, as the
            // window reads its state from it.
            Assert.Same(args, _f.Views.GetLayerById(ViewLayers.WindowLayer).Current!.Options);
        }
    }

    [Fact]
    public void TheLivesExchangeWindow_OpensAtOnceForAPlayerConnectedInThisRun()
    {
        // With this flag set the command skips the connect altogether, which the empty list of
        // player service calls confirms.
        _f.Model.IsNowConnected = true;

        _f.Get<ShowFriendsWindowSignal>().Dispatch(new ExchangeLivesArgs());

        Assert.Equal(ViewNames.ExchangeLivesWindow, _f.Current(ViewLayers.WindowLayer));
        Assert.Empty(_f.Player.Calls);
    }

    [Theory]
    [InlineData(null, false, AppEnum.ShareSocialCompleted)]
    [InlineData(null, true, AppEnum.ShareSocialCanceled)]
    [InlineData("refused", false, AppEnum.ShareSocialFail)]
    public void AShare_RaisesItsOutcome(string? error, bool cancelled, AppEnum expected)
    {
        _f.Get<ShareSocialSignal>().Dispatch(new ShareVo { Link = "https://share.example.net/a.html", Reason = "EpisodeCompleted" });
        // The SDK holds the share's callback until the test answers it, so one dispatch can end in
        // any of the three outcomes. The outside post is recorded only for the completed one.
        _f.Sdk.PendingShare!(new SocialResult { Error = error, Cancelled = cancelled });

        Assert.Equal([expected], _f.EventNames);
        Assert.Equal(expected == AppEnum.ShareSocialCompleted, _f.Outside.Calls.Contains("post:EpisodeCompleted"));
    }

    [Fact]
    public void Disconnect_LogsOut_Unlinks_AndAsksTheMapForItsProgress()
    {
        var mapEvents = 0;
        _f.Dispatcher.AddListener(MapLocationEvents.UpdateLevelProgress, () => mapEvents++);
        _f.Wrapper.GetCurrentUserInfo(null, null);

        _f.Get<SocialDisconnectSignal>().Dispatch();

        Assert.False(_f.Wrapper.IsConnected);
        Assert.Contains("LogOut", _f.Sdk.Calls);
        Assert.Equal(["SocialLogout"], _f.Player.Calls);
        Assert.Equal(1, mapEvents);
        Assert.Contains("custom:Social Disconnect{}", _f.Outside.Calls);
    }

    /// <summary>
    /// The first row meets all three conditions: network reachable, player marked connected, not
    /// yet connected in this run. Each later row breaks exactly one of them, and one is enough to
    /// stop the connect.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void AutoConnect_StartsASilentConnect_OnlyForAMarkedPlayerNotYetConnected_WhenTheNetworkIsBack(bool reachable, bool marked,
        bool nowConnected, bool started)
    {
        // The test binds the command to the signal itself, so the dispatch below is what runs it.
        _f.Context.CommandBinder.Bind<ChangeInternetSignal>().To<Vexo.App.Commands.Social.SocialAutoConnectCommand>();
        _f.Model.Player.IsConnected = marked;
        _f.Model.IsNowConnected = nowConnected;
        var connects = new List<ConnectType>();
        _f.Get<StartSocialConnectSignal>().AddListener(connects.Add);

        _f.Get<ChangeInternetSignal>().Dispatch(reachable);

        Assert.Equal(started ? [ConnectType.Silent] : [], connects);
    }
}
