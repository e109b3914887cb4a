/*
 * Brings the player's gifts; a missing list stays null rather than becoming empty.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public sealed class GiftListResponseDto : BaseResponseDto
{
    public GiftListResponseDto()
        : base((int)MethodType.GiftList)
    {
    }

    [Json("g")]
    public List<GiftDto>? Gifts { get; set; }
}
