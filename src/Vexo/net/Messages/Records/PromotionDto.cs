/*
 * Describes a promotion's schedule, priority, group, starting level and type. The part specific to
 * its kind is JSON text inside this record, so reading it takes a second parse into a class
 * derived from PromotionAdditionalBaseDto.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

public class PromotionDto
{
    [Json("prid")]
    public string? PromoId { get; set; }

    /// <summary>
    /// Has no explicit JSON key, and neither does Platform.
    /// </summary>
    public string? UniqueId { get; set; }

    [Json("pr")]
    public int Priority { get; set; }

    [Json("g")]
    public int GroupId { get; set; }

    [Json("st")]
    public int StartTime { get; set; }

    [Json("et")]
    public int EndTime { get; set; }

    [Json("d")]
    public int Duration { get; set; }

    [Json("l")]
    public int FromLevel { get; set; }

    [Json("t")]
    public PromotionType PromotionType { get; set; }

    public PlatformFlag Platform { get; set; }

    /// <summary>The JSON text of the record of the promotion's kind.</summary>
    [Json("a")]
    public string? Additional { get; set; }
}
