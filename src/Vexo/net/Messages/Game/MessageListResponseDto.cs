/*
 * Brings the player's messages under the MessageList id, the same one DataUpdateRequestDto sends.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class MessageListResponseDto : BaseResponseDto
{
    public MessageListResponseDto()
        : base((int)MethodType.MessageList)
    {
    }

    [Json("ms")]
    public MessageDto[]? Messages { get; set; }
}
