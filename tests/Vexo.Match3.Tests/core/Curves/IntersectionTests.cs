/*
 * Checks the straight shapes, from lines and segments to triangles and quads, together with the
 * VectorUtils projections they are used with. The inputs are small enough to solve on paper, and
 * the out parameters are fractions along a shape, 0 at its first point and 1 at its second. The
 * tests also fix the edge cases: parallel or zero-length input, ends that just touch, and what the
 * out parameters hold after a miss.
 */
using System.Numerics;
using Vexo.Core.Curves;

namespace Vexo.Match3.Tests.Core.Curves;

public class IntersectionTests
{
    [Fact]
    public void Line2_Intersect()
    {
        Assert.True(Line2.Intersect(new(-1, 0), new(1, 0), new(0, -1), new(0, 1), out var u, out var v));
        Assert.Equal((0.5f, 0.5f), (u, v));

        // No range check: lines meet beyond their points.
        Assert.True(new Line2(new(0, 0), new(1, 0)).Intersect(new Line2(new(5, -1), new(5, 1)), out u, out _));
        // The lines meet at (5, 0), five lengths from the first point, so the parameter goes well
        // beyond 1.
        Assert.Equal(5f, u);

        // Parallel lines have no single meeting point, so the result is false and both parameters
        // are 0.
        Assert.False(Line2.Intersect(new(0, 0), new(1, 1), new(0, 1), new(1, 2), out u, out v));
        Assert.Equal((0f, 0f), (u, v));
    }

    [Fact]
    public void Line2_Offset_PointsToTheNearestPoint()
    {
        // The offset leads from the given point to the line: (1, 2) plus (0, -2) is (1, 0).
        Assert.Equal(new Vector2(0, -2), Line2.Offset(new(0, 0), new(4, 0), new(1, 2)));
        // When both points of the line coincide, it is treated as that one point and nothing is
        // divided by its length.
        Assert.Equal(new Vector2(-1, -2), Line2.Offset(new(0, 0), new(0, 0), new(1, 2)));
    }

    [Fact]
    public void Line3_MeetsASphere()
    {
        Assert.True(Line3.Intersect(new(-2, 0, 0), new(2, 0, 0), Vector3.Zero, 1f, out var u1, out var u2));
        // The line enters the sphere at x = -1 and leaves at x = 1, a quarter and three quarters
        // of the way. Min and Max keep the test independent of which root comes first.
        Assert.Equal((0.25f, 0.75f), (MathF.Min(u1, u2), MathF.Max(u1, u2)));

        // The line passes at distance 2 from a sphere of radius 1.
        Assert.False(Line3.Intersect(new(-2, 2, 0), new(2, 2, 0), Vector3.Zero, 1f, out u1, out u2));
        Assert.Equal((0f, 0f), (u1, u2));
    }

    [Fact]
    public void Line3_DistanceSqr()
    {
        Assert.Equal(4f, Line3.DistanceSqr(new(0, 0, 0), new(1, 0, 0), new(7, 2, 0), out var u));
        // The parameter is not clamped: the nearest point is x = 7 on a line whose points are one
        // unit apart.
        Assert.Equal(7f, u);
        Assert.Equal(9f, Line3.DistanceSqr(new(0, 0, 0), new(0, 0, 0), new(0, 3, 0), out u));
        Assert.Equal(0f, u);
    }

    /// <summary>
    /// Beyond an end, the distance is taken to that end: x = -2 and x = 6 are both 2 away along the
    /// axis and 1 above, so 4 + 1 = 5. The 2D and 3D versions must agree.
    /// </summary>
    [Theory]
    [InlineData(-2f, 1f, 0f, 5f)]
    [InlineData(6f, 1f, 1f, 5f)]
    [InlineData(2f, 1f, 0.5f, 1f)]
    public void PointToSegment_ClampsToTheEnds(float x, float y, float expectedU, float expectedD)
    {
        Assert.Equal(expectedD, Segment2.DistanceSqr(new(0, 0), new(4, 0), new(x, y), out var u2));
        Assert.Equal(expectedU, u2);
        Assert.Equal(expectedD, Segment3.DistanceSqr(new(0, 0, 0), new(4, 0, 0), new(x, y, 0), out var u3));
        Assert.Equal(expectedU, u3);
    }

