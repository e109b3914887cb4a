/*
 * Checks the rectangle placement helpers and the mesh creation helper against values worked out by
 * hand. The rectangle tests start from MakeRect, whose z of 7 and scale of 2 reveal a helper that
 * drops depth or multiplies sizes by scale. The mesh tests share Quad, a unit square in the xy
 * plane, and vary its texture coordinates to see how tangents react. A headless host is created
 * for each test and disposed after it.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Core;

public sealed class RectAndMeshHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A 100 x 40 rectangle anchored at one point, at local (0, 0, 7), scaled by 2.</summary>
    private static RectTransform MakeRect(Vector2 pivot)
    {
        var rect = new SceneObject("rect").AddComponent<RectTransform>();
        // With both anchors on one point, SizeDelta is the actual size and the offsets are
        // measured from that point.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(100, 40);
        rect.Pivot = pivot;
        rect.LocalPosition = new Vector3(0, 0, 7);
        rect.LocalScale = new Vector3(2, 2, 2);
        return rect;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, -75f, 75f)]
    [InlineData(0f, 0f, 0f, 150f)]
    [InlineData(1f, 0f, -150f, 0f)]
    public void SetWidth_GrowsAroundThePivot(float px, float py, float left, float right)
    {
        var rect = MakeRect(new Vector2(px, py));

        rect.SetWidth(150f);

        Assert.Equal(150f, rect.GetWidth());
        Assert.Equal(40f, rect.GetHeight());
        Assert.Equal(left, rect.OffsetMin.X);
        Assert.Equal(right, rect.OffsetMax.X);
        // The height is untouched, so the lower edge stays 40 * py below the pivot; for py = 0.5
        // that is -20.
        Assert.Equal(-40f * py, rect.OffsetMin.Y);
    }

    [Fact]
    public void CornerPlacement_KeepsZ()
    {
        var rect = MakeRect(new Vector2(0.25f, 0.5f));

        rect.SetLeftBottomPosition(new Vector2(10, 10));
        // Corners are placed with the unscaled size: x = 10 + 0.25 * 100 = 35 and y = 10 + 0.5 *
        // 40 = 30. The scale of 2 plays no part.
        Assert.Equal(new Vector3(35, 30, 7), rect.LocalPosition);
        rect.SetRightTopPosition(new Vector2(10, 10));
        // From the right top corner the pivot lies 0.75 * 100 left and 0.5 * 40 down: 10 - 75 =
        // -65 and 10 - 20 = -10.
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
        var rect = MakeRect(new Vector2(0.5f, 0.5f));
        rect.LocalEulerAngles = new Vector3(0, 0, 90);

        // Scale goes back to one first, so moving the pivot from 0.5 to 1 shifts the position by
        // 0.5 * 100 = 50 units.
        rect.SetDefaultScale();
        rect.MovePivot(new Vector2(1f, 0.5f));

        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(new Vector2(1f, 0.5f), rect.Pivot);
        // Turned a quarter counter-clockwise, the shift along the rectangle's x goes up.
        Assert.True(Vector3.Distance(new Vector3(0, 50, 7), rect.LocalPosition) < 1e-3f, rect.LocalPosition.ToString());

        rect.SetPivotAndAnchors(new Vector2(0.2f, 0.8f));
        Assert.Equal(new Vector2(0.2f, 0.8f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.2f, 0.8f), rect.AnchorMax);
    }

    /// <summary>
    /// The winding 0, 2, 1 gives (1,1,0) x (1,0,0), which points to -z, hence the expected normals.
    /// The three flags ask for bounds, normals and tangents.
    /// </summary>
    private static Mesh Quad(Vector2[] uv) => SceneUtils.CreateMesh(
        [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)], uv, [0, 2, 1, 0, 3, 2], "quad", true, true, true);

    [Fact]
    public void CreateMesh_RecalculatesBoundsNormalsAndTangents()
    {
        var mesh = Quad([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);

        Assert.Equal("quad", mesh.Name);
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Size);
        Assert.All(mesh.Normals, n => Assert.Equal(new Vector3(0, 0, -1), n));
        // The tangent follows increasing u. With n = (0,0,-1), n x t is (0,-1,0), so w = -1 is
        // needed to point the bitangent along increasing v.
        Assert.All(mesh.Tangents, t => Assert.Equal(new Vector4(1, 0, 0, -1), t));
    }

    [Fact]
    public void Tangents_FollowTheTextureDirection_AndFlipHandednessWithMirroredUv()
    {
        var mirrored = Quad([new(1, 0), new(0, 0), new(0, 1), new(1, 1)]);

        // Here u grows towards -x while v still grows upwards; n x t is already (0,1,0), so w
        // turns to 1.
        Assert.All(mirrored.Tangents, t => Assert.Equal(new Vector4(-1, 0, 0, 1), t));
    }

    [Fact]
    public void Tangents_WithoutNormals_AreRefused()
    {
        // With the flags off no normals exist, and a tangent cannot be built without them, so the
        // explicit call must throw.
        var mesh = SceneUtils.CreateMesh([Vector3.Zero], [Vector2.Zero], [], "bare", false, false, false);

        Assert.Throws<InvalidOperationException>(mesh.RecalculateTangents);
    }
}
