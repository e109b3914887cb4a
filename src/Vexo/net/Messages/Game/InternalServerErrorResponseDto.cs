/*
 * Represents InternalServerError as a response holding only the method id.
 */
namespace Vexo.Net.Messages;

public sealed class InternalServerErrorResponseDto : BaseResponseDto
{
    public InternalServerErrorResponseDto()
        : base((int)MethodType.InternalServerError)
    {
    }
}
