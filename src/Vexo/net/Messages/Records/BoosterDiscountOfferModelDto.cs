/*
 * Holds one booster offer as three whole numbers: amount, price and discount.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class BoosterDiscountOfferModelDto
{
    [Json("a")]
    public int Amount { get; set; }

    [Json("p")]
    public int Price { get; set; }

    [Json("d")]
    public int Discount { get; set; }
}
