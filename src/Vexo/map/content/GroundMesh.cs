using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Map.Content;

/// <summary>Flat ground: a grid of square cells (small enough that the perspective drawing's texture interpolation
/// does not show), its texture repeating every <see cref="TileSize"/> units.</summary>
internal static class GroundMesh
{
    public const float TileSize = 3f;

    /// <summary>The cell of the land: small enough that its texture follows the perspective.</summary>
    public const float LandCell = 2f;

    /// <summary>A frame <paramref name="border"/> units wide around the rectangle [x0, x1] × [z0, z1], in cells of the
    /// border's eighth: the water around the land.</summary>
    public static Mesh Frame(string name, float x0, float x1, float z0, float z1, float border, float y)
    {
        var cell = border / 8f;
        var parts = new[]
        {
            Rectangle(name, x0 - border, x1 + border, z1, z1 + border, y, cell),
            Rectangle(name, x0 - border, x1 + border, z0 - border, z0, y, cell),
            Rectangle(name, x0 - border, x0, z0, z1, y, cell),
            Rectangle(name, x1, x1 + border, z0, z1, y, cell),
        };
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var part in parts)
        {
            var offset = vertices.Count;
            vertices.AddRange(part.Vertices);
            uv.AddRange(part.Uv);
            triangles.AddRange(part.Triangles.Select(i => i + offset));
        }

        return new Mesh(name) { Vertices = vertices.ToArray(), Uv = uv.ToArray(), Triangles = triangles.ToArray() };
    }

    /// <summary>The rectangle [x0, x1] × [z0, z1] at height y, in square cells of about <paramref name="cell"/> units.</summary>
    public static Mesh Rectangle(string name, float x0, float x1, float z0, float z1, float y, float cell = LandCell)
    {
        var size = cell;
        var columns = Math.Max(1, (int)MathF.Ceiling((x1 - x0) / size));
        var rows = Math.Max(1, (int)MathF.Ceiling((z1 - z0) / size));
        var vertices = new Vector3[(columns + 1) * (rows + 1)];
        var uv = new Vector2[vertices.Length];
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= columns; c++)
            {
                var x = x0 + ((x1 - x0) * c / columns);
                var z = z0 + ((z1 - z0) * r / rows);
                vertices[(r * (columns + 1)) + c] = new Vector3(x, y, z);
                uv[(r * (columns + 1)) + c] = new Vector2(x / TileSize, z / TileSize);
            }
        }

        var triangles = new int[columns * rows * 6];
        var k = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = (r * (columns + 1)) + c;
                var b = a + columns + 1;
                (triangles[k], triangles[k + 1], triangles[k + 2]) = (a, b, a + 1);
                (triangles[k + 3], triangles[k + 4], triangles[k + 5]) = (a + 1, b, b + 1);
                k += 6;
            }
        }

        return new Mesh(name) { Vertices = vertices, Uv = uv, Triangles = triangles };
    }
}
