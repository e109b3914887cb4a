/*
 * Reports a level within an extra location, which is identified by the promotion id under "id".
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.ExtraLocationChangeLevel)]
public sealed class ExtraLocationChangeLevelRequestDto : BaseRequestDto
{
    [Json("id")]
    public string? PromotionId { get; set; }

    [Json("l")]
    public int Level { get; set; }
}
