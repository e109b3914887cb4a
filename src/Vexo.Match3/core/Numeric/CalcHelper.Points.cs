/*
 * Converts between grid coordinates and flat cell indices, and tests integer segments for
 * crossing. The index overloads only unpack points and pass them on.
 */
namespace Vexo.Core.Numeric;

public static partial class CalcHelper
{
    public static int GetIndexForGrid(Point point, int gridWidth) => GetIndexForGrid(point.x, point.y, gridWidth);

    public static int GetIndexForGrid3D(Point3 position, int gridSizeX, int gridSizeZ)
        => GetIndexForGrid3D(position.X, position.Y, position.Z, gridSizeX, gridSizeZ);

    /// <summary>
    /// The Y size is not needed and is dropped; only the X and Z sizes are passed on.
    /// </summary>
    public static int GetIndexForGrid3D(Point3 position, Point3 gridSize)
        => GetIndexForGrid3D(position.X, position.Y, position.Z, gridSize.X, gridSize.Z);

    /// <summary>
    /// Cells run row by row: index 7 with 3 columns gives (1, 2). A zero column count throws.
    /// </summary>
    public static Point GetCoordinatesForCell(int colsCount, int index) => new(index % colsCount, index / colsCount);

    /// <summary>Whether two integer segments cross; touching ends count, parallel and collinear ones never do.</summary>
    public static bool IsLineIntersectsLine(Point line1Start, Point line1End, Point line2Start, Point line2End)
    {
        // The cross product of both directions; a segment of zero length also makes it 0.
        var den = (line2End.y - line2Start.y) * (line1End.x - line1Start.x) - (line2End.x - line2Start.x) * (line1End.y - line1Start.y);
        if (den == 0)
        {
            return false;
        }

        // The float cast prevents integer truncation: (0, 0)–(2, 2) against (0, 2)–(2, 0) gives −4
        // / −8 = 0.5.
        var ua = ((line2End.x - line2Start.x) * (line1Start.y - line2Start.y) - (line2End.y - line2Start.y) * (line1Start.x - line2Start.x)) / (float)den;
        var ub = ((line1End.x - line1Start.x) * (line1Start.y - line2Start.y) - (line1End.y - line1Start.y) * (line1Start.x - line2Start.x)) / (float)den;
        return ua is >= 0f and <= 1f && ub is >= 0f and <= 1f;
    }
}
