/*
 * Checks the nine-slice mesh that FastSprite builds, when it rebuilds it, and how SpriteAnchor
 * follows its size. MakeSprite prepares the component on an inactive object and then activates it,
 * after which the mesh is ready without stepping a frame. The mesh holds nine quads of four
 * vertices, ordered column by column from the left and bottom to top within a column. Cuts relies
 * on that order to turn vertices back into slice positions, so a change in quad or corner order
 * breaks it and the fixed vertex indices used here.
 */
using System.Numerics;
using TarviskCore.Gui.Components.SpriteUtils;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit;

public sealed class FastSpriteTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Defaults_BuildNineQuads_OnlyTheCentreCoveringTheRectangle()
    {
        var mesh = MakeSprite().Mesh!;

        Assert.Equal(36, mesh.Vertices.Length);
        Assert.Equal(54, mesh.Triangles.Length);
        // Quad 4 is the centre, so its vertices start at 4 * 4 = 16 and its indices at 4 * 6 = 24.
        // Corners run lower left, upper left, upper right, lower right.
        Assert.Equal([new(-50, -50, 0), new(-50, 50, 0), new(50, 50, 0), new(50, -50, 0)], mesh.Vertices[16..20]);
        Assert.Equal([16, 17, 18, 18, 19, 16], mesh.Triangles[24..30]);
        Assert.All(mesh.Uv, uv => Assert.Equal(Vector2.Zero, uv));
        Assert.All(mesh.Colors, c => Assert.Equal(Color.White, c));
        for (var q = 0; q < 9; q++)
        {
            var min = mesh.Vertices[q * 4];
            var max = mesh.Vertices[(q * 4) + 2];
            // Without borders the outer quads still exist but have no width or no height. Corners
            // 0 and 2 are diagonal, so comparing them is enough to tell.
            Assert.True(q == 4 || min.X == max.X || min.Y == max.Y, $"quad {q} should be empty");
        }
    }

    /// <summary>
    /// Vectors hold left, bottom, right, top. In the last row padding moves the outer cuts, -50 + 2
    /// * 2 = -46 and 50 - 6 * 2 = 38, and borders set the inner ones from the rectangle's edge, -50
    /// + 10 * 2 = -30. In the second row, borders of 30 + 30 exceed the width of 40 and shrink to
    /// 20 each, while the height of 100 leaves them whole.
    /// </summary>
    public static TheoryData<string, Vector4, Vector4, float, Vector2, Vector2, float[], float[]> Slices => new()
    {
        { "no sprite", default, default, 1f, new(100, 100), new(0.5f, 0.5f), [-50, -50, 50, 50], [-50, -50, 50, 50] },
        { "borders wider than the rectangle shrink", new(30, 30, 30, 30), default, 1f, new(40, 100), new(0.5f, 0.5f), [-20, 0, 0, 20], [-50, -20, 20, 50] },
        { "pivot at the lower-left corner", default, default, 1f, new(10, 20), Vector2.Zero, [0, 0, 10, 10], [0, 0, 20, 20] },
        { "borders and padding times the factor", new(10, 10, 10, 10), new(2, 4, 6, 8), 2f, new(100, 100), new(0.5f, 0.5f), [-46, -30, 30, 38], [-42, -30, 30, 34] },
    };

    [Theory]
    [MemberData(nameof(Slices))]
    public void Cuts_FollowTheBordersPaddingFactorSizeAndPivot(
        string why, Vector4 border, Vector4 padding, float factor, Vector2 size, Vector2 pivot, float[] xs, float[] ys)
    {
        var sprite = MakeSprite(border == default && padding == default ? null : Bordered(border, padding));
        sprite.PixelMultiplier = factor;
        sprite.Pivot = pivot;
        sprite.Size = size;
        // Rendering is requested explicitly because a new factor alone does not rebuild the mesh,
        // and the size and pivot setters do nothing when the value is unchanged.
        sprite.Render();

        var (actualXs, actualYs) = Cuts(sprite.Mesh!);
        Assert.True(xs.SequenceEqual(actualXs), $"{why}: x cuts {string.Join(", ", actualXs)}");
        Assert.True(ys.SequenceEqual(actualYs), $"{why}: y cuts {string.Join(", ", actualYs)}");
    }

    [Fact]
    public void Uvs_RunFromTheOuterToTheInnerRectangle_AndTheTintIsA32BitColour()
    {
        var sprite = MakeSprite(Bordered(new Vector4(25, 25, 25, 25), default));
        sprite.Color = new Color(0.5f, 0.25f, 1f, 0.4f);

        var mesh = sprite.Mesh!;
        // A border of 25 on a 100-pixel texture puts the inner rectangle between 0.25 and 0.75.
        // Index 34 is corner 2 of the last quad, the upper right of the whole picture.
        Assert.Equal(new Vector2(0.25f, 0.25f), mesh.Uv[16]);
        Assert.Equal(new Vector2(0.75f, 0.75f), mesh.Uv[18]);
        Assert.Equal(Vector2.Zero, mesh.Uv[0]);
        Assert.Equal(Vector2.One, mesh.Uv[34]);
        // Channels are rounded to bytes: 0.5 * 255 = 127.5 becomes 128 and 0.25 * 255 = 63.75
        // becomes 64.
        Assert.All(mesh.Colors, c => Assert.Equal(Color.FromBytes(128, 64, 255, 102), c));
    }

    [Fact]
    public void Texture_GoesToTheRendererThroughThePropertyBlock_AndStaysWithoutASprite()
    {
        var sprite = MakeSprite(Bordered(default, default));
        var renderer = sprite.GetComponent<MeshRenderer>()!;
        var texture = sprite.Sprite!.Texture;
        Assert.Same(sprite.Mesh, sprite.GetComponent<MeshFilter>()!.SharedMesh);

        sprite.Sprite = null;

        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        // Clearing the sprite leaves the last texture in the property block instead of removing
        // it.
        Assert.Same(texture, block.GetTexture("_MainTex"));
    }

    [Fact]
    public void Setters_RebuildOnlyOnARealChange_AndSizeReportsEachResize()
    {
        var sprite = MakeSprite(Bordered(new Vector4(30, 30, 30, 30), default));
        var resizes = 0;
        sprite.OnResize += () => resizes++;
        var mesh = sprite.Mesh!;
        // The version shows whether the mesh was written to, even when a rebuild would produce
        // identical vertices.
        var version = mesh.Version;

        sprite.Size = sprite.Size;
        sprite.Pivot = sprite.Pivot;
        sprite.Color = sprite.Color;
        sprite.Sprite = sprite.Sprite;
        Assert.Equal(version, mesh.Version);
        Assert.Equal(0, resizes);

        // The factor waits for the next rebuild.
        sprite.PixelMultiplier = 0.5f;
        Assert.Equal(version, mesh.Version);
        Assert.Equal([-50, -20, 20, 50], Cuts(mesh).Xs);

        sprite.Size = new Vector2(200, 100);
        Assert.Equal(1, resizes);
        // The resize brings in the waiting factor: the borders are now 30 * 0.5 = 15, so the inner
        // cuts lie at -85 and 85. The rebuild refills the same mesh object.
        Assert.Equal([-100, -85, 85, 100], Cuts(mesh).Xs);
        Assert.Same(mesh, sprite.Mesh);
    }

    [Fact]
    public void Destroying_TheComponent_DestroysItsMesh()
    {
        var sprite = MakeSprite();
        var mesh = sprite.Mesh!;

        EngineObject.Destroy(sprite.SceneObject);
        // Destruction is carried out by the host, so a frame has to pass before the mesh can be
        // checked.
        _host.Step();

        Assert.True(mesh.IsDestroyed);
    }

    [Fact]
    public void SpriteAnchor_SitsAtItsPointOfTheSprite_AndFollowsEveryResize()
    {
        var sprite = MakeSprite();
        var badge = new SceneObject("Badge", sprite.Transform);
        badge.SetActive(false);
        var anchor = badge.AddComponent<SpriteAnchor>();
        anchor.Sprite = sprite;
        anchor.Anchor = new Vector2(1f, 0.5f);
        sprite.Size = new Vector2(200, 80);
        badge.SetActive(true);
        // The position is the size times the anchor: 200 * 1 and 80 * 0.5 = 40. After the second
        // resize no frame is stepped, so the badge has to move during the size change itself.
        Assert.Equal(new Vector3(200, 40, 0), badge.Transform.LocalPosition);

        sprite.Size = new Vector2(300, 120);
        Assert.Equal(new Vector3(300, 60, 0), badge.Transform.LocalPosition);
    }

    private static FastSprite MakeSprite(Sprite? picture = null)
    {
        var o = new SceneObject("Panel");
        // The picture is assigned while the object is inactive, so the mesh built on waking
        // already uses it.
        o.SetActive(false);
        var sprite = o.AddComponent<FastSprite>();
        sprite.Sprite = picture;
        o.SetActive(true);
        return sprite;
    }

    /// <summary>A 100 x 100 picture of a whole texture.</summary>
    private static Sprite Bordered(Vector4 border, Vector4 padding) =>
        Sprite.Create(Texture.Create(100, 100, Color.White, "panel"), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f),
            border: border, padding: padding);

    /// <summary>The four x and y cut positions, read back from the quads' corners.</summary>
    private static (float[] Xs, float[] Ys) Cuts(Mesh mesh)
    {
        var v = mesh.Vertices;
        // Vertices 0, 12 and 24 are the lower-left corners of the bottom quad in each column, and
        // 0, 4 and 8 those of the first column's quads going up. The last cut comes from an
        // upper-right corner, 26 for x and 10 for y.
        return ([v[0].X, v[12].X, v[24].X, v[26].X], [v[0].Y, v[4].Y, v[8].Y, v[10].Y]);
    }
}
