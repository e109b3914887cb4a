/*
 * Represents RequestTimedOut as a response holding only the method id.
 */
namespace Vexo.Net.Messages;

public sealed class RequestTimedOutResponseDto : BaseResponseDto
{
    public RequestTimedOutResponseDto()
        : base((int)MethodType.RequestTimedOut)
    {
    }
}
