using Vexo.Engine.Drawing;

namespace Vexo.Map;

/// <summary>One level button's record; the button changes it in place while it animates.</summary>
public class ViewLevelButtonData
{
    public int LevelId { get; set; }

    /// <summary>The number of versions (difficulty steps) the level has.</summary>
    public int VersionCount { get; set; }

    /// <summary>Versions completed so far; each shows as one medal dot.</summary>
    public int CompletedVersion { get; set; }

    public bool IsLocked { get; set; }

    public bool IsLevelVisibleOnMap { get; set; }

    /// <summary>Every version is completed: the gold button.</summary>
    public bool IsAllVersionsCompleted { get; set; }

    /// <summary>Completing the level wins a character puzzle piece the player lacks.</summary>
    public bool HasPuzzle { get; set; }

    public Sprite? PuzzleSprite { get; set; }
}
