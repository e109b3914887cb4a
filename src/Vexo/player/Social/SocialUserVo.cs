using Vexo.Player.Models;

namespace Vexo.Player.Social;

/// <summary>One social-network user.</summary>
public class SocialUserVo : ISocialUserVo
{
    public virtual string? Id { get; set; }

    public virtual string? FirstName { get; set; }

    public virtual string? LastName { get; set; }

    public virtual string FullName => FirstName + " " + LastName;

    /// <summary>The user's picture; a network's own user class may compute it.</summary>
    public virtual string? PhotoUrl { get; set; }

    public virtual int Gender { get; set; }

    public virtual bool IsInstall { get; set; }

    public virtual string? Email { get; set; }
}
