using System.Numerics;
using Vexo.Board.Logic.Building;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Point = Vexo.Core.Point;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The view of a board cell: a light or dark tile by the cell's place in the checker pattern, and the pieces of the
/// board's frame on the sides and corners where no cell neighbours it. Both are picked each time the view is placed.
/// </summary>
public sealed class CellTileView : Objects.FieldObjectView
{
    public SpriteRenderer? Tile { get; set; }

    public Sprite? LightTile { get; set; }

    public Sprite? DarkTile { get; set; }

    /// <summary>The frame pieces, one child each, in the order of <see cref="BorderPieces"/> (authored).</summary>
    public List<SceneObject> Borders { get; set; } = new();

    /// <summary>The single frame pieces, in flag order.</summary>
    public static IReadOnlyList<FieldBorderPieces> BorderPieces { get; } =
    [
        FieldBorderPieces.TopLeft, FieldBorderPieces.Top, FieldBorderPieces.TopRight, FieldBorderPieces.Right,
        FieldBorderPieces.BottomRight, FieldBorderPieces.Bottom, FieldBorderPieces.BottomLeft, FieldBorderPieces.Left,
    ];

    public override void SetupSize(Point size, Point pivot, bool isFlip, Rader3Iduriviru.GameEnum.Direction orientation)
    {
        var cell = CellOfRoot();
        if (Tile is { } tile)
        {
            tile.Sprite = cell is { } c && ((c.x + c.y) & 1) == 1 ? DarkTile : LightTile;
        }

        var pieces = cell is { } at && FieldViewComponents.FieldData?.FieldBorders is { } borders
            && at.x >= 0 && at.y >= 0 && at.x < borders.GetLength(0) && at.y < borders.GetLength(1)
            ? borders[at.x, at.y]
            : FieldBorderPieces.None;
        for (var i = 0; i < Borders.Count && i < BorderPieces.Count; i++)
        {
            Borders[i].SetActive((pieces & BorderPieces[i]) != 0);
        }
    }

    /// <summary>The cell the root node stands on, from its place in the grid; null before the grid is laid out.</summary>
    private Point? CellOfRoot()
    {
        if (Transform.Parent is not { } root || FieldViewComponents.GridBuilder is not Grid.GridBuilderComponent { IsLaidOut: true } grid)
        {
            return null;
        }

        var cell = grid.BaseCellSize;
        var offset = new Vector2(root.LocalPosition.X, root.LocalPosition.Y) - grid.MinPhysicalCoordinates;
        return new Point((int)MathF.Round(offset.X / cell.X), (int)MathF.Round(offset.Y / cell.Y)) + grid.OffsetCoords;
    }
}
