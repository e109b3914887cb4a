/*
 * Ties a bank id to a discount and the items offered with it, a list that starts empty.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PackageOfferDto
{
    [Json("bid")]
    public int BankId { get; set; }

    [Json("d")]
    public int Discount { get; set; }

    [Json("i")]
    public List<OfferItemDto> Items { get; set; } = new();
}
