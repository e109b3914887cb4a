/*
 * Describes a triggered offer: a bank id, a discount, its items, and the cooldown and duration
 * that PackageOfferDto does not have.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class TriggerOfferDto
{
    [Json("bid")]
    public int BankId { get; set; }

    [Json("d")]
    public int Discount { get; set; }

    [Json("cd")]
    public int Cooldown { get; set; }

    [Json("dr")]
    public int Duration { get; set; }

    [Json("i")]
    public List<OfferItemDto> Items { get; set; } = new();
}
