/*
 * Names the recipient's social id and the message type to send.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class MessageSendDto
{
    [Json("s")]
    public string? SocialId { get; set; }

    [Json("mt")]
    public MessageType Type { get; set; }
}
