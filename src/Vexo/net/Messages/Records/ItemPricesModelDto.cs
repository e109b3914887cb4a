/*
 * Pairs one item type with its price, a whole number.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class ItemPricesModelDto
{
    [Json("t")]
    public ItemType ItemId { get; set; }

    [Json("p")]
    public int Price { get; set; }
}