    /// <summary>
    /// Each row holds the two segments, the squared distance and the nearest parameter on each. In
    /// the parallel row, x from 1 to 2 is equally near; the expected pair is the end (2, 0) against
    /// the middle of the other segment.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, float, float, float> SegmentPairs => new()
    {
        // Crossing: distance 0.
        { new(0, 0), new(2, 2), new(0, 2), new(2, 0), 0f, 0.5f, 0.5f },
        // Apart, nearest at this segment's end.
        { new(0, 0), new(1, 0), new(2, -1), new(2, 1), 1f, 1f, 0.5f },
        // Parallel: the earliest strictly smaller candidate wins.
        { new(0, 0), new(2, 0), new(1, 1), new(3, 1), 1f, 1f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(SegmentPairs))]
    public void SegmentToSegment_Distance(Vector2 a, Vector2 b, Vector2 p, Vector2 q, float d, float u, float v)
    {
        Assert.Equal(d, new Segment2(a, b).DistanceSqr(new Segment2(p, q), out var u2, out var v2), 4);
        Assert.Equal((u, v), (u2, v2));
        // The same segments are lifted into the plane z = 0, where the 3D code must find the same
        // answer to four decimals.
        var d3 = new Segment3(VectorUtils.XY_(a), VectorUtils.XY_(b)).DistanceSqr(new Segment3(VectorUtils.XY_(p), VectorUtils.XY_(q)), out var u3, out var v3);
        Assert.Equal(d, d3, 4);
        Assert.Equal(u, u3, 4);
        Assert.Equal(v, v3, 4);
    }

    [Fact]
    public void Segment3_SkewDistance()
    {
        // The segments cross when seen along z but lie 2 apart, so the squared distance is 4 and
        // both nearest points are midpoints.
        var d = new Segment3(new(-1, 0, 0), new(1, 0, 0)).DistanceSqr(new Segment3(new(0, -1, 2), new(0, 1, 2)), out var u, out var v);

        Assert.Equal(4f, d, 4);
        Assert.Equal((0.5f, 0.5f), (u, v));
    }

