/*
 * Runs one friend invitation from the reachability check to the result event. Execute opens the
 * network's dialog and retains the command, and one of three callbacks then finishes it: OnSent,
 * OnCanceled or OnError. Each callback raises its event before releasing the command, so a new way
 * out must do both.
 */
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Social;
using Vexo.Signals;

namespace Vexo.App.Commands.Social;

/// <summary>Invites the chosen friends through the network's request dialogs and tells the server whom they reached.</summary>
public sealed class InviteFriendsCommand : Command
{
    /// <summary>The chosen friends' social ids; the invitation consumes the list.</summary>
    [Inject]
    public List<string> SocialIds { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IProductAnalytics ProductAnalytics { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    /// <summary>
    /// The opening screen as it was when the dialog was started, kept so that the start and
    /// completion events name the same screen.
    /// </summary>
    private string? _screen;

    public override void Execute()
    {
        // Offline the command ends before Retain, so there is nothing to release, and no
        // invitation event is raised.
        if (!NetworkService.IsReachable)
        {
            ShowErrorSignal.Dispatch(ErrorEnum.NoInternet);
            return;
        }

        Retain();
        // Counted before the dialog starts, because the invitation consumes this same list.
        var chosen = SocialIds.Count;
        var invitation = new InviteUserVO
        {
            To = SocialIds,
            Title = GameViews.Text("invitre_friends_social_title"),
            Message = GameViews.Text("invitre_friends_social_text"),
        };
        _screen = GameViews.OpeningScreen;
        ProductAnalytics.CustomEvent("Social Invite Start", new AnalyticParams { { "Friends Number", chosen }, { "Screen", _screen ?? string.Empty } });
        SocialWrapper.GetInstance().InviteFriends(invitation, OnSent, OnCanceled, OnError);
    }

    private void OnSent(IEnumerable<string> sent)
    {
        // Copied to a list once, as the ids are counted, sent to the server and counted again for
        // analytics.
        var ids = sent.ToList();
        Log.Info("Count invited friends send to server: " + ids.Count);
        // With no ids reported, the server message and the analytics event are skipped, but
        // InviteFriendsCompleted is still raised below.
        if (ids.Count > 0)
        {
            NetworkService.NetManager?.SendSilent(new UserInviteRequestDto { SocialId = PlayerModel.Player.SocialId, SocialIds = ids });
            ProductAnalytics.CustomEvent("Social Invite Complete",
                new AnalyticParams { { "Friends Number", ids.Count }, { "Screen", _screen ?? string.Empty } });
        }

        Dispatcher.Dispatch(AppEnum.InviteFriendsCompleted);
        Release();
    }

    private void OnCanceled()
    {
        Dispatcher.Dispatch(AppEnum.InviteFriendsCanceled);
        Release();
    }

    /// <summary>
    /// Listeners get the same InviteFriendsCanceled event as after a cancel; only the error signal
    /// tells the player that something failed.
    /// </summary>
    private void OnError(int errorId, string? errorMessage)
    {
        ProductAnalytics.CustomEvent("Social Invite Complete", new AnalyticParams());
        Dispatcher.Dispatch(AppEnum.InviteFriendsCanceled);
        ShowErrorSignal.Dispatch(ErrorEnum.SocialInvite);
        Release();
    }
}
