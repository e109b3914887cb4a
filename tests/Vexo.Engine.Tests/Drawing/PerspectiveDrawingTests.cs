/*
 * Checks drawing through a perspective camera, from culling and near-plane cutting to the final
 * pixel positions. Each test places objects along +z in front of the camera made in the
 * constructor, steps the host and reads what the recording backend received. Meshes and sprites
 * arrive there as triangles already projected to the surface, particles as sprites and labels as
 * texts. Expected sizes follow from one rule: at depth d the 960-pixel height spans 2 · tan(30°) ·
 * d units.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Drawing;

public sealed class PerspectiveDrawingTests : SceneTestBase
{
    private readonly Camera _camera;

    public PerspectiveDrawingTests()
    {
        _camera = new SceneObject("camera").AddComponent<Camera>();
        _camera.Orthographic = false;
        // The angle is vertical, so the half height of the view is depth × tan(30°), about 5.77
        // units at depth 10.
        _camera.FieldOfView = 60f;
        _camera.NearClipPlane = 1f;
    }

    private RecordingRenderBackend Recording => Host.Recording!;

    /// <summary>A unit cube, faces wound clockwise from outside.</summary>
    private static Mesh Cube()
    {
        var v = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The bits of i choose the corner: bit 0 is x, bit 1 is y and bit 2 is z. Corner 5
            // (binary 101) is (0.5, -0.5, 0.5). The face list below depends on this numbering.
            v[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        }

        // Six indices a side, in the order front, back, left, right, bottom, top. Turning a
        // triangle's order round would make it a back face and change the count of visible
        // triangles.
        int[] faces = [0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5, 0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7];
        return new Mesh("cube") { Vertices = v, Triangles = faces };
    }

    private MeshRenderer AddMesh(Mesh mesh, Vector3 position)
    {
        var o = new SceneObject(mesh.Name);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        return o.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void Cube_InFront_ShowsOnlyItsFacesTowardTheCamera()
    {
        AddMesh(Cube(), new Vector3(2, 2, 6));

        Host.Step();

        // From below-left, three faces (six triangles) face the camera.
        Assert.Equal(6, Assert.Single(Recording.Triangles).TriangleCount);
    }

    [Fact]
    public void Faces_AreDrawnFarthestFirst()
    {
        // Lists the near triangle first, so drawing in list order would fail the test.
        var mesh = new Mesh("two")
        {
            Vertices = [new(-1, -1, 4), new(-1, 1, 4), new(1, -1, 4), new(-1, -1, 8), new(-1, 1, 8), new(1, -1, 8)],
            Triangles = [0, 1, 2, 3, 4, 5],
        };
        AddMesh(mesh, Vector3.Zero);

        Host.Step();

        var draw = Assert.Single(Recording.Triangles);
        var first = draw.Vertices[draw.Indices[0]].Position;
        // Index 3 starts the second triangle drawn. All corners have x and y of ±1, so it does not
        // matter which one comes first: they lie about 147 pixels from the centre at depth 8 and
        // 294 at depth 4.
        var last = draw.Vertices[draw.Indices[3]].Position;
        // The far triangle projects smaller, closer to the centre.
        Assert.True(Vector2.Distance(first, new Vector2(270, 480)) < Vector2.Distance(last, new Vector2(270, 480)));
    }

    [Fact]
    public void Triangle_CrossingTheNearPlane_IsCutThere()
    {
        // Two corners lie at depth 0, where projecting would divide by zero, and the tip lies at
        // depth 5. The cut at depth 1 moves them a fifth of the way to the tip, to x = -0.8 and
        // 0.8.
        var mesh = new Mesh("ground") { Vertices = [new(-1, -1, 0), new(0, -1, 5), new(1, -1, 0)], Triangles = [0, 1, 2] };
        AddMesh(mesh, Vector3.Zero).CullBackFaces = false;

        Host.Step();

        // The tip beyond the near plane stays: a single smaller triangle.
        var draw = Assert.Single(Recording.Triangles);
        Assert.Equal(1, draw.TriangleCount);
        Assert.All(draw.Vertices, v => Assert.True(float.IsFinite(v.Position.X) && float.IsFinite(v.Position.Y)));
    }

    /// <summary>
    /// At depth 10 the view reaches about 3.25 units sideways and 5.77 up in perspective, and about
    /// 2.81 and 5 in the orthographic rows. A triangle with all corners beyond one side can be
    /// dropped. The rows "around the view" have every corner outside and still cover the centre, so
    /// corners outside are not reason enough.
    /// </summary>
    public static TheoryData<string, bool, float[], bool> TrianglesAroundTheView => new()
    {
        // name, orthographic, the corners' x and y at depth 10, whether any of it is drawn
        { "inside", false, [-1, -1, 0, 1, 1, -1], true },
        { "left", false, [-20, -1, -12, 1, -10, -1], false },
        { "right", false, [10, -1, 12, 1, 20, -1], false },
        { "above", false, [-1, 10, 0, 20, 1, 10], false },
        { "below", false, [-1, -20, 0, -10, 1, -20], false },
        { "across, corners on both sides", false, [-20, -1, 20, -1, 0, 1], true },
        { "around the view, each corner beside another side", false, [-50, -50, 50, -50, 0, 50], true },
        { "orthographic inside", true, [-1, -1, 0, 1, 1, -1], true },
        { "orthographic right", true, [10, -1, 12, 1, 20, -1], false },
        { "orthographic below", true, [-1, -20, 0, -10, 1, -20], false },
        { "orthographic around the view", true, [-50, -50, 50, -50, 0, 50], true },
    };

    [Theory]
    [MemberData(nameof(TrianglesAroundTheView))]
    public void Triangle_BesideTheView_IsLeftOut_ButOneReachingIntoItStays(string name, bool orthographic, float[] xy, bool drawn)
    {
        _camera.Orthographic = orthographic;
        _camera.OrthographicSize = 5f;
        var mesh = new Mesh(name) { Vertices = [new(xy[0], xy[1], 10), new(xy[2], xy[3], 10), new(xy[4], xy[5], 10)], Triangles = [0, 1, 2] };
        var renderer = AddMesh(mesh, Vector3.Zero);
        // The rows are wound both ways; "across", for one, runs counter-clockwise and would be
        // dropped as a back face.
        renderer.CullBackFaces = false;
        // A second, visible triangle keeps the mesh's bounds in view, so only the triangle test can leave it out.
        mesh.Vertices = [.. mesh.Vertices, new(-0.5f, -0.5f, 10), new(0, 0.5f, 10), new(0.5f, -0.5f, 10)];
        // Set after the vertices were extended, because indices 3 to 5 would be refused before
        // that.
        mesh.Triangles = [0, 1, 2, 3, 4, 5];

        Host.Step();

        // Both triangles share one draw, so the count alone tells whether the tested one was kept.
        Assert.Equal(drawn ? 2 : 1, Assert.Single(Recording.Triangles).TriangleCount);
    }

    [Fact]
    public void PreCull_CullsFromItsPlace_PreRender_DrawsFromTheReturnedOne()
    {
        // Behind the camera as it stands; seen from the pre-cull place.
        AddMesh(Cube(), new Vector3(0, 0, -5));
        var events = new List<string>();
        // From z = -10 the cube is 5 units in front and passes the cull. PreRender then puts the
        // camera back at the origin, where the cube is behind it.
        _camera.PreCull += c =>
        {
            events.Add("cull");
            c.Transform.Position = new Vector3(0, 0, -10);
        };
        _camera.PreRender += c =>
        {
            events.Add("render");
            c.Transform.Position = Vector3.Zero;
        };

        Host.Step();

        Assert.Equal(["cull", "render"], events);
        // Culled in, but drawn from the real place: the whole cube lies behind the near plane.
        Assert.Empty(Recording.Triangles);
        // Counts the renderer that passed the cull, even though none of its triangles were left to
        // draw.
        Assert.Equal(1, Host.World.Drawing.LastDrawnCount);
    }

    [Fact]
    public void Sprite_AndText_AreProjectedAndSizedByDistance()
    {
        var near = new SceneObject("near");
        near.Transform.Position = new Vector3(0, 0, 5);
        near.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(Texture.Create(100, 100, Color.White, "w"));
        var label = new SceneObject("label");
        label.Transform.Position = new Vector3(0, 0, 10);
        label.AddComponent<TextRenderer>().Text = "Gate";

        Host.Step();

        var quad = Assert.Single(Recording.Triangles);
        // The sprite is 100 texels wide at 100 to the unit, so its width in pixels equals the
        // length of one unit at its depth.
        var width = quad.Vertices.Max(v => v.Position.X) - quad.Vertices.Min(v => v.Position.X);
        // 960 px over 2·tan(30°) units at depth 1: a unit at depth 5 is about 166 px wide.
        Assert.Equal(960f / (2f * MathF.Tan(MathF.PI / 6f) * 5f), width, 1);
        var text = Assert.Single(Recording.Texts);
        // Sized to the whole pixel, as fonts are drawn: 41.57 px.
        Assert.Equal(MathF.Round(0.5f * 960f / (2f * MathF.Tan(MathF.PI / 6f) * 10f)), text.PixelSize);
        Assert.Equal(new Vector2(270, 480), text.Position);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Sprite_ClearMargins_AreNotDrawn_AndThePictureStaysInPlace(bool flipX, bool flipY)
    {
        // 20 x 20 texels, clear but for a 2 x 2 block at (12, 4) from the top-left corner; 10 texels a unit.
        var texture = Texture.Create(20, 20, Color.Clear, "block");
        foreach (var (x, y) in new[] { (12, 4), (13, 4), (12, 5), (13, 5) })
        {
            // Rows are counted from the bottom in SetPixel, while y here counts from the top: y =
            // 4 is row 15.
            texture.SetPixel(x, 19 - y, Color.Red);
        }

        texture.Apply();
        var o = new SceneObject("block");
        o.Transform.Position = new Vector3(0, 0, 10);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f), 10f);
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        Host.Step();

        var quad = Assert.Single(Recording.Triangles);
        // Only the block and a one-texel rim (11, 3, 4 x 4) is drawn.
        Assert.Equal([11f, 15f], quad.Vertices.Select(v => MathF.Round(v.Uv.X * 20f, 3)).Distinct().Order());
        // The v coordinate also runs upward, so 1 - v turns it back into rows from the top.
        Assert.Equal([3f, 7f], quad.Vertices.Select(v => MathF.Round((1f - v.Uv.Y) * 20f, 3)).Distinct().Order());
        // Each corner lands where the whole sprite shows that texel: a unit at depth 10 is 960 / (2 tan 30° · 10) px.
        var unit = 960f / (2f * MathF.Tan(MathF.PI / 6f) * 10f);
        foreach (var v in quad.Vertices)
        {
            // Turns a texel into units from the centre pivot: column 11 is (11 - 10) / 10 = 0.1
            // and row 3 from the top is (10 - 3) / 10 = 0.7. A flip mirrors the place, not the
            // texture coordinates, so with FlipX column 11 lands at -0.1.
            var local = new Vector2(((v.Uv.X * 20f) - 10f) / 10f, (10f - ((1f - v.Uv.Y) * 20f)) / 10f) * new Vector2(flipX ? -1 : 1, flipY ? -1 : 1);
            Assert.Equal(270f + (local.X * unit), v.Position.X, 2);
            Assert.Equal(480f - (local.Y * unit), v.Position.Y, 2);
        }
    }

    [Fact]
    public void Sprite_TintedClear_IsNotDrawn()
    {
        var o = new SceneObject("glow");
        o.Transform.Position = new Vector3(0, 0, 5);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(Texture.Create(10, 10, Color.White, "w"));
        renderer.SharedMaterial = new Material(Shader.Find("Sprites/Additive")!);
        // The texture is fully opaque, so only this zero alpha can make the sprite clear.
        renderer.Color = new Color(1f, 1f, 1f, 0f);

        Host.Step();

        Assert.Empty(Recording.Triangles);
    }

    [Fact]
    public void Particles_FaceTheScreen_AtTheirProjectedPlaceAndDistanceSize()
    {
        var o = new SceneObject("sparks");
        o.Transform.Position = new Vector3(0, 0, 4);
        var system = o.AddComponent<ParticleSystem>();
        system.Sprite = Sprite.FromTexture(Texture.Create(10, 10, Color.White, "spark"));
        // With no speed the sparks stay at the emitter, which keeps their projected place at the
        // centre. The five-second lifetime keeps them alive while the steps run.
        system.StartSpeed = 0f;
        system.StartSize = 1f;
        system.StartLifetime = 5f;
        system.RateOverTime = 30f;

        Host.Step(10);

        // Any spark will do, as they share the same place and size.
        var spark = Recording.Sprites.First();
        Assert.Equal(new Vector2(270, 480), spark.Position);
        // One unit at depth 4 spans 960 / (2 tan 30° · 4) pixels; the sprite is 10 pixels wide.
        Assert.Equal(960f / (2f * MathF.Tan(MathF.PI / 6f) * 4f) / 10f, spark.Scale.X, 2);
    }
}
