/*
 * Pairs a level number with the rewards of one gift.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PromotionGiftHuntDto
{
    [Json("l")]
    public int Levels { get; set; }

    [Json("r")]
    public List<RewardItemDto>? Rewards { get; set; }
}
