/*
 * Covers extension methods and helpers for directions, colours, shapes, scaling, comparison,
 * random choice and sorting. Most tests are tables of input and exact output, with rows for ties,
 * zeros and unrecognised values, where each helper has its own fallback. Where a fallback is also
 * logged, a LogCapture opened before the call collects the entry.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Match3.Tests.Core;

public class HelperExtensionsTests
{
    [Fact]
    public void DirectionToVector2_UnrecognisedLogsAndGivesDown()
    {
        using var log = new LogCapture();
        Assert.Equal(new Vector2(-1f, 0f), Direction.Left.DirectionToVector2());
        Assert.Empty(log.Entries);
        // Down | Up is 3, which is no single direction, so the result falls back to the vector for
        // Down. The log entry is what tells this apart from a real Down, and it prints the number
        // because the combination has no name.
        Assert.Equal(new Vector2(0f, -1f), (Direction.Down | Direction.Up).DirectionToVector2());
        Assert.Equal([new LogEntry(LogLevel.Error, "Direction do not recognized  in enum! DIRECTION: 3")], log.Entries);
    }

    /// <summary>
    /// Degrees run counterclockwise from Right. All falls back to 0, the same answer as Right.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, -90f)]
    [InlineData(Direction.Up, 90f)]
    [InlineData(Direction.Left, 180f)]
    [InlineData(Direction.Right, 0f)]
    [InlineData(Direction.All, 0f)]
    public void Direction2Angle_Degrees(Direction direction, float angle)
    {
        Assert.Equal(angle, direction.Direction2Angle());
    }

    /// <summary>
    /// The axis with the larger absolute value wins and its sign picks the direction. On a tie the
    /// horizontal axis wins, so (3, -3) gives Right; (0, 0) is also a tie, and an x that is not
    /// positive gives Left.
    /// </summary>
    [Theory]
    [InlineData(3f, -3f, Direction.Right)]
    [InlineData(-2f, 5f, Direction.Up)]
    [InlineData(0f, 0f, Direction.Left)]
    [InlineData(1f, -4f, Direction.Down)]
    [InlineData(-3f, 1f, Direction.Left)]
    public void ToMoveDirection_DominantAxis(float x, float y, Direction expected)
    {
        Assert.Equal(expected, new Vector2(x, y).ToMoveDirection());
    }

    [Fact]
    public void ZeroTests_OnlySignedZeroIsZero()
    {
        Assert.True(0f.IsZero());
        Assert.True((-0f).IsZero());
        // Epsilon is the smallest positive value, so any tolerance in IsZero would make this fail.
        Assert.False(float.Epsilon.IsZero());
        Assert.True(float.Epsilon.IsNotZero());
        Assert.False(double.Epsilon.IsZero());
        Assert.True(0d.IsZero());
        // Negating int.MinValue wraps back to int.MinValue, since its positive counterpart does
        // not fit in an int.
        Assert.Equal(new Point(int.MinValue, -3), new Point(int.MinValue, 3).Inverse());
    }

    /// <summary>
    /// Alpha is 1 in each row. A mix of colours, like Uncertain, has no table entry of its own and
    /// gives mid grey.
    /// </summary>
    [Theory]
    [InlineData(ObjectColor.Green, 0f, 1f, 0f)]
    [InlineData(ObjectColor.Brown, 0.69f, 0.447f, 0.07f)]
    [InlineData(ObjectColor.Green | ObjectColor.Red, 0.5f, 0.5f, 0.5f)]
    [InlineData(ObjectColor.Uncertain, 0.5f, 0.5f, 0.5f)]
    public void ToEnjinColor_OpaqueTableColour(ObjectColor color, float r, float g, float b)
    {
        Assert.Equal(new Vector4(r, g, b, 1f), color.ToEnjinColor());
    }

    /// <summary>
    /// Cells are offsets from the pivot, turned to the orientation, with Up and Center unturned.
    /// Flip mirrors the x offset before the turn. For Right with pivot (1, 0) and size (2, 3), x
    /// runs -1 to 0 and y 0 to 2; turning (x, y) into (y, -x) gives x 0 to 2 and y 0 to 1. Expected
    /// cells go row by row from the lowest y, and that order is compared too.
    /// </summary>
    public static TheoryData<Point, Point, Direction, bool, Point[]> Shapes => new()
    {
        { new(0, 0), new(2, 3), Direction.Down, false, [new(-1, -2), new(0, -2), new(-1, -1), new(0, -1), new(-1, 0), new(0, 0)] },
        { new(0, 0), new(2, 3), Direction.Down, true, [new(0, -2), new(1, -2), new(0, -1), new(1, -1), new(0, 0), new(1, 0)] },
        { new(0, 0), new(2, 1), Direction.Up, false, [new(0, 0), new(1, 0)] },
        { new(0, 0), new(2, 1), Direction.Up, true, [new(-1, 0), new(0, 0)] },
        { new(1, 0), new(2, 3), Direction.Right, false, [new(0, 0), new(1, 0), new(2, 0), new(0, 1), new(1, 1), new(2, 1)] },
        { new(1, 0), new(2, 3), Direction.Right, true, [new(0, -1), new(1, -1), new(2, -1), new(0, 0), new(1, 0), new(2, 0)] },
        { new(1, 0), new(2, 3), Direction.Left, false, [new(-2, -1), new(-1, -1), new(0, -1), new(-2, 0), new(-1, 0), new(0, 0)] },
        { new(1, 0), new(2, 3), Direction.Left, true, [new(-2, 0), new(-1, 0), new(0, 0), new(-2, 1), new(-1, 1), new(0, 1)] },
        { new(1, 1), new(2, 2), Direction.Center, false, [new(-1, -1), new(0, -1), new(-1, 0), new(0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void RecalcCustomShape_CellsByOrientationAndFlip(Point pivot, Point size, Direction orientation, bool flip, Point[] expected)
    {
        Assert.Equal(expected, HelperExtensions.RecalcCustomShape(pivot, size, orientation, flip));
    }

    /// <summary>
    /// The ratios are 50 / 10 = 5 and 20 / 10 = 2, and FitMaxSizeProportionally takes the smaller
    /// so that both sides fit. A zero source size gives scale 0 instead of infinity. The
    /// single-axis modes leave 0 on the other axis, while None and undeclared modes give 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 50f, 20f, ScaleToFitMode.FitUnproportionally, 0f, 2f)]
    [InlineData(10f, 10f, 50f, 20f, ScaleToFitMode.FitMaxSizeProportionally, 2f, 2f)]
    [InlineData(10f, 10f, 50f, 20f, ScaleToFitMode.FitXProportionally, 5f, 5f)]
    [InlineData(10f, 10f, 50f, 20f, ScaleToFitMode.FitYProportionally, 2f, 2f)]
    [InlineData(10f, 10f, 50f, 20f, ScaleToFitMode.FitXOnly, 5f, 0f)]
    [InlineData(10f, 10f, 50f, 20f, ScaleToFitMode.FitYOnly, 0f, 2f)]
    [InlineData(10f, 10f, 50f, 20f, ScaleToFitMode.None, 1f, 1f)]
    [InlineData(10f, 10f, 50f, 20f, (ScaleToFitMode)9, 1f, 1f)]
    public void CalculateScaleToFitArea_ByMode(float cx, float cy, float tx, float ty, ScaleToFitMode mode, float sx, float sy)
    {
        Assert.Equal(new Vector2(sx, sy), HelperExtensions.CalculateScaleToFitArea(new Vector2(cx, cy), new Vector2(tx, ty), mode));
    }

    [Fact]
    public void Comparisons_ClampMinMaxRange()
    {
        Assert.Equal(3, 5.Clamp(1, 3));
        Assert.Equal(1, 0.Clamp(1, 3));
        Assert.Equal(2.5m, 2.5m.Clamp(1m, 3m));
        Assert.True(3.IsInRange(1, 3));
        Assert.False(3.5f.IsInRange(1f, 3f));
        Assert.Equal(2, 5.Min(2));
        Assert.Equal(5, 5.Max(2));
        Assert.True(new[] { Direction.Up, Direction.Left }.Exists(Direction.Left));
        Assert.False(new[] { "a" }.Exists("b"));
        // A null array throws here, whereas GetRandom below accepts null and returns the default.
        Assert.Throws<ArgumentNullException>(() => ((int[])null!).Exists(1));
    }

    [Fact]
    public void GetRandom_EmptyGivesDefault_SingleGivesIt()
    {
        Assert.Null(new List<string>().GetRandom());
        Assert.Null(((IReadOnlyList<string>?)null).GetRandom());
        // For a value type the default is 0, so the result alone cannot tell an empty list from
        // one that holds 0.
        Assert.Equal(0, Array.Empty<int>().GetRandom());
        // The pick is random, so repeating it gives an index out of bounds more chances to show.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("only", new[] { "only" }.GetRandom());
            Assert.InRange(new List<int> { 1, 2, 3 }.GetRandom(), 1, 3);
        }
    }

    [Fact]
    public void BubbleSort_SortsAndKeepsEqualOrder()
    {
        var numbers = new List<int> { 3, 1, 2 };
        numbers.BubbleSort((a, b) => a.CompareTo(b));
        Assert.Equal([1, 2, 3], numbers);

        var pairs = new List<(int Key, string Name)> { (2, "a"), (1, "b"), (2, "c"), (1, "d") };
        pairs.BubbleSort((a, b) => a.Key.CompareTo(b.Key));
        // Pairs with equal keys keep their input order, b before d and a before c, so the sort may
        // swap only when the comparison is strictly positive.
        Assert.Equal(["b", "d", "a", "c"], pairs.Select(p => p.Name));

        List<int>? none = null;
        // A null list or a null comparison makes the sort do nothing rather than throw.
        none.BubbleSort((a, b) => a - b);
        var untouched = new List<int> { 2, 1 };
        untouched.BubbleSort(null);
        Assert.Equal([2, 1], untouched);
    }
}
