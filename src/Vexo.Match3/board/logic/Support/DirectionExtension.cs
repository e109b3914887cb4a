using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Logic;

/// <summary>Helpers over <see cref="Direction"/> flags.</summary>
public static class DirectionExtension
{
    /// <summary>The opposite of every single flag the direction holds, combined; Center stays Center.</summary>
    public static Direction Invert(this Direction direction)
    {
        // Down (1) and Up (2) swap, as do Left (4) and Right (8); bits outside the four flags are dropped.
        var bits = (int)direction;
        return (Direction)(((bits & 1) << 1) | ((bits & 2) >> 1) | ((bits & 4) << 1) | ((bits & 8) >> 1));
    }
}
