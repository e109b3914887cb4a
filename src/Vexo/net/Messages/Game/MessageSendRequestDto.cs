/*
 * Sends a batch of messages under one player name; "m" holds the messages, not the method id.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.MessageSend)]
public sealed class MessageSendRequestDto : BaseRequestDto
{
    [Json("pn")]
    public string? PlayerName { get; set; }

    [Json("m")]
    public List<MessageSendDto>? Messages { get; set; }
}
