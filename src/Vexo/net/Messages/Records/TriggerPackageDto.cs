/*
 * Ties a segment and its conditions to one offer id, where PackageDto holds a list of offers.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class TriggerPackageDto
{
    [Json("f")]
    public List<PackageConditionDto> Conditions { get; set; } = new();

    [Json("sid")]
    public string? SegmentId { get; set; }

    [Json("oid")]
    public string? OfferId { get; set; }
}
