/*
 * Wraps the list of booster discounts, which is null until set.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class BoosterDiscountSettingssModelDto
{
    [Json("i")]
    public List<BoosterDiscountModelDto>? Items { get; set; }
}
