/*
 * Builds canvases in the test scene, steps the host so that layout and drawing run, then reads
 * back scale factors, rectangles or the recorded draws. Setters alone change no layout, so tests
 * that inspect scaled rectangles or drawn output call Host.Step first. Recorded positions have y
 * running down from the top of the 960-pixel surface, while rectangles and world corners have it
 * running up. Two private components hook the dimension-change callback: one counts its calls, the
 * other re-enters the layout from inside it.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Canvases on the default 540 x 960 surface.</summary>
public sealed class CanvasTests : CanvasTestBase
{
    /// <summary>
    /// A 40-pixel side makes the sliced test's 10-pixel border exactly a quarter of the texture,
    /// hence its 0.25 coordinates.
    /// </summary>
    private readonly Texture _texture = Texture.Create(40, 40, Color.White, "tile");

    [Theory]
    [InlineData(1080f, 1920f, 0f, 0.5f)]
    [InlineData(1080f, 960f, 0f, 0.5f)]
    [InlineData(1080f, 960f, 1f, 1f)]
    [InlineData(1080f, 960f, 0.5f, 0.70710677f)]
    [InlineData(540f, 960f, 0.3f, 1f)]
    public void Scaler_FactorFollowsWidthHeightOrTheirBlend(float refWidth, float refHeight, float match, float expected)
    {
        var canvas = MakeCanvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(refWidth, refHeight);
        scaler.MatchWidthOrHeight = match;

        Host.Step();

        // For 1080 x 960 the width ratio is 540 / 1080 = 0.5 and the height ratio 960 / 960 = 1.
        // Match 0 takes the first and match 1 the second; 0.5 gives 0.7071, the geometric blend
        // sqrt(0.5 * 1), not the plain average 0.75.
        Assert.Equal(expected, canvas.ScaleFactor, 5);
        // The canvas rectangle is the surface in canvas units, so it grows as the factor shrinks:
        // 540 x 960 at factor 0.5 is 1080 x 1920.
        AssertNear(new Vector2(540, 960) / expected, canvas.RectTransform.Rect.Size);
    }

    [Fact]
    public void Canvas_CoversTheScreen_SoItsChildrenSitInScreenPixels()
    {
        var canvas = MakeCanvas();
        canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var panel = new SceneObject("panel", canvas.Transform).AddComponent<RectTransform>();
        // Anchored along the parent's whole top edge and hung from it by the pivot, so the x size
        // of 0 means full width and only the height is its own.
        panel.AnchorMin = new Vector2(0, 1);
        panel.AnchorMax = Vector2.One;
        panel.Pivot = new Vector2(0.5f, 1);
        panel.SizeDelta = new Vector2(0, 200);
        Host.Step();

        var corners = new Vector3[4];
        canvas.RectTransform.GetWorldCorners(corners);
        Assert.Equal(new Vector3(0, 0, 0), corners[0]);
        Assert.Equal(new Vector3(540, 960, 0), corners[2]);
        panel.GetWorldCorners(corners);
        // The 200-unit height is 100 pixels at factor 0.5, which puts the lower edge at 960 - 100
        // = 860. Corner 0 is the lower-left and corner 2 the upper-right.
        Assert.Equal(new Vector3(0, 860, 0), corners[0]);
        Assert.Equal(new Vector3(540, 960, 0), corners[2]);
    }

    [Fact]
    public void LayoutPass_AppliesAScalerChangeInTheNextFrame_AndTellsStretchedChildren()
    {
        var (canvas, scaler, panel) = ScaledCanvasWithStretchedPanel();
        var probe = panel.SceneObject.AddComponent<RectProbe>();
        Host.Step();
        // The first frame's layout may already have reported changes, so the count restarts here
        // and covers only the scaler change below.
        probe.Changes = 0;

        scaler.ReferenceResolution = new Vector2(270, 480);
        // The new reference resolution must not reach the panel before a frame runs; it still has
        // the size from the previous layout.
        Assert.Equal(new Vector2(540, 960), panel.Rect.Size);
        Host.Step();

        Assert.Equal(2f, canvas.ScaleFactor);
        Assert.Equal(new Vector2(270, 480), panel.Rect.Size);
        Assert.Equal(1, probe.Changes);
        Host.Step();
        // A frame in which nothing changed must not notify again, so the count stays at one.
        Assert.Equal(1, probe.Changes);
    }

    [Fact]
    public void LayoutPass_ThatAsksForLayoutAgainAndMakesACanvas_LaysOutEveryCanvas()
    {
        var (canvas, scaler, panel) = ScaledCanvasWithStretchedPanel();
        var relayout = panel.SceneObject.AddComponent<RelayoutOnChange>();
        Host.Step();

        // Halving the reference to 270 x 480 doubles the factor and resizes the stretched panel,
        // whose callback then asks for layout while a layout pass is under way.
        scaler.ReferenceResolution = new Vector2(270, 480);
        Host.Step();
        Host.Step();

        Assert.Equal(2f, canvas.ScaleFactor);
        Assert.NotNull(relayout.Made);
        // The canvas made inside the callback has no scaler, so it must come out at the plain
        // surface size once it has been laid out too.
        AssertNear(new Vector2(540, 960), relayout.Made!.RectTransform.Rect.Size);
    }

    [Fact]
    public void Images_DrawAfterWorldSpritesOfTheirOrder_ThenByCanvasOrderAndHierarchy()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var world = new SceneObject("world").AddComponent<SpriteRenderer>();
        world.Sprite = Sprite.FromTexture(Texture.Create(10, 10, Color.White, "world"));
        var top = MakeCanvas("top", sortingOrder: 5);
        var bottom = MakeCanvas("bottom");
        var parent = MakeImage(bottom.Transform, "parent", Vector2.Zero, new Vector2(10, 10));
        MakeImage(parent.Transform, "child", Vector2.Zero, new Vector2(10, 10)).Color = Color.Blue;
        MakeImage(bottom.Transform, "sibling", Vector2.Zero, new Vector2(10, 10)).Color = Color.Green;
        MakeImage(top.Transform, "over", Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;

        Host.Step();

        // The sprite and the bottom canvas share order 0, so this shows that the world sprite goes
        // first on a tie.
        Assert.IsType<SpriteDraw>(Recording.Commands[0]);
        // Within a canvas the order is depth first: parent, its child, then the sibling. Red comes
        // last although its canvas was made first, because sorting order 5 outranks 0.
        Assert.Equal([Color.White, Color.Blue, Color.Green, Color.Red], AllQuads().Select(q => q.Color));
    }

    [Fact]
    public void SimpleImage_StretchesItsSpriteOverTheRectangle_InSurfacePixels()
    {
        var canvas = MakeCanvas();
        // With no scaler on the object, the factor set here is the one the frame uses.
        canvas.ScaleFactor = 0.5f;
        var image = MakeImage(canvas.Transform, "image", new Vector2(100, 200), new Vector2(80, 120));
        image.Sprite = Sprite.FromTexture(_texture);
        image.Color = new Color(1, 0, 0, 0.5f);

        Host.Step();

        var draw = Assert.Single(Recording.Triangles);
        Assert.Same(_texture, draw.Texture);
        // Canvas units are half a pixel: (100, 200)..(180, 320) lands at x 50..90 and y 960-160..960-100.
        Assert.Equal([new Vector2(50, 860), new Vector2(50, 800), new Vector2(90, 800), new Vector2(90, 860)], draw.Vertices.Select(v => v.Position));
        // Vertices run lower-left, upper-left, upper-right, lower-right. The v coordinate goes up
        // while surface y goes down, so the vertex with the larger y has v = 0.
        Assert.Equal([Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX], draw.Vertices.Select(v => v.Uv));
        Assert.All(draw.Vertices, v => Assert.Equal(new Color(1, 0, 0, 0.5f), v.Color));
    }

    [Fact]
    public void RotatedImage_KeepsItsCornersOnScreen()
    {
        var canvas = MakeCanvas();
        var image = MakeImage(canvas.Transform, "image", new Vector2(100, 100), new Vector2(40, 20));
        image.Sprite = Sprite.FromTexture(_texture);
        image.RectTransform.LocalEulerAngles = new Vector3(0, 0, 90);

        Host.Step();

        // A quarter turn counter-clockwise about the lower-left corner (100, 100).
        var corners = Assert.Single(Recording.Triangles).Vertices.Select(v => v.Position).ToList();
        AssertNear(new Vector2(100, 860), corners[0]);
        // The upper-left corner was offset (0, 20) from the pivot; the quarter turn makes that
        // (-20, 0), so it lands at x 80, y 960 - 100 = 860. The opposite corner goes from (40, 20)
        // to (-20, 40), hence (80, 820).
        AssertNear(new Vector2(80, 860), corners[1]);
        AssertNear(new Vector2(80, 820), corners[2]);
        AssertNear(new Vector2(100, 820), corners[3]);
    }

    [Fact]
    public void SlicedImage_KeepsItsBorderAtOneUnitPerPixel()
    {
        var canvas = MakeCanvas();
        var image = MakeImage(canvas.Transform, "panel", Vector2.Zero, new Vector2(200, 100));
        image.Sprite = Sprite.Create(_texture, new Rect(0, 0, 40, 40), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;

        Host.Step();

        var pieces = AllQuads();
        Assert.Equal(9, pieces.Count);
        // Column by column from the lower-left: the corner keeps 10 x 10, the middle stretches to 180 x 80.
        Assert.Equal(new Quad(new Vector2(0, 950), new Vector2(10, 960), Vector2.Zero, new Vector2(0.25f, 0.25f), Color.White), pieces[0]);
        // Three pieces per column make index 4 the centre. Its size is what the borders leave: 200
        // - 20 by 100 - 20.
        Assert.Equal(new Vector2(180, 80), pieces[4].Size);
        Assert.Equal(new Vector2(0.25f, 0.25f), pieces[4].UvMin);
        Assert.Equal(new Vector2(10, 10), pieces[8].Size);
    }

    [Fact]
    public void GroupsMultiplyAlpha_UnlessAGroupIgnoresItsParents_AndInactiveBranchesDrawNothing()
    {
        var canvas = MakeCanvas();
        var outer = new SceneObject("outer", canvas.Transform).AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        var inner = new SceneObject("inner", outer.Transform).AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        MakeImage(inner.Transform, "dim", Vector2.Zero, Vector2.One);
        var fresh = new SceneObject("fresh", inner.Transform).AddComponent<CanvasGroup>();
        // Cuts the chain of groups here, so the 0.5 factors above it do not reach the image below.
        fresh.IgnoreParentGroups = true;
        fresh.Alpha = 0.8f;
        MakeImage(fresh.Transform, "bright", Vector2.Zero, Vector2.One);
        MakeImage(canvas.Transform, "disabled", Vector2.Zero, Vector2.One).Enabled = false;
        MakeImage(canvas.Transform, "hidden", Vector2.Zero, Vector2.One).SceneObject.SetActive(false);
        MakeImage(canvas.Transform, "empty", Vector2.Zero, Vector2.Zero);

        Host.Step();

        // The dim image gets 0.5 * 0.5 = 0.25 and the bright one only its own group's 0.8. Exactly
        // two values also prove that the disabled, inactive and zero-sized images added no quads.
        Assert.Equal([0.25f, 0.8f], AllQuads().Select(q => q.Color.A));
    }

    [Fact]
    public void DisabledOrNestedCanvas_DoesNotDrawOnItsOwn()
    {
        var outer = MakeCanvas("outer");
        var nested = new SceneObject("nested", outer.Transform).AddComponent<Canvas>();
        // As a root canvas this order would matter; nested, the canvas is drawn as part of its
        // parent.
        nested.SortingOrder = -10;
        MakeImage(nested.Transform, "in-nested", Vector2.Zero, Vector2.One);
        var off = MakeCanvas("off");
        MakeImage(off.Transform, "in-off", Vector2.Zero, Vector2.One);
        off.Enabled = false;

        Host.Step();

        // The one quad is the nested canvas's image: it is drawn once, not a second time for its
        // own canvas, and the disabled canvas contributes none.
        Assert.Single(AllQuads());
        Assert.False(nested.IsRootCanvas);
    }

    /// <summary>
    /// The panel's anchors span the canvas with no extra size, so its rectangle equals the canvas's
    /// and each change of the scaler's result shows up as a change of the panel.
    /// </summary>
    private static (Canvas Canvas, CanvasScaler Scaler, RectTransform Panel) ScaledCanvasWithStretchedPanel()
    {
        var canvas = MakeCanvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        var panel = new SceneObject("panel", canvas.Transform).AddComponent<RectTransform>();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        return (canvas, scaler, panel);
    }

    /// <summary>Asks for the canvases' layout again from inside it, and makes a canvas there the first time.</summary>
    private sealed class RelayoutOnChange : Component
    {
        public Canvas? Made { get; private set; }

        protected internal override void OnRectTransformDimensionsChange()
        {
            // The callback can run many times, also through the call below. Creating only when
            // null keeps it from adding a canvas on each run.
            Made ??= MakeCanvas("made in layout");
            Canvas.ForceUpdateCanvases();
        }
    }

    private sealed class RectProbe : Component
    {
        /// <summary>
        /// Settable so that a test can discard the notifications of its own setup.
        /// </summary>
        public int Changes { get; set; }

        protected internal override void OnRectTransformDimensionsChange() => Changes++;
    }
}
