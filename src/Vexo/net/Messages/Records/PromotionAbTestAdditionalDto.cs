/*
 * Adds the A/B test part of a promotion: the group flag, the test's id and a levels version
 * number.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

public class PromotionAbTestAdditionalDto : PromotionAdditionalBaseDto
{
    [Json("gr")]
    public AbTestGroupFlag Group { get; set; }

    [Json("id")]
    public string? Id { get; set; }

    [Json("lv")]
    public int LevelsVersion { get; set; }
}
