/*
 * Brings promotions with their hash, which the device can send back later in a promotion or
 * settings request.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class PromotionResponseDto : BaseResponseDto
{
    public PromotionResponseDto()
        : base((int)MethodType.Promotion)
    {
    }

    [Json("h")]
    public string? Hash { get; set; }

    [Json("pr")]
    public List<PromotionDto>? Promotions { get; set; }
}
