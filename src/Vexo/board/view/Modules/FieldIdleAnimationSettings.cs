using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Modules;

/// <summary>How the still board's pieces come to life: how many at a time, how often and how staggered.</summary>
public sealed class FieldIdleAnimationSettings
{
    /// <summary>Pieces of these types never play an idle animation.</summary>
    public ObjectType[] IgnoredTypes { get; set; } =
        [ObjectType.AreaBomb, ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.TargetBomb, ObjectType.MegaBomb];

    /// <summary>Idle seconds before a batch starts.</summary>
    public float DelayBetweenAnimations { get; set; } = 5f;

    /// <summary>Most pieces animated in one batch; below 1 nothing plays.</summary>
    public int MaxIdleAnimationsCount { get; set; }

    /// <summary>Seconds between the starts of the pieces of a batch.</summary>
    public float StartPlaybackDelay { get; set; } = 0.5f;

    public enum IdleStateType
    {
        StartingPlayback = 0,
        Paused = 1,
        Playing = 2,
    }
}
