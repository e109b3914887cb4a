namespace Vexo.Player.Social.Sdk;

/// <summary>What the application-request dialog is opened with.</summary>
public sealed record SocialAppRequest(
    string? Message,
    IReadOnlyList<string> To,
    IReadOnlyList<object>? Filters,
    IReadOnlyList<string>? ExcludeIds,
    int MaxRecipients,
    string? Data,
    string? Title);
