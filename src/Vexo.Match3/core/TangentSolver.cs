using System.Numerics;

namespace Vexo.Core;

/// <summary>Computes per-vertex tangents from positions, normals and texture coordinates.</summary>
public static class TangentSolver
{
    public static void RecalculateTangents(ITangentMesh mesh) => Solve(mesh);

    /// <summary>
    /// Sums each triangle's texture-space directions into its corners, then makes each tangent orthogonal to the
    /// vertex normal; w carries the handedness. Collinear texture coordinates spread non-finite values.
    /// </summary>
    public static void Solve(ITangentMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var triangles = mesh.Triangles;
        var n = vertices.Length;
        if (normals.Length < n || uv.Length < n)
        {
            throw new InvalidOperationException("Tangents need a normal and a texture coordinate for every vertex.");
        }

        var sTangents = new Vector3[n];
        var tTangents = new Vector3[n];
        var tangents = new Vector4[n];

        for (var k = 0; k + 2 < triangles.Length; k += 3)
        {
            int i1 = triangles[k], i2 = triangles[k + 1], i3 = triangles[k + 2];
            Vector3 a = vertices[i1], b = vertices[i2], c = vertices[i3];
            Vector2 ta = uv[i1], tb = uv[i2], tc = uv[i3];
            var e1 = b - a;
            var e2 = c - a;
            var s1 = tb.X - ta.X;
            var s2 = tc.X - ta.X;
            var t1 = tb.Y - ta.Y;
            var t2 = tc.Y - ta.Y;
            var r = 1f / (s1 * t2 - s2 * t1);
            var sdir = (t2 * e1 - t1 * e2) * r;
            var tdir = (s1 * e2 - s2 * e1) * r;
            sTangents[i1] += sdir;
            sTangents[i2] += sdir;
            sTangents[i3] += sdir;
            tTangents[i1] += tdir;
            tTangents[i2] += tdir;
            tTangents[i3] += tdir;
        }

        for (var i = 0; i < n; i++)
        {
            var normal = normals[i];
            var t = sTangents[i];
            var direction = Normalize(t - normal * Vector3.Dot(normal, t));
            var w = Vector3.Dot(Vector3.Cross(normal, t), tTangents[i]) < 0f ? -1f : 1f;
            tangents[i] = new Vector4(direction, w);
        }

        mesh.Tangents = tangents;
    }

    /// <summary>A unit vector, or zero for a vector too short to normalise.</summary>
    private static Vector3 Normalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
