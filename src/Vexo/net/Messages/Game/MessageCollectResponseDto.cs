/*
 * Acknowledges MessageCollect with the method id only, without listing the messages.
 */
namespace Vexo.Net.Messages;

public sealed class MessageCollectResponseDto : BaseResponseDto
{
    public MessageCollectResponseDto()
        : base((int)MethodType.MessageCollect)
    {
    }
}
