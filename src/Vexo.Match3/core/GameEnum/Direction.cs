namespace Rader3Iduriviru.GameEnum;

/// <summary>A direction on the board; flags, so a value may hold several (y grows upward: Up is (0, 1)).</summary>
public enum Direction
{
    Center = 0,
    Down = 1,
    Up = 2,
    Left = 4,
    Right = 8,
    All = 15,
}
