using Vexo.Player.Models;

namespace Vexo.Tests.Map;

/// <summary>A friend of the social layer with a first name and, when given, a photo address.</summary>
internal sealed record SocialFriend(string FirstName, string? PhotoUrl = null) : ISocialUserVo
{
    public string? Id => FirstName;

    public string? LastName => null;

    public string? FullName => FirstName;

    public int Gender => 0;

    public bool IsInstall { get; set; } = true;

    public string? Email { get; set; }
}
