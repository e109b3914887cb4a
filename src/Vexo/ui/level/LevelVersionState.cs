namespace Vexo.Ui.Level;

/// <summary>The state of one medal of a level: one medal per version of the level.</summary>
public enum LevelVersionState
{
    Empty = 0,
    Unlocked = 1,
    Complete = 2,
    Locked = 3,
}
