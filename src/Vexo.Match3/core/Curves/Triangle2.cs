using System.Numerics;

namespace Vexo.Core.Curves;

public struct Triangle2
{
    public Vector2 A;
    public Vector2 B;
    public Vector2 C;

    public Triangle2(Vector2 a, Vector2 b, Vector2 c)
    {
        A = a;
        B = b;
        C = c;
    }

    public readonly Vector2 Min => Vector2.Min(Vector2.Min(A, B), C);

    public readonly Vector2 Max => Vector2.Max(Vector2.Max(A, B), C);

    public readonly float Area() => Area(VectorUtils.XY_(A), VectorUtils.XY_(B), VectorUtils.XY_(C));

    /// <summary>
    /// The weights with p = a + u·(b − a) + v·(c − a). True for every point of a proper triangle: whether p lies
    /// inside is read from u and v.
    /// </summary>
    public static bool Intersect(Vector2 a, Vector2 b, Vector2 c, Vector2 p, out float u, out float v)
    {
        u = v = -1f;
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var det = ab.X * ac.Y - ab.Y * ac.X;
        if (det == 0f)
        {
            return false;
        }

        u = (ac.Y * ap.X - ac.X * ap.Y) / det;
        v = (ab.X * ap.Y - ab.Y * ap.X) / det;
        return true;
    }

    public readonly bool Intersect(Vector2 p, out float u, out float v) => Intersect(A, B, C, p, out u, out v);

    /// <summary>Heron's area of the triangle's (x, y) projection; z is ignored.</summary>
    public static float Area(Vector3 a, Vector3 b, Vector3 c)
        => Triangle3.Area(new Vector3(a.X, a.Y, 0f), new Vector3(b.X, b.Y, 0f), new Vector3(c.X, c.Y, 0f));
}
