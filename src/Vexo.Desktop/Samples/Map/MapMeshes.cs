using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Desktop.Samples.Map;

/// <summary>The map sample's meshes: a terrain height field, boxes and spheres, shaded by a fixed light baked into
/// their vertex colours (the built-in effects have no lighting). Front faces wind clockwise seen from outside.</summary>
internal static class MapMeshes
{
    private static readonly Vector3 s_light = Vector3.Normalize(new Vector3(-0.4f, 1f, 0.3f));

    /// <summary>A square of ground <paramref name="size"/> units wide, centred on the origin, in cells of two
    /// triangles, raised by the height function; texture coordinates repeat once per <paramref name="tile"/> cells.</summary>
    public static Mesh Terrain(float size, int cells, Func<float, float, float> height, int tile)
    {
        var n = cells + 1;
        var vertices = new Vector3[n * n];
        var uv = new Vector2[n * n];
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var wx = ((x / (float)cells) - 0.5f) * size;
                var wz = ((z / (float)cells) - 0.5f) * size;
                vertices[(z * n) + x] = new Vector3(wx, height(wx, wz), wz);
                uv[(z * n) + x] = new Vector2(x / (float)tile, z / (float)tile);
            }
        }

        var triangles = new int[cells * cells * 6];
        var k = 0;
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                int p00 = (z * n) + x, p10 = p00 + 1, p01 = p00 + n, p11 = p01 + 1;
                triangles[k++] = p00;
                triangles[k++] = p01;
                triangles[k++] = p10;
                triangles[k++] = p10;
                triangles[k++] = p01;
                triangles[k++] = p11;
            }
        }

        return Finish("terrain", vertices, uv, triangles, Color.White);
    }

    /// <summary>A box of the given size centred on the origin, four corners per face.</summary>
    public static Mesh Box(Vector3 size, Color color)
    {
        var h = size * 0.5f;
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var normal in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            var first = vertices.Count;
            foreach (var (a, b) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
            {
                vertices.Add((normal + (u * a) + (v * b)) * h);
                uv.Add(new Vector2((a + 1) / 2, (b + 1) / 2));
            }

            AddOutward(vertices, triangles, first, first + 1, first + 2, normal);
            AddOutward(vertices, triangles, first + 2, first + 1, first + 3, normal);
        }

        return Finish("box", vertices.ToArray(), uv.ToArray(), triangles.ToArray(), color);
    }

    /// <summary>A sphere of rings and segments around y.</summary>
    public static Mesh Sphere(float radius, int segments, int rings, Color color)
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                vertices.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * radius);
                uv.Add(new Vector2(s / (float)segments, 1f - (r / (float)rings)));
            }
        }

        var triangles = new List<int>();
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                int a = (r * (segments + 1)) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                if (r > 0)
                {
                    AddOutward(vertices, triangles, a, b, c, vertices[a] + vertices[b] + vertices[c]);
                }

                if (r < rings - 1)
                {
                    AddOutward(vertices, triangles, b, d, c, vertices[b] + vertices[d] + vertices[c]);
                }
            }
        }

        return Finish("sphere", vertices.ToArray(), uv.ToArray(), triangles.ToArray(), color);
    }

    /// <summary>A flat strip along x at height 0, for a scrolling texture.</summary>
    public static Mesh Strip(float length, float width, float repeats)
    {
        Vector3[] vertices = [new(-length / 2, 0, -width / 2), new(-length / 2, 0, width / 2), new(length / 2, 0, -width / 2), new(length / 2, 0, width / 2)];
        Vector2[] uv = [new(0, 0), new(0, 1), new(repeats, 0), new(repeats, 1)];
        return Finish("strip", vertices, uv, [0, 1, 2, 2, 1, 3], Color.White);
    }

    /// <summary>Adds a triangle wound so that its face points along <paramref name="outward"/>.</summary>
    private static void AddOutward(List<Vector3> vertices, List<int> triangles, int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        triangles.AddRange(Vector3.Dot(face, outward) >= 0 ? [a, b, c] : [a, c, b]);
    }

    private static Mesh Finish(string name, Vector3[] vertices, Vector2[] uv, int[] triangles, Color color)
    {
        var mesh = new Mesh(name) { Vertices = vertices, Uv = uv, Triangles = triangles };
        mesh.RecalculateNormals();
        var colors = new Color[vertices.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var shade = 0.55f + (0.45f * MathF.Max(0f, Vector3.Dot(mesh.Normals[i], s_light)));
            colors[i] = new Color(color.R * shade, color.G * shade, color.B * shade, color.A);
        }

        mesh.Colors = colors;
        return mesh;
    }
}
