/*
 * Sends the player's social profile and friend ids at login. Keys have meaning only within their
 * class: "ph" is the picture address here but a promotion hash in SettingsRequestDto.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

[NetworkMethod((int)MethodType.SocialLogin)]
public sealed class SocialLoginRequestDto : BaseRequestDto
{
    [Json("fn")]
    public string? FirstName { get; set; }

    [Json("ln")]
    public string? LastName { get; set; }

    [Json("em")]
    public string? Email { get; set; }

    [Json("g")]
    public GenderType Gender { get; set; }

    [Json("ph")]
    public string? ProfileImageUrl { get; set; }

    [Json("f")]
    public List<string>? Friends { get; set; }
}
