using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Data;

/// <summary>A direction in force and the one that takes over when pushed.</summary>
public struct DirectionPair
{
    public DirectionPair(Direction current, Direction next)
    {
        Current = current;
        Next = next;
    }

    public Direction Current { get; set; }

    public Direction Next { get; set; }
}
