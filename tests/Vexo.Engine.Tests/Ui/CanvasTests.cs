using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Canvases on the default 540 x 960 surface.</summary>
public sealed class CanvasTests : SceneTestBase
{
    private readonly Texture _texture = Texture.Create(40, 40, Color.White, "tile");

    private RecordingRenderBackend Recording => Host.Recording!;

    private static Canvas MakeCanvas(string name = "canvas", int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image anchored at the canvas's lower-left corner, its own lower-left corner at the position.</summary>
    private static Image MakeImage(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return image;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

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

        Assert.Equal(expected, canvas.ScaleFactor, 5);
        AssertNear(new Vector2(540, 960) / expected, canvas.RectTransform.Rect.Size);
    }

    [Fact]
    public void Canvas_CoversTheScreen_SoItsChildrenSitInScreenPixels()
    {
        var canvas = MakeCanvas();
        canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var panel = new SceneObject("panel", canvas.Transform).AddComponent<RectTransform>();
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
        Assert.Equal(new Vector3(0, 860, 0), corners[0]);
        Assert.Equal(new Vector3(540, 960, 0), corners[2]);
    }

    [Fact]
    public void LayoutPass_AppliesAScalerChangeInTheNextFrame_AndTellsStretchedChildren()
    {
        var canvas = MakeCanvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        var panel = new SceneObject("panel", canvas.Transform).AddComponent<RectTransform>();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        var probe = panel.SceneObject.AddComponent<RectProbe>();
        Host.Step();
        probe.Changes = 0;

        scaler.ReferenceResolution = new Vector2(270, 480);
        Assert.Equal(new Vector2(540, 960), panel.Rect.Size);
        Host.Step();

        Assert.Equal(2f, canvas.ScaleFactor);
        Assert.Equal(new Vector2(270, 480), panel.Rect.Size);
        Assert.Equal(1, probe.Changes);
        Host.Step();
        Assert.Equal(1, probe.Changes);
    }

    [Fact]
    public void Images_DrawAfterWorldSprites_ByCanvasOrderThenHierarchy()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var world = new SceneObject("world").AddComponent<SpriteRenderer>();
        world.Sprite = Sprite.FromTexture(Texture.Create(10, 10, Color.White, "world"));
        world.SortingOrder = 1000;
        var top = MakeCanvas("top", sortingOrder: 5);
        var bottom = MakeCanvas("bottom");
        var parent = MakeImage(bottom.Transform, "parent", Vector2.Zero, new Vector2(10, 10));
        MakeImage(parent.Transform, "child", Vector2.Zero, new Vector2(10, 10)).Color = Color.Blue;
        MakeImage(bottom.Transform, "sibling", Vector2.Zero, new Vector2(10, 10)).Color = Color.Green;
        MakeImage(top.Transform, "over", Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;

        Host.Step();

        Assert.Equal(["world", "canvas-white", "canvas-white", "canvas-white", "canvas-white"],
            Recording.Sprites.Select(s => s.Texture.Name));
        Assert.Equal([Color.White, Color.Blue, Color.Green, Color.Red], Recording.Sprites.Skip(1).Select(s => s.Color));
    }

    [Fact]
    public void SimpleImage_StretchesItsSpriteOverTheRectangle_InSurfacePixels()
    {
        var canvas = MakeCanvas();
        canvas.ScaleFactor = 0.5f;
        var image = MakeImage(canvas.Transform, "image", new Vector2(100, 200), new Vector2(80, 120));
        image.Sprite = Sprite.FromTexture(_texture);
        image.Color = new Color(1, 0, 0, 0.5f);

        Host.Step();

        var draw = Assert.Single(Recording.Sprites);
        // Canvas units are half a pixel: the top-left corner (100, 320) lands at surface (50, 960 - 160).
        AssertNear(new Vector2(50, 800), draw.Position);
        AssertNear(Vector2.Zero, draw.Origin);
        AssertNear(new Vector2(1f, 1.5f), draw.Scale);
        Assert.Equal(new Color(1, 0, 0, 0.5f), draw.Color);
        Assert.False(draw.FlipY);
    }

    [Fact]
    public void RotatedAndMirroredImages_KeepTheirCornersOnScreen()
    {
        var canvas = MakeCanvas();
        var image = MakeImage(canvas.Transform, "image", new Vector2(100, 100), new Vector2(40, 20));
        image.Sprite = Sprite.FromTexture(_texture);
        image.RectTransform.LocalEulerAngles = new Vector3(0, 0, 90);

        Host.Step();
        var turned = Assert.Single(Recording.Sprites);
        // A quarter turn counter-clockwise about the lower-left corner puts the top-left corner at (80, 100).
        AssertNear(new Vector2(80, 860), turned.Position);
        Assert.Equal(-MathF.PI / 2, turned.Rotation, 4);

        image.RectTransform.LocalEulerAngles = Vector3.Zero;
        image.RectTransform.LocalScale = new Vector3(1, -1, 1);
        Host.Step();
        var mirrored = Assert.Single(Recording.Sprites);
        // Mirrored downward, the rectangle spans y 80..100 on screen, its top edge at y 100.
        AssertNear(new Vector2(100, 860), mirrored.Position);
        Assert.True(mirrored.FlipY);
    }

    [Fact]
    public void SlicedImage_KeepsItsBorderAtOneUnitPerPixel()
    {
        var canvas = MakeCanvas();
        var image = MakeImage(canvas.Transform, "panel", Vector2.Zero, new Vector2(200, 100));
        image.Sprite = Sprite.Create(_texture, new Rect(0, 0, 40, 40), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;

        Host.Step();

        var pieces = Recording.Sprites.ToList();
        Assert.Equal(9, pieces.Count);
        AssertNear(new Vector2(0, 860), pieces[0].Position);
        AssertNear(Vector2.One, pieces[0].Scale);
        AssertNear(new Vector2(10, 860), pieces[1].Position);
        AssertNear(new Vector2(180f / 20f, 1f), pieces[1].Scale);
        AssertNear(new Vector2(190, 950), pieces[8].Position);
        AssertNear(Vector2.One, pieces[8].Scale);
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
        fresh.IgnoreParentGroups = true;
        fresh.Alpha = 0.8f;
        MakeImage(fresh.Transform, "bright", Vector2.Zero, Vector2.One);
        MakeImage(canvas.Transform, "disabled", Vector2.Zero, Vector2.One).Enabled = false;
        MakeImage(canvas.Transform, "hidden", Vector2.Zero, Vector2.One).SceneObject.SetActive(false);
        MakeImage(canvas.Transform, "empty", Vector2.Zero, Vector2.Zero);

        Host.Step();

        Assert.Equal([0.25f, 0.8f], Recording.Sprites.Select(s => s.Color.A));
    }

    [Fact]
    public void DisabledOrNestedCanvas_DoesNotDrawOnItsOwn()
    {
        var outer = MakeCanvas("outer");
        var nested = new SceneObject("nested", outer.Transform).AddComponent<Canvas>();
        nested.SortingOrder = -10;
        MakeImage(nested.Transform, "in-nested", Vector2.Zero, Vector2.One);
        var off = MakeCanvas("off");
        MakeImage(off.Transform, "in-off", Vector2.Zero, Vector2.One);
        off.Enabled = false;

        Host.Step();

        Assert.Single(Recording.Sprites);
        Assert.False(nested.IsRootCanvas);
    }

    private sealed class RectProbe : Component
    {
        public int Changes { get; set; }

        protected internal override void OnRectTransformDimensionsChange() => Changes++;
    }
}
