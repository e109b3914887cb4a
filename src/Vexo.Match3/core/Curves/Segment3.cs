/*
 * Measures distances from a segment in space to points and other segments, and clips it to a box.
 * The point query is the base: the segment query solves for both infinite lines, then falls back
 * on the point query when the answer lies at an end or the segments are parallel. Queries leave
 * the segment unchanged, whereas Clip moves its ends in place.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>A segment in space: A + u·(B − A) with u in 0..1.</summary>
public struct Segment3
{
    private const float ClipTolerance = 0.000001f;

    public Vector3 A;
    public Vector3 B;

    public Segment3(Vector3 a, Vector3 b)
    {
        A = a;
        B = b;
    }

    public readonly Vector3 Min => Vector3.Min(A, B);

    public readonly Vector3 Max => Vector3.Max(A, B);

    public readonly float Length => Vector3.Distance(A, B);

    public readonly float LengthSqr => Vector3.DistanceSquared(A, B);

    public readonly Bounds GetBounds() => new(Min, Max);

    /// <summary>
    /// Values of t outside 0..1 give the nearer end, so Cut cannot reach beyond the segment.
    /// </summary>
    public readonly Vector3 Position(float t) => Vector3.Lerp(A, B, Math.Clamp(t, 0f, 1f));

    public readonly Segment3 Cut(float t0, float t1) => new(Position(t0), Position(t1));

    /// <summary>The scalar triple product a · (b × c).</summary>
    public static float Determinant3X3(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b, c));

    public static float DistanceSqr(Vector3 a, Vector3 b, Vector3 p) => DistanceSqr(b - a, a - p, out _);

    public static float DistanceSqr(Vector3 a, Vector3 b, Vector3 p, out float u) => DistanceSqr(b - a, a - p, out u);

    public static float DistanceSqr(Vector3 ab, Vector3 pa) => DistanceSqr(ab, pa, out _);

    /// <summary>Squared distance from p to the segment (given as ab = b − a, pa = a − p), u of the nearest point.</summary>
    public static float DistanceSqr(Vector3 ab, Vector3 pa, out float u)
    {
        var before = Vector3.Dot(ab, pa);
        // p projects at or before A. A zero-length segment also ends here, since ab is zero, which
        // keeps the division below away from zero.
        if (before >= 0f)
        {
            u = 0f;
            return pa.LengthSquared();
        }

        var pb = pa + ab;
        if (Vector3.Dot(ab, pb) <= 0f)
        {
            u = 1f;
            return pb.LengthSquared();
        }

        // The cross product's length is the base times the height, so dividing by the base leaves
        // the height. For A = (0, 0, 0), B = (4, 0, 0) and p = (1, 2, 0): u = 4 / 16 = 0.25 and
        // the result is 64 / 16 = 4.
        var lengthSqr = ab.LengthSquared();
        u = -before / lengthSqr;
        return Vector3.Cross(ab, pa).LengthSquared() / lengthSqr;
    }

    public readonly float DistanceSqr(Vector3 p) => DistanceSqr(A, B, p);

    public readonly float DistanceSqr(Vector3 p, out float u) => DistanceSqr(A, B, p, out u);

    /// <summary>Squared distance between this segment and another, with the parameters of the nearest points.</summary>
    public readonly float DistanceSqr(Segment3 other, out float u, out float v)
    {
        var ab = B - A;
        var pq = other.B - other.A;
        var normal = Vector3.Cross(ab, pq);
        // This product equals the squared length of normal, and den below is the same quantity in
        // another form. It is zero for parallel or zero-length segments, where the line solution
        // would divide by zero.
        if (Determinant3X3(ab, pq, normal) == 0f)
        {
            return ParallelDistanceSqr(other, out u, out v);
        }

        var r = A - other.A;
        var aa = Vector3.Dot(ab, ab);
        var ee = Vector3.Dot(pq, pq);
        var bb = Vector3.Dot(ab, pq);
        var cc = Vector3.Dot(ab, r);
        var ff = Vector3.Dot(pq, r);
        var den = aa * ee - bb * bb;
        u = Math.Clamp((bb * ff - cc * ee) / den, 0f, 1f);
        v = Math.Clamp((aa * ff - bb * cc) / den, 0f, 1f);
        // Clamping yields exactly 0 or 1, so IsEnd can compare exactly. Once one parameter is held
        // at an end, the other line parameter is no longer the nearest, so it is found again from
        // that end.
        if (SegmentMath.IsEnd(u))
        {
            return other.DistanceSqr(u == 0f ? A : B, out v);
        }

        if (SegmentMath.IsEnd(v))
        {
            return DistanceSqr(v == 0f ? other.A : other.B, out u);
        }

        return Vector3.DistanceSquared(A + ab * u, other.A + pq * v);
    }

    /// <summary>Moves both ends into the box; false when the segment misses it.</summary>
    public bool Clip(Bounds bounds)
    {
        // B is clipped against the already moved A. If moving A carried it past a side checked
        // earlier, B lies beyond that side too and the second call fails. After false the ends may
        // already have moved.
        return ClipEnd(ref A, B, bounds) && ClipEnd(ref B, A, bounds);
    }

    private static bool ClipEnd(ref Vector3 end, Vector3 other, Bounds bounds)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var d = bounds.Min[axis] - end[axis];
            if (d >= ClipTolerance)
            {
                var direction = other - end;
                // The other end is also below this side, so the segment misses the box. Otherwise
                // direction[axis] is at least d, which is positive, so the division is sound: from
                // -2 towards 6 with Min 0, the step is 2 / 8 and the end lands on 0.
                if (direction[axis] < d)
                {
                    return false;
                }

                end += direction * (d / direction[axis]);
            }
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var d = bounds.Max[axis] - end[axis];
            if (d <= -ClipTolerance)
            {
                var direction = other - end;
                // The same test with signs reversed: both values are negative, and a smaller d
                // means the other end is above Max as well.
                if (d < direction[axis])
                {
                    return false;
                }

                end += direction * (d / direction[axis]);
            }
        }

        return true;
    }

    /// <summary>
    /// Between parallel segments a shortest link always touches an end, so four point queries
    /// suffice. For (0, 0, 0)–(4, 0, 0) and (1, 1, 0)–(3, 1, 0) both ends of the other segment are
    /// at 1; the first wins, giving u = 0.25 and v = 0.
    /// </summary>
    private readonly float ParallelDistanceSqr(Segment3 other, out float u, out float v)
    {
        var dA = other.DistanceSqr(A, out var vA);
        var dB = other.DistanceSqr(B, out var vB);
        var dP = DistanceSqr(other.A, out var uP);
        var dQ = DistanceSqr(other.B, out var uQ);
        return SegmentMath.Nearest(dA, vA, dB, vB, dP, uP, dQ, uQ, out u, out v);
    }
}
