/*
 * Tests the path from a graphic's mesh callback to the recorded triangle draws: when the mesh is
 * filled again, and how separate graphics are merged into batches. Each test builds a canvas,
 * steps the host and inspects the draws of the last frame. A small graphic that counts its own
 * fills shows whether a frame reused the earlier mesh.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

public sealed class GraphicMeshTests : CanvasTestBase
{
    [Fact]
    public void MeshHook_DrawsExactlyItsTriangles_WithTheGroupAlpha_AndRefillsOnlyWhenDirty()
    {
        var canvas = MakeCanvas();
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var graphic = Make<TwoTriangles>(canvas.Transform, "mesh", new Vector2(10, 20), new Vector2(30, 40));
        graphic.Color = new Color(1, 0, 0, 0.8f);

        Host.Step();

        var draw = Assert.Single(Recording.Triangles);
        Assert.Equal([new Vector2(10, 940), new Vector2(40, 940), new Vector2(40, 900), new Vector2(10, 900)], draw.Vertices.Select(v => v.Position));
        Assert.Equal([0, 1, 2, 0, 2, 3], draw.Indices);
        // The group's alpha multiplies the graphic's own: 0.8 * 0.5 = 0.4.
        Assert.All(draw.Vertices, v => Assert.Equal(new Color(1, 0, 0, 0.4f), v.Color));
        Assert.Equal(1, graphic.Fills);

        Host.Step(3);
        Assert.Equal(1, graphic.Fills);

        graphic.Color = Color.Blue;
        Host.Step();
        graphic.RectTransform.SizeDelta = new Vector2(60, 40);
        Host.Step();
        graphic.SetVerticesDirty();
        Host.Step();
        // One fill from the first frame plus one each for the colour, the size and the explicit
        // request. Every change gets its own frame, since several within one frame could share a
        // fill.
        Assert.Equal(4, graphic.Fills);
        Assert.Equal(new Vector2(70, 940), Recording.Triangles.Single().Vertices[1].Position);
    }

    [Fact]
    public void Batch_GroupsNonOverlappingDrawsByTexture_AndKeepsOverlapsInHierarchyOrder()
    {
        var canvas = MakeCanvas();
        var a = Sprite.FromTexture(Texture.Create(4, 4, Color.White, "a"));
        var b = Sprite.FromTexture(Texture.Create(4, 4, Color.White, "b"));
        // Rows of two pictures side by side, the textures alternating: a b / a b / a b.
        for (var row = 0; row < 3; row++)
        {
            MakeImage(canvas.Transform, $"a{row}", new Vector2(0, row * 20), new Vector2(10, 10)).Sprite = a;
            MakeImage(canvas.Transform, $"b{row}", new Vector2(20, row * 20), new Vector2(10, 10)).Sprite = b;
        }

        // Over the first "a" and under nothing: must still draw after it.
        MakeImage(canvas.Transform, "b-over-a", new Vector2(5, 0), new Vector2(10, 10)).Sprite = b;

        Host.Step();

        Assert.Equal(["a", "b"], Recording.Triangles.Select(t => t.Texture.Name));
        // Six alternating pictures collapse into two draws because none of them overlap. The extra
        // "b" joins the second, which already comes after "a", giving 3 + 1 = 4 quads.
        Assert.Equal([3, 4], Recording.Triangles.Select(t => Quads(t).Count));
    }

    private sealed class TwoTriangles : Graphic
    {
        public int Fills { get; private set; }

        protected internal override void OnPopulateMesh(VertexHelper vh)
        {
            Fills++;
            // Vertices are given in the graphic's local space and its plain colour; position on
            // the surface and group alpha are applied after this callback.
            var r = RectTransform.Rect;
            vh.AddVert(new Vector3(r.XMin, r.YMin, 0), Color, Vector2.Zero);
            vh.AddVert(new Vector3(r.XMax, r.YMin, 0), Color, Vector2.UnitX);
            vh.AddVert(new Vector3(r.XMax, r.YMax, 0), Color, Vector2.One);
            vh.AddVert(new Vector3(r.XMin, r.YMax, 0), Color, Vector2.UnitY);
            vh.AddTriangle(0, 1, 2);
            vh.AddTriangle(0, 2, 3);
        }
    }
}
