/*
 * Finds parameters on a cubic curve by numeric search. Travel bisects for the point at a given
 * straight-line distance from a start point. DistanceSqr walks the curve as short chords, asks a
 * probe how far each chord is from the target, then narrows in around the best one. The probes
 * wrap a point, a 3D segment or a 2D segment, so one search serves all three.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>The squared distance from a chord of a curve to whatever a curve is measured against.</summary>
internal interface IChordDistance
{
    /// <summary>
    /// s is the parameter of the nearest point along the chord a–b, and v the parameter on the
    /// target. The search turns s into a curve parameter, so it must stay in 0..1.
    /// </summary>
    float DistanceSqr(Vector3 a, Vector3 b, out float s, out float v);
}

internal readonly struct PointChord(Vector3 point) : IChordDistance
{
    public float DistanceSqr(Vector3 a, Vector3 b, out float s, out float v)
    {
        // A point has no length to measure along, so its parameter is fixed at 0.
        v = 0f;
        return Segment3.DistanceSqr(a, b, point, out s);
    }
}

internal readonly struct SegmentChord3(Segment3 segment) : IChordDistance
{
    public float DistanceSqr(Vector3 a, Vector3 b, out float s, out float v) => new Segment3(a, b).DistanceSqr(segment, out s, out v);
}

internal readonly struct SegmentChord2(Segment2 segment) : IChordDistance
{
    public float DistanceSqr(Vector3 a, Vector3 b, out float s, out float v)
        => new Segment2(VectorUtils.XY(a), VectorUtils.XY(b)).DistanceSqr(segment, out s, out v);
}

/// <summary>
/// The searches shared by the 2D and 3D cubic curves. A 2D curve runs them on its points lifted to z = 0, which
/// gives the same sums as computing in 2D.
/// </summary>
internal static class CurveMath
{
    private const int TravelSteps = 8;
    private const int CoarseChords = 16;
    private const int RefineRounds = 4;
    private const float NoDistanceYet = 1e11f;

    /// <summary>
    /// Assumes that distance from the start point grows along the curve. Where the curve bends
    /// back, several parameters can match and the bisection settles on one of them.
    /// </summary>
    public static float Travel(in Bezier3 curve, float start, float distance)
    {
        var origin = curve.Position(start);
        if (distance >= 0f)
        {
            float lo = start, hi = 1f, nearSqr = 0f, farSqr = Vector3.DistanceSquared(origin, curve.D);
            var wanted = distance * distance;
            // Each step halves the bracket, so from start = 0 eight steps leave a width of 1/256.
            // Squared lengths are compared to avoid a root per step.
            for (var i = 0; i < TravelSteps; i++)
            {
                var mid = (lo + hi) / 2f;
                var midSqr = Vector3.DistanceSquared(origin, curve.Position(mid));
                if (wanted > midSqr)
                {
                    lo = mid;
                    nearSqr = midSqr;
                }
                else
                {
                    hi = mid;
                    farSqr = midSqr;
                }
            }

            return Blend(lo, hi, nearSqr, farSqr, distance);
        }
        else
        {
            // The mirrored search towards A: far lies below near, and the wanted length is passed
            // on as the positive -distance.
            float near = start, far = 0f, nearSqr = 0f, farSqr = Vector3.DistanceSquared(origin, curve.A);
            var wanted = distance * distance;
            for (var i = 0; i < TravelSteps; i++)
            {
                var mid = (near + far) / 2f;
                var midSqr = Vector3.DistanceSquared(origin, curve.Position(mid));
                if (wanted > midSqr)
                {
                    near = mid;
                    nearSqr = midSqr;
                }
                else
                {
                    far = mid;
                    farSqr = midSqr;
                }
            }

            return Blend(near, far, nearSqr, farSqr, -distance);
        }
    }

    /// <summary>
    /// The struct constraint lets the probe be called without boxing. The result is the distance to
    /// the last chord tested, an approximation of the distance to the curve itself.
    /// </summary>
    public static float DistanceSqr<TProbe>(in Bezier3 curve, TProbe probe, out float u, out float v)
        where TProbe : struct, IChordDistance
    {
        var best = NoDistanceYet;
        u = 0f;
        v = 0f;
        var previous = curve.A;
        for (var i = 1; i <= CoarseChords; i++)
        {
            var next = curve.Position(i / (float)CoarseChords);
            var d = probe.DistanceSqr(previous, next, out var s, out var w);
            if (d < best)
            {
                best = d;
                // 0.0625 is 1 / CoarseChords and must change with it. A hit halfway along the
                // fifth chord (i = 5, s = 0.5) gives u = 4.5 * 0.0625 = 0.28125.
                u = (i - 1 + s) * 0.0625f;
                v = w;
            }

            previous = next;
        }

        // Half a coarse chord. It halves after each round, so the rounds look 1/32, 1/64, 1/128
        // and 1/256 to either side of u.
        var h = 0.03125f;
        for (var round = 0; round < RefineRounds; round++)
        {
            var left = curve.Position(MathF.Max(u - h, 0f));
            var middle = curve.Position(u);
            var right = curve.Position(MathF.Min(u + h, 1f));
            var dLeft = probe.DistanceSqr(left, middle, out var sLeft, out var vLeft);
            var dRight = probe.DistanceSqr(middle, right, out var sRight, out var vRight);
            // best is replaced even if it grows, so that the distance, u and v describe the same
            // chord.
            if (dRight <= dLeft)
            {
                u = MathF.Min(1f, u + h * sRight);
                best = dRight;
                v = vRight;
            }
            else
            {
                u = MathF.Max(0f, u - h * (1f - sLeft));
                best = dLeft;
                v = vLeft;
            }

            h /= 2f;
        }

        return best;
    }

    /// <summary>
    /// Interpolates between the bracket ends by true length, hence the roots. With near = 0.5, far
    /// = 0.75, squares 4 and 9 and distance 2.5, f is 0.5 and the result 0.625. The clamp keeps the
    /// result in the bracket when the distance is out of reach.
    /// </summary>
    private static float Blend(float near, float far, float nearSqr, float farSqr, float distance)
    {
        var nearLength = MathF.Sqrt(nearSqr);
        var span = MathF.Sqrt(farSqr) - nearLength;
        if (span == 0f)
        {
            return near;
        }

        var f = Math.Clamp((distance - nearLength) / span, 0f, 1f);
        return near + (far - near) * f;
    }
}
