/*
 * Checks the numeric helpers in CalcHelper: rounding, constants, grid indices, angles, Bezier
 * curves, averages, paths and plane geometry. The methods are static and are called directly with
 * hand-worked numbers. Floating-point results are compared to a number of decimals where rounding
 * could differ, and exactly where the value must come out unchanged. The second class repeats the
 * grid checks through the Point and Point3 overloads and adds segment intersection.
 */
using System.Numerics;
using Vexo.Core.Numeric;

namespace Vexo.Match3.Tests.Core.Numeric;

public class CalcHelperTests
{
    /// <summary>
    /// Despite the name the value is rounded, not cut. 0.125 and 0.375 are exact in binary and so
    /// true halves: they go to the even digits 0.12 and 0.38.
    /// </summary>
    [Theory]
    [InlineData(0.125, 0.12)]
    [InlineData(0.375, 0.38)]
    [InlineData(-0.125, -0.12)]
    [InlineData(1.005, 1.0)]
    public void TruncDigitsAfter2Signs_RoundsHalvesToEven(double value, double expected)
    {
        Assert.Equal(expected, CalcHelper.TruncDigitsAfter2Signs(value), 10);
    }

    [Fact]
    public void TruncDigitsAfter4Signs_Rounds()
    {
        // Cutting would give 0.1234; rounding to four decimals gives 0.1235.
        Assert.Equal(0.1235, CalcHelper.TruncDigitsAfter4Signs(0.12345678), 10);
        Assert.Equal(2.0, CalcHelper.TruncDigitsAfter4Signs(1.99999), 10);
    }

    [Fact]
    public void Constants()
    {
        // Decimal comparison is exact, so the digits behind each constant matter. Six times this
        // value is 3.14159265358979, and using pi with more decimals would change the result.
        Assert.Equal(0.5235987755982983333333333333m, CalcHelper.PI_DIV_6_D);
        Assert.Equal(0.5773502691896256666666666667m, CalcHelper.SQRT_3_DIV_3_D);
        Assert.Equal(0.8660254037844385m, CalcHelper.SQRT_3_DIV_2_D);
        Assert.Equal(0.6666666666666666666666666667m, CalcHelper.D_2_DIV_3);
        Assert.Equal(CalcHelper.SQRT_3_F, (float)Math.Sqrt(3));
        Assert.Equal(CalcHelper.SQRT_3_DIV_2_F, (float)(Math.Sqrt(3) / 2));
    }

