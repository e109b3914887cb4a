/*
 * Evaluates, splits and measures a cubic curve given by four points, with t running from 0 at A to
 * 1 at D. Position and Tangent are plain polynomials, and Divide and Cut build new curves that
 * trace parts of the same path. Travel and the distance queries have no closed form here, so they
 * hand the curve to the numeric searches in CurveMath. The readonly members leave the four points
 * untouched, so results come back as new values or out parameters.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>A cubic curve from <see cref="A"/> to <see cref="D"/> with control points <see cref="B"/> and <see cref="C"/>.</summary>
public struct Bezier3
{
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;
    public Vector3 D;

    public Bezier3(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
    }

    /// <summary>
    /// For t in 0..1 the curve is a weighted average of the four points, so this corner and Max
    /// enclose it. The box can be larger than the curve, because B and C usually lie off it.
    /// </summary>
    public readonly Vector3 Min => Vector3.Min(Vector3.Min(A, B), Vector3.Min(C, D));

    public readonly Vector3 Max => Vector3.Max(Vector3.Max(A, B), Vector3.Max(C, D));

    /// <summary>
    /// Reversing the points runs the same path backwards: Position(t) here equals Position(1 - t)
    /// on the source.
    /// </summary>
    public readonly Bezier3 Invert => new(D, C, B, A);

    public static Vector3 Position(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1f - t;
        return (u * u * u * a) + (3f * t * u * u * b) + (3f * t * t * u * c) + (t * t * t * d);
    }

    /// <summary>
    /// The derivative of Position by t, not normalised. At t = 0 it is 3(B - A), so it is zero
    /// there when A and B coincide.
    /// </summary>
    public static Vector3 Tangent(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
        => ((-3f + 6f * t - 3f * t * t) * a) + ((3f - 12f * t + 9f * t * t) * b) + ((6f * t - 9f * t * t) * c) + (3f * t * t * d);

    public readonly Vector3 Position(float t) => Position(A, B, C, D, t);

    public readonly Vector3 Tangent(float t) => Tangent(A, B, C, D, t);

    public readonly Bounds GetBounds() => new(Min, Max);

    /// <summary>The parameter reached by moving a straight-line distance from the point at <paramref name="start"/>.</summary>
    public readonly float Travel(float start, float distance) => CurveMath.Travel(this, start, distance);

    /// <summary>
    /// Repeated midpoints split the curve at t = 0.5. Both halves share g, the point on the curve,
    /// so they join without a gap.
    /// </summary>
    public readonly void Divide(out Bezier3 b1, out Bezier3 b2)
    {
        var ab = (A + B) * 0.5f;
        var bc = (B + C) * 0.5f;
        var cd = (C + D) * 0.5f;
        var e = (ab + bc) * 0.5f;
        var f = (bc + cd) * 0.5f;
        var g = (e + f) * 0.5f;
        b1 = new Bezier3(A, ab, e, g);
        b2 = new Bezier3(g, f, cd, D);
    }

    /// <summary>
    /// The same construction at any t: b1 covers 0..t and b2 covers t..1, each with its own
    /// parameter running 0..1. At t = 0.25, Position(0.5) on b1 is Position(0.125) here.
    /// </summary>
    public readonly void Divide(out Bezier3 b1, out Bezier3 b2, float t)
    {
        var m = B + (C - B) * t;
        var ab = A + (B - A) * t;
        var cd = C + (D - C) * t;
        var e = ab + (m - ab) * t;
        var f = m + (cd - m) * t;
        var g = e + (f - e) * t;
        b1 = new Bezier3(A, ab, e, g);
        b2 = new Bezier3(g, f, cd, D);
    }

    /// <summary>The piece from <paramref name="t0"/> to <paramref name="t1"/>, from the polar values of the curve.</summary>
    public readonly Bezier3 Cut(float t0, float t1)
        => new(Polar(t0, t0, t0), Polar(t0, t0, t1), Polar(t0, t1, t1), Polar(t1, t1, t1));

    public readonly float DistanceSqr(Vector3 p, out float u) => CurveMath.DistanceSqr(this, new PointChord(p), out u, out _);

    public readonly float DistanceSqr(Segment3 segment, out float u, out float v)
        => CurveMath.DistanceSqr(this, new SegmentChord3(segment), out u, out v);

    /// <summary>Whether all four points are exactly equal.</summary>
    public readonly bool EqualsTo(Bezier3 other) => A == other.A && B == other.B && C == other.C && D == other.D;

    /// <summary>
    /// Blends the points with a separate parameter for each of the three factors; with all three
    /// equal it is Position. Cut(0, 0.5) uses Polar(0, 0, 0.5) = (A + B) / 2, the same point as ab
    /// in Divide.
    /// </summary>
    private readonly Vector3 Polar(float r, float s, float w)
    {
        float r1 = 1f - r, s1 = 1f - s, w1 = 1f - w;
        return (r1 * s1 * w1 * A)
            + ((r * s1 * w1 + r1 * s * w1 + r1 * s1 * w) * B)
            + ((r * s * w1 + r * s1 * w + r1 * s * w) * C)
            + (r * s * w * D);
    }
}
