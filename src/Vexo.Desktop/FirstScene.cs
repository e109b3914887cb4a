using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Building;
using Vexo.App;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Desktop;

/// <summary>
/// The placeholder shown under the root's camera until the start-up chain shows a first screen: a board of the
/// game's pieces on checkered tiles inside the board's frame, all from the board atlas, under the title. With the
/// stress option it adds moving sprites and labels for frame-cost measurements.
/// </summary>
public static class FirstScene
{
    public const int Columns = 8;
    public const int Rows = 8;
    public const float CellSize = 0.6f;
    public const int StressSprites = 500;
    public const int StressLabels = 50;

    /// <summary>A board cell is 200 units in the board atlas; this scale makes it <see cref="CellSize"/> world units.</summary>
    public const float BoardScale = CellSize / 200f;

    /// <summary>The camera's background.</summary>
    public static Color Background => RootScene.Background;

    /// <summary>The world centre of the board's lower-left cell.</summary>
    public static readonly Vector2 FirstCell = new(-(Columns - 1) * CellSize / 2f, -2.5f);

    /// <summary>The colour of the piece on a cell: a fixed scatter of the seven colours without three in a row.</summary>
    public static ObjectColor PieceColor(int column, int row)
    {
        var colors = ArtNames.GameColors;
        return colors[((column * 3) + (row * 5) + ((column * row) % 4)) % colors.Count];
    }

    /// <summary>Whether a cell has the dark tile of the checker pattern.</summary>
    public static bool IsDarkTile(int column, int row) => (column + row) % 2 == 1;

    /// <summary>A cell's centre in surface pixels from the top-left corner, as a screenshot counts (the surface is
    /// 540x960 and the camera shows 100 pixels per unit).</summary>
    public static (int X, int Y) CellPixel(int column, int row)
    {
        var world = FirstCell + new Vector2(column * CellSize, row * CellSize);
        return ((int)MathF.Round(270 + (world.X * 100)), (int)MathF.Round(480 - (world.Y * 100)));
    }

    public static void Build(World world, bool stress)
    {
        world.SortingLayers.Define("Background", "Default", "Pieces", "Overlay", RootScene.UiSortingLayer);

        var atlas = ArtAtlas.Load(ArtAtlas.BoardPath);
        var board = new SceneObject("Board");
        board.Transform.LocalPosition = new Vector3(FirstCell, 0);
        board.Transform.LocalScale = new Vector3(BoardScale, BoardScale, 1f);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var cell = new SceneObject($"Cell {column},{row}", board.Transform);
                cell.Transform.LocalPosition = new Vector3(column * 200f, row * 200f, 0);
                var tile = ArtNames.ForObject(ObjectType.BaseCell, ObjectColor.Uncertain, 0, Direction.Center);
                AddSprite(cell, atlas.GetSprite(IsDarkTile(column, row) ? ArtNames.BaseCellDark : tile), "Background", 0);
                foreach (var piece in BorderPieces(column, row))
                {
                    AddSprite(cell, atlas.GetSprite(ArtNames.ForBorder(piece)), "Background", 1);
                }

                var gem = new SceneObject("Piece", cell.Transform);
                AddSprite(gem, atlas.GetSprite(ArtNames.ForObject(ObjectType.BaseRegular, PieceColor(column, row), 0, Direction.Center)), "Pieces", 0);
            }
        }

        var title = new SceneObject("Title").AddComponent<TextRenderer>();
        title.Transform.LocalPosition = new Vector3(0, 3.6f, 0);
        title.Text = "Vexo";
        title.FontSize = 0.9f;
        title.SortingLayerName = "Overlay";

        var subtitle = new SceneObject("Subtitle").AddComponent<TextRenderer>();
        subtitle.Transform.LocalPosition = new Vector3(0, 2.85f, 0);
        subtitle.Text = "match three · 三消 · マッチ";
        subtitle.FontSize = 0.28f;
        subtitle.Color = new Color(0.8f, 0.85f, 1f);
        subtitle.SortingLayerName = "Overlay";

        if (stress)
        {
            new SceneObject("Stress").AddComponent<StressField>().Build(atlas.GetSprite(ArtNames.Effects.Sparkle));
        }
    }

    private static void AddSprite(SceneObject owner, Sprite sprite, string layer, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
    }

    /// <summary>The frame pieces of a cell on the board's rim: an edge bar per open side, a knot per open corner.</summary>
    private static IEnumerable<FieldBorderPieces> BorderPieces(int column, int row)
    {
        bool left = column == 0, right = column == Columns - 1, bottom = row == 0, top = row == Rows - 1;
        if (top) yield return FieldBorderPieces.Top;
        if (bottom) yield return FieldBorderPieces.Bottom;
        if (left) yield return FieldBorderPieces.Left;
        if (right) yield return FieldBorderPieces.Right;
        if (top && left) yield return FieldBorderPieces.TopLeft;
        if (top && right) yield return FieldBorderPieces.TopRight;
        if (bottom && left) yield return FieldBorderPieces.BottomLeft;
        if (bottom && right) yield return FieldBorderPieces.BottomRight;
    }
}
