/*
 * Checks what the engine sends to the render backend for sprites and texts, along with the camera
 * conversions, surface fitting and texture storage those draws rest on. Most tests place renderers
 * in the scene, step the host one frame, and read the draw commands from the recording backend.
 * The constructor's camera fixes the scale for them: a 540 x 960 surface at 100 pixels per unit,
 * with the world origin at (270, 480). World and screen heights count upwards, draw positions
 * downwards, so expected values often have their vertical part turned over.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Drawing;

public sealed class DrawingTests : SceneTestBase
{
    private readonly Texture _texture = Texture.Create(100, 100, Color.White, "white");

    public DrawingTests()
    {
        // 960 px high showing 9.6 units: 100 surface pixels per unit, centred on the origin.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.BackgroundColor = Color.Black;
    }

    /// <summary>
    /// Sprites and Texts hold the commands of the last stepped frame alone, so a test that compares
    /// two frames must read the first before stepping again.
    /// </summary>
    private RecordingRenderBackend Recording => Host.Recording!;

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private SpriteRenderer AddSprite(string name, Vector3 position, Sprite? sprite = null)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite ?? Sprite.FromTexture(_texture);
        return r;
    }

    [Fact]
    public void Sprite_MapsPositionScaleAndPivotToSurfacePixels()
    {
        var r = AddSprite("s", new Vector3(1, 2, 0));
        r.Transform.LocalScale = new Vector3(2, 2, 1);
        r.Color = Color.Red;

        Host.Step();

        var draw = Assert.Single(Recording.Sprites);
        // One unit right is 270 + 100, two units up is 480 - 200. The origin is the pivot in
        // source pixels and is not scaled, which is why it stays at 50 with a scale of 2.
        AssertNear(new Vector2(370, 280), draw.Position);
        AssertNear(new Vector2(50, 50), draw.Origin);
        AssertNear(new Vector2(2, 2), draw.Scale);
        Assert.Equal(new RectInt(0, 0, 100, 100), draw.Source);
        Assert.Equal(0f, draw.Rotation);
        Assert.Equal(Color.Red, draw.Color);
        Assert.Equal(Color.Black, Recording.ClearColor);
    }

    [Fact]
    public void Sprite_CounterClockwiseWorldRotation_IsClockwiseNegativeOnSurface()
    {
        AddSprite("s", Vector3.Zero).Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Host.Step();

        // The surface's vertical axis points down, so a turn of +90 degrees in the world gets the
        // opposite sign.
        Assert.Equal(-MathF.PI / 2, Assert.Single(Recording.Sprites).Rotation, 4);
    }

    [Fact]
    public void Sprite_SubRectAndPivotAndFlip_CountFromTheRightCorners()
    {
        var sprite = Sprite.Create(_texture, new Rect(10, 20, 30, 40), new Vector2(0, 0));
        var r = AddSprite("s", Vector3.Zero, sprite);

        Host.Step();
        var plain = Assert.Single(Recording.Sprites);
        r.FlipX = true;
        Host.Step();
        var flipped = Assert.Single(Recording.Sprites);

        // The sprite's rectangle counts from the bottom of the texture, the drawn source from its
        // top: 100 - 20 - 40 = 40. The pivot in the lower left corner becomes (0, 40) from the top
        // left.
        Assert.Equal(new RectInt(10, 40, 30, 40), plain.Source);
        Assert.Equal(new Vector2(0, 40), plain.Origin);
        Assert.True(flipped.FlipX);
        // Flipping mirrors the picture inside its rectangle, so the pivot is measured from the
        // other side: 30 - 0 = 30.
        Assert.Equal(new Vector2(30, 40), flipped.Origin);
    }

    /// <summary>A 20 x 20 texture, clear but for a 2 x 2 block at (12, 4) from its top-left corner.</summary>
    private static Texture ClearAroundABlock()
    {
        var texture = Texture.Create(20, 20, Color.Clear, "block");
        foreach (var (x, y) in new[] { (12, 4), (13, 4), (12, 5), (13, 5) })
        {
            // SetPixel counts rows from the bottom, the block's coordinates from the top, hence 19
            // - y in a texture 20 high.
            texture.SetPixel(x, 19 - y, Color.Red);
        }

        texture.Apply();
        return texture;
    }

    [Theory]
    // Only the block and a one-pixel rim (11, 3, 4 x 4) is drawn; the block lands where the whole sprite put it.
    [InlineData(false, false, -1f, 7f)]
    [InlineData(true, false, 5f, 7f)]
    [InlineData(false, true, -1f, -3f)]
    [InlineData(true, true, 5f, -3f)]
    public void Sprite_ClearMargins_AreNotDrawn_AndThePictureStaysInPlace(bool flipX, bool flipY, float originX, float originY)
    {
        var r = AddSprite("s", Vector3.Zero, Sprite.FromTexture(ClearAroundABlock()));
        r.Transform.LocalScale = new Vector3(3, 3, 1);
        r.FlipX = flipX;
        r.FlipY = flipY;

        Host.Step();

        var draw = Assert.Single(Recording.Sprites);
        Assert.Equal(new RectInt(11, 3, 4, 4), draw.Source);
        // The pivot (10, 10) seen from the trimmed corner (11, 3) is (-1, 7). A flip mirrors that
        // within the 4 x 4 source: 4 - (-1) = 5 across and 4 - 7 = -3 down.
        Assert.Equal(new Vector2(originX, originY), draw.Origin);
        // The whole sprite, pivot (10, 10), would put the block's corner nearest its own top-left corner here.
        var corner = new Vector2(flipX ? 6 : 12, flipY ? 14 : 4);
        // Unflipped, the block lies (12, 4) - (10, 10) = (2, -6) from the pivot, and three times
        // that on the surface. Mirrored in 20 pixels, its edges 12 to 14 become 6 to 8, and 4 to 6
        // become 14 to 16.
        var expected = draw.Position + ((corner - new Vector2(10, 10)) * 3);
        var nearest = new Vector2(flipX ? 15 - 14 : 12 - 11, flipY ? 7 - 6 : 4 - 3);
        // The same corner reached through the trimmed draw: (1, 1) - (-1, 7) is again (2, -6), so
        // trimming has not moved the picture.
        AssertNear(expected, draw.Position + ((nearest - draw.Origin) * draw.Scale));
    }

    [Fact]
    public void Sprite_WhollyClear_IsNotDrawn_UntilItsTextureGetsAPixel()
    {
        var texture = Texture.Create(8, 8, Color.Clear, "clear");
        AddSprite("s", Vector3.Zero, Sprite.FromTexture(texture));

        Host.Step();
        Assert.Empty(Recording.Sprites);

        texture.SetPixel(0, 7, Color.White);
        texture.Apply();
        Host.Step();
        // Row 7 from the bottom is the top row, so the pixel sits in the texture's corner. The
        // one-pixel rim is cut off at the texture's edge, which leaves 2 x 2 instead of 3 x 3.
        Assert.Equal(new RectInt(0, 0, 2, 2), Assert.Single(Recording.Sprites).Source);
    }

    [Fact]
    public void Sorting_ByLayerThenOrderThenFartherFirstThenCreation()
    {
        Host.World.SortingLayers.Define("Back", "Default", "Front");
        AddSprite("front", Vector3.Zero).SortingLayerName = "Front";
        AddSprite("order5", Vector3.Zero).SortingOrder = 5;
        AddSprite("near", new Vector3(0, 0, -1));
        AddSprite("far", new Vector3(0, 0, 1));
        AddSprite("second", new Vector3(0, 0, -1));
        AddSprite("back", Vector3.Zero).SortingLayerName = "Back";
        AddSprite("unknownLayer", new Vector3(0, 0, 2)).SortingLayerName = "Nowhere";

        Host.Step();

        // The unknown layer sorts as "Default", where its depth of 2 makes it the farthest and so
        // the first. "near" and "second" tie on everything but creation, and "order5" comes after
        // them although it is farther away, since order goes before depth.
        Assert.Equal(new[] { "back", "unknownLayer", "far", "near", "second", "order5", "front" }, DrawnNames());
    }

    /// <summary>The drawn sprites by object name, told apart by a colour given to each renderer.</summary>
    private List<string> DrawnNames()
    {
        var renderers = EngineObject.FindObjectsOfType<SpriteRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            // Each renderer needs a colour of its own, because the colours become dictionary keys
            // below and a repeated key would throw.
            renderers[i].Color = new Color(i / 100f, 0, 0);
        }

        // The colours reach the recording only with a new frame, so one is drawn before they are
        // read back.
        Host.Step();
        var byColor = renderers.ToDictionary(r => r.Color, r => r.SceneObject.Name);
        return Recording.Sprites.Select(d => byColor[d.Color]).ToList();
    }

    [Fact]
    public void Culling_SkipsHiddenLayersOffscreenDisabledAndDestroyed()
    {
        var visible = AddSprite("visible", Vector3.Zero);
        var hiddenLayer = AddSprite("hiddenLayer", Vector3.Zero);
        hiddenLayer.SceneObject.Layer = 5;
        // The view ends 2.7 units from the centre and this sprite, 1 unit wide, begins at 3.5.
        AddSprite("offscreen", new Vector3(4, 0, 0));
        AddSprite("disabled", Vector3.Zero).Enabled = false;
        EngineObject.Destroy(AddSprite("destroyed", Vector3.Zero).SceneObject);
        // Clears bit 5, the hidden sprite's layer, and leaves the other layers visible.
        Camera.Main!.CullingMask = ~(1 << 5);
        visible.Color = Color.Green;

        Host.Step();
        Host.Step();

        Assert.Equal(Color.Green, Assert.Single(Recording.Sprites).Color);
    }

    [Fact]
    public void Sliced_KeepsCornersAndStretchesEdgesAndCentre()
    {
        var texture = Texture.Create(30, 30, Color.White);
        var sprite = Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        var r = AddSprite("panel", Vector3.Zero, sprite);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(0.6f, 0.9f);

        Host.Step();

        var pieces = Recording.Sprites.ToList();
        Assert.Equal(9, pieces.Count);
        var topLeft = pieces[0];
        Assert.Equal(new RectInt(0, 0, 10, 10), topLeft.Source);
        AssertNear(Vector2.One, topLeft.Scale);
        // The panel is 60 x 90 pixels, so its middle lies (30, 45) from the top left piece's
        // corner. The pieces share one position and differ in origin, which lets them turn and
        // move as one.
        AssertNear(new Vector2(30, 45), topLeft.Origin);
        var centre = pieces[4];
        Assert.Equal(new RectInt(10, 10, 10, 10), centre.Source);
        // The borders take 20 pixels each way, leaving 40 x 70 for a centre of 10 x 10 source
        // pixels: scales 4 and 7.
        Assert.Equal(4f, centre.Scale.X, 4);
        Assert.Equal(7f, centre.Scale.Y, 4);
        Assert.All(pieces, p => AssertNear(new Vector2(270, 480), p.Position));
    }

    [Fact]
    public void Slicer_TargetSmallerThanBorders_ShrinksBordersInProportion()
    {
        var sprite = Sprite.Create(Texture.Create(30, 30, Color.White), new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));

        var pieces = SpriteSlicer.Slice(sprite, new Vector2(10, 40));

        // Two borders of 10 do not fit a width of 10, so each shrinks to 5 and the middle column
        // vanishes. The height of 40 still holds three rows, which makes 2 x 3 pieces.
        Assert.Equal(6, pieces.Count);
        Assert.Equal(5f, pieces[0].TargetSize.X, 4);
    }

    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 10f, 24f, 5f, 0f)]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f, 0f, -24f)]
    [InlineData(TextAnchor.LowerRight, 20f, 48f, 10f, 24f)]
    public void Text_LinesAreAlignedAroundTheAnchor(TextAnchor anchor, float x0, float y0, float x1, float y1)
    {
        var o = new SceneObject("label");
        var text = o.AddComponent<TextRenderer>();
        text.Text = "ab\nc";
        text.FontSize = 0.2f;
        text.Anchor = anchor;

        Host.Step();

        var lines = Recording.Texts.ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal(20f, lines[0].PixelSize, 3);
        // At 20 pixels "ab" measures 20 wide, "c" 10, and a line is 24 high, so the block is 20 x
        // 48. An origin is the anchor point seen from its line's top left corner: for the middle,
        // (10, 24) in the first line and (5, 0) in the second.
        AssertNear(new Vector2(x0, y0), lines[0].Origin);
        AssertNear(new Vector2(x1, y1), lines[1].Origin);
        AssertNear(new Vector2(270, 480), lines[0].Position);
    }

    [Fact]
    public void Text_OnRestingGlyphs_IsDrawnFromOneGlyphSizeAsItsParentPops_AndHasThemPreparedBeforeItsFirstDraw()
    {
        // A cheer: the animated root pops 0.1 -> 1.28 -> 1 under a screen node scaled 1.5; the text is 20 px at scale 1.
        var screen = new SceneObject("screen");
        screen.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var root = new SceneObject("cheer", screen.Transform);
        var text = new SceneObject("Text", root.Transform).AddComponent<TextRenderer>();
        text.Text = "Super!";
        text.FontSize = 0.2f;
        root.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);

        text.UseRestingGlyphs(root.Transform);

        // The size is 20 * 1.5 = 30: the screen node's scale counts, but the root's current 0.1
        // does not. No frame has been stepped yet, so the glyphs are ready before the first draw.
        Assert.Equal([("Super!", 30f)], Recording.PreparedTexts);
        var drawn = new List<TextDraw>();
        foreach (var scale in new[] { 0.1f, 0.7f, 1.28f, 1f })
        {
            root.Transform.LocalScale = new Vector3(scale, scale, 1f);
            Host.Step();
            drawn.Add(Recording.Texts.Single());
        }

        // The drawn size follows the root, 30 * 0.1, 30 * 0.7 and 30 * 1.28, while the glyph size
        // below stays at 30 in all four frames.
        Assert.Equal([3f, 21f, 38.4f], drawn.Take(3).Select(d => MathF.Round(d.PixelSize, 1)));
        Assert.All(drawn, d => Assert.Equal(30f, d.GlyphSize));
        // Laid out at the glyph size and scaled with them: the centred line's origin grows with its size.
        AssertNear(drawn[3].Origin * 1.28f, drawn[2].Origin);
        Assert.True(drawn[3].Origin.X > 0f);

        // Once drawn, its own size is known: a new text is prepared at it without asking the camera.
        text.Text = "Great!";
        text.PrepareGlyphs();
        Assert.Equal(("Great!", 30f), Recording.PreparedTexts[^1]);
    }

    [Fact]
    public void Text_OnItsOwnSizes_AsksForNoGlyphSize_AndPreparesNothing()
    {
        var text = new SceneObject("label").AddComponent<TextRenderer>();
        text.Text = "60";

        // Without a call to UseRestingGlyphs there is no fixed size to prepare for, so this does
        // nothing, and the draw carries 0 as its glyph size.
        text.PrepareGlyphs();
        Host.Step();

        Assert.Empty(Recording.PreparedTexts);
        Assert.Equal(0f, Recording.Texts.Single().GlyphSize);
    }

    [Fact]
    public void Text_ThatPopsInAndSettles_IsDrawnAsResizingUntilItsSizeHasStoodStill()
    {
        // A popup that scales up: without the flag every size it passes through renders glyphs of its own.
        var text = new SceneObject("popup").AddComponent<TextRenderer>();
        text.Text = "60";

        // The first draw has no earlier size to differ from, so it does not count as resizing.
        Host.Step();
        Assert.False(Recording.Texts.Single().IsResizing);

        for (var i = 1; i <= 5; i++)
        {
            text.Transform.LocalScale = new Vector3(1f + (0.3f * i), 1f + (0.3f * i), 1f);
            Host.Step();
            Assert.True(Recording.Texts.Single().IsResizing);
        }

        // The flag must hold through SettleFrames - 1 frames of unchanged size and drop in the
        // very next one, so both sides of the limit are checked.
        Host.Step(TextResizing.SettleFrames - 1);
        Assert.True(Recording.Texts.Single().IsResizing);
        Host.Step();
        Assert.False(Recording.Texts.Single().IsResizing);
    }

    [Fact]
    public void Camera_ConvertsBetweenWorldScreenAndViewport()
    {
        var camera = Camera.Main!;
        camera.Transform.LocalPosition = new Vector3(1, 1, -10);

        var screen = camera.WorldToScreenPoint(new Vector3(2, 0, 0));

        // The point is one unit right of and one below the camera: 270 + 100 and 480 - 100, as
        // screen heights count upwards. The depth is 0 - (-10) = 10.
        AssertNear(new Vector3(370, 380, 10), screen);
        AssertNear(new Vector3(2, 0, 0), camera.ScreenToWorldPoint(screen));
        AssertNear(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(1, 1, 0)));
        // Half the view is 2.7 x 4.8 units, taken from the camera's position (1, 1).
        AssertNear(new Vector2(-1.7f, -3.8f), camera.ViewRect.Min);
        AssertNear(new Vector2(5.4f, 9.6f), camera.ViewRect.Size);
    }

    [Fact]
    public void Overlay_DrawsAfterTheCameras()
    {
        AddSprite("s", Vector3.Zero);
        Host.World.AddOverlay(ctx => ctx.Backend.DrawText(new TextDraw("hud", 10, Vector2.Zero, Vector2.Zero, 0, Color.White, BlendMode.Alpha)));

        Host.Step();

        // The backend draws in command order, so coming later puts the overlay on top of the
        // sprite.
        Assert.IsType<SpriteDraw>(Recording.Commands[0]);
        Assert.IsType<TextDraw>(Recording.Commands[1]);
    }

    /// <summary>
    /// The smaller of the two window ratios sets the scale. For 300 x 300 it is 300 / 960 = 0.3125,
    /// so the width is 168.75, rounded to 169, and the left margin of 65.5 becomes 65.
    /// </summary>
    [Theory]
    [InlineData(1080, 960, 270, 0, 540, 960)]
    [InlineData(540, 1920, 0, 480, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(300, 300, 65, 0, 169, 300)]
    public void SurfaceFit_LetterboxesAndCentres(int windowW, int windowH, int x, int y, int w, int h)
    {
        var fit = new SurfaceFit(540, 960, windowW, windowH);

        Assert.Equal(new RectInt(x, y, w, h), fit.Destination);
    }

    [Fact]
    public void SurfaceFit_WindowPointsMapToSurfacePointsFromTheLowerLeft()
    {
        var fit = new SurfaceFit(540, 960, 1080, 960);

        // The picture starts 270 pixels into the window. Its top left corner maps to height 960,
        // because window points count downwards and surface points upwards.
        Assert.Equal(new Vector2(0, 960), fit.WindowToSurface(new Vector2(270, 0)));
        Assert.Equal(new Vector2(540, 0), fit.WindowToSurface(new Vector2(810, 960)));
        // A point in the side bar is not clamped to the picture: it gets a negative X, which tells
        // it apart from one inside.
        Assert.True(fit.WindowToSurface(new Vector2(10, 10)).X < 0);
    }

    [Fact]
    public void Texture_GeneratedPixels_CountFromTheBottomAndRowsAreStoredTopFirst()
    {
        var texture = Texture.FromPixels(2, 2, [Color.Red, Color.Green, Color.Blue, Color.White]);

        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(Color.White, texture.GetPixel(1, 1));
        // The list gives the bottom row first, red and green, but the stored bytes begin with the
        // top row, whose first pixel is blue.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, texture.PixelData[..4].ToArray());
    }

    [Fact]
    public void Texture_BrokenBytes_AreRefusedWithReason()
    {
        // The same bytes go both ways: TryDecode reports failure by its result and an error text,
        // FromPng by an exception.
        Assert.False(Texture.TryDecode("nope"u8, "x", out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Throws<InvalidDataException>(() => Texture.FromPng("nope"u8));
    }
}
