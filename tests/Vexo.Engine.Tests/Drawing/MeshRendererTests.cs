/*
 * Runs meshes through whole frames and checks the triangles that reach the recording backend. Each
 * test builds objects with a MeshFilter and a MeshRenderer through AddMesh, calls Host.Step, then
 * reads Recording, which holds the draws of the latest frame. The cases cover texture offsets,
 * property blocks, terrain stage blending, shaders that cannot be drawn and vertex colours.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Drawing;

public sealed class MeshRendererTests : SceneTestBase
{
    private static readonly Vector2[] s_quadUv = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];

    public MeshRendererTests()
    {
        // Looks along +z from z = -10, so meshes at z = 0 are in front of it. A size of 4.8 is
        // half the view height, which makes the view 9.6 units high.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    private RecordingRenderBackend Recording => Host.Recording!;

    /// <summary>
    /// Both triangles run clockwise as the camera sees them, so they count as front faces. Vertices
    /// has to be set before Triangles, whose setter refuses indices that name no vertex.
    /// </summary>
    private static Mesh Quad() => new("quad")
    {
        Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0)],
        Uv = s_quadUv,
        Triangles = [0, 1, 2, 2, 1, 3],
    };

    private static MeshRenderer AddMesh(string name, Mesh mesh, Material? material, Vector3 position = default)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>
    /// Copies the coordinates into an array, so a result taken before a step can still be compared
    /// after the next frame is recorded.
    /// </summary>
    private Vector2[] UvsOf(int draw) => Recording.Triangles.ElementAt(draw).Vertices.Select(v => v.Uv).ToArray();

    [Fact]
    public void SharedTextureOffset_ScrollsEveryUser_WrappedToItsFraction()
    {
        var arrows = new Material("arrows") { MainTexture = Texture.Create(4, 4, Color.White, "arrow") };
        AddMesh("a", Quad(), arrows);
        AddMesh("b", Quad(), arrows, new Vector3(2, 0, 0));
        Host.Step();
        var before = UvsOf(0);

        // Whole turns are dropped and the sign is kept: 1.25 becomes 0.25 and -2.5 becomes -0.5,
        // not the 0.5 that rounding down would leave.
        arrows.MainTextureOffset = new Vector2(1.25f, -2.5f);
        Host.Step();

        Assert.Equal(2, Recording.Triangles.Count());
        foreach (var draw in new[] { 0, 1 })
        {
            Assert.Equal(before.Select(uv => uv + new Vector2(0.25f, -0.5f)), UvsOf(draw));
        }
    }

    [Fact]
    public void PropertyBlock_ChangesOneRendererOnly()
    {
        var shared = new Material("board") { MainTexture = Texture.Create(1, 1, Color.White, "shared") };
        var own = AddMesh("own", Quad(), shared);
        AddMesh("other", Quad(), shared, new Vector3(2, 0, 0));
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, Texture.Create(1, 1, Color.White, "balloon"));
        block.SetColor(Material.ColorProperty, Color.Red);

        own.SetPropertyBlock(block);
        Host.Step();

        // The two meshes lie at the same depth, and the checks below rely on them being drawn in
        // the order they were added.
        var draws = Recording.Triangles.ToList();
        Assert.Equal(("balloon", Color.Red), (draws[0].Texture.Name, draws[0].Vertices[0].Color));
        Assert.Equal(("shared", Color.White), (draws[1].Texture.Name, draws[1].Vertices[0].Color));
        Assert.Same(shared, own.SharedMaterial);
    }

    /// <summary>
    /// Progress runs from 0 (first stage only) to 3 (second only), and the two single-stage shaders
    /// ignore it. At 1.5 the weight is 1.5 / 3 = 0.5. Stages of equal size are merged into one
    /// texture named "first+second"; stages of different size are drawn as two layers, the second
    /// over the first with alpha 0.5.
    /// </summary>
    [Theory]
    [InlineData("Vexo/TerrainShaderFirstStage", 2f, 1, new[] { "first" }, new[] { 1f })]
    [InlineData("Vexo/TerrainShaderSecondStage", 0f, 1, new[] { "second" }, new[] { 1f })]
    [InlineData("Vexo/TerrainShaderBlend", 0f, 1, new[] { "first" }, new[] { 1f })]
    [InlineData("Vexo/TerrainShaderBlend", 3f, 1, new[] { "second" }, new[] { 1f })]
    [InlineData("Vexo/TerrainShaderBlend", 1.5f, 1, new[] { "first+second" }, new[] { 1f })]
    [InlineData("Vexo/TerrainShaderBlend", 1.5f, 2, new[] { "first", "second" }, new[] { 1f, 0.5f })]
    public void TerrainShaders_DrawTheStageTexturesForTheProgress(string shader, float progress, int secondSize, string[] textures, float[] alphas)
    {
        var material = new Material(Shader.Find(shader)!) { MainTexture = Texture.Create(1, 1, Color.Red, "first") };
        material.SetTexture(MeshRenderer.SecondTextureProperty, Texture.Create(secondSize, secondSize, Color.Blue, "second"));
        material.SetFloat(MeshRenderer.ConvertProgressProperty, progress);
        AddMesh("ground", Quad(), material);

        Host.Step();

        Assert.Equal(textures, Recording.Triangles.Select(t => t.Texture.Name));
        Assert.Equal(alphas, Recording.Triangles.Select(t => t.Vertices[0].Color.A));
    }

    [Fact]
    public void TerrainBlend_OfSameSizedStages_IsOnePictureRemadeOnlyWhenTheProgressMoves()
    {
        var material = new Material(Shader.Find("Vexo/TerrainShaderBlend")!) { MainTexture = Texture.Create(1, 1, Color.Red, "first") };
        material.SetTexture(MeshRenderer.SecondTextureProperty, Texture.Create(1, 1, Color.Blue, "second"));
        material.SetFloat(MeshRenderer.ConvertProgressProperty, 1.5f);
        AddMesh("ground", Quad(), material);

        Host.Step(2);
        var blend = Recording.Triangles.Single().Texture;
        var version = blend.Version;
        // The weight is 0.5, so red and blue are each 127.5, cut down to 127.
        Assert.Equal(Color.FromBytes(127, 0, 127), blend.GetPixel(0, 0));
        material.SetFloat(MeshRenderer.ConvertProgressProperty, 2.25f);
        Host.Step();

        Assert.Same(blend, Recording.Triangles.Single().Texture);
        // The merged picture is rewritten in the same texture object, and the version goes up by
        // one to mark the new content.
        Assert.Equal(version + 1, blend.Version);
        // The weight is 2.25 / 3 = 0.75: red is 255 × 0.25 = 63.75, cut to 63, and blue is 255 ×
        // 0.75 = 191.25, cut to 191.
        Assert.Equal(Color.FromBytes(63, 0, 191), blend.GetPixel(0, 0));
    }

    [Fact]
    public void UnsupportedShader_DrawsNothing_AndWarnsOnce()
    {
        // Has to be listening before the first step, since the warning is given once and not again
        // on later frames.
        using var log = new LogCapture();
        AddMesh("water", Quad(), new Material(Shader.Find("Custom/Bend/Bend(Water)")!));

        Host.Step(3);

        Assert.Empty(Recording.Triangles);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("cannot be drawn here"));
    }

    [Fact]
    public void VertexColours_AreTintedByTheMaterial()
    {
        var mesh = Quad();
        mesh.Colors = [Color.White, Color.Red, Color.White, Color.White];
        AddMesh("q", mesh, new Material("m") { Color = new Color(0.5f, 0.5f, 0.5f) });

        Host.Step();

        // Red (1, 0, 0) times the grey tint gives (0.5, 0, 0). The vertex is looked up by colour,
        // so its place in the draw does not matter.
        Assert.Contains(Recording.Triangles.Single().Vertices, v => v.Color == new Color(0.5f, 0f, 0f));
    }
}
