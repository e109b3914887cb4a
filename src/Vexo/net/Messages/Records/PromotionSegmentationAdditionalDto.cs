/*
 * Adds the segmentation part of a promotion: a template id and a hash as bytes.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PromotionSegmentationAdditionalDto : PromotionAdditionalBaseDto
{
    [Json("tid")]
    public string? TemplateId { get; set; }

    [Json("h")]
    public byte[]? Hash { get; set; }
}
