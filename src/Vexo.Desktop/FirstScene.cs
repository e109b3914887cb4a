using System.Numerics;
using Vexo.App;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Desktop;

/// <summary>
/// The placeholder shown under the root's camera until the start-up chain shows a first screen: a board of coloured
/// pieces on dark tiles under the title. With the stress option it adds moving sprites and labels for frame-cost
/// measurements.
/// </summary>
public static class FirstScene
{
    public const int Columns = 8;
    public const int Rows = 8;
    public const float CellSize = 0.6f;
    public const int StressSprites = 500;
    public const int StressLabels = 50;

    /// <summary>The camera's background.</summary>
    public static Color Background => RootScene.Background;

    public static readonly Color Tile = Color.FromBytes(46, 54, 86);

    /// <summary>The six placeholder colours of the pieces.</summary>
    public static readonly Color[] PieceColors =
    [
        Color.FromBytes(76, 200, 90),
        Color.FromBytes(250, 150, 40),
        Color.FromBytes(160, 90, 220),
        Color.FromBytes(230, 60, 70),
        Color.FromBytes(250, 220, 60),
        Color.FromBytes(60, 140, 240),
    ];

    /// <summary>The world centre of the board's lower-left cell.</summary>
    public static readonly Vector2 FirstCell = new(-(Columns - 1) * CellSize / 2f, -2.5f);

    public static Color PieceColor(int column, int row) => PieceColors[((column * 7) + (row * 13) + (column * row * 5) + ((column + row) / 3)) % PieceColors.Length];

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

        var tile = Sprite.FromTexture(Texture.Create(8, 8, Color.White, "tile"), 8f / (CellSize * 0.94f));
        var piece = Sprite.FromTexture(Disc(64, "piece"), 64f / (CellSize * 0.8f));
        var board = new SceneObject("Board");
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var position = FirstCell + new Vector2(column * CellSize, row * CellSize);
                var cell = new SceneObject($"Cell {column},{row}", board.Transform);
                cell.Transform.LocalPosition = new Vector3(position, 0);
                var background = cell.AddComponent<SpriteRenderer>();
                background.Sprite = tile;
                background.Color = Tile;
                background.SortingLayerName = "Background";

                var gem = new SceneObject("Piece", cell.Transform).AddComponent<SpriteRenderer>();
                gem.Sprite = piece;
                gem.Color = PieceColor(column, row);
                gem.SortingLayerName = "Pieces";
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
            new SceneObject("Stress").AddComponent<StressField>().Build(piece);
        }
    }

    /// <summary>A white disc with a soft edge, on a clear background.</summary>
    private static Texture Disc(int size, string name)
    {
        var pixels = new Color[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                pixels[(y * size) + x] = Color.White.WithAlpha(Math.Clamp(r - d, 0f, 1f));
            }
        }

        return Texture.FromPixels(size, size, pixels, name);
    }
}
