/*
 * Acknowledges ResetABGroup without naming a group, carrying only the method id.
 */
namespace Vexo.Net.Messages;

public sealed class ResetAbGroupResponseDto : BaseResponseDto
{
    public ResetAbGroupResponseDto()
        : base((int)MethodType.ResetABGroup)
    {
    }
}
