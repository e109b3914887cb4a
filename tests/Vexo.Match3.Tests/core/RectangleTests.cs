using System.Numerics;
using Vexo.Core;

namespace Vexo.Match3.Tests.Core;

public class RectangleTests
{
    private static readonly Rectangle Square = new(0, 0, 4, 4);

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(4, 0, false)]
    [InlineData(0, 4, false)]
    [InlineData(-1, 2, false)]
    public void Contains_IsHalfOpen(int x, int y, bool expected)
    {
        Assert.Equal(expected, Square.Contains(x, y));
        Assert.Equal(expected, Square.Contains(new Point(x, y)));
        Assert.Equal(expected, Square.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void Touching_DoesNotIntersect_AndIntersectIsEmpty()
    {
        var touching = new Rectangle(4, 0, 2, 2);
        Assert.False(Square.Intersects(touching));
        Assert.Equal(Rectangle.Empty, Rectangle.Intersect(Square, touching));
        Assert.True(Rectangle.Intersect(Square, touching).IsEmpty);
    }

    [Fact]
    public void IntersectAndUnion_OfOverlappingRectangles()
    {
        var other = new Rectangle(2, 1, 5, 2);
        Assert.Equal(new Rectangle(2, 1, 2, 2), Rectangle.Intersect(Square, other));
        Assert.Equal(new Rectangle(0, 0, 7, 4), Rectangle.Union(Square, other));
        var a = Square;
        Rectangle.Intersect(ref a, ref other, out var byRef);
        Assert.Equal(Rectangle.Intersect(Square, other), byRef);
        Assert.True(Square.Contains(new Rectangle(1, 1, 3, 3)));
        Assert.False(Square.Contains(other));
    }

    [Fact]
    public void InflateOffsetAndCenter()
    {
        var r = Square;
        Assert.Equal(new Point(2, 2), r.Center);
        r.Inflate(1, 2);
        Assert.Equal(new Rectangle(-1, -2, 6, 8), r);
        r.Offset(new Point(1, 2));
        Assert.Equal(new Point(0, 0), r.Location);
        Assert.Equal(" rect(0,0,6,8) ", r.ToString());
        Assert.Equal(new Point(-1, -1), new Rectangle(-3, -3, 5, 5).Center);
    }

    [Fact]
    public void Point3_ArithmeticHashAndCompare()
    {
        var p = new Point3(6, 9, 12);
        Assert.Equal(new Point3(2, 3, 4), p / 3);
        Assert.Equal(0, p.CompareTo(null));
        Assert.Equal(new Point3(3, 4, 12), p * new Vector2(0.5f, 0.5f));
        Assert.Equal(new Point3(-2, 0, 3), new Point3(-2.9f, 0.5f, 3.9f));
        Assert.Equal(new Point3(3, 4, 0), (Point3)new Vector4(3.7f, 4.2f, 0.9f, 9f));
        Assert.Equal(unchecked((((6 * 397) ^ 9) * 397) ^ 12), p.GetHashCode());
        Assert.Equal("6;9;12", p.ToString());
        Assert.False(p.Equals((object)new Point(6, 9)));
    }
}
