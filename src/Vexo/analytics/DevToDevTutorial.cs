/*
 * Numbers the tutorial steps of levels 1 to 7 as one sequence from 1 to 26, in which the intro
 * screen takes 4. Each static record registers itself in a shared dictionary while the class
 * initialises, and GetLevelStep reads it back by level. Lookups therefore need no set-up call.
 */
namespace Vexo.Analytics;

public static class DevToDevTutorial
{
    /// <summary>The tutorial step of the intro screen.</summary>
    public const int InroScreenStep = 4;
}

/// <summary>The tutorial step numbers of one level (0 = no step), registered under the level.</summary>
public sealed class DevToDevTutorialLevel
{
    // Made before the records below, which register themselves in it.
    public static readonly Dictionary<int, DevToDevTutorialLevel> LevelDict = new();

    public static readonly DevToDevTutorialLevel Level1 = new(1, 0, 1, 2, 3);
    public static readonly DevToDevTutorialLevel Level2 = new(2, 5, 6, 7, 8);
    public static readonly DevToDevTutorialLevel Level3 = new(3, 9, 10, 11, 12);
    public static readonly DevToDevTutorialLevel Level4 = new(4, 13, 14, 15, 16);
    public static readonly DevToDevTutorialLevel Level5 = new(5, 17, 18, 19, 20);
    /// <summary>
    /// The third place has no step, so the count goes from 22 straight to 23 for the win.
    /// </summary>
    public static readonly DevToDevTutorialLevel Level6 = new(6, 21, 22, 0, 23);
    public static readonly DevToDevTutorialLevel Level7 = new(7, 24, 25, 0, 26);

    public DevToDevTutorialLevel(int level, int levelClick, int startLevel, int finishTutorialSteps, int winLevel)
    {
        LevelClick = levelClick;
        StartLevel = startLevel;
        FinishTutorialSteps = finishTutorialSteps;
        WinLevel = winLevel;
        AddLevelStep(level, this);
    }

    public int LevelClick { get; }

    public int StartLevel { get; }

    public int FinishTutorialSteps { get; }

    public int WinLevel { get; }

    /// <summary>
    /// Gives null for a level without a record, such as 8, so callers must check.
    /// </summary>
    public static DevToDevTutorialLevel? GetLevelStep(int level) => LevelDict.GetValueOrDefault(level);

    /// <summary>
    /// Assigning by key lets a later record for the same level replace the earlier one instead of
    /// throwing.
    /// </summary>
    private static void AddLevelStep(int level, DevToDevTutorialLevel steps) => LevelDict[level] = steps;
}
