using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Logic;

/// <summary>Fixed lists of enumeration values that the board walks often.</summary>
public static class EnumCache
{
    /// <summary>The four single directions, in the order Up, Down, Left, Right.</summary>
    public static readonly Direction[] Directions = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];
}
