using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.View.Grid;

/// <summary>Board cells to positions in the board area's local, unscaled units and back; cells grow right and up.</summary>
public interface IGridBuilderComponent
{
    /// <summary>The grid's size in cells.</summary>
    Point FieldSize { get; }

    /// <summary>The grid's size in unscaled units.</summary>
    Vector2 FieldRealSize { get; }

    /// <summary>The size of one cell in unscaled units.</summary>
    Vector2 BaseCellSize { get; }

    /// <summary>The centre of the top-right grid cell.</summary>
    Vector2 MaxPhysicalCoordinates { get; }

    /// <summary>The centre of the bottom-left grid cell.</summary>
    Vector2 MinPhysicalCoordinates { get; }

    /// <summary>The position of a logical cell, moved half a cell toward <paramref name="offsetInPosition"/> unless
    /// it is Center; a cell outside the grid is extrapolated from the nearest edge cell.</summary>
    Vector2 GetPhysicalCoordinates(Point position, Direction offsetInPosition);

    /// <summary>The logical cell under a position of the control area, measured from the area's centre; not clamped.</summary>
    Point ConvertControlAreaVectorToLogicalPoint(Vector2 coordinates);

    /// <summary>The position one base cell from <paramref name="from"/> in the direction.</summary>
    Vector2 GetNearControlPositionByDirection(Vector2 from, Point direction);
}
