/*
 * Describes a trigger package template, with its packages and a dictionary of offers looked up by
 * string.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class TriggerPackageTemplateDto
{
    [Json("tid")]
    public string? TemplateId { get; set; }

    [Json("pt")]
    public SegmentationPromoTemplateType PromoTemplateType { get; set; }

    /// <summary>
    /// Null until set, unlike Offers, which starts empty.
    /// </summary>
    [Json("p")]
    public List<TriggerPackageDto>? Packages { get; set; }

    [Json("o")]
    public Dictionary<string, TriggerOfferDto> Offers { get; set; } = new();
}
