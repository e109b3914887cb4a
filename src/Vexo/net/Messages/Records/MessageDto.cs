/*
 * Describes a received message: its id, sender, time, type and player name. The sender is a social
 * id, separate from the name.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class MessageDto
{
    [Json("id")]
    public string? Id { get; set; }

    [Json("s")]
    public string? SenderSocialId { get; set; }

    [Json("tm")]
    public int Time { get; set; }

    [Json("mt")]
    public MessageType Type { get; set; }

    [Json("pn")]
    public string? PlayerName { get; set; }
}
