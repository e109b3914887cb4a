using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>An infinite line through <see cref="A"/> and <see cref="B"/> in space.</summary>
public struct Line3
{
    public Vector3 A;
    public Vector3 B;

    public Line3(Vector3 a, Vector3 b)
    {
        A = a;
        B = b;
    }

    /// <summary>The two parameters where the line meets the sphere of centre c and radius r.</summary>
    public static bool Intersect(Vector3 a, Vector3 b, Vector3 c, float r, out float u1, out float u2)
    {
        var ab = b - a;
        var ca = a - c;
        var qa = ab.LengthSquared();
        var qb = 2f * Vector3.Dot(ab, ca);
        var qc = ca.LengthSquared() - r * r;
        var disc = qb * qb - 4f * qa * qc;
        if (disc < 0f)
        {
            u1 = u2 = 0f;
            return false;
        }

        if (qa == 0f)
        {
            u1 = u2 = 0f;
            return true;
        }

        var root = MathF.Sqrt(disc);
        u1 = (qb + root) / (-2f * qa);
        u2 = (root - qb) / (2f * qa);
        return true;
    }

    public readonly bool Intersect(Vector3 c, float r, out float u1, out float u2) => Intersect(A, B, c, r, out u1, out u2);

    public static float DistanceSqr(Vector3 a, Vector3 b, Vector3 p) => DistanceSqr(b - a, a - p, out _);

    public static float DistanceSqr(Vector3 a, Vector3 b, Vector3 p, out float u) => DistanceSqr(b - a, a - p, out u);

    public static float DistanceSqr(Vector3 ab, Vector3 pa) => DistanceSqr(ab, pa, out _);

    /// <summary>Squared distance from p to the line (given as ab = b − a, pa = a − p) and the parameter of the nearest point.</summary>
    public static float DistanceSqr(Vector3 ab, Vector3 pa, out float u)
    {
        var lengthSqr = ab.LengthSquared();
        if (lengthSqr == 0f)
        {
            u = 0f;
            return pa.LengthSquared();
        }

        u = -Vector3.Dot(ab, pa) / lengthSqr;
        return Vector3.Cross(ab, pa).LengthSquared() / lengthSqr;
    }

    public readonly float DistanceSqr(Vector3 p) => DistanceSqr(A, B, p);

    public readonly float DistanceSqr(Vector3 p, out float u) => DistanceSqr(A, B, p, out u);
}
