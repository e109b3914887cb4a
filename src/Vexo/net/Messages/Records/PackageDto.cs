/*
 * Ties a segment to its conditions, rotation time and offers.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PackageDto
{
    [Json("f")]
    public List<PackageConditionDto> Conditions { get; set; } = new();

    [Json("rt")]
    public int RotationTime { get; set; }

    [Json("sid")]
    public string? SegmentId { get; set; }

    /// <summary>
    /// The key "ids" carries whole OfferDto objects here, while inside OfferDto it carries plain
    /// strings.
    /// </summary>
    [Json("ids")]
    public List<OfferDto> Offers { get; set; } = new();
}
