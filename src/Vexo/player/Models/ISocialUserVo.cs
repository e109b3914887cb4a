namespace Vexo.Player.Models;

/// <summary>A social-network user as the models hold it; the social layer supplies the implementation.</summary>
public interface ISocialUserVo
{
    string? Id { get; }
    string? FirstName { get; }
    string? LastName { get; }
    string? FullName { get; }
    string? PhotoUrl { get; }

    /// <summary>1 for a user the network reports male, 2 for any other report, 0 while never filled.</summary>
    int Gender { get; }

    /// <summary>Whether the user has the game.</summary>
    bool IsInstall { get; set; }

    string? Email { get; set; }
}
