/*
 * Acknowledges ExtraLocationChangeLevel, carrying only the inherited method id.
 */
namespace Vexo.Net.Messages;

public sealed class ExtraLocationChangeLevelResponseDto : BaseResponseDto
{
    public ExtraLocationChangeLevelResponseDto()
        : base((int)MethodType.ExtraLocationChangeLevel)
    {
    }
}
