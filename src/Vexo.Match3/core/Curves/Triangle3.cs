/*
 * Measures a triangle given by three corners and tests it against a line segment. The instance
 * members pass the stored corners to static methods, which also accept loose corners, so no order
 * of calls matters. The bounds come from the smallest and largest coordinate on each axis.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

public struct Triangle3
{
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;

    public Triangle3(Vector3 a, Vector3 b, Vector3 c)
    {
        A = a;
        B = b;
        C = c;
    }

    public readonly Vector3 Min => Vector3.Min(Vector3.Min(A, B), C);

    public readonly Vector3 Max => Vector3.Max(Vector3.Max(A, B), C);

    public readonly float Area() => Area(A, B, C);

    public readonly Bounds GetBounds() => new(Min, Max);

    public static float Determinant3X3(Vector3 a, Vector3 b, Vector3 c) => Segment3.Determinant3X3(a, b, c);

    /// <summary>Whether the segment p→q crosses the triangle, with the weights u, v and the segment parameter t.</summary>
    public static bool Intersect(Vector3 a, Vector3 b, Vector3 c, Vector3 p, Vector3 q, out float u, out float v, out float t)
    {
        u = v = t = -1f;
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var pq = q - p;
        // Cramer's rule on a + u·ab + v·ac = p + t·pq. A zero det means the segment is parallel to
        // the plane or the triangle is degenerate; all three outputs then stay −1.
        var det = Determinant3X3(pq, ab, ac);
        if (det == 0f)
        {
            return false;
        }

        u = Determinant3X3(pq, ap, ac) / det;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        v = Determinant3X3(pq, ab, ap) / det;
        // Corner a has the remaining weight 1 − u − v, so a sum above 1 lies beyond edge bc.
        if (v < 0f || v > 1f || u + v > 1f)
        {
            return false;
        }

        t = -Determinant3X3(ap, ab, ac) / det;
        return t >= 0f && t <= 1f;
    }

    public readonly bool Intersect(Segment3 segment, out float u, out float v, out float t)
        => Intersect(A, B, C, segment.A, segment.B, out u, out v, out t);

    /// <summary>Heron's formula; collinear corners may give not-a-number through rounding.</summary>
    public static float Area(Vector3 a, Vector3 b, Vector3 c)
    {
        var l1 = Vector3.Distance(a, b);
        var l2 = Vector3.Distance(b, c);
        var l3 = Vector3.Distance(c, a);
        // Half the perimeter: sides 3, 4 and 5 give s = 6 and an area of √(6·3·2·1) = 6.
        var s = (l1 + l2 + l3) / 2f;
        return MathF.Sqrt(s * (s - l1) * (s - l2) * (s - l3));
    }
}
