/*
 * Represents RequestEntityHasErrors with the method id only, giving no error details.
 */
namespace Vexo.Net.Messages;

public sealed class RequestEntityHasErrorsResponseDto : BaseResponseDto
{
    public RequestEntityHasErrorsResponseDto()
        : base((int)MethodType.RequestEntityHasErrors)
    {
    }
}
