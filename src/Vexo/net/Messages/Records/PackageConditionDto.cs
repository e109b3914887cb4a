/*
 * Describes one segmentation condition as a type with the From and To bounds of a range.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PackageConditionDto
{
    [Json("ct")]
    public SegmentationConditionType ConditionType { get; set; }

    [Json("f")]
    public int From { get; set; }

    [Json("t")]
    public int To { get; set; }
}
