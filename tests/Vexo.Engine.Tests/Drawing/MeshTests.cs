/*
 * Checks the mesh rules that drawing relies on: bounds that follow the triangles, index lists that
 * are validated, normals that follow the winding, and filters that copy a mesh when Mesh is read.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Drawing;

public sealed class MeshTests : SceneTestBase
{
    private static Mesh Triangle() => new("t")
    {
        Vertices = [new(0, 0, 0), new(0, 2, 0), new(4, 0, 1)],
        Triangles = [0, 1, 2],
    };

    [Fact]
    public void Triangles_RecalculateTheBounds()
    {
        var mesh = Triangle();

        // The corners span (0, 0, 0) to (4, 2, 1). Bounds takes the centre and the half size,
        // which are both (2, 1, 0.5) here.
        Assert.Equal(new Bounds(new Vector3(2, 1, 0.5f), new Vector3(2, 1, 0.5f)), mesh.Bounds);
    }

    /// <summary>
    /// Two indices do not make a triangle; 3 and -1 lie outside the valid range 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void Triangles_NotWholeOrNamingAMissingVertex_AreRefused(int[] triangles)
    {
        var mesh = Triangle();

        Assert.ThrowsAny<ArgumentException>(() => mesh.Triangles = triangles);
        Assert.Equal([0, 1, 2], mesh.Triangles);
    }

    [Fact]
    public void Normals_FaceTheViewerOfAClockwiseTriangle()
    {
        var mesh = Triangle();
        mesh.Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];

        mesh.RecalculateNormals();

        // x right, y up, z away: clockwise as seen from the camera, so the normal points back at it.
        Assert.All(mesh.Normals, n => Assert.Equal(new Vector3(0, 0, -1), n));
    }

    [Fact]
    public void Filter_MeshIsItsOwnCopy_SharedMeshIsShared()
    {
        var shared = Triangle();
        var a = new SceneObject("a").AddComponent<MeshFilter>();
        var b = new SceneObject("b").AddComponent<MeshFilter>();
        a.SharedMesh = shared;
        b.SharedMesh = shared;

        // Reading Mesh makes the copy, which needs its own vertex array, or this write would reach
        // the shared mesh.
        a.Mesh.Vertices[0] = new Vector3(9, 9, 9);

        Assert.Same(shared, b.SharedMesh);
        Assert.Equal(Vector3.Zero, shared.Vertices[0]);
        Assert.Same(a.Mesh, a.SharedMesh);
    }
}
