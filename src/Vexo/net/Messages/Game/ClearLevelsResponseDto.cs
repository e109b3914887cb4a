/*
 * Answers ClearLevels with no fields beyond the inherited method id.
 */
namespace Vexo.Net.Messages;

public sealed class ClearLevelsResponseDto : BaseResponseDto
{
    public ClearLevelsResponseDto()
        : base((int)MethodType.ClearLevels)
    {
    }
}
