using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Logic;

/// <summary>Helpers over <see cref="Direction"/> flags.</summary>
public static class DirectionExtension
{
    /// <summary>The opposite of every single flag the direction holds, combined; Center stays Center.</summary>
    public static Direction Invert(this Direction direction)
    {
        var result = Direction.Center;
        foreach (var flag in Enum<Direction>.GetCountTypes((int)direction, false, true, false))
        {
            result |= flag switch
            {
                Direction.Down => Direction.Up,
                Direction.Up => Direction.Down,
                Direction.Left => Direction.Right,
                Direction.Right => Direction.Left,
                _ => Direction.Center,
            };
        }

        return result;
    }
}
