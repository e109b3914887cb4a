/*
 * Asks about one extra location, named by its promotion id under "p".
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.ExtraLocationInfo)]
public sealed class ExtraLocationInfoRequestDto : BaseRequestDto
{
    [Json("p")]
    public string? PromoId { get; set; }
}
