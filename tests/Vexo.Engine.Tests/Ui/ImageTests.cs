/*
 * Checks the geometry an image produces for its filled, tiled, sliced and aspect-preserving modes,
 * along with its native size and its hit testing. The constructor prepares one white square image,
 * each test changes its settings, and most then render a frame through Drawn and compare positions
 * and texture coordinates. Surface y runs down, so a local height h appears at 960 - h. Size
 * queries and hit tests are asked of the image directly.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>Images of 100 x 100 units at the lower-left of an unscaled canvas: surface x 0..100, y 860..960.</summary>
public sealed class ImageTests : CanvasTestBase
{
    private readonly Canvas _canvas;
    private readonly Image _image;

    public ImageTests()
    {
        _canvas = MakeCanvas();
        _image = MakeImage(_canvas.Transform, "image", Vector2.Zero, new Vector2(100, 100));
        _image.Sprite = Sprite.FromTexture(Texture.Create(40, 40, Color.White, "square"));
    }

    /// <summary>
    /// Renders one frame and insists on a single triangle draw, so it fails both when nothing is
    /// drawn and when the output splits into several batches.
    /// </summary>
    private TriangleDraw Drawn()
    {
        Host.Step();
        return Assert.Single(Recording.Triangles);
    }

    [Fact]
    public void HorizontalFill_FromTheLeft_CoversTheLeftShare()
    {
        _image.Type = ImageType.Filled;
        _image.FillMethod = FillMethod.Horizontal;
        _image.FillAmount = 0.5f;

        var quad = Assert.Single(Quads(Drawn()));

        Assert.Equal(new Quad(new Vector2(0, 860), new Vector2(50, 960), Vector2.Zero, new Vector2(0.5f, 1f), Color.White), quad);
    }

    [Fact]
    public void WithoutASprite_TheMaterialsTextureIsDrawn_PlacedByItsScaleAndOffset_AndACopyLeavesTheOriginal()
    {
        var hole = Texture.Create(8, 8, Color.Black, "hole");
        var shared = new Material("dim") { MainTexture = hole };
        var copy = shared.Copy();
        copy.MainTextureScale = new Vector2(2f, 4f);
        copy.MainTextureOffset = new Vector2(-0.5f, -1.5f);
        // With the sprite gone, the material's main texture supplies the picture.
        _image.Sprite = null;
        _image.Material = copy;

        var draw = Drawn();

        Assert.Same(hole, draw.Texture);
        var quad = Assert.Single(Quads(draw));
        // Each coordinate is the corner times the scale plus the offset: the lower-left gives the
        // offset itself, the upper-right (2 - 0.5, 4 - 1.5) = (1.5, 2.5).
        Assert.Equal((new Vector2(-0.5f, -1.5f), new Vector2(1.5f, 2.5f)), (quad.UvMin, quad.UvMax));
        // The material the copy came from must still have scale 1 and offset 0, although the copy
        // was changed.
        Assert.Equal((Vector2.One, Vector2.Zero), (shared.MainTextureScale, shared.MainTextureOffset));
    }

    [Theory]
    // method, origin, clockwise, amount, covered box in local units (min x, min y, max x, max y), covered area
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 0.25f, 0f, 0f, 50f, 50f, 2500f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, false, 0.25f, 50f, 0f, 100f, 50f, 2500f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0.125f, 50f, 50f, 100f, 100f, 1250f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Left, true, 0.75f, 0f, 0f, 100f, 100f, 7500f)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, true, 0.5f, 0f, 0f, 50f, 100f, 5000f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, true, 0.5f, 0f, 0f, 100f, 100f, 5000f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.TopRight, false, 1f, 0f, 0f, 100f, 100f, 10000f)]
    public void RadialFill_CoversTheSweptPart(FillMethod method, int origin, bool clockwise, float amount,
        float minX, float minY, float maxX, float maxY, float area)
    {
        _image.Type = ImageType.Filled;
        _image.FillMethod = method;
        // The origin is a plain number because its meaning depends on the fill method, which has
        // its own enum for each kind of sweep.
        _image.FillOrigin = origin;
        _image.FillClockwise = clockwise;
        _image.FillAmount = amount;

        var draw = Drawn();

        // Turns surface positions back into local ones with y up; this works directly because the
        // image sits at the canvas's lower-left corner.
        var points = draw.Vertices.Select(v => new Vector2(v.Position.X, 960 - v.Position.Y)).ToList();
        AssertNear(new Vector2(minX, minY), points.Aggregate(Vector2.Min));
        AssertNear(new Vector2(maxX, maxY), points.Aggregate(Vector2.Max));
        // The box alone cannot tell the shapes apart: three quarters of a full sweep and half of a
        // corner sweep both span 0..100. Their areas do, 7500 against 5000. An eighth from the top
        // is the triangle 50 * 50 / 2 = 1250.
        Assert.Equal(area, Area(draw), 1);
        // Texture coordinates follow the positions over the whole sprite.
        Assert.All(draw.Vertices, v => AssertNear(new Vector2(v.Position.X, 960 - v.Position.Y) / 100f, v.Uv));
    }

    [Fact]
    public void TiledImage_RepeatsTheSpriteAtItsSize_AndCutsTheLastTile()
    {
        _image.Sprite = Sprite.FromTexture(Texture.Create(20, 20, Color.White, "tile"));
        _image.Type = ImageType.Tiled;
        _image.RectTransform.SizeDelta = new Vector2(70, 20);

        var tiles = Quads(Drawn());

        Assert.Equal([0f, 20f, 40f, 60f], tiles.Select(t => t.Min.X));
        // Three whole tiles of 20 use 60 of the 70 units. The last keeps 10 and shows half its
        // texture, so it is cut and not squeezed.
        Assert.Equal([20f, 20f, 20f, 10f], tiles.Select(t => t.Size.X));
        Assert.Equal([1f, 1f, 1f, 0.5f], tiles.Select(t => t.UvMax.X));
    }

    [Fact]
    public void PreserveAspect_FitsAWideSpriteInsideTheSquare()
    {
        _image.Sprite = Sprite.FromTexture(Texture.Create(40, 20, Color.White, "wide"));
        _image.PreserveAspect = true;
        // The pivot moves to the middle of the left edge, and the position below compensates, so
        // the rectangle still covers y 0..100. The fitted picture is then placed around that
        // pivot.
        _image.RectTransform.Pivot = new Vector2(0f, 0.5f);
        _image.RectTransform.AnchoredPosition = new Vector2(0, 50);

        var quad = Assert.Single(Quads(Drawn()));

        // 100 x 50, placed by the pivot: the middle of the square, local y 25..75.
        Assert.Equal(new Vector2(0, 885), quad.Min);
        Assert.Equal(new Vector2(100, 935), quad.Max);
    }

    [Theory]
    // sprite pixels per unit, the scaler's reference pixels per unit (0: no scaler), native size of a 64 x 32 sprite
    [InlineData(100f, 0f, 64f, 32f)]
    [InlineData(200f, 0f, 32f, 16f)]
    [InlineData(200f, 50f, 16f, 8f)]
    public void NativeSize_IsTheSpriteSizeOverItsPixelsPerReferenceUnit(float spritePixels, float reference, float width, float height)
    {
        if (reference > 0f)
        {
            _canvas.SceneObject.AddComponent<CanvasScaler>().ReferencePixelsPerUnit = reference;
        }

        // Spreads the anchors on purpose, so the test can see that taking the native size brings
        // them back together.
        _image.RectTransform.AnchorMax = Vector2.One;
        _image.Sprite = Sprite.Create(Texture.Create(64, 32, Color.White), new Rect(0, 0, 64, 32), Vector2.Zero, spritePixels);

        _image.SetNativeSize();

        // Sprite pixels are divided by sprite pixels per unit over the reference: 64 / (200 / 50)
        // = 16. Without a scaler the results imply a reference of 100, so 64 / (200 / 100) = 32.
        Assert.Equal(new Vector2(width, height), _image.RectTransform.Rect.Size);
        Assert.Equal(_image.RectTransform.AnchorMin, _image.RectTransform.AnchorMax);
        Assert.Equal((width, height), (_image.PreferredWidth, _image.PreferredHeight));
    }

    [Fact]
    public void SlicedImage_PrefersItsMinimumSlicedSize_AndSkipsItsCentreWhenAsked()
    {
        _image.Sprite = Sprite.Create(Texture.Create(40, 40, Color.White), new Rect(0, 0, 40, 40), Vector2.Zero, 100f, new Vector4(5, 6, 7, 8));
        _image.Type = ImageType.Sliced;
        _image.FillCenter = false;

        // The border is left 5, bottom 6, right 7, top 8, so the smallest size that holds the
        // corners is 5 + 7 by 6 + 8.
        Assert.Equal((12f, 14f), (_image.PreferredWidth, _image.PreferredHeight));
        // Nine pieces less the centre.
        Assert.Equal(8, Quads(Drawn()).Count);
    }

    [Fact]
    public void AlphaThreshold_RefusesHitsOnClearPixels()
    {
        var pixels = new Color[4];
        // Pixels run row by row from the bottom, so index 0 is the lower-left and index 3 the
        // upper-right. Each one covers 50 x 50 units of the image.
        pixels[0] = Color.White;
        pixels[1] = Color.Clear;
        pixels[2] = Color.Clear;
        pixels[3] = Color.White;
        _image.Sprite = Sprite.FromTexture(Texture.FromPixels(2, 2, pixels));
        _image.AlphaHitTestMinimumThreshold = 0.5f;
        Host.Step();

        // Screen points from the lower-left: the lower-left pixel is opaque, the lower-right clear.
        Assert.True(_image.IsRaycastLocationValid(new Vector2(25, 25), null));
        Assert.False(_image.IsRaycastLocationValid(new Vector2(75, 25), null));
        Assert.True(_image.IsRaycastLocationValid(new Vector2(75, 75), null));
        // A threshold of 0 lets clear pixels count as hits, so the point refused above is now
        // accepted.
        _image.AlphaHitTestMinimumThreshold = 0f;
        Assert.True(_image.IsRaycastLocationValid(new Vector2(75, 25), null));
    }

    [Fact]
    public void AWhollyClearImage_IsNotDrawn_ButStillCatchesThePointer()
    {
        _image.Color = Color.White.WithAlpha(0f);
        var blocker = _image;
        // Gives the frame something to draw, since Drawn needs exactly one draw; it lies away from
        // the point tested below.
        MakeImage(_canvas.Transform, "seen", new Vector2(200, 0), new Vector2(50, 50)).Color = Color.Red;

        var drawn = Drawn();

        Assert.All(Quads(drawn), q => Assert.Equal(Color.Red, q.Color));
        Assert.Same(blocker.SceneObject, Host.World.Events.Raycast(new Vector2(50, 50)).SceneObject);
    }

    /// <summary>
    /// Adds up half the cross product of two edges per triangle. The absolute value makes the
    /// winding irrelevant, and triangles that overlap would be counted twice and push the sum above
    /// the expected area.
    /// </summary>
    private static float Area(TriangleDraw draw)
    {
        var area = 0f;
        for (var i = 0; i < draw.Indices.Length; i += 3)
        {
            var a = draw.Vertices[draw.Indices[i]].Position;
            var b = draw.Vertices[draw.Indices[i + 1]].Position;
            var c = draw.Vertices[draw.Indices[i + 2]].Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }

        return area;
    }
}
