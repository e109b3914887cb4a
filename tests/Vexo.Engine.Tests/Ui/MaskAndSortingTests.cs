/*
 * Checks which graphics masks clip and in what order canvases and sprites are drawn. Tests build a
 * small scene, step the host once and read the recorded draws and their clip rectangles. Graphics
 * get colours of their own, and the draws are told apart by the colour of their first vertex. Clip
 * rectangles are in surface pixels counted from the top, while the scene is placed from the
 * bottom.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

public sealed class MaskAndSortingTests : CanvasTestBase
{
    /// <summary>
    /// Places the rectangle before it adds the mask component, and returns it so that children can
    /// be put inside.
    /// </summary>
    private static RectTransform MakeMask<T>(Transform parent, Vector2 position, Vector2 size) where T : Component, new()
    {
        var rect = new SceneObject("mask", parent).AddComponent<RectTransform>();
        Place(rect, position, size);
        rect.SceneObject.AddComponent<T>();
        return rect;
    }

    [Fact]
    public void RectMask_ClipsMaskableGraphics_NestedMasksIntersect_AndAPlainGraphicIsNotClipped()
    {
        var canvas = MakeCanvas();
        var mask = MakeMask<RectMask>(canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        var row = MakeImage(mask, "row", new Vector2(50, 10), new Vector2(100, 20));
        row.Color = Color.Red;
        Make<PlainGraphic>(mask, "plain", new Vector2(50, 40), new Vector2(100, 20)).Color = Color.Blue;
        // Starts at x 150, beyond the mask's edge at 100, so it must not be drawn; that is why
        // three draws are expected, not four.
        MakeImage(mask, "outside", new Vector2(150, 10), new Vector2(20, 20));
        var inner = MakeMask<RectMask>(mask, new Vector2(50, 50), new Vector2(100, 100));
        MakeImage(inner, "deep", Vector2.Zero, new Vector2(40, 40)).Color = Color.Green;

        Host.Step();

        // A repeated colour would throw here, so this also checks that no colour is drawn twice.
        var byColor = Recording.Triangles.ToDictionary(t => t.Vertices[0].Color);
        Assert.Equal(3, byColor.Count);
        // Surface rectangles from the top-left: the mask covers x 0..100, y 860..960.
        Assert.Equal(new RectInt(0, 860, 100, 100), Recording.ClipOf(byColor[Color.Red]));
        // The inner mask covers 50..150 both ways, and the outer one cuts it to 50..100. Counted
        // from the top of the 960 high surface, that starts at y 860.
        Assert.Equal(new RectInt(50, 860, 50, 50), Recording.ClipOf(byColor[Color.Green]));
        Assert.Null(Recording.ClipOf(byColor[Color.Blue]));
    }

    [Fact]
    public void Mask_ClipsToItsGraphic_WhichCanBeHidden()
    {
        var canvas = MakeCanvas();
        var frame = MakeImage(canvas.Transform, "frame", new Vector2(10, 10), new Vector2(50, 50));
        frame.Color = Color.Blue;
        var mask = frame.SceneObject.AddComponent<Mask>();
        MakeImage(frame.Transform, "content", Vector2.Zero, new Vector2(200, 20)).Color = Color.Red;

        Host.Step();
        var content = Recording.Triangles.Single(t => t.Vertices[0].Color == Color.Red);
        // The frame reaches up to y 60, so its clip starts at 960 - 60 = 900.
        Assert.Equal(new RectInt(10, 900, 50, 50), Recording.ClipOf(content));
        Assert.Equal(2, Recording.Triangles.Count());

        mask.ShowMaskGraphic = false;
        Host.Step();
        // Hiding the mask's graphic takes away its own draw; the content is still drawn.
        Assert.Equal(Color.Red, Assert.Single(Recording.Triangles).Vertices[0].Color);
    }

    /// <summary>
    /// The layer decides first: the window has the lowest order, -5, but the last layer, so it is
    /// drawn on top. It is also created before the background, so creation order cannot explain the
    /// result.
    /// </summary>
    [Fact]
    public void SortingLayers_OrderCanvasesBeforeTheirOrders_AndPutSpritesBetween()
    {
        Host.World.SortingLayers.Define("Default", "Board", "Windows Layer");
        new SceneObject("camera").AddComponent<Camera>();
        var board = new SceneObject("piece").AddComponent<SpriteRenderer>();
        board.Sprite = Sprite.FromTexture(Texture.Create(4, 4, Color.White, "piece"));
        board.SortingLayerName = "Board";
        board.SortingOrder = 50;
        var window = MakeCanvas("window", sortingOrder: -5, layer: "Windows Layer");
        MakeImage(window.Transform, "w", Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;
        var background = MakeCanvas("background", sortingOrder: 10);
        MakeImage(background.Transform, "b", Vector2.Zero, new Vector2(10, 10)).Color = Color.Blue;

        Host.Step();

        Assert.Equal(["background", "piece", "window"], Recording.Commands.Select(Name));
    }

    /// <summary>
    /// The drop-down comes earlier in the tree but must be drawn last, and without a clip although
    /// it lies inside a 50 x 50 mask.
    /// </summary>
    [Fact]
    public void ChildCanvasThatOverridesSorting_DrawsOverItsParentsLaterSiblings_AndOutsideItsMasks()
    {
        var canvas = MakeCanvas();
        var mask = MakeMask<RectMask>(canvas.Transform, Vector2.Zero, new Vector2(50, 50));
        var list = new SceneObject("list", mask).AddComponent<Canvas>();
        list.OverrideSorting = true;
        list.SortingLayerName = "Default";
        MakeImage(list.Transform, "drop-down", Vector2.Zero, new Vector2(100, 100)).Color = Color.Red;
        MakeImage(canvas.Transform, "later sibling", Vector2.Zero, new Vector2(100, 100)).Color = Color.Blue;

        Host.Step();

        var colors = Recording.Triangles.Select(t => t.Vertices[0].Color).ToList();
        Assert.Equal([Color.Blue, Color.Red], colors);
        Assert.Null(Recording.Clips[^1]);
    }

    /// <summary>
    /// Sprites go by their texture's name. Triangles have no name here, so red stands for the
    /// window and any other colour for the background.
    /// </summary>
    private static string Name(object command) => command switch
    {
        SpriteDraw s => s.Texture.Name,
        TriangleDraw t => t.Vertices[0].Color == Color.Red ? "window" : "background",
        _ => "?",
    };

    /// <summary>
    /// Derives straight from Graphic and adds nothing, to stand for a graphic that masks leave
    /// alone.
    /// </summary>
    private sealed class PlainGraphic : Graphic
    {
    }
}
