using System.Numerics;
using Vexo.Board.View.Modules;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The belts' border pieces (iron rails along the closed sides of a cell) and the arrow: a quad whose chevron texture
/// repeats and scrolls down the belt through its shared material. Each piece is drawn for a belt running down; the
/// conveyor module turns it.
/// </summary>
internal static class ConveyorTemplates
{
    /// <summary>Arrow texture lengths per second; the chevrons point down the texture, so a rising offset runs them down.</summary>
    public static readonly Vector2 ArrowSpeed = new(0f, 0.6f);

    private const float CellSize = 200f;
    private const int Pixels = 50;
    private const int RailPixels = 4;

    /// <summary>Chevrons along one cell of arrow.</summary>
    private const float ArrowRepeats = 2f;

    private static readonly Color s_rail = new(0.62f, 0.66f, 0.74f, 1f);
    private static readonly Color s_railShade = new(0.3f, 0.33f, 0.4f, 1f);
    private static readonly Color s_chevron = new(1f, 0.84f, 0.3f, 0.85f);

    public static ConveyorSettings Settings(TemplateLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        return new ConveyorSettings
        {
            ArrowRenderer = library.GetOrRegister("MatchSession/Conveyor/Arrow", Arrow).Prototype.GetComponent<MeshRenderer>(),
            ArrowSpeed = ArrowSpeed,
            SingleBorder = Border(library, "Single", left: true, right: true, bottom: true, top: true),
            LineBorder = Border(library, "Line", left: true, right: true, bottom: false, top: false),
            EndBorder = Border(library, "End", left: true, right: true, bottom: true, top: false),
            CornerBorder = Border(library, "Corner", left: true, right: false, bottom: true, top: false),
        };
    }

    private static SpriteRenderer Border(TemplateLibrary library, string kind, bool left, bool right, bool bottom, bool top) =>
        library.GetOrRegister("MatchSession/Conveyor/" + kind, () =>
        {
            var pixels = new Color[Pixels * Pixels];
            for (var y = 0; y < Pixels; y++)
            {
                for (var x = 0; x < Pixels; x++)
                {
                    // Rows run from the top of the picture.
                    var edge = Math.Min(Math.Min(left ? x : Pixels, right ? Pixels - 1 - x : Pixels),
                        Math.Min(top ? y : Pixels, bottom ? Pixels - 1 - y : Pixels));
                    pixels[(y * Pixels) + x] = edge >= RailPixels ? Color.Clear : edge == RailPixels - 1 ? s_railShade : s_rail;
                }
            }

            var texture = Texture.FromPixels(Pixels, Pixels, pixels, "belt " + kind);
            var root = new SceneObject("belt border " + kind);
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, Pixels, Pixels), new Vector2(0.5f, 0.5f), Pixels / CellSize, default, "belt " + kind);
            renderer.SortingLayerName = BoardLooks.BoardSortingLayer;
            return root;
        }).Prototype.GetComponent<SpriteRenderer>()!;

    private static SceneObject Arrow()
    {
        const int size = 32;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // A chevron pointing to the bottom rows, five pixels thick.
                var line = 24f - MathF.Abs(x - 15.5f);
                pixels[(y * size) + x] = y <= line && y > line - 5f && MathF.Abs(x - 15.5f) < 12f ? s_chevron : Color.Clear;
            }
        }

        var texture = Texture.FromPixels(size, size, pixels, "belt arrow");
        texture.WrapMode = TextureWrapMode.Repeat;
        var half = CellSize * 0.3f;
        var mesh = new Mesh("belt arrow")
        {
            Vertices = [new(-half, -half, 0f), new(-half, half, 0f), new(half, -half, 0f), new(half, half, 0f)],
            Uv = [new(0f, 0f), new(0f, ArrowRepeats), new(1f, 0f), new(1f, ArrowRepeats)],
            Colors = [Color.White, Color.White, Color.White, Color.White],
            Triangles = [0, 1, 2, 2, 1, 3],
        };
        var root = new SceneObject("belt arrow");
        root.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = root.AddComponent<MeshRenderer>();
        var material = new Material("belt arrow") { MainTexture = texture };
        renderer.SharedMaterial = material;
        renderer.CullBackFaces = false;
        renderer.SortFaces = false;
        renderer.SortingLayerName = BoardLooks.BoardSortingLayer;
        return root;
    }
}
