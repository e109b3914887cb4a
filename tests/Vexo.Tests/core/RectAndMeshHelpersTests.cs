using System.Numerics;
using Vexo.Core;
using Vexo.Engine;

namespace Vexo.Tests.Core;

public class RectAndMeshHelpersTests
{
    /// <summary>A rectangle anchored at one point: its size is the span of its offsets, its local rect sits around the pivot.</summary>
    private sealed class PointAnchoredRect : IRectTransform
    {
        public Rect Rect
        {
            get
            {
                var size = OffsetMax - OffsetMin;
                return new Rect(-Pivot * size, size);
            }
        }

        public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

        public Vector2 AnchorMin { get; set; }

        public Vector2 AnchorMax { get; set; }

        public Vector2 OffsetMin { get; set; } = new(-50, -20);

        public Vector2 OffsetMax { get; set; } = new(50, 20);

        public Vector3 LocalPosition { get; set; } = new(0, 0, 7);

        public Vector3 LocalScale { get; set; } = new(2, 2, 2);

        /// <summary>Turned a quarter counter-clockwise.</summary>
        public Vector3 TransformDirection(Vector3 direction) => new(-direction.Y, direction.X, direction.Z);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, -75f, 75f)]
    [InlineData(0f, 0f, -50f, 100f)]
    [InlineData(1f, 0f, -100f, 50f)]
    public void SetWidth_GrowsAroundThePivot(float px, float py, float left, float right)
    {
        var rect = new PointAnchoredRect { Pivot = new Vector2(px, py) };

        rect.SetWidth(150f);

        Assert.Equal(150f, rect.GetWidth());
        Assert.Equal(40f, rect.GetHeight());
        Assert.Equal(left, rect.OffsetMin.X);
        Assert.Equal(right, rect.OffsetMax.X);
        Assert.Equal(-20f, rect.OffsetMin.Y);
    }

    [Fact]
    public void CornerPlacement_KeepsZ()
    {
        var rect = new PointAnchoredRect { Pivot = new Vector2(0.25f, 0.5f) };

        rect.SetLeftBottomPosition(new Vector2(10, 10));
        Assert.Equal(new Vector3(35, 30, 7), rect.LocalPosition);
        rect.SetRightTopPosition(new Vector2(10, 10));
        Assert.Equal(new Vector3(-65, -10, 7), rect.LocalPosition);
        rect.SetLeftTopPosition(new Vector2(0, 0));
        Assert.Equal(new Vector3(25, -20, 7), rect.LocalPosition);
        rect.SetRightBottomPosition(new Vector2(0, 0));
        Assert.Equal(new Vector3(-75, 20, 7), rect.LocalPosition);
        rect.SetPositionOfPivot(new Vector2(3, 4));
        Assert.Equal(new Vector3(3, 4, 7), rect.LocalPosition);
    }

    [Fact]
    public void PivotAnchorsScaleAndMovePivot()
    {
        var rect = new PointAnchoredRect();

        rect.SetDefaultScale();
        rect.MovePivot(new Vector2(1f, 0.5f));

        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(new Vector2(1f, 0.5f), rect.Pivot);
        Assert.Equal(new Vector3(0, 50, 7), rect.LocalPosition);

        rect.SetPivotAndAnchors(new Vector2(0.2f, 0.8f));
        Assert.Equal(new Vector2(0.2f, 0.8f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.2f, 0.8f), rect.AnchorMax);
    }

    private static MeshData Quad(Vector2[] uv) => MeshData.CreateMesh(
        [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)], uv, [0, 2, 1, 0, 3, 2], "quad", true, true, true);

    [Fact]
    public void CreateMesh_RecalculatesBoundsNormalsAndTangents()
    {
        var mesh = Quad([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);

        Assert.Equal("quad", mesh.Name);
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Size);
        Assert.All(mesh.Normals, n => Assert.Equal(new Vector3(0, 0, -1), n));
        Assert.All(mesh.Tangents, t => Assert.Equal(new Vector4(1, 0, 0, -1), t));
    }

    [Fact]
    public void Tangents_FollowTheTextureDirection_AndFlipHandednessWithMirroredUv()
    {
        var mirrored = Quad([new(1, 0), new(0, 0), new(0, 1), new(1, 1)]);

        Assert.All(mirrored.Tangents, t => Assert.Equal(new Vector4(-1, 0, 0, 1), t));
    }

    [Fact]
    public void Tangents_WithoutNormals_AreRefused()
    {
        var mesh = MeshData.CreateMesh([Vector3.Zero], [Vector2.Zero], [], "bare", false, false, false);

        Assert.Throws<InvalidOperationException>(mesh.RecalculateTangents);
    }
}
