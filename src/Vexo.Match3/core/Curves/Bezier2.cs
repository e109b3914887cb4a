/*
 * Answers position, tangent, distance, travel and splitting queries for a planar cubic curve by
 * lifting its control points to z = 0, running the Bezier3 code and flattening the result.
 * Crossing tests work in the plane: Intersect rejects pairs whose control boxes are apart, halves
 * both shapes and recurses until iterations runs out, then CrossChords meets the straight chords.
 * On the way back, Map turns the parameters of each half into those of the whole.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>A cubic curve in the plane; see <see cref="Bezier3"/>.</summary>
public struct Bezier2
{
    public Vector2 A;
    public Vector2 B;
    public Vector2 C;
    public Vector2 D;

    public Bezier2(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
    }

    /// <summary>
    /// Together with Max this bounds the control points. For t in 0..1 the curve stays inside their
    /// hull, so the box holds all of it but may be larger; it can rule a crossing out, not prove
    /// one.
    /// </summary>
    public readonly Vector2 Min => Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D));

    public readonly Vector2 Max => Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D));

    /// <summary>
    /// Same shape run backwards: the point at t = 0.25 here is the point at 0.75 on the source
    /// curve.
    /// </summary>
    public readonly Bezier2 Invert => new(D, C, B, A);

    /// <summary>The same curve at z = 0, on which the shared searches run.</summary>
    private readonly Bezier3 Lifted => new(VectorUtils.XY_(A), VectorUtils.XY_(B), VectorUtils.XY_(C), VectorUtils.XY_(D));

    public static Bezier2 XY(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => new(VectorUtils.XY(a), VectorUtils.XY(b), VectorUtils.XY(c), VectorUtils.XY(d));

    public static Bezier2 YZ(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => new(VectorUtils.YZ(a), VectorUtils.YZ(b), VectorUtils.YZ(c), VectorUtils.YZ(d));

    public static Bezier2 XZ(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => new(VectorUtils.XZ(a), VectorUtils.XZ(b), VectorUtils.XZ(c), VectorUtils.XZ(d));

    /// <summary>
    /// Flattening the four control points is enough, since each coordinate of a cubic curve depends
    /// only on that coordinate of its control points.
    /// </summary>
    public static Bezier2 XY(Bezier3 curve) => XY(curve.A, curve.B, curve.C, curve.D);

    public static Bezier2 YZ(Bezier3 curve) => YZ(curve.A, curve.B, curve.C, curve.D);

    public static Bezier2 XZ(Bezier3 curve) => XZ(curve.A, curve.B, curve.C, curve.D);

    public static Vector2 Position(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
        => new Bezier2(a, b, c, d).Position(t);

    public static Vector2 Tangent(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
        => new Bezier2(a, b, c, d).Tangent(t);

    public readonly Vector2 Position(float t) => VectorUtils.XY(Lifted.Position(t));

    public readonly Vector2 Tangent(float t) => VectorUtils.XY(Lifted.Tangent(t));

    /// <summary>
    /// With z at 0 throughout, lengths along the lifted curve equal lengths in the plane.
    /// </summary>
    public readonly float Travel(float start, float distance) => Lifted.Travel(start, distance);

    public readonly void Divide(out Bezier2 b1, out Bezier2 b2)
    {
        Lifted.Divide(out var l1, out var l2);
        b1 = XY(l1);
        b2 = XY(l2);
    }

    public readonly void Divide(out Bezier2 b1, out Bezier2 b2, float t)
    {
        Lifted.Divide(out var l1, out var l2, t);
        b1 = XY(l1);
        b2 = XY(l2);
    }

    public readonly Bezier2 Cut(float t0, float t1) => XY(Lifted.Cut(t0, t1));

    public readonly float DistanceSqr(Vector2 p, out float u) => Lifted.DistanceSqr(VectorUtils.XY_(p), out u);

    public readonly float DistanceSqr(Segment2 segment, out float u, out float v)
        => CurveMath.DistanceSqr(Lifted, new SegmentChord2(segment), out u, out v);

    /// <summary>
    /// Whether this curve meets another, by halving both while their control boxes overlap; after the last
    /// halving the chords are crossed as lines.
    /// </summary>
    public readonly bool Intersect(Bezier2 other, out float t1, out float t2, int iterations)
    {
        t1 = t2 = 0f;
        if (!Overlap(Min, Max, other.Min, other.Max))
        {
            return false;
        }

        // Each level tries up to four pairings, so 3 iterations can reach 4 * 4 * 4 = 64 chord
        // tests. Zero or less tests the chords of the whole curves directly.
        if (iterations <= 0)
        {
            return CrossChords(A, D, other.A, other.D, out t1, out t2);
        }

        Divide(out var a1, out var a2);
        other.Divide(out var b1, out var b2);
        // The chain stops at the first pairing that hits, so one crossing is reported even if
        // there are several. Pairings with the first half of this curve come first.
        return a1.Intersect(b1, out t1, out t2, iterations - 1) && Map(ref t1, false, ref t2, false)
            || a1.Intersect(b2, out t1, out t2, iterations - 1) && Map(ref t1, false, ref t2, true)
            || a2.Intersect(b1, out t1, out t2, iterations - 1) && Map(ref t1, true, ref t2, false)
            || a2.Intersect(b2, out t1, out t2, iterations - 1) && Map(ref t1, true, ref t2, true)
            || Miss(out t1, out t2);
    }

    /// <summary>Whether the curve meets the segment <paramref name="p"/>→<paramref name="q"/>.</summary>
    public readonly bool Intersect(Vector2 p, Vector2 q, out float t1, out float t2, int iterations)
    {
        t1 = t2 = 0f;
        if (!Overlap(Min, Max, Vector2.Min(p, q), Vector2.Max(p, q)))
        {
            return false;
        }

        if (iterations <= 0)
        {
            return CrossChords(A, D, p, q, out t1, out t2);
        }

        Divide(out var a1, out var a2);
        // The segment is split at its midpoint in step with the curve, so t2 can be scaled back by
        // the same rule as t1.
        var m = (p + q) * 0.5f;
        return a1.Intersect(p, m, out t1, out t2, iterations - 1) && Map(ref t1, false, ref t2, false)
            || a1.Intersect(m, q, out t1, out t2, iterations - 1) && Map(ref t1, false, ref t2, true)
            || a2.Intersect(p, m, out t1, out t2, iterations - 1) && Map(ref t1, true, ref t2, false)
            || a2.Intersect(m, q, out t1, out t2, iterations - 1) && Map(ref t1, true, ref t2, true)
            || Miss(out t1, out t2);
    }

    /// <summary>
    /// The comparisons include equality, so boxes that only touch still overlap, and so can the
    /// flat box of a horizontal or vertical segment.
    /// </summary>
    private static bool Overlap(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB)
        => minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y;

    private static bool CrossChords(Vector2 a, Vector2 b, Vector2 p, Vector2 q, out float t1, out float t2)
    {
        if (!Line2.Intersect(a, b, p, q, out t1, out t2))
        {
            return false;
        }

        // A parameter beyond a chord's end is pulled to that end, not refused: 1.2 becomes 1. This
        // keeps the results in 0..1, as Map expects.
        t1 = Math.Clamp(t1, 0f, 1f);
        t2 = Math.Clamp(t2, 0f, 1f);
        return true;
    }

    /// <summary>
    /// Relies on both shapes being split at their middle. A hit at 0.5 in a second half becomes
    /// 0.75; if that piece was a first half one level up, it then becomes 0.375. Returns true so
    /// that it can follow &amp;&amp; and run only after a hit.
    /// </summary>
    private static bool Map(ref float t1, bool secondHalf1, ref float t2, bool secondHalf2)
    {
        t1 = secondHalf1 ? t1 * 0.5f + 0.5f : t1 * 0.5f;
        t2 = secondHalf2 ? t2 * 0.5f + 0.5f : t2 * 0.5f;
        return true;
    }

    /// <summary>
    /// Ends the chain after four failed pairings, setting both parameters to 0 whatever the last
    /// attempt left in them.
    /// </summary>
    private static bool Miss(out float t1, out float t2)
    {
        t1 = t2 = 0f;
        return false;
    }
}
