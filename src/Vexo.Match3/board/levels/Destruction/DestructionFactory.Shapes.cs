/*
 * Computes blast shapes cell by cell, mostly from the structure's power. Build calls a builder on
 * a fresh structure, and the builder's cells pass through small helpers to AddAt, which wraps each
 * in a DestructionDirection and files it under its wave. Wave 0 cells have no parents, and a cell
 * of wave w names only cells of wave w - 1, so wave numbers and parent offsets must change
 * together. The finished structure is kept for the process and handed out again for the same
 * factory type, shape and power, so a builder must not depend on anything else that varies.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.Destruction;

// The builders: each fills a new structure with the cells of one shape for the structure's power. Offsets are
// relative to the blast's cell, y growing upward.
public partial class DestructionFactory
{
    /// <summary>Line shapes reach this many cells from their centre line, whatever the board's size.</summary>
    protected const int LineReach = 12;

    // Properties, not fields: the area tables in another file read them during static initialisation.
    private static Point U => Point.Up;
    private static Point D => Point.Down;
    private static Point L => Point.Left;
    private static Point R => Point.Right;

    /// <summary>
    /// Build comes here for SelfPosition and PriorityShoot. The shape called OnlySelf never does,
    /// because GetDestructionStruct returns null for it first.
    /// </summary>
    protected virtual void OnlySelf(DestructionStruct targetStruct)
    {
        Add(targetStruct, 0, 0, 0, null, Point.AllDirections.ToArray());
    }

    /// <summary>Square rings by Chebyshev distance; ring cells off an axis also need the diagonal-inward cell.</summary>
    protected virtual void RoundHardLink(DestructionStruct targetStruct)
    {
        var power = targetStruct.Power;
        Add(targetStruct, 0, 0, 0, null, null);
        for (var w = 1; w <= power; w++)
        {
            // Only the last ring splashes. With power 0 no ring is made, and the lone centre cell
            // splashes nothing.
            var outer = w == power;
            // The four loops walk the ring clockwise from its top-left corner. Their bounds leave
            // out the corners already visited, so each cell is added once, 8 * w in all: 8 cells
            // for ring 1, 16 for ring 2.
            for (var x = -w; x <= w; x++)
            {
                AddRingCell(targetStruct, w, x, w, outer);
            }

            for (var y = w - 1; y >= -w; y--)
            {
                AddRingCell(targetStruct, w, w, y, outer);
            }

            for (var x = w - 1; x >= -w; x--)
            {
                AddRingCell(targetStruct, w, x, -w, outer);
            }

            for (var y = -w + 1; y <= w - 1; y++)
            {
                AddRingCell(targetStruct, w, -w, y, outer);
            }
        }
    }

    private static void AddRingCell(DestructionStruct targetStruct, int w, int x, int y, bool outer)
    {
        var sx = Math.Sign(x);
        var sy = Math.Sign(y);
        var diagonal = new Point(x - sx, y - sy);
        Point[] parents;
        if (Math.Abs(x) == w && Math.Abs(y) == w)
        {
            // A corner has no straight inward neighbour in the previous ring: for (2, 2) both (2,
            // 1) and (1, 2) are in ring 2 itself, so only (1, 1) is left.
            parents = [diagonal];
        }
        else if (Math.Abs(y) == w)
        {
            // At x = 0 the sign is 0 and the diagonal equals the straight parent, so it is listed
            // once. In ring 2, (1, 2) needs (1, 1) and (0, 1), while (0, 2) needs only (0, 1).
            parents = x == 0 ? [new Point(x, y - sy)] : [new Point(x, y - sy), diagonal];
        }
        else
        {
            parents = y == 0 ? [new Point(x - sx, y)] : [new Point(x - sx, y), diagonal];
        }

        Point[]? fragile = null;
        if (outer)
        {
            // The corner tests must come before the edge tests, since a corner such as (w, w) also
            // satisfies y == w and would lose its second side.
            var sides = new List<Point>(2);
            // Corners take two sides in clockwise order starting from the side before the corner.
            if (x == -w && y == w) sides.AddRange([L, U]);
            else if (x == w && y == w) sides.AddRange([U, R]);
            else if (x == w && y == -w) sides.AddRange([R, D]);
            else if (x == -w && y == -w) sides.AddRange([D, L]);
            else if (y == w) sides.Add(U);
            else if (x == w) sides.Add(R);
            else if (y == -w) sides.Add(D);
            else sides.Add(L);
            fragile = sides.ToArray();
        }

        Add(targetStruct, w, x, y, parents, fragile);
    }

    /// <summary>A ray of 12 cells in <paramref name="direction"/> with the side columns of the vertical line.</summary>
    protected virtual void SideLine(DestructionStruct targetStruct, Point direction)
    {
        var power = targetStruct.Power;
        // The ray splashes only when it stands alone; from power 1 on, the outermost side columns
        // splash instead. Power widens the shape and does not lengthen the ray.
        Point[]? rayFragile = power == 0 ? [L, R] : null;
        Add(targetStruct, 0, 0, 0, null, rayFragile);
        for (var k = 1; k <= LineReach; k++)
        {
            var cell = direction * k;
            AddAt(targetStruct, k, cell, [direction * (k - 1)], rayFragile);
        }

        AddSideColumns(targetStruct, power);
    }

    /// <summary>
    /// Gives 2 * power + 1 columns of 25 cells. Power 1 makes 75 cells, and (-1, 0), (0, 0) and (1,
    /// 0) all start in wave 0.
    /// </summary>
    protected virtual void Vertical(DestructionStruct targetStruct)
    {
        var power = targetStruct.Power;
        AddColumn(targetStruct, 0, power == 0 ? [L, R] : null);
        AddSideColumns(targetStruct, power);
    }

    protected virtual void Horizontal(DestructionStruct targetStruct)
    {
        var power = targetStruct.Power;
        AddRow(targetStruct, 0, power == 0 ? [U, D] : null);
        // Rows are added in pairs above and below the centre row, and just the outermost pair
        // splashes, each row away from the centre.
        for (var i = 1; i <= power; i++)
        {
            AddRow(targetStruct, i, i == power ? [U] : null);
            AddRow(targetStruct, -i, i == power ? [D] : null);
        }
    }

    private static void AddSideColumns(DestructionStruct targetStruct, int power)
    {
        for (var i = 1; i <= power; i++)
        {
            AddColumn(targetStruct, i, i == power ? [R] : null);
            AddColumn(targetStruct, -i, i == power ? [L] : null);
        }
    }

    /// <summary>
    /// The column's middle cell has no parent, so each column spreads up and down on its own and
    /// does not depend on the column beside it.
    /// </summary>
    private static void AddColumn(DestructionStruct targetStruct, int x, Point[]? fragile)
    {
        Add(targetStruct, 0, x, 0, null, fragile);
        for (var w = 1; w <= LineReach; w++)
        {
            Add(targetStruct, w, x, w, [new Point(x, w - 1)], fragile);
            Add(targetStruct, w, x, -w, [new Point(x, -(w - 1))], fragile);
        }
    }

    private static void AddRow(DestructionStruct targetStruct, int y, Point[]? fragile)
    {
        Add(targetStruct, 0, 0, y, null, fragile);
        for (var w = 1; w <= LineReach; w++)
        {
            Add(targetStruct, w, w, y, [new Point(w - 1, y)], fragile);
            Add(targetStruct, w, -w, y, [new Point(-(w - 1), y)], fragile);
        }
    }

    /// <summary>A vertical band |x| ≤ p and a horizontal band |y| ≤ p, each cell in wave max(|x|, |y|).</summary>
    protected virtual void Plus(DestructionStruct targetStruct, bool isHardLink)
    {
        var power = targetStruct.Power;
        // The axis arms splash sideways only at power 0; in a wider plus their side neighbours are
        // blast cells too.
        Point[]? verticalAxis = power == 0 ? [L, R] : null;
        Point[]? horizontalAxis = power == 0 ? [U, D] : null;
        Add(targetStruct, 0, 0, 0, null, null);
        for (var w = 1; w <= LineReach; w++)
        {
            Add(targetStruct, w, 0, w, [new Point(0, w - 1)], verticalAxis);
            Add(targetStruct, w, 0, -w, [new Point(0, -(w - 1))], verticalAxis);
            Add(targetStruct, w, w, 0, [new Point(w - 1, 0)], horizontalAxis);
            Add(targetStruct, w, -w, 0, [new Point(-(w - 1), 0)], horizontalAxis);
        }

        for (var i = 1; i <= power; i++)
        {
            // Cells with |x| = |y| belong to both bands, so they are added once here, reached
            // diagonally. They splash nothing even at the edge: beside (1, 1) at power 1, both (2,
            // 1) and (1, 2) are blast cells.
            foreach (var (cx, cy) in new[] { (-i, i), (i, i), (i, -i), (-i, -i) })
            {
                Add(targetStruct, i, cx, cy, [new Point(cx - Math.Sign(cx), cy - Math.Sign(cy))], null);
            }

            var edge = i == power;
            // Starting past i skips the diagonal cell just added and keeps the bands from adding a
            // cell twice. Power 1 gives 1 + 48 + 4 + 88 = 141 cells. Edge cells here lie outside
            // the central square, so their splash points away from the band.
            for (var w = i + 1; w <= LineReach; w++)
            {
                AddBandCell(targetStruct, w, -i, w, true, isHardLink, edge ? [L] : null);
                AddBandCell(targetStruct, w, i, w, true, isHardLink, edge ? [R] : null);
                AddBandCell(targetStruct, w, -i, -w, true, isHardLink, edge ? [L] : null);
                AddBandCell(targetStruct, w, i, -w, true, isHardLink, edge ? [R] : null);
                AddBandCell(targetStruct, w, w, i, false, isHardLink, edge ? [U] : null);
                AddBandCell(targetStruct, w, w, -i, false, isHardLink, edge ? [D] : null);
                AddBandCell(targetStruct, w, -w, i, false, isHardLink, edge ? [U] : null);
                AddBandCell(targetStruct, w, -w, -i, false, isHardLink, edge ? [D] : null);
            }
        }
    }

    private static void AddBandCell(
        DestructionStruct targetStruct, int wave, int x, int y, bool isVerticalBand, bool isHardLink, Point[]? fragile)
    {
        var sx = Math.Sign(x);
        var sy = Math.Sign(y);
        // The straight parent runs along the band. For (1, 2) in the vertical band it is (1, 1),
        // and the hard link adds (0, 1); both are in wave 1.
        var straight = isVerticalBand ? new Point(x, y - sy) : new Point(x - sx, y);
        Point[] parents = isHardLink ? [straight, new Point(x - sx, y - sy)] : [straight];
        Add(targetStruct, wave, x, y, parents, fragile);
    }

    /// <summary>Eight rays of 12 cells; the orthogonal rays splash only from their third cell on.</summary>
    protected virtual void Star(DestructionStruct targetStruct)
    {
        Add(targetStruct, 0, 0, 0, null, null);
        for (var w = 1; w <= LineReach; w++)
        {
            // The first two cells need no side splash: beside (0, 1) lie the blast cells (-1, 1)
            // and (1, 1), and beside (0, 2) lie (-1, 2) and (1, 2), which those diagonal cells
            // already splash upward. From (0, 3) on, the neighbours are not covered this way.
            Point[]? vertical = w >= 3 ? [L, R] : null;
            Point[]? horizontal = w >= 3 ? [U, D] : null;
            AddRay(targetStruct, w, 0, 1, vertical);
            AddRay(targetStruct, w, 0, -1, vertical);
            AddRay(targetStruct, w, 1, 0, horizontal);
            AddRay(targetStruct, w, -1, 0, horizontal);
            AddRay(targetStruct, w, 1, 1, [U, R]);
            AddRay(targetStruct, w, 1, -1, [D, R]);
            AddRay(targetStruct, w, -1, 1, [U, L]);
            AddRay(targetStruct, w, -1, -1, [D, L]);
        }
    }

    /// <summary>Four straight (or diagonal) rays of p cells, with no fragile side anywhere.</summary>
    protected virtual void Cross(DestructionStruct targetStruct, bool isDiagonal)
    {
        Add(targetStruct, 0, 0, 0, null, null);
        var rays = isDiagonal
            ? new[] { (1, 1), (-1, -1), (1, -1), (-1, 1) }
            : new[] { (0, 1), (0, -1), (1, 0), (-1, 0) };
        // Here power is the length of the rays, so power 0 leaves the centre cell alone and power
        // 2 gives 1 + 2 * 4 = 9 cells.
        for (var w = 1; w <= targetStruct.Power; w++)
        {
            foreach (var (dx, dy) in rays)
            {
                AddRay(targetStruct, w, dx, dy, null);
            }
        }
    }

    private static void AddRay(DestructionStruct targetStruct, int w, int dx, int dy, Point[]? fragile)
    {
        // The parent is one step back along the ray, which for w = 1 is the centre, so callers add
        // the centre themselves and start at w = 1.
        Add(targetStruct, w, dx * w, dy * w, [new Point(dx * (w - 1), dy * (w - 1))], fragile);
    }

    private static void Add(DestructionStruct targetStruct, int wave, int x, int y, Point[]? parents, Point[]? fragile)
    {
        AddAt(targetStruct, wave, new Point(x, y), parents, fragile);
    }

    /// <summary>
    /// Null parents or sides stay null on the cell. Arrays that are given get copied, which lets
    /// AddColumn and AddRow pass one side array for a whole line.
    /// </summary>
    private static void AddAt(DestructionStruct targetStruct, int wave, Point cell, Point[]? parents, Point[]? fragile)
    {
        var direction = new DestructionDirection(cell);
        if (parents != null)
        {
            direction.SetupParentsDirection(parents);
        }

        if (fragile != null)
        {
            direction.SetupFragileDirection(fragile);
        }

        // Waves are not filled in rising order: a second column returns to wave 0 after the first
        // has reached wave 12, so the wave number must be passed with each cell.
        targetStruct.AddDirectionToWave(wave, direction);
    }
}