    /// <summary>
    /// The rows are a crossing at (1, 1), an end touching another end, two collinear segments that
    /// overlap, and one that stops short. Touching counts as a hit; collinear overlap does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, true)]
    [InlineData(0, 0, 1, 0, 1, 0, 1, 5, true)]
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, false)]
    [InlineData(0, 0, 1, 0, 2, -1, 2, 1, false)]
    public void Segment2_Intersect(float ax, float ay, float bx, float by, float px, float py, float qx, float qy, bool expected)
    {
        Assert.Equal(expected, new Segment2(new(ax, ay), new(bx, by)).Intersect(new Segment2(new(px, py), new(qx, qy))));
    }

    [Fact]
    public void Segment1()
    {
        // Inside this class the bare name Segment1 in an expression means this test method, so the
        // static call needs the full type name. A segment of no length is a miss even for its own
        // value.
        Assert.False(Vexo.Core.Curves.Segment1.Intersect(2f, 2f, 2f, out var t));
        Assert.Equal(0f, t);
        Assert.True(new Segment1(2f, 6f).Intersect(3f, out t));
        // (3 - 2) / (6 - 2) = 0.25.
        Assert.Equal(0.25f, t);
        Assert.False(new Segment1(2f, 6f).Intersect(7f, out _));
        // The length stays positive when the ends are given in descending order.
        Assert.Equal(4f, new Segment1(6f, 2f).Length);
        // Position extends past the end: 2 + 2 * 4 = 10.
        Assert.Equal(10f, new Segment1(2f, 6f).Position(2f));
    }

    [Fact]
    public void Segment3_Clip_MovesEndsIntoTheBox()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(10, 10, 10));
        var through = new Segment3(new(-5, 5, 5), new(15, 5, 5));

        // Clip changes the segment in place, moving both outside ends onto the box faces x = 0 and
        // x = 10.
        Assert.True(through.Clip(box));
        Assert.Equal(new Vector3(0, 5, 5), through.A);
        Assert.Equal(new Vector3(10, 5, 5), through.B);

        // The whole segment has x below 0, so nothing of it lies in the box.
        var aside = new Segment3(new(-5, 5, 5), new(-1, 6, 5));
        Assert.False(aside.Clip(box));

        var inside = new Segment3(new(1, 1, 1), new(2, 2, 2));
        Assert.True(inside.Clip(box));
        Assert.Equal(new Vector3(1, 1, 1), inside.A);
    }

    /// <summary>
    /// The result says whether the weights could be worked out, not whether the point is inside. A
    /// caller that wants the inside test has to check the weights itself.
    /// </summary>
    [Fact]
    public void Triangle2_GivesWeightsForAnyPoint()
    {
        var triangle = new Triangle2(new(0, 0), new(4, 0), new(0, 4));

        Assert.True(triangle.Intersect(new Vector2(1, 2), out var u, out var v));
        // The weights run along the two sides from the first corner: 1 / 4 and 2 / 4.
        Assert.Equal((0.25f, 0.5f), (u, v));
        Assert.True(triangle.Intersect(new Vector2(100, -50), out u, out v));
        // Here the weights are 25 and -12.5, far outside the triangle, and the call still returns
        // true.
        Assert.True(u > 1f || v < 0f);
        Assert.False(Triangle2.Intersect(new(0, 0), new(1, 1), new(2, 2), new(0, 0), out u, out v));
        // Collinear corners have no weights, and the marker is -1, not the 0 used by the line
        // tests.
        Assert.Equal((-1f, -1f), (u, v));
        Assert.Equal(8f, triangle.Area(), 4);
        // With 3D corners the area is that of a flat projection; the tilted triangle itself would
        // measure about 19.6.
        Assert.Equal(8f, Triangle2.Area(new(0, 0, 5), new(4, 0, -3), new(0, 4, 9)), 4);
    }

    [Fact]
    public void Triangle3_AndQuad3_HitBySegments()
    {
        var triangle = new Triangle3(new(0, 0, 0), new(4, 0, 0), new(0, 4, 0));
        Assert.True(triangle.Intersect(new Segment3(new(1, 1, -1), new(1, 1, 3)), out var u, out var v, out var t));
        // The segment runs from z = -1 to z = 3 and meets the plane z = 0 after one of its four
        // units.
        Assert.Equal(0.25f, t, 5);
        Assert.Equal((0.25f, 0.25f), (u, v));
        // At (3, 3) the two weights are 0.75 each, and their sum is above 1, so the hit lies
        // outside the triangle.
        Assert.False(triangle.Intersect(new Segment3(new(3, 3, -1), new(3, 3, 1)), out _, out _, out _));
        // This segment is above the triangle and points away, so it ends without reaching the
        // plane.
        Assert.False(triangle.Intersect(new Segment3(new(1, 1, 1), new(1, 1, 3)), out _, out _, out _));

        var quad = new Quad3(new(0, 0, 0), new(4, 0, 0), new(4, 4, 0), new(0, 4, 0));
        Assert.True(quad.Intersect(new Segment3(new(1, 3, -1), new(1, 3, 1)), out t));
        Assert.Equal(0.5f, t, 5);
        Assert.False(quad.Intersect(new Segment3(new(5, 3, -1), new(5, 3, 1)), out _));
    }

    /// <summary>
    /// A point exactly on an edge is outside for counterclockwise corners and inside for clockwise
    /// ones. Points clearly inside give the same answer for both orders.
    /// </summary>
    [Fact]
    public void Quad2_PointTest_DependsOnCornerOrderAtTheEdges()
    {
        var counterClockwise = new Quad2(new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        var clockwise = new Quad2(new(0, 0), new(0, 1), new(1, 1), new(1, 0));

        Assert.False(counterClockwise.Intersect(new Vector2(0.5f, 0)));
        Assert.True(clockwise.Intersect(new Vector2(0.5f, 0)));
        Assert.True(counterClockwise.Intersect(new Vector2(0.5f, 0.5f)));
        Assert.True(clockwise.Intersect(new Vector2(0.5f, 0.5f)));
        Assert.False(clockwise.Intersect(new Vector2(1.5f, 0.5f)));
    }

    [Fact]
    public void Quad2_Overlap()
    {
        var square = new Quad2(new(0, 0), new(0, 2), new(2, 2), new(2, 0));

        Assert.True(square.Intersect(new Quad2(new(1, 1), new(1, 3), new(3, 3), new(3, 1))));
        // A small quad wholly within the square crosses none of its edges, so overlap has to be
        // found by containment, and the next line asks the same with the roles swapped.
        Assert.True(square.Intersect(new Quad2(new(0.5f, 0.5f), new(0.5f, 1), new(1, 1), new(1, 0.5f))));
        Assert.True(new Quad2(new(0.5f, 0.5f), new(0.5f, 1), new(1, 1), new(1, 0.5f)).Intersect(square));
        Assert.False(square.Intersect(new Quad2(new(5, 5), new(5, 6), new(6, 6), new(6, 5))));
    }

    [Fact]
    public void VectorUtils_Projections()
    {
        // The whole vector is divided by the length of its x and y part, 5, so z is scaled as
        // well, from 10 to 2.
        Assert.Equal(new Vector3(0.6f, 0.8f, 2f), VectorUtils.NormalizeXY(new Vector3(3, 4, 10), out var len));
        Assert.Equal(5f, len);
        // With no x or y part there is nothing to divide by, and the vector comes back unchanged.
        Assert.Equal(new Vector3(0, 0, 5), VectorUtils.NormalizeXY(new Vector3(0, 0, 5)));
        Assert.Equal(new Vector3(2, 0, 3), VectorUtils.X_Y(new Vector2(2, 3)));
        // The underscore marks the axis that is filled with 0, so here x and y move to the second
        // and third place.
        Assert.Equal(new Vector3(0, 2, 3), VectorUtils._XY(new Vector2(2, 3)));
        Assert.Equal(new Vector2(2, 4), VectorUtils.YW(new Vector4(1, 2, 3, 4)));
        // The y value of 100 is ignored: 9 + 16 = 25.
        Assert.Equal(25f, VectorUtils.LengthSqrXZ(new Vector3(3, 100, 4)));
        Assert.Equal(11f, VectorUtils.DotYZ(new Vector3(9, 1, 2), new Vector3(9, 3, 4)));
    }
}
