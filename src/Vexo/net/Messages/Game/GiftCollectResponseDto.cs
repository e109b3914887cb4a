/*
 * Acknowledges GiftCollect with the method id only, without listing the gifts.
 */
namespace Vexo.Net.Messages;

public sealed class GiftCollectResponseDto : BaseResponseDto
{
    public GiftCollectResponseDto()
        : base((int)MethodType.GiftCollect)
    {
    }
}
