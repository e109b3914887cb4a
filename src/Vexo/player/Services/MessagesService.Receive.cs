using Vexo.Core;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Player.Services;

public sealed partial class MessagesService
{
    /// <summary>
    /// Stores a message list in one transaction: a message already in the inbox gets its new expiry, a new one its
    /// row. Only once the rows are stored does the inbox change, the new messages are announced and every received
    /// id is acknowledged; a failed write changes nothing and acknowledges nothing, so the server sends them again.
    /// </summary>
    internal void OnMessagesReceived(MessageListResponseDto? response, ResponseInfo info)
    {
        PlayerModel.Messages ??= new List<MessageUserData>();
        var received = response?.Messages;
        if (received == null || received.Length == 0)
        {
            return;
        }

        var now = (int)Now();
        var batch = new List<ReceivedMessage>(received.Length);
        foreach (var dto in received)
        {
            if (dto == null)
            {
                continue;
            }

            // A new message repeated within the list is one message: its first row takes the later expiry.
            var repeated = batch.Find(m => m.IsNew && m.Row != null && m.Record.MessageId == dto.Id);
            if (repeated != null)
            {
                repeated.Row!.Time = now + dto.Time;
                batch.Add(repeated with { Row = null, IsNew = false, ServerId = dto.Id });
                continue;
            }

            var known = PlayerModel.GetMessageByMessageid(dto.Id);
            var record = known ?? NewMessage(dto);
            var row = ObjectMapper.Map<UserMessagesTable>(record);
            row.Time = now + dto.Time;
            batch.Add(new ReceivedMessage(record, row, known == null, dto.Id));
        }

        Runner.AsyncCallWithTransaction(
            c =>
            {
                foreach (var message in batch)
                {
                    if (message.Row != null)
                    {
                        c.InsertOrReplace(message.Row);
                    }
                }
            },
            () => OnMessagesStored(batch),
            () => Log.Error("The friends' messages could not be stored; they are not acknowledged, so the server sends them again."));
    }

    private MessageUserData NewMessage(MessageDto dto)
    {
        var name = dto.PlayerName;
        if (name != null && TextUtils.RightToLeftText(name))
        {
            name = TextUtils.Reverse(name);
        }

        return new MessageUserData
        {
            UserId = Player.Id ?? 0,
            FirstName = name,
            MessageId = dto.Id,
            SenderSocialId = dto.SenderSocialId,
            Type = dto.Type,
        };
    }

    private void OnMessagesStored(List<ReceivedMessage> batch)
    {
        var added = new List<MessageUserData>();
        var ids = new List<string>();
        foreach (var message in batch)
        {
            var record = message.Record;
            if (message.Row != null)
            {
                record.Time = message.Row.Time;
            }

            if (message.IsNew)
            {
                record.Id = message.Row!.Id;
                record.SocialPlayerData = Social?.FriendsManager.GetFriendById(record.SenderSocialId);
                added.Add(record);
                PlayerModel.Messages!.Add(record);
            }

            if (message.ServerId != null)
            {
                ids.Add(message.ServerId);
            }
        }

        GlobalDispatcher.Dispatch(App.Names.AppEnum.MessagesAdd, added);
        if (ids.Count > 0)
        {
            NetworkService.NetManager?.Send(new MessageCollectRequestDto { MessageIds = ids });
        }
    }

    /// <summary>One message of a received list: its record (the inbox's own when known) and the row to store, none
    /// for a repeat within the list, which is only acknowledged.</summary>
    private sealed record ReceivedMessage(MessageUserData Record, UserMessagesTable? Row, bool IsNew, string? ServerId);
}
