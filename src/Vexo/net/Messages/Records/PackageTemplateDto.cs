/*
 * Describes a promotion template: a list of packages and a dictionary of offers looked up by
 * string. Both start empty, so they can be read before being filled.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PackageTemplateDto
{
    [Json("tid")]
    public string? TemplateId { get; set; }

    [Json("pt")]
    public SegmentationPromoTemplateType PromoTemplateType { get; set; }

    [Json("p")]
    public List<PackageDto> Packages { get; set; } = new();

    [Json("o")]
    public Dictionary<string, PackageOfferDto> Offers { get; set; } = new();
}
