using Tarvisk.Core.Attributes;

namespace Tarvisk.Statistics.Models;

/// <summary>One real-money deposit.</summary>
public sealed class MarketingDepositDto
{
    [Json("d")]
    public DateTime Time { get; set; }

    [Json("t")]
    public int Type { get; set; }

    [Json("c")]
    public string? CurrencyIsoCode { get; set; }

    [Json("v")]
    public double Amount { get; set; }

    [Json("g")]
    public double GoldAmount { get; set; }

    [Json("i")]
    public string? TransactionId { get; set; }

    [Json("ii")]
    public string? InternalId { get; set; }
}
