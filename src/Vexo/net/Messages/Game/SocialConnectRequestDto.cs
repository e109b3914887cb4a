/*
 * Asks to connect the player to the social account with this id.
 */
using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.SocialConnect)]
public sealed class SocialConnectRequestDto : BaseRequestDto
{
    [Json("id")]
    public string? SocialId { get; set; }
}
