/*
 * Ties one cell's coordinate to a list of border pieces that starts empty, never null.
 */
using Vexo.Core;

namespace Vexo.Board.Logic.Building;

/// <summary>The border pieces of one cell.</summary>
public sealed class FieldBorderData
{
    public FieldBorderData(Point coordinate)
    {
        Coordinate = coordinate;
    }

    public Point Coordinate { get; set; }

    public List<FieldBorderPieces> Pieces { get; set; } = new();
}
