/*
 * Checks the integer Point: its conversions to and from Direction, angles, packed integers and
 * float vectors, along with its arithmetic, measures, equality and text. Direction tests rely on y
 * growing upward, so Up is (0, 1). Many rows sit on limits, since integer arithmetic wraps on
 * overflow while conversion from a vector throws. Tests of unrecognised directions open a
 * LogCapture first, because the returned point alone does not reveal the fallback.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Match3.Tests.Core;

public class PointTests
{
    /// <summary>
    /// Only the signs matter, not the distances: (0, -7) is plain Down, and two nonzero coordinates
    /// combine into two flags.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Direction.Center)]
    [InlineData(0, -7, Direction.Down)]
    [InlineData(3, 0, Direction.Right)]
    [InlineData(-1, 0, Direction.Left)]
    [InlineData(1, 1, Direction.Right | Direction.Up)]
    [InlineData(-2, -5, Direction.Left | Direction.Down)]
    public void Point2Direction_SignsOfThePoint(int x, int y, Direction expected)
    {
        Assert.Equal(expected, Point.Point2Direction(new Point(x, y)));
    }

    /// <summary>
    /// The result is one direction, never a combination. The x sign is used only when y is 0, so
    /// (1, 1) gives Up.
    /// </summary>
    [Theory]
    [InlineData(1, 1, Direction.Up)]
    [InlineData(-1, -1, Direction.Down)]
    [InlineData(-4, 0, Direction.Left)]
    [InlineData(0, 0, Direction.Center)]
    public void DirectionSingleConvert_VerticalSignWins(int x, int y, Direction expected)
    {
        Assert.Equal(expected, Point.DirectionSingleConvert(new Point(x, y)));
    }

    [Theory]
    [InlineData(Direction.Center, 0, 0)]
    [InlineData(Direction.Down, 0, -1)]
    [InlineData(Direction.Up, 0, 1)]
    [InlineData(Direction.Left, -1, 0)]
    [InlineData(Direction.Right, 1, 0)]
    public void Direction2Point_SingleDirections_RoundTripSilently(Direction direction, int x, int y)
    {
        using var log = new LogCapture();
        var point = Point.Direction2Point(direction);
        Assert.Equal(new Point(x, y), point);
        Assert.Equal(direction, Point.Point2Direction(point));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The fallback (0, -1) equals the point for Down, so the log entry is the only sign of a bad
    /// input. All prints by name, but Left | Down has none and prints as 5.
    /// </summary>
    [Theory]
    [InlineData(Direction.All, "All")]
    [InlineData(Direction.Left | Direction.Down, "5")]
    [InlineData((Direction)64, "64")]
    public void Direction2Point_Unrecognised_LogsErrorAndGivesDown(Direction direction, string name)
    {
        using var log = new LogCapture();
        Assert.Equal(new Point(0, -1), Point.Direction2Point(direction));
        Assert.Equal([new LogEntry(LogLevel.Error, "Direction do not recognized  in enum! DIRECTION: " + name)], log.Entries);
    }

    [Fact]
    public void Measures_KeepTheirSpecifiedMeanings()
    {
        var p = new Point(3, 4);
        // Magnitude is the squared length, 9 + 16 = 25, and SqrMagnitude is its root, 5. Callers
        // depend on these meanings, so go by the values and not by the names.
        Assert.Equal(25f, p.Magnitude);
        Assert.Equal(5f, p.SqrMagnitude);
        // Dot2 is the square of Dot: 1 * 3 + 2 * 4 = 11, and 11 * 11 = 121.
        Assert.Equal(121f, new Point(1, 2).Dot2(new Point(3, 4)));
        Assert.Equal(11, new Point(1, 2).Dot(new Point(3, 4)));
        // The point is read as a range from x to y with both ends counted: 5 - 2 + 1 = 4.
        Assert.Equal(4, new Point(2, 5).SegmentLenght);
        Assert.Equal(1, new Point(5, 5).SegmentLenght);
        Assert.Equal(5, new Point(-3, 2).ManhattanDistance);
        Assert.Equal(3, new Point(-3, 2).MaxDistance);
        Assert.Equal(new Point(1, -1), new Point(5, -3).GetNormalize());
        Assert.Equal(new Point(0, 1), new Point(0, 2).GetNormalize());
    }

    [Fact]
    public void Distances_AtIntMinValue_WrapInsteadOfThrowing()
    {
        var p = new Point(int.MinValue, 0);
        // The absolute value of int.MinValue does not fit in an int and wraps to int.MinValue,
        // where Math.Abs would throw. The larger of that and 0 is then 0, as the next check
        // expects.
        Assert.Equal(int.MinValue, p.ManhattanDistance);
        Assert.Equal(0, p.MaxDistance);
        Assert.Equal(new Point(int.MinValue, 0), new Point(int.MaxValue, 0) + Point.Right);
    }

    /// <summary>
    /// The low 16 bits become x without a sign and the high 16 bits become y with one, so -1 gives
    /// (65535, -1).
    /// </summary>
    [Theory]
    [InlineData(-1, 65535, -1)]
    [InlineData(0x00030002, 2, 3)]
    [InlineData(unchecked((int)0xFFFE0001), 1, -2)]
    public void Constructor_FromPackedInteger(int dw, int x, int y)
    {
        Assert.Equal(new Point(x, y), new Point(dw));
    }

    [Fact]
    public void Constructor_FromFloats_Truncates()
    {
        Assert.Equal(new Point(2, -2), new Point(2.9f, -2.9f));
    }

    [Fact]
    public void Text_FormatsPointAndDirection()
    {
        Assert.Equal("{x=3,y=-1}", new Point(3, -1).ToString());
        Assert.Equal("{x=7,y=0}, Direction: Right", new Point(7, 0).ToStringAndDirection());
    }

    /// <summary>
    /// Angles run clockwise from Up, and an exact diagonal such as 45 gives Center. A shift counts
    /// only close to a quarter turn: 100 with 270 gives 370, or 10, which is Up. Shifts of 45 and
    /// 91.5 are ignored, so 10 stays Up and 100 stays Right. Angles below 0 or above 360 wrap
    /// around.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, Direction.Up)]
    [InlineData(90f, 0f, Direction.Right)]
    [InlineData(45f, 0f, Direction.Center)]
    [InlineData(315f, 0f, Direction.Center)]
    [InlineData(200f, 0f, Direction.Down)]
    [InlineData(300f, 0f, Direction.Left)]
    [InlineData(10f, 90.5f, Direction.Right)]
    [InlineData(10f, 45f, Direction.Up)]
    [InlineData(-30f, 180f, Direction.Down)]
    [InlineData(400f, 271f, Direction.Left)]
    [InlineData(100f, 270f, Direction.Up)]
    [InlineData(100f, 91.5f, Direction.Right)]
    public void AngleToDirection_ByClassAndShift(float angle, float shift, Direction expected)
    {
        Assert.Equal(expected, Point.AngleToDirection(angle, shift));
    }

    [Fact]
    public void Comparer_HashIsXorButEqualityIsExact()
    {
        var comparer = PointEqualityComparer.Instance;
        // 1 ^ 2 = 3, and swapping the coordinates gives the same hash. Such collisions are allowed
        // as long as Equals tells the points apart, so the set keeps both and drops only the
        // repeated (1, 2).
        Assert.Equal(3, comparer.GetHashCode(new Point(1, 2)));
        Assert.Equal(comparer.GetHashCode(new Point(1, 2)), comparer.GetHashCode(new Point(2, 1)));
        Assert.False(comparer.Equals(new Point(1, 2), new Point(2, 1)));
        var set = new HashSet<Point>(comparer) { new(1, 2), new(2, 1), new(1, 2) };
        Assert.Equal(2, set.Count);
    }

    [Fact]
    public void FloatOperators_ZeroDivisorGivesZero()
    {
        // Plain float division would give infinities here; the operator returns a zero vector
        // instead.
        Assert.Equal(Vector2.Zero, new Point(3, -2) / 0f);
        Assert.Equal(new Vector2(1.5f, -1f), new Point(3, -2) / 2f);
        Assert.Equal(new Vector2(1.5f, -1f), new Point(3, -2) * 0.5f);
    }

    [Fact]
    public void Equality_OnlyAnotherPointWithEqualCoordinates()
    {
        // The cast to object selects the general Equals overload, which must also reject a value
        // of another type.
        Assert.True(new Point(1, 2).Equals((object)new Point(1, 2)));
        Assert.False(new Point(1, 2).Equals((object)new Point3(1, 2, 0)));
        // None equals the origin, so a comparison with it cannot tell a missing point from a real
        // (0, 0).
        Assert.True(Point.None == Point.Zero);
    }

    [Fact]
    public void Offset_ChangesInPlace()
    {
        var p = new Point(1, 1);
        p.Offset(2, -3);
        Assert.Equal(new Point(3, -2), p);
    }

    /// <summary>
    /// Round sends halves to the even number, so 2.5 becomes 2 and -3.5 becomes -4. Ceiling moves
    /// toward positive infinity and Truncate toward zero, which is why both turn -3.5 into -3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -3.5f, 2, -4, 3, -3, 2, -3)]
    [InlineData(-2.5f, 0.4f, -2, 0, -2, 1, -2, 0)]
    public void VectorConversions_RoundCeilingTruncate(float vx, float vy, int rx, int ry, int cx, int cy, int tx, int ty)
    {
        var v = new Vector2(vx, vy);
        Assert.Equal(new Point(rx, ry), Point.Round(v));
        Assert.Equal(new Point(cx, cy), Point.Ceiling(v));
        Assert.Equal(new Point(tx, ty), Point.Truncate(v));
    }

    [Fact]
    public void VectorConversions_AboveIntRange_Throw()
    {
        // 3e9 exceeds int.MaxValue, 2147483647, and an unchecked cast would yield a wrong
        // coordinate without any error.
        var big = new Vector2(3e9f, 0f);
        Assert.Throws<OverflowException>(() => Point.Round(big));
        Assert.Throws<OverflowException>(() => Point.Ceiling(big));
        Assert.Throws<OverflowException>(() => Point.Truncate(big));
    }

    [Fact]
    public void AllDirections_UpDownLeftRight()
    {
        // The order is part of the check, so code that walks the directions can rely on it.
        Assert.Equal([Point.Up, Point.Down, Point.Left, Point.Right], Point.AllDirections.ToArray());
        Assert.Equal(new Point(0, 1), Point.Up);
    }
}
