namespace Vexo.Player.Models;

/// <summary>A social-network user as the models hold it; the social layer supplies the implementation.</summary>
public interface ISocialUserVo
{
    string? Id { get; }
    string? FirstName { get; }
    string? LastName { get; }
    string? FullName { get; }
    string? PhotoUrl { get; }
    int Gender { get; }
    bool IsAppUser { get; }
    string? Email { get; }
}
