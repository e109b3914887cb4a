/*
 * Describes one item of an offer by reward type, element number and amount.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class OfferItemDto
{
    [Json("it")]
    public RewardType ItemType { get; set; }

    [Json("e")]
    public int ItemElement { get; set; }

    [Json("a")]
    public int ItemAmount { get; set; }
}
