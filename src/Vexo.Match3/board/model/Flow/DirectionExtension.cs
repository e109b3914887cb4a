using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.Flow;

/// <summary>Helpers over <see cref="Direction"/> masks.</summary>
public static class DirectionExtension
{
    /// <summary>Each of the four flags replaced by its opposite; <c>Center</c> stays <c>Center</c>, <c>All</c> stays <c>All</c>.</summary>
    public static Direction Invert(this Direction direction)
    {
        var result = Direction.Center;
        if ((direction & Direction.Down) != 0)
        {
            result |= Direction.Up;
        }

        if ((direction & Direction.Up) != 0)
        {
            result |= Direction.Down;
        }

        if ((direction & Direction.Left) != 0)
        {
            result |= Direction.Right;
        }

        if ((direction & Direction.Right) != 0)
        {
            result |= Direction.Left;
        }

        return result;
    }

    /// <summary>Whether every flag of <paramref name="direction"/> is set in <paramref name="mask"/>; <c>Center</c> is in every mask.</summary>
    internal static bool Holds(this Direction mask, Direction direction) => EnumExtended.IsMaskHaveEnum(mask, direction);
}
