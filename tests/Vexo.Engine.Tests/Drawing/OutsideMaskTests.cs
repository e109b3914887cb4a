/*
 * Checks sprites whose material draws only outside masks of a matching id. The first test runs a
 * whole frame and reads the clip rectangle that the recording backend kept for the sprite. The
 * second calls SceneDrawer.Subtract directly, which splits a box into the rectangles that a hole
 * leaves free.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Drawing;

/// <summary>Materials that hide inside their masks: drawn in the pieces of their box the masks leave free.</summary>
public sealed class OutsideMaskTests : SceneTestBase
{
    private readonly Sprite _square = Sprite.FromTexture(Texture.Create(100, 100, Color.White, "square"));
    private readonly Material _outside = new(Shader.Find("Sprites/MaskedOutside")!);

    public OutsideMaskTests()
    {
        // 100 surface pixels per unit, the origin at the surface's centre (270, 480).
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // Ties the material to masks whose MaskId is 2; masks with another id leave its sprites
        // whole.
        _outside.SetFloat(SpriteMask.StencilRefProperty, 2);
    }

    private RecordingRenderBackend Recording => Host.Recording!;

    private void Add<T>(Vector3 position, Action<T> setUp) where T : Component, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = position;
        setUp(o.AddComponent<T>());
    }

    /// <summary>
    /// The sprite covers x 220 to 320 and y 430 to 530 on the surface. A mask at 0.5 covers x 270
    /// to 370, which leaves a strip 50 wide from 220. A mask at 3 starts at 520 and misses the
    /// sprite, and one at 0 covers it fully, so nothing is drawn.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 1, null)]
    [InlineData(3f, 2, 1, null)]
    [InlineData(0.5f, 2, 1, "220,430,50,100")]
    [InlineData(0f, 2, 0, null)]
    public void SpriteUnderAMaskOfItsId_IsDrawnOnlyBesideIt(float maskX, int maskId, int draws, string? clip)
    {
        Add<SpriteMask>(new Vector3(maskX, 0, 0), m => { m.Sprite = _square; m.MaskId = maskId; });
        Add<SpriteRenderer>(Vector3.Zero, r => { r.Sprite = _square; r.SharedMaterial = _outside; });

        Host.Step();

        var sprites = Recording.Sprites.ToList();
        Assert.Equal(draws, sprites.Count);
        if (draws == 1)
        {
            // Null means the sprite was drawn without a clip, as expected when no matching mask
            // touches it.
            var at = Recording.ClipOf(sprites[0]);
            Assert.Equal(clip, at is { } r ? $"{r.X},{r.Y},{r.Width},{r.Height}" : null);
        }
    }

    [Theory]
    [InlineData(25, 25, 50, 50, 4)]
    [InlineData(0, 0, 100, 100, 0)]
    [InlineData(200, 200, 10, 10, 1)]
    [InlineData(-50, 0, 100, 100, 1)]
    [InlineData(50, -10, 100, 30, 2)]
    public void BoxLessAHole_IsCoveredExactly_ByDisjointPieces(int hx, int hy, int hw, int hh, int pieces)
    {
        var box = new RectInt(0, 0, 100, 100);
        var hole = new RectInt(hx, hy, hw, hh);
        var into = new List<RectInt>();

        SceneDrawer.Subtract(box, hole, into);

        // Only the part of the hole inside the box counts. The last row cuts 50 × 20 = 1000 from
        // 10000, so the pieces must add up to 9000.
        var cut = box.Intersect(hole);
        Assert.Equal(pieces, into.Count);
        Assert.Equal((100 * 100) - (cut.IsEmpty ? 0 : cut.Width * cut.Height), into.Sum(r => r.Width * r.Height));
        Assert.All(into, r => Assert.True(r.Intersect(hole).IsEmpty && box.Intersect(r) == r));
        // Compares each piece with those after it. With no overlaps, no piece in the hole or
        // outside the box, and the right total area, the pieces must cover the rest exactly.
        Assert.All(into.SelectMany((a, i) => into.Skip(i + 1).Select(b => (a, b))), p => Assert.True(p.a.Intersect(p.b).IsEmpty));
    }
}
