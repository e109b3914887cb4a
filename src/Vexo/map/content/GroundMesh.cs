using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Map.Content;

/// <summary>Flat ground: a grid of square cells (small enough that the perspective drawing's texture interpolation
/// does not show), its texture repeating every <see cref="TileSize"/> units.</summary>
internal static class GroundMesh
{
    public const float TileSize = 3f;
    private const float Cell = 1.5f;

    /// <summary>The rectangle [x0, x1] × [z0, z1] at height y.</summary>
    public static Mesh Rectangle(string name, float x0, float x1, float z0, float z1, float y)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling((x1 - x0) / Cell));
        var rows = Math.Max(1, (int)MathF.Ceiling((z1 - z0) / Cell));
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
