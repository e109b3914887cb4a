using System.Numerics;
using Vexo.App;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Desktop;

/// <summary>Every sprite of the board atlas in a labelled grid, in name order (<c>--art-sheet</c>): a quick look at
/// the art as the game itself draws it.</summary>
public static class ArtSheetScene
{
    public const int Columns = 10;

    /// <summary>The grid box of one sprite in world units (100 surface pixels a unit).</summary>
    public const float BoxWidth = 0.54f;

    /// <summary>The height of a box when the sheet has room for it; a longer sheet squeezes its rows to fit.</summary>
    public const float BoxHeight = 0.53f;

    /// <summary>How far above its box's centre a sprite sits, over its label, in a box of full height.</summary>
    public const float SpriteLift = 0.07f;

    /// <summary>The world height the rows may take, from the top row's centre down.</summary>
    private const float SheetHeight = 9.3f;

    /// <summary>The height of a box on a sheet of so many sprites: the rows fit the surface.</summary>
    public static float BoxHeightFor(int count) => MathF.Min(BoxHeight, SheetHeight / Math.Max(1, (count + Columns - 1) / Columns));

    /// <summary>The world centre of the sprite box at a grid place (column from the left, row from the top).</summary>
    public static Vector2 BoxCentre(int column, int row, float boxHeight = BoxHeight) =>
        new(-((Columns - 1) * BoxWidth / 2f) + (column * BoxWidth), 4.5f - (row * boxHeight));

    /// <summary>The board atlas's names in the order the sheet shows them.</summary>
    public static IReadOnlyList<string> Order(ArtAtlas atlas) => atlas.Names.Order(StringComparer.Ordinal).ToList();

    public static void Build(World world)
    {
        world.SortingLayers.Define("Default", "Pieces", "Overlay", RootScene.UiSortingLayer);

        var atlas = ArtAtlas.Load(ArtAtlas.BoardPath);
        var names = Order(atlas);
        var height = BoxHeightFor(names.Count);
        var squeeze = height / BoxHeight;
        for (var i = 0; i < names.Count; i++)
        {
            var centre = BoxCentre(i % Columns, i / Columns, height);
            var sprite = atlas.GetSprite(names[i]);
            var holder = new SceneObject(names[i]);
            holder.Transform.LocalPosition = new Vector3(centre.X, centre.Y + (SpriteLift * squeeze), 0);
            var fit = 0.36f * squeeze / MathF.Max(sprite.Size.X, sprite.Size.Y);
            holder.Transform.LocalScale = new Vector3(fit, fit, 1f);
            var renderer = holder.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = "Pieces";

            var label = new SceneObject(names[i] + " label").AddComponent<TextRenderer>();
            label.Transform.LocalPosition = new Vector3(centre.X, centre.Y - (0.19f * squeeze), 0);
            label.Text = TwoLines(names[i]);
            label.FontSize = 0.062f;
            label.Color = new Color(0.82f, 0.86f, 1f);
            label.SortingLayerName = "Overlay";
        }
    }

    /// <summary>A long name broken at the underscore nearest its middle, so that it fits under its sprite.</summary>
    private static string TwoLines(string name)
    {
        if (name.Length <= 14)
        {
            return name;
        }

        var breaks = Enumerable.Range(1, name.Length - 2).Where(i => name[i] == '_').ToList();
        if (breaks.Count == 0)
        {
            return name;
        }

        var at = breaks.MinBy(i => Math.Abs(i - (name.Length / 2)));
        return name[..at] + "\n" + name[(at + 1)..];
    }
}
