using Vexo.App;
using Vexo.App.Names;
using Vexo.Content.Notifications;
using Vexo.Core;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

public sealed partial class MessagesService
{
    /// <summary>
    /// Puts each friend on the deny list for the type's waiting period (before the server answers; the entries stay
    /// when the send fails) and sends one request with a message per friend. Raises SendMessageSuccess or SendMessageFail.
    /// </summary>
    public void SendMessage(List<string> socialIds, MessageType type)
    {
        ArgumentNullException.ThrowIfNull(socialIds);
        var seconds = type == MessageType.Life ? GameSettingsModel.SecondsToNextPerformLife : GameSettingsModel.SecondsToNextPerformRequestLife;
        var messages = new List<MessageSendDto>(socialIds.Count);
        foreach (var id in socialIds)
        {
            PlayerModel.AddFriendToDenyList(id, type, seconds, Now());
            Dispatcher.Dispatch(DenyFriendsEnum.FriendDenied, id);
            messages.Add(new MessageSendDto { SocialId = id, Type = type });
        }

        var request = new MessageSendRequestDto { PlayerName = Social?.CurrentPlayer.FirstName, Messages = messages };
        var client = NetworkService.NetManager;
        if (client == null)
        {
            Dispatcher.Dispatch(MessagesServiceEnum.SendMessageFail);
            return;
        }

        client.Send<MessageSendResponseDto>(request, OnMessageSent);
    }

    private void OnMessageSent(MessageSendResponseDto? response, ResponseInfo info) =>
        Dispatcher.Dispatch(info.IsSuccess ? MessagesServiceEnum.SendMessageSuccess : MessagesServiceEnum.SendMessageFail);

    /// <summary>
    /// Accepts the messages in one transaction: each life message adds a life up to the maximum, every message's
    /// row is deleted and the users row is written. Only once that has committed do the player and the inbox change,
    /// the life requests are answered with lives, and CollectComplete is raised; a failed write changes nothing.
    /// </summary>
    public void CollectMessages(List<MessageUserData> messages)
    {
        ArgumentNullException.ThrowIfNull(messages);
        var collected = messages.ToList();
        var row = ObjectMapper.Map<UsersTable>(Player);
        var added = 0;
        foreach (var message in collected)
        {
            if (message.Type == MessageType.Life && row.Lives < Player.MaxLives)
            {
                row.Lives++;
                added++;
            }
        }

        if (row.Lives == Player.MaxLives)
        {
            row.LifeAddedDate = 0;
        }

        var rowIds = collected.Where(m => m.Id != null).Select(m => m.Id!.Value).ToList();
        Runner.AsyncCallWithTransaction(
            c =>
            {
                foreach (var id in rowIds)
                {
                    c.Delete<UserMessagesTable>(id);
                }

                c.InsertOrReplace(row);
            },
            () => OnCollected(messages, collected, row, added),
            () => Log.Error("The collected messages could not be stored; the inbox and the lives stay as they were."));
    }

    private void OnCollected(List<MessageUserData> payload, List<MessageUserData> collected, UsersTable row, int added)
    {
        if (added > 0)
        {
            Player.LifeAddedDate = row.LifeAddedDate;
            Player.Lives = row.Lives;
            AnalyticService.LifeCollect(added);
        }

        var senders = new List<string>();
        foreach (var message in collected)
        {
            if (message.Type == MessageType.LifeRequest && message.SenderSocialId != null)
            {
                senders.Add(message.SenderSocialId);
            }

            var inbox = PlayerModel.GetMessageByMessageid(message.MessageId);
            if (inbox != null)
            {
                PlayerModel.Messages!.Remove(inbox);
            }
        }

        // Answering a request sends a life back.
        if (senders.Count > 0)
        {
            SendMessage(senders, MessageType.Life);
        }

        Dispatcher.Dispatch(MessagesServiceEnum.CollectComplete, payload);
        GlobalDispatcher.Dispatch(AppEnum.MessagesAdd);
        LocalNotificationsWrapper.SendNotification(VexoLocalNotificationsUtil.LivesRestored,
            LifeUtils.GetTotalLifeSeconds(Player.LifeAddedDate, Player.Lives, Player.MaxLives, GameSettingsModel.SecondsToNextLifeRecharge, Now()),
            RepeatInterval.None);
    }
}
