/*
 * Lays out three 15-cell rectangular blasts from constant tables, whatever the power of the
 * structure. Each protected method hands its table to AddArea, which adds the cells in table order
 * through AddAt. The tables are shared by the whole process and only read here; AddAt stores
 * copies of the arrays it gets, so a finished structure holds no reference into a table. Waves and
 * parents must agree: each parent is a cell of the wave just before.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.Destruction;

// The fixed 15-cell area bombs. The hard-link forms add the same cells and give the marked ones a second parent.
public partial class DestructionFactory
{
    /// <summary>
    /// One table row. In the three tables Wave equals max(|X|, |Y|), Parent is null only for the
    /// centre, and Fragile names just the sides facing out of the rectangle. SecondParent is set on
    /// the cells of wave 2 and later that lie off the long axis.
    /// </summary>
    private readonly record struct AreaCell(
        int X, int Y, int Wave, Point? Parent, Point[] Fragile, Point? SecondParent = null);

    /// <summary>
    /// Covers x from -1 to 1 and y from -2 to 2, so the blast reaches two cells up as well as down.
    /// </summary>
    private static readonly AreaCell[] AreaDownCells =
    [
        new(0, 0, 0, null, []),
        new(1, 0, 1, new Point(0, 0), [R]),
        new(-1, 0, 1, new Point(0, 0), [L]),
        new(0, 1, 1, new Point(0, 0), []),
        new(0, -1, 1, new Point(0, 0), []),
        new(1, 1, 1, new Point(0, 0), [R]),
        new(1, -1, 1, new Point(0, 0), [R]),
        new(-1, -1, 1, new Point(0, 0), [L]),
        new(-1, 1, 1, new Point(0, 0), [L]),
        new(-1, 2, 2, new Point(-1, 1), [L, U], new Point(0, 1)),
        new(0, 2, 2, new Point(0, 1), [U]),
        new(1, 2, 2, new Point(1, 1), [U, R], new Point(0, 1)),
        new(-1, -2, 2, new Point(-1, -1), [L, D], new Point(0, -1)),
        new(0, -2, 2, new Point(0, -1), [D]),
        new(1, -2, 2, new Point(1, -1), [D, R], new Point(0, -1)),
    ];

    /// <summary>
    /// Covers x from -3 to 1 and y from -1 to 1. The top row's far end, (-3, 1), plays in wave 3,
    /// after (-2, 1) in wave 2 and (-1, 1) in wave 1.
    /// </summary>
    private static readonly AreaCell[] AreaLeftCells =
    [
        new(0, 0, 0, null, []),
        new(1, 0, 1, new Point(0, 0), [R]),
        new(-1, 0, 1, new Point(0, 0), []),
        new(0, 1, 1, new Point(0, 0), [U]),
        new(0, -1, 1, new Point(0, 0), [D]),
        new(1, 1, 1, new Point(0, 0), [R, U]),
        new(1, -1, 1, new Point(0, 0), [R, D]),
        new(-1, -1, 1, new Point(0, 0), [D]),
        new(-1, 1, 1, new Point(0, 0), [U]),
        new(-2, 1, 2, new Point(-1, 1), [U], new Point(-1, 0)),
        new(-2, 0, 2, new Point(-1, 0), []),
        new(-2, -1, 2, new Point(-1, -1), [D], new Point(-1, 0)),
        new(-3, 1, 3, new Point(-2, 1), [U, L], new Point(-2, 0)),
        new(-3, 0, 3, new Point(-2, 0), [L]),
        new(-3, -1, 3, new Point(-2, -1), [D, L], new Point(-2, 0)),
    ];

    /// <summary>
    /// The left table with x negated, covering x from -1 to 3; a change to one table must be
    /// mirrored in the other to keep them symmetric.
    /// </summary>
    private static readonly AreaCell[] AreaRightCells =
    [
        new(0, 0, 0, null, []),
        new(1, 0, 1, new Point(0, 0), []),
        new(-1, 0, 1, new Point(0, 0), [L]),
        new(0, 1, 1, new Point(0, 0), [U]),
        new(0, -1, 1, new Point(0, 0), [D]),
        new(1, 1, 1, new Point(0, 0), [U]),
        new(1, -1, 1, new Point(0, 0), [D]),
        new(-1, -1, 1, new Point(0, 0), [D, L]),
        new(-1, 1, 1, new Point(0, 0), [U, L]),
        new(2, 1, 2, new Point(1, 1), [U], new Point(1, 0)),
        new(2, 0, 2, new Point(1, 0), []),
        new(2, -1, 2, new Point(1, -1), [D], new Point(1, 0)),
        new(3, 1, 3, new Point(2, 1), [U, R], new Point(2, 0)),
        new(3, 0, 3, new Point(2, 0), [R]),
        new(3, -1, 3, new Point(2, -1), [D, R], new Point(2, 0)),
    ];

    protected virtual void AreaBombDown(DestructionStruct targetStruct) => AddArea(targetStruct, AreaDownCells, false);

    protected virtual void AreaBombDownHardLink(DestructionStruct targetStruct) =>
        AddArea(targetStruct, AreaDownCells, true);

    protected virtual void AreaBombLeft(DestructionStruct targetStruct) => AddArea(targetStruct, AreaLeftCells, false);

    protected virtual void AreaBombLeftHardLink(DestructionStruct targetStruct) =>
        AddArea(targetStruct, AreaLeftCells, true);

    protected virtual void AreaBombRight(DestructionStruct targetStruct) =>
        AddArea(targetStruct, AreaRightCells, false);

    protected virtual void AreaBombRightHardLink(DestructionStruct targetStruct) =>
        AddArea(targetStruct, AreaRightCells, true);

    private static void AddArea(DestructionStruct targetStruct, AreaCell[] cells, bool isHardLink)
    {
        foreach (var cell in cells)
        {
            Point[]? parents = null;
            if (cell.Parent is { } first)
            {
                // Without the hard link the second parent is dropped: (2, 1) then hangs on (1, 1)
                // alone, not on (1, 1) and (1, 0).
                parents = isHardLink && cell.SecondParent is { } second ? [first, second] : [first];
            }

            // An empty list becomes null so that AddAt leaves FragilePoint unset, the form used
            // for a cell that splashes no side.
            var fragile = cell.Fragile.Length > 0 ? cell.Fragile : null;
            AddAt(targetStruct, cell.Wave, new Point(cell.X, cell.Y), parents, fragile);
        }
    }
}
