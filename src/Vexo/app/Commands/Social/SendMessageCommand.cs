/*
 * Sends lives, or requests for them, in two stages that both must succeed. The network's dialog
 * comes first, and OnDialogSent then hands the messages to the service and listens for its success
 * or failure. OnSent and GiveUp are the two endings, each removing the listeners, raising an event
 * with the ids and releasing the command.
 */
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Signals;

namespace Vexo.App.Commands.Social;

/// <summary>
/// Sends lives or life requests: first the network's request dialog to those friends, then the messages through the
/// server. Raises AskLifeCompleted or SendLifeCompleted, or the matching cancel, with the friends' ids.
/// </summary>
public sealed class SendMessageCommand : Command
{
    [Inject]
    public List<string> SocialIds { get; set; } = null!;

    [Inject]
    public MessageType Type { get; set; }

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public IMessagesService MessagesService { get; set; } = null!;

    [Inject]
    public IProductAnalytics ProductAnalytics { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    /// <summary>
    /// Chooses between the ask and send variants of the texts, analytics names and events; a type
    /// other than LifeRequest counts as sending.
    /// </summary>
    private bool IsRequest => Type == MessageType.LifeRequest;

    public override void Execute()
    {
        // The matching cancel event is raised here too, so whoever waits for an answer gets one
        // offline; Retain has not been called yet.
        if (!NetworkService.IsReachable)
        {
            ShowErrorSignal.Dispatch(ErrorEnum.NoInternet);
            Dispatcher.Dispatch(IsRequest ? AppEnum.AskLifeCanceled : AppEnum.SendLifeCanceled, SocialIds);
            return;
        }

        Retain();
        // Part of the text keys: "ask" leads to exchange_lives_ask_social_title. Changing either
        // word needs matching localisation keys.
        var kind = IsRequest ? "ask" : "send";
        // The dialog gets a copy because an invitation consumes its list, while SocialIds is still
        // needed for the messages, the analytics and the final event.
        var request = new InviteUserVO
        {
            To = [.. SocialIds],
            Title = GameViews.Text($"exchange_lives_{kind}_social_title"),
            Message = GameViews.Text($"exchange_lives_{kind}_social_text"),
        };
        SocialWrapper.GetInstance().InviteFriends(request, OnDialogSent, GiveUp, OnDialogError);
    }

    /// <summary>
    /// The reported ids are not used: the count and the messages cover all of SocialIds, even if
    /// the dialog names fewer friends.
    /// </summary>
    private void OnDialogSent(IEnumerable<string> reportedIds)
    {
        ProductAnalytics.CustomEvent(IsRequest ? "Life request sent" : "Life send",
            new AnalyticParams { { "Friends Number", SocialIds.Count }, { "Screen", GameViews.TopViewName ?? string.Empty } });
        // Both listeners are attached before sending, so that an answer raised during SendMessage
        // is caught.
        MessagesService.Dispatcher.AddListener(MessagesServiceEnum.SendMessageSuccess, OnSent);
        MessagesService.Dispatcher.AddListener(MessagesServiceEnum.SendMessageFail, GiveUp);
        MessagesService.SendMessage(SocialIds, Type);
    }

    private void OnSent()
    {
        StopListening();
        Dispatcher.Dispatch(IsRequest ? AppEnum.AskLifeCompleted : AppEnum.SendLifeCompleted, SocialIds);
        Release();
    }

    /// <summary>
    /// The shared ending for a canceled dialog, a dialog error and a failed send, so it can run
    /// before any listener was attached.
    /// </summary>
    private void GiveUp()
    {
        StopListening();
        Dispatcher.Dispatch(IsRequest ? AppEnum.AskLifeCanceled : AppEnum.SendLifeCanceled, SocialIds);
        Release();
    }

    private void OnDialogError(int errorId, string? errorMessage)
    {
        GiveUp();
        ShowErrorSignal.Dispatch(ErrorEnum.SocialRequest);
    }

    /// <summary>
    /// Both are removed whichever one fired; the other would otherwise stay attached to the service
    /// and react to a later send.
    /// </summary>
    private void StopListening()
    {
        MessagesService.Dispatcher.RemoveListener(MessagesServiceEnum.SendMessageSuccess, OnSent);
        MessagesService.Dispatcher.RemoveListener(MessagesServiceEnum.SendMessageFail, GiveUp);
    }
}
