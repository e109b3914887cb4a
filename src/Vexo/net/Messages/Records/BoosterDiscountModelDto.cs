/*
 * Ties one booster to its discount offers, with a single currency type for the whole list.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class BoosterDiscountModelDto
{
    [Json("t")]
    public BoosterType BoosterId { get; set; }

    [Json("o")]
    public List<BoosterDiscountOfferModelDto>? Offers { get; set; }

    [Json("ct")]
    public CurrencyType CurrencyType { get; set; }
}
