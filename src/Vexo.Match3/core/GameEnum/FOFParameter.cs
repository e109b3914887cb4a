/*
 * Names settings by consecutive numbers, not bits, so keys cannot be joined into a mask; there is
 * no empty member, and a default value equals Color.
 */
namespace Rader3Iduriviru.GameEnum;

/// <summary>The keys of the field-object factory's settings.</summary>
public enum FOFParameter
{
    Color = 0,
    SpawnMask = 1,
    DirectionInPosition = 2,
    Level = 3,
    MoveType = 4,
    MovablePathScheduleType = 5,
    MovablePath = 6,
    MovableFrequency = 7,
    MovableCurrentPathPoints = 8,
    ShapePivot = 9,
    ShapeSize = 10,
    ShapeOrient = 11,
    ShapeFlip = 12,
    PortalLinkId = 13,
    MoveToShow = 14,
    CountGenerate = 15,
    GenerateColor = 16,
}
