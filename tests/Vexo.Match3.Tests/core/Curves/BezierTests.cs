/*
 * Tests the cubic curves Bezier3 and Bezier2 on two fixed shapes. Straight has evenly spaced
 * control points, so its results can be worked out by hand: the position is (3t, 0, 0). Arc bends
 * in all three axes and is used to compare the methods with one another, such as a divided piece
 * with Position on the whole curve. Results of searches are checked against ranges, since they are
 * approximate.
 */
using System.Numerics;
using Vexo.Core.Curves;

namespace Vexo.Match3.Tests.Core.Curves;

public class BezierTests
{
    private static readonly Bezier3 Straight = new(Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0));
    private static readonly Bezier3 Arc = new(Vector3.Zero, new Vector3(0, 2, 1), new Vector3(3, 2, -1), new Vector3(3, 0, 2));

    [Fact]
    public void StraightCurve_PositionAndTangent()
    {
        Assert.Equal(new Vector3(1.5f, 0, 0), Straight.Position(0.5f));
        // The control points are one unit apart, so the tangent is 3 times that step at every t.
        Assert.Equal(new Vector3(3, 0, 0), Straight.Tangent(0.5f));
        Assert.Equal(new Vector3(6, 0, 0), Straight.Position(2f)); // not clamped
    }

    /// <summary>
    /// On this curve the parameter moves by distance / 3: from 0.2, a distance of 0.6 leads to 0.4.
    /// A negative distance goes backwards. Distances past an end stop at exactly 0 or 1, hence the
    /// zero tolerance in those rows.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, 0.5f, 0.01f)]
    [InlineData(0f, 10f, 1f, 0f)]
    [InlineData(1f, -10f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(1f, -1.5f, 0.5f, 0.01f)]
    [InlineData(0.2f, 0.6f, 0.4f, 0.01f)]
    public void Travel_MovesAStraightLineDistance(float start, float distance, float expected, float tolerance)
    {
        Assert.InRange(Straight.Travel(start, distance), expected - tolerance, expected + tolerance);
    }

    [Fact]
    public void Travel_OnACurve_LandsAtTheAskedChordLength()
    {
        var t = Arc.Travel(0.1f, 1.2f);

        // The distance covered is the straight line between the two points, not the length along
        // the curve.
        Assert.InRange(Vector3.Distance(Arc.Position(0.1f), Arc.Position(t)), 1.19f, 1.21f);
    }

    [Fact]
    public void Divide_SplitsAtThePositionAndCutReproducesPieces()
    {
        // Without a third argument the split is at 0.5, so the middle of the first half is the
        // whole curve's 0.25.
        Arc.Divide(out var first, out var second);
        Assert.Equal(Arc.Position(0.5f), first.D, new Vector3Comparer(1e-5f));
        Assert.Equal(first.D, second.A);
        Assert.Equal(Arc.Position(0.25f), first.Position(0.5f), new Vector3Comparer(1e-5f));

        Arc.Divide(out var left, out var right, 0.3f);
        Assert.Equal(Arc.Position(0.3f), left.D, new Vector3Comparer(1e-5f));
        // The right piece covers 0.3 to 1, so its middle is 0.3 + 0.7 / 2 = 0.65.
        Assert.Equal(Arc.Position(0.65f), right.Position(0.5f), new Vector3Comparer(1e-5f));

        var piece = Arc.Cut(0.2f, 0.7f);
        Assert.Equal(Arc.Position(0.2f), piece.A, new Vector3Comparer(1e-5f));
        // Halfway between the cuts at 0.2 and 0.7 is 0.45 on the whole curve.
        Assert.Equal(Arc.Position(0.45f), piece.Position(0.5f), new Vector3Comparer(1e-5f));
        Assert.True(Arc.Cut(0f, 1f).EqualsTo(Arc));
        Assert.True(Arc.Invert.Invert.EqualsTo(Arc));
        // Invert runs the curve backwards, so t on one corresponds to 1 - t on the other.
        Assert.Equal(Arc.Position(0.2f), Arc.Invert.Position(0.8f), new Vector3Comparer(1e-5f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EqualsTo_IsFalseWhenAnyCoordinateDiffers(int point)
    {
        // Assignment copies the curve, so the edits below do not touch the shared Arc.
        var other = Arc;
        switch (point)
        {
            // The comparison is exact. A step of 1e-6 is small but still larger than the float
            // spacing near 2, so each edit really changes the stored number.
            case 0: other.A.Z += 1e-6f; break;
            case 1: other.B.X += 1e-6f; break;
            case 2: other.C.Y += 1e-6f; break;
            default: other.D.Z -= 1e-6f; break;
        }

        Assert.False(Arc.EqualsTo(other));
    }

    /// <summary>
    /// The box encloses the control points and may be larger than the curve: Max.Y is 2, though Arc
    /// itself rises to just 1.5.
    /// </summary>
    [Fact]
    public void BoxAndBounds_SpanTheControlPolygon()
    {
        Assert.Equal(new Vector3(0, 0, -1), Arc.Min);
        Assert.Equal(new Vector3(3, 2, 2), Arc.Max);
        Assert.Equal(new Bounds(Arc.Min, Arc.Max), Arc.GetBounds());
    }

    [Fact]
    public void DistanceSqr_FindsTheNearestPointOfTheCurve()
    {
        // The target lies on the curve, so the squared distance should be close to 0 and the
        // parameter close to 0.37.
        var target = Arc.Position(0.37f) + new Vector3(0, 0, 0);

        var d = Arc.DistanceSqr(target, out var u);

        Assert.InRange(u, 0.36f, 0.38f);
        Assert.InRange(d, 0f, 1e-4f);

        // The nearest point is (2.4, 0, 0), two units below, giving a squared distance of 4 and a
        // parameter of 2.4 / 3 = 0.8.
        var above = Straight.DistanceSqr(new Vector3(2.4f, 2, 0), out var v);
        Assert.InRange(above, 3.99f, 4.01f);
        Assert.InRange(v, 0.79f, 0.81f);
    }

    [Fact]
    public void DistanceSqr_ToASegment_GivesBothParameters()
    {
        // The segment passes the curve's middle at a distance of 1 in z, so both parameters are
        // 0.5.
        var segment = new Segment3(new Vector3(1.5f, -1, 1), new Vector3(1.5f, 1, 1));

        var d = Straight.DistanceSqr(segment, out var u, out var v);

        Assert.InRange(d, 0.99f, 1.01f);
        Assert.InRange(u, 0.49f, 0.51f);
        Assert.InRange(v, 0.49f, 0.51f);
    }

    [Fact]
    public void Bezier2_IntersectsAnotherCurveAndASegment()
    {
        // The curves are the straight lines y = x and y = 3 - x, which cross at (1.5, 1.5),
        // halfway along each.
        var rising = new Bezier2(new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 2), new Vector2(3, 3));
        var falling = new Bezier2(new Vector2(0, 3), new Vector2(1, 2), new Vector2(2, 1), new Vector2(3, 0));

        Assert.True(rising.Intersect(falling, out var t1, out var t2, 4));
        Assert.InRange(t1, 0.45f, 0.55f);
        Assert.InRange(t2, 0.45f, 0.55f);

        // The line y = 1 is met at x = 1, a third of the way along both the curve and the segment.
        Assert.True(rising.Intersect(new Vector2(0, 1), new Vector2(3, 1), out var c, out var s, 5));
        Assert.InRange(c, 0.3f, 0.37f);
        Assert.InRange(s, 0.3f, 0.37f);

        var apart = new Bezier2(new Vector2(10, 10), new Vector2(11, 10), new Vector2(12, 10), new Vector2(13, 10));
        // The variables still hold the earlier hits, so the zeros below show that a miss clears
        // them.
        Assert.False(rising.Intersect(apart, out t1, out t2, 4));
        Assert.Equal((0f, 0f), (t1, t2));
    }

    [Fact]
    public void Bezier2_AgreesWithItsLiftedTwin()
    {
        // XZ drops the height and keeps x and z as the flat curve's two axes; X_Y lifts the points
        // back with height 0. The 2D methods must then give the same numbers as the 3D ones.
        var flat = Bezier2.XZ(Arc);
        var twin = new Bezier3(VectorUtils.X_Y(flat.A), VectorUtils.X_Y(flat.B), VectorUtils.X_Y(flat.C), VectorUtils.X_Y(flat.D));

        Assert.Equal(VectorUtils.XZ(twin.Position(0.3f)), flat.Position(0.3f));
        Assert.Equal(twin.Travel(0.2f, 1f), flat.Travel(0.2f, 1f));
        Assert.Equal(new Vector2(0, 0), flat.A);
        Assert.Equal(new Vector2(3, 2), flat.D);
    }

    /// <summary>
    /// Lets Assert.Equal accept points that lie within a given distance of each other.
    /// </summary>
    internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points that count as equal must share a hash, and a constant is the simple way to ensure
        /// that under a tolerance.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
