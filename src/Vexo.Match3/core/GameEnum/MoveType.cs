namespace Rader3Iduriviru.GameEnum;

/// <summary>How a movable piece moves.</summary>
public enum MoveType
{
    None = 0,
    ByGravity = 1,
    CustomPathBeforeGravity = 2,
    Placeholder = 3,
    Conveyor = 4,
}
