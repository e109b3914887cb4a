namespace Rader3Iduriviru.GameEnum;

/// <summary>The category of an object kind.</summary>
public enum ObjectCategory
{
    Uncategorized = 0,
    RegularElements = 1,
    Boosters = 2,
    AdditionalElements = 3,
    Blockers = 4,
    ObstaclesForAnalytics = 5,
}
