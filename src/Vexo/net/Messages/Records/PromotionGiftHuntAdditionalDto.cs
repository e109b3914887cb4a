/*
 * Adds the gift hunt part of a promotion: its list of gifts.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PromotionGiftHuntAdditionalDto : PromotionAdditionalBaseDto
{
    [Json("g")]
    public List<PromotionGiftHuntDto>? Gifts { get; set; }
}
