/*
 * Wraps the booster progress entries in a list, null until set.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class BoosterProgressSettingsModelDto
{
    [Json("i")]
    public List<BoosterProgressModelDto>? Items { get; set; }
}
