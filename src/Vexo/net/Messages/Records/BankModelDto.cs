/*
 * Describes one bank item, with its price, base and bonus amounts, tag, visibility and product id
 * under short JSON keys. Currency stays outside the JSON, so it is null until code on the device
 * sets it.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class BankModelDto
{
    [Json("id")]
    public int Id { get; set; }

    [Json("p")]
    public int Price { get; set; }

    [Json("c")]
    public int Amount { get; set; }

    [Json("bc")]
    public int BonusAmount { get; set; }

    [Json("t")]
    public BankTagType Tag { get; set; }

    [Json("v")]
    public BankVisibilityType Visibility { get; set; }

    [Json("pid")]
    public string? ProductId { get; set; }

    /// <summary>Filled on the device; never travels.</summary>
    [JsonIgnore]
    public string? Currency { get; set; }
}