    [Fact]
    public void GridIndices()
    {
        Assert.Equal(23, CalcHelper.GetIndexForGrid(3, 2, 10));
        Assert.Equal(3, CalcHelper.GetXForCell(10, 23));
        Assert.Equal(2, CalcHelper.GetYForCell(10, 23));
        // Remainder and division truncate toward zero, so a negative index gives a negative x in
        // row 0 instead of wrapping to the row before.
        Assert.Equal(-3, CalcHelper.GetXForCell(10, -3));
        Assert.Equal(0, CalcHelper.GetYForCell(10, -3));
        // The second coordinate is the slowest: x + sizeX * (z + y * sizeZ) = 1 + 4 * 13 = 53.
        Assert.Equal(1 + 4 * (3 + 2 * 5), CalcHelper.GetIndexForGrid3D(1, 2, 3, 4, 5));
    }

    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(4, 4, true)]
    [InlineData(5, 0, false)]
    [InlineData(0, 5, false)]
    [InlineData(0, 0, true)]
    public void ValidateCoord_OnAFiveByFiveGrid(int x, int z, bool expected)
    {
        Assert.Equal(expected, CalcHelper.ValidateCoord(x, z, 5, 5));
    }

    [Fact]
    public void Angles()
    {
        Assert.Equal(Math.PI, CalcHelper.DegreesToRadians(180.0), 12);
        Assert.Equal(90f, CalcHelper.ToDegree(MathF.PI / 2), 4);
        Assert.Equal(MathF.PI / 2, CalcHelper.VectorToAngle(new Vector2(0, 3)), 5);
        Assert.Equal(new Vector2(1, 0), CalcHelper.AngleToVector(0f));
        Assert.Equal(1f, CalcHelper.AngleToVector(MathF.PI / 2).Y, 6);
        // The first pair differs by about 0.0001 and must pass, so the comparison has a tolerance;
        // a gap of 0.001 near 1 is already too large.
        Assert.True(CalcHelper.AreEqual(new Vector2(1000f, 1f), new Vector2(1000.0001f, 1f)));
        Assert.False(CalcHelper.AreEqual(new Vector2(1f, 1f), new Vector2(1.001f, 1f)));
    }

    [Fact]
    public void Bezier_EndsAndSegmentSteps()
    {
        var from = new Vector3(0, 0, 0);
        var to = new Vector3(10, 0, 0);
        var c1 = new Vector3(3, 4, 0);
        var c2 = new Vector3(7, 4, 0);

        Assert.Equal(from, CalcHelper.CalcBezier(from, to, c1, c2, 0f));
        Assert.Equal(to, CalcHelper.CalcBezier(from, to, c1, c2, 1f));
        // The result is a step to add to the current progress, so at the end of the curve nothing
        // is left and it is 0.
        Assert.Equal(0f, CalcHelper.GetProgressOnBezierForSegmentSize(from, to, c1, c2, 1f, 2f));

        var step = CalcHelper.GetProgressOnBezierForSegmentSize(from, to, c1, c2, 0.2f, 2f);
        var chord = CalcHelper.GetBezierSegmentLength(from, to, c1, c2, 0.2f, step);
        // The step is an approximation, so the chord may miss the requested length of 2 by a
        // tenth.
        Assert.InRange(chord, 1.8f, 2.2f);
    }

    [Fact]
    public void GetProgressOnBezierForSegmentSize_OnAPointCurve_DoesNotTurnIntoNaN()
    {
        var p = new Vector3(1, 1, 1);

        // With all four points equal the curve has no length to divide by. The step is then the
        // remaining progress, 1 - 0.25 = 0.75.
        var step = CalcHelper.GetProgressOnBezierForSegmentSize(p, p, p, p, 0.25f, 1f);

        Assert.Equal(0.75f, step);
    }

    [Fact]
    public void CentersAndLerps()
    {
        Assert.Equal(Vector2.Zero, CalcHelper.CenterOfVectors(Array.Empty<Vector2>()));
        // The cast selects the Vector3 overload; null, like an empty array, gives zero.
        Assert.Equal(Vector3.Zero, CalcHelper.CenterOfVectors((Vector3[]?)null));
        Assert.Equal(new Vector3(2, 1, 0), CalcHelper.CenterOfVectors([new Vector3(0, 0, 0), new Vector3(4, 2, 0)]));
        // Progress beyond 1 extrapolates: 5 + (10 - 5) * 2 = 15.
        Assert.Equal(15f, CalcHelper.LerpWithoutClamp(5f, 10f, 2f));
        Assert.Equal(new Vector2(-1, -1), CalcHelper.LerpWithoutClamp(Vector2.Zero, Vector2.One, -1f));
    }

    [Fact]
    public void PathsAndPolygons()
    {
        Assert.Equal("c/d.txt", CalcHelper.GetRelativePath("/a/b/c/d.txt", "/a/b/"));
        Assert.Equal("levels", CalcHelper.GetDirectoryNameOnly("/data/game/levels"));
        Assert.Null(CalcHelper.GetDirectoryNameOnly(null));
        Vector2[] square = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];
        Assert.True(CalcHelper.IsPointInsideThePolygon(square, new Vector2(1, 1)));
        Assert.False(CalcHelper.IsPointInsideThePolygon(square, new Vector2(5, 1)));
        // A single vertex encloses no area, so even the point lying on it is outside.
        Assert.False(CalcHelper.IsPointInsideThePolygon([new(0, 0)], Vector2.Zero));
        // The first two points form one segment and the last two the other. Their directions (1,
        // 1) and (2, 2) have cross product 0; with (2, 3) it is 1.
        Assert.True(CalcHelper.AreParallel(new(0, 0), new(1, 1), new(5, 0), new(7, 2)));
        Assert.False(CalcHelper.AreParallel(new(0, 0), new(1, 1), new(5, 0), new(7, 3)));
    }
}

public class CalcHelperPointTests
{
    [Fact]
    public void PointForms()
    {
        Assert.Equal(23, CalcHelper.GetIndexForGrid(new Vexo.Core.Point(3, 2), 10));
        Assert.Equal(new Vexo.Core.Point(3, 2), CalcHelper.GetCoordinatesForCell(10, 23));
        // The middle size does not enter the index, so 99 must leave the result at 53.
        Assert.Equal(
            CalcHelper.GetIndexForGrid3D(1, 2, 3, 4, 5),
            CalcHelper.GetIndexForGrid3D(new Vexo.Core.Point3(1, 2, 3), new Vexo.Core.Point3(4, 99, 5)));
    }

    /// <summary>
    /// In order: segments crossing at (1, 1), an overlap on the same line, a shared end point, and
    /// a crossing that lies past the end of the first segment. A shared end counts as an
    /// intersection, but an overlap on one line does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, true)]
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, false)]
    [InlineData(0, 0, 1, 0, 1, 0, 1, 5, true)]
    [InlineData(0, 0, 1, 0, 2, -1, 2, 1, false)]
    public void IsLineIntersectsLine(int ax, int ay, int bx, int by, int px, int py, int qx, int qy, bool expected)
    {
        Assert.Equal(expected, CalcHelper.IsLineIntersectsLine(new(ax, ay), new(bx, by), new(px, py), new(qx, qy)));
    }
}
