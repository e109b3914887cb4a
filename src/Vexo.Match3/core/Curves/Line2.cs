using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>An infinite line through <see cref="A"/> and <see cref="B"/>: A + u·(B − A).</summary>
public struct Line2
{
    public Vector2 A;
    public Vector2 B;

    public Line2(Vector2 a, Vector2 b)
    {
        A = a;
        B = b;
    }

    public static Line2 XY(Vector3 a, Vector3 b) => new(VectorUtils.XY(a), VectorUtils.XY(b));

    public static Line2 YZ(Vector3 a, Vector3 b) => new(VectorUtils.YZ(a), VectorUtils.YZ(b));

    public static Line2 XZ(Vector3 a, Vector3 b) => new(VectorUtils.XZ(a), VectorUtils.XZ(b));

    /// <summary>Where a + u·(b − a) = p + v·(q − p); false with u = v = 0 for parallel or degenerate lines.</summary>
    public static bool Intersect(Vector2 a, Vector2 b, Vector2 p, Vector2 q, out float u, out float v)
    {
        var ab = b - a;
        var pq = q - p;
        var pa = a - p;
        var den = ab.X * pq.Y - ab.Y * pq.X;
        if (den == 0f)
        {
            u = v = 0f;
            return false;
        }

        u = (pq.X * pa.Y - pq.Y * pa.X) / den;
        v = (ab.X * pa.Y - ab.Y * pa.X) / den;
        return true;
    }

    public readonly bool Intersect(Line2 line, out float u, out float v) => Intersect(A, B, line.A, line.B, out u, out v);

    /// <summary>The vector from p to the nearest point of the line a–b.</summary>
    public static Vector2 Offset(Vector2 a, Vector2 b, Vector2 p) => Offset(b - a, a - p);

    public static Vector2 Offset(Vector2 ab, Vector2 pa)
    {
        var lengthSqr = ab.LengthSquared();
        var k = lengthSqr == 0f ? Vector2.Dot(ab, pa) : Vector2.Dot(ab, pa) / lengthSqr;
        return pa - ab * k;
    }

    public readonly Vector2 Offset(Vector2 p) => Offset(A, B, p);
}
