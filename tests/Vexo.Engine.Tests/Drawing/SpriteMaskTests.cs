/*
 * Checks that a sprite drawn with the masked material is clipped to the mask its stencil reference
 * names, judged by what the recording backend received. The constructor sets up a camera that
 * makes one unit 100 surface pixels, so expected clips can be worked out by hand. Each test places
 * masks and pieces with the two helpers, steps the host one frame and then reads the recorded
 * sprites, which are empty of these pieces until that step.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Drawing;

public sealed class SpriteMaskTests : SceneTestBase
{
    private readonly Sprite _square = Sprite.FromTexture(Texture.Create(100, 100, Color.White, "square"));
    private readonly Material _masked = new(Shader.Find("Sprites/Masked")!);

    public SpriteMaskTests()
    {
        // 100 surface pixels per unit, the origin at the surface's centre (270, 480).
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    private RecordingRenderBackend Recording => Host.Recording!;

    private SpriteMask AddMask(Vector3 position, int id = 1)
    {
        var o = new SceneObject("mask");
        o.Transform.Position = position;
        var mask = o.AddComponent<SpriteMask>();
        mask.Sprite = _square;
        mask.MaskId = id;
        return mask;
    }

    /// <summary>
    /// A null material leaves the piece unmasked, which gives a test something to compare a clipped
    /// piece with.
    /// </summary>
    private SpriteRenderer AddPiece(Vector3 position, Material? material)
    {
        var o = new SceneObject("piece");
        o.Transform.Position = position;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = _square;
        r.SharedMaterial = material;
        return r;
    }

    [Fact]
    public void MaskedSprite_IsCutAtTheMasksEdge_OthersAreNot()
    {
        AddMask(Vector3.Zero);
        AddPiece(new Vector3(0.5f, 0, 0), _masked);
        AddPiece(new Vector3(-3, 0, 0), null);

        Host.Step();

        var sprites = Recording.Sprites.ToList();
        Assert.Equal(2, sprites.Count);
        // The unit mask centred on the origin covers surface pixels 220..320 across and 430..530 down.
        Assert.Equal(new RectInt(220, 430, 100, 100), Recording.ClipOf(sprites.Single(s => s.Position.X > 270)));
        Assert.Null(Recording.ClipOf(sprites.Single(s => s.Position.X < 270)));
    }

    /// <summary>
    /// Neither mask serves the piece, which spans 240..340 across: the one over it has id 2, which
    /// the material does not ask for, and the one with the default id spans 520..620 and does not
    /// touch it.
    /// </summary>
    [Fact]
    public void MaskedSprite_WithoutAMaskItAnswers_IsNotDrawn()
    {
        AddMask(Vector3.Zero, id: 2);
        AddMask(new Vector3(3, 0, 0));
        AddPiece(new Vector3(0.2f, 0, 0), _masked);

        Host.Step();

        Assert.Empty(Recording.Sprites);
    }

    [Fact]
    public void MaskedMaterial_PicksItsMaskByStencilRef()
    {
        // Both masks overlap the piece, so the clip tells which was picked: id 1 would start at
        // 220, id 2 is centred on 320 and starts at 270.
        AddMask(Vector3.Zero);
        AddMask(new Vector3(0.5f, 0, 0), id: 2);
        // A copy takes the new reference, so the shared material keeps its own.
        var portal = _masked.Copy();
        portal.SetFloat(SpriteMask.StencilRefProperty, 2);
        AddPiece(new Vector3(0.2f, 0, 0), portal);

        Host.Step();

        Assert.Equal(new RectInt(270, 430, 100, 100), Recording.ClipOf(Assert.Single(Recording.Sprites)));
    }
}
