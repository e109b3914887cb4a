/*
 * Collects a list of messages whose first entry decides how all of them are treated. Life messages
 * go straight to Collect, while life requests reach it only after the request dialog succeeds.
 * Collect then waits for the service's CollectComplete event, and OnCollected passes the result on
 * and releases the command.
 */
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Signals;

namespace Vexo.App.Commands.Social;

/// <summary>
/// Collects messages of one kind: life messages at once; life requests after the request dialog that answers them
/// with lives. Raises CollectMessageCompleted with the collected list, or CollectMessageCanceled.
/// </summary>
public sealed class MessageCollectCommand : Command
{
    [Inject]
    public List<MessageUserData> Messages { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public IMessagesService MessagesService { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    public override void Execute()
    {
        // This guards the read of the first message below; an empty list ends the command with no
        // event raised.
        if (Messages.Count == 0)
        {
            return;
        }

        // Retain is called inside each case, so a message of another type ends the command at
        // once, with nothing to release.
        switch (Messages[0].Type)
        {
            case MessageType.Life:
                Retain();
                Collect();
                break;
            case MessageType.LifeRequest:
                Retain();
                // One entry per message, not per friend: two requests from the same sender give
                // two entries. A missing sender id becomes an empty string.
                var answer = new InviteUserVO
                {
                    To = Messages.Select(m => m.SenderSocialId ?? string.Empty).ToList(),
                    Title = GameViews.Text("exchange_lives_send_social_title"),
                    Message = GameViews.Text("exchange_lives_send_social_text"),
                };
                // The ids the dialog reports are ignored: once it succeeds, the whole list is
                // collected.
                SocialWrapper.GetInstance().InviteFriends(answer, _ => Collect(), Cancel, OnDialogError);
                break;
        }
    }

    private void Collect()
    {
        // Attached before the call, so that an answer raised during CollectMessages is not missed.
        MessagesService.Dispatcher.AddListener(MessagesServiceEnum.CollectComplete, OnCollected);
        MessagesService.CollectMessages(Messages);
    }

    private void OnCollected(object? collected)
    {
        MessagesService.Dispatcher.RemoveListener(MessagesServiceEnum.CollectComplete, OnCollected);
        Dispatcher.Dispatch(AppEnum.CollectMessageCompleted, collected);
        Release();
    }

    private void Cancel()
    {
        Dispatcher.Dispatch(AppEnum.CollectMessageCanceled);
        Release();
    }

    /// <summary>
    /// The cancel event goes out and the command is released before the error is shown.
    /// </summary>
    private void OnDialogError(int errorId, string? errorMessage)
    {
        Cancel();
        ShowErrorSignal.Dispatch(ErrorEnum.SocialRequest);
    }
}
