/*
 * Adds the trigger package part of a promotion: a template id, a hash as bytes and a display
 * style.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PromotionTriggerPackageAdditionalDto : PromotionAdditionalBaseDto
{
    [Json("tid")]
    public string? TemplateId { get; set; }

    [Json("h")]
    public byte[]? Hash { get; set; }

    [Json("s")]
    public TriggerPackagePromoStyle Style { get; set; }
}
