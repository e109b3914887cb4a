/*
 * Wraps the item prices in a list, null until set.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class ItemPricesSettingsModelDto
{
    [Json("i")]
    public List<ItemPricesModelDto>? Items { get; set; }
}
