/*
 * Holds the arrays of a triangle mesh and works out bounds, normals and tangents from them on
 * request. Replacing an array recalculates nothing, so after a change the caller runs the
 * Recalculate methods again; CreateMesh runs the chosen ones once for a new mesh.
 */
using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Core;

/// <summary>A named triangle mesh with the data the core helpers build and recalculate.</summary>
public sealed class MeshData : ITangentMesh
{
    public string Name { get; set; } = string.Empty;

    public Vector3[] Vertices { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector4[] Tangents { get; set; } = [];

    public Bounds Bounds { get; private set; }

    public void RecalculateBounds() => Bounds = Vertices.Length == 0 ? default : Bounds.FromPoints(Vertices);

    /// <summary>Each vertex normal is the normalised sum of the (area-weighted) normals of its triangles.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        // The test on k + 2 skips an incomplete triple at the end: with 7 indices the loop runs
        // for k = 0 and 3 and ignores index 6.
        for (var k = 0; k + 2 < Triangles.Length; k += 3)
        {
            int i1 = Triangles[k], i2 = Triangles[k + 1], i3 = Triangles[k + 2];
            // The cross product is twice as long as the triangle's area, so large triangles weigh
            // more in the sum. Swapping two corners turns the normal round.
            var face = Vector3.Cross(Vertices[i2] - Vertices[i1], Vertices[i3] - Vertices[i1]);
            normals[i1] += face;
            normals[i2] += face;
            normals[i3] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            // A vertex in no triangle, or whose faces cancel out, has length 0 and gets a zero
            // normal instead of a division by zero.
            normals[i] = length > 0f ? normals[i] / length : Vector3.Zero;
        }

        Normals = normals;
    }

    public void RecalculateTangents() => TangentSolver.Solve(this);

    /// <summary>A new mesh with that data; bounds, normals and tangents are recalculated as asked, in that order.</summary>
    public static MeshData CreateMesh(
        Vector3[] vertices, Vector2[] uv, int[] triangles, string name, bool recalculateBounds, bool recalculateNormals, bool recalculateTangents)
    {
        var mesh = new MeshData
        {
            Name = name,
            Vertices = vertices ?? throw new ArgumentNullException(nameof(vertices)),
            Uv = uv ?? throw new ArgumentNullException(nameof(uv)),
            Triangles = triangles ?? throw new ArgumentNullException(nameof(triangles)),
        };
        if (recalculateBounds)
        {
            mesh.RecalculateBounds();
        }

        if (recalculateNormals)
        {
            mesh.RecalculateNormals();
        }

        if (recalculateTangents)
        {
            mesh.RecalculateTangents();
        }

        return mesh;
    }
}
