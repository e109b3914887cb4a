using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>A segment in the plane: A + u·(B − A) with u in 0..1.</summary>
public struct Segment2
{
    public Vector2 A;
    public Vector2 B;

    public Segment2(Vector2 a, Vector2 b)
    {
        A = a;
        B = b;
    }

    public readonly Vector2 Min => Vector2.Min(A, B);

    public readonly Vector2 Max => Vector2.Max(A, B);

    public readonly float Length => Vector2.Distance(A, B);

    public readonly float LengthSqr => Vector2.DistanceSquared(A, B);

    public static Segment2 XY(Vector3 a, Vector3 b) => new(VectorUtils.XY(a), VectorUtils.XY(b));

    public static Segment2 YZ(Vector3 a, Vector3 b) => new(VectorUtils.YZ(a), VectorUtils.YZ(b));

    public static Segment2 XZ(Vector3 a, Vector3 b) => new(VectorUtils.XZ(a), VectorUtils.XZ(b));

    public static Segment2 XY(Segment3 segment) => XY(segment.A, segment.B);

    public static Segment2 YZ(Segment3 segment) => YZ(segment.A, segment.B);

    public static Segment2 XZ(Segment3 segment) => XZ(segment.A, segment.B);

    public readonly Vector2 Position(float t) => Vector2.Lerp(A, B, Math.Clamp(t, 0f, 1f));

    public readonly Segment2 Cut(float t0, float t1) => new(Position(t0), Position(t1));

    public static float DistanceSqr(Vector2 a, Vector2 b, Vector2 p, out float u) => DistanceSqr(b - a, a - p, out u);

    /// <summary>Squared distance from p to the segment (given as ab = b − a, pa = a − p), u of the nearest point.</summary>
    public static float DistanceSqr(Vector2 ab, Vector2 pa, out float u)
        => Segment3.DistanceSqr(VectorUtils.XY_(ab), VectorUtils.XY_(pa), out u);

    public readonly float DistanceSqr(Vector2 p, out float u) => DistanceSqr(A, B, p, out u);

    /// <summary>Squared distance between this segment and another, with the parameters of the nearest points.</summary>
    public readonly float DistanceSqr(Segment2 other, out float u, out float v)
    {
        var ab = B - A;
        var pq = other.B - other.A;
        if (VectorUtils.Cross(ab, pq) == 0f)
        {
            return ParallelDistanceSqr(other, out u, out v);
        }

        Line2.Intersect(A, B, other.A, other.B, out u, out v);
        u = Math.Clamp(u, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f);
        if (SegmentMath.IsEnd(u))
        {
            return other.DistanceSqr(u == 0f ? A : B, out v);
        }

        if (SegmentMath.IsEnd(v))
        {
            return DistanceSqr(v == 0f ? other.A : other.B, out u);
        }

        return 0f;
    }

    /// <summary>Whether the two segments cross; parallel ones never do, even when they overlap.</summary>
    public readonly bool Intersect(Segment2 other)
        => Line2.Intersect(A, B, other.A, other.B, out var t, out var s) && t is >= 0f and <= 1f && s is >= 0f and <= 1f;

    private readonly float ParallelDistanceSqr(Segment2 other, out float u, out float v)
    {
        var dA = other.DistanceSqr(A, out var vA);
        var dB = other.DistanceSqr(B, out var vB);
        var dP = DistanceSqr(other.A, out var uP);
        var dQ = DistanceSqr(other.B, out var uQ);
        return SegmentMath.Nearest(dA, vA, dB, vB, dP, uP, dQ, uQ, out u, out v);
    }
}
