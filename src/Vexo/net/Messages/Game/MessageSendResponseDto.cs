/*
 * Acknowledges MessageSend as a whole, with no result per message.
 */
namespace Vexo.Net.Messages;

public sealed class MessageSendResponseDto : BaseResponseDto
{
    public MessageSendResponseDto()
        : base((int)MethodType.MessageSend)
    {
    }
}
