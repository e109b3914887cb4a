using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.Destruction;

/// <summary>
/// One cell of one wave of a blast: its offset from the blast's cell, the cells of the previous wave the blast must
/// pass through to reach it, and the sides on which it splashes fragile neighbours.
/// </summary>
public sealed class DestructionDirection
{
    public DestructionDirection(Point currentPoint)
    {
        CurrentPoint = currentPoint;
    }

    /// <summary>The cell, as an offset from the cell at which the structure is played.</summary>
    public Point CurrentPoint { get; set; }

    /// <summary>The previous-wave cells (structure frame) the blast reaches this cell through; none for wave 0.</summary>
    public Point[]? ParentsPoint { get; set; }

    /// <summary>Unit directions on which this cell splashes its neighbour; none when it splashes no side.</summary>
    public Point[]? FragilePoint { get; set; }

    /// <summary>Stores a copy of <paramref name="parents"/> as the parents.</summary>
    public DestructionDirection SetupParentsDirection(Point[] parents)
    {
        ParentsPoint = (Point[])parents.Clone();
        return this;
    }

    /// <summary>Stores the parents given relative to this cell, turned into offsets of the structure's frame.</summary>
    public DestructionDirection SetupParentsDirectionByCurrentPoint(Point[] parents)
    {
        var moved = new Point[parents.Length];
        for (var i = 0; i < parents.Length; i++)
        {
            moved[i] = parents[i] + CurrentPoint;
        }

        ParentsPoint = moved;
        return this;
    }

    /// <summary>Stores a copy of <paramref name="fragile"/> as the splashed sides.</summary>
    public DestructionDirection SetupFragileDirection(Point[] fragile)
    {
        FragilePoint = (Point[])fragile.Clone();
        return this;
    }
}
