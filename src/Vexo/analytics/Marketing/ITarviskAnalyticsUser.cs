namespace Vexo.Analytics.Marketing;

/// <summary>The player's live values the marketing client reads before each send.</summary>
public interface ITarviskAnalyticsUser
{
    string? Uid { get; }

    string? SocialId { get; }

    int Level { get; }
}
