/*
 * Records how long remains for one message type to one recipient.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class MessageTimeoutDto
{
    public MessageTimeoutDto()
    {
    }

    /// <summary>
    /// Takes the type before the time, though the properties are declared the other way round; the
    /// time's unit is not stated.
    /// </summary>
    public MessageTimeoutDto(string? recipientSocialId, MessageType type, int remainingTime)
    {
        RecipientSocialId = recipientSocialId;
        Type = type;
        RemainingTime = remainingTime;
    }

    [Json("sid")]
    public string? RecipientSocialId { get; set; }

    [Json("rt")]
    public int RemainingTime { get; set; }

    [Json("t")]
    public MessageType Type { get; set; }
}
