using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.View.Modules.Hint;

/// <summary>One cell of the hinted pattern and the piece on it.</summary>
public sealed class HintObject
{
    public HintObject(Point coordinate, Guid id)
    {
        Coordinate = coordinate;
        Id = id;
    }

    public List<Direction> Borders { get; } = new(4);

    public List<Direction> PassedDirections { get; } = new();

    public Point Coordinate { get; }

    public Guid Id { get; }
}
