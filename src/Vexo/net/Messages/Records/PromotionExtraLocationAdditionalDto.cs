/*
 * Adds the extra location part of a promotion: a settings id and a hash as bytes.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

public class PromotionExtraLocationAdditionalDto : PromotionAdditionalBaseDto
{
    [Json("sid")]
    public string? SettingsId { get; set; }

    [Json("h")]
    public byte[]? Hash { get; set; }
}
