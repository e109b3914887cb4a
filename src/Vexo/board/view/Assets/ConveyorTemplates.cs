using System.Numerics;
using Vexo.Board.View.Modules;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The belts' border pieces (iron rails along the closed sides of a cell) and the arrow: a quad whose chevron texture
/// (cut out of the atlas) repeats and scrolls down the belt through its shared material. Each piece is drawn for a
/// belt running down; the conveyor module turns it.
/// </summary>
internal static class ConveyorTemplates
{
    /// <summary>Arrow texture lengths per second; the chevrons point down the texture, so a rising offset runs them down.</summary>
    public static readonly Vector2 ArrowSpeed = new(0f, 0.6f);

    private const float CellSize = 200f;

    /// <summary>Chevrons along one cell of arrow.</summary>
    private const float ArrowRepeats = 2f;

    /// <summary>The settings, their templates registered in the library on first use (the atlas is read only then).</summary>
    public static ConveyorSettings Settings(TemplateLibrary library, Func<ArtAtlas> loadAtlas)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(loadAtlas);
        var atlas = new Lazy<ArtAtlas>(loadAtlas);
        return new ConveyorSettings
        {
            ArrowRenderer = library.GetOrRegister("MatchSession/Conveyor/Arrow", () => Arrow(atlas.Value)).Prototype.GetComponent<MeshRenderer>(),
            ArrowSpeed = ArrowSpeed,
            SingleBorder = Border(library, atlas, "Single", ArtNames.Tracks.BeltSingle),
            LineBorder = Border(library, atlas, "Line", ArtNames.Tracks.BeltLine),
            EndBorder = Border(library, atlas, "End", ArtNames.Tracks.BeltEnd),
            CornerBorder = Border(library, atlas, "Corner", ArtNames.Tracks.BeltCorner),
        };
    }

    private static SpriteRenderer Border(TemplateLibrary library, Lazy<ArtAtlas> atlas, string kind, string sprite) =>
        library.GetOrRegister("MatchSession/Conveyor/" + kind, () =>
        {
            var root = new SceneObject("belt border " + kind);
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = atlas.Value.GetSprite(sprite);
            renderer.SortingLayerName = BoardLooks.BoardSortingLayer;
            return root;
        }).Prototype.GetComponent<SpriteRenderer>()!;

    private static SceneObject Arrow(ArtAtlas atlas)
    {
        var texture = atlas.RepeatingTexture(ArtNames.Tracks.BeltArrow);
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
