/*
 * Asks for promotions, sending the hash of those already held.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.Promotion)]
public sealed class PromotionRequestDto : BaseRequestDto
{
    [Json("h")]
    public string? Hash { get; set; }
}
