/*
 * Does integer rectangle arithmetic for hit tests, overlaps, bounding boxes and moves. Right and
 * Bottom are derived and lie just outside the area, and the containment and overlap tests rest on
 * that half-open rule. Offset, Inflate and the Location setter change the instance in place, while
 * Intersect and Union return new values. Sizes are not validated, so they may be zero or negative.
 */
using System.Globalization;
using System.Numerics;

namespace Vexo.Core;

/// <summary>An integer rectangle covering x ≤ px &lt; x + w and y ≤ py &lt; y + h; y is the smallest row.</summary>
public struct Rectangle : IEquatable<Rectangle>
{
    public int h;
    public int w;
    public int x;
    public int y;

    public static readonly Rectangle emptyRectangle = new(0, 0, 0, 0);

    public Rectangle(int x, int y, int w, int h)
    {
        this.x = x;
        this.y = y;
        this.w = w;
        this.h = h;
    }

    public static Rectangle Empty => emptyRectangle;

    public readonly int Left => x;

    /// <summary>
    /// Exclusive edge: x = 2 and w = 3 give 5, while column 4 is the last one covered. An
    /// overflowing sum wraps instead of throwing.
    /// </summary>
    public readonly int Right => unchecked(x + w);

    public readonly int Top => y;

    public readonly int Bottom => unchecked(y + h);

    /// <summary>The corner (x, y); writing moves the rectangle and keeps its size.</summary>
    public Point Location
    {
        readonly get => new(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    /// <summary>
    /// Integer halves drop the fraction, so a width of 5 puts the centre 2 to the right of x.
    /// </summary>
    public readonly Point Center => new(x + w / 2, y + h / 2);

    /// <summary>
    /// Needs all four fields at zero: a zero-sized rectangle at (3, 3) does not count as empty.
    /// </summary>
    public readonly bool IsEmpty => w == 0 && h == 0 && x == 0 && y == 0;

    public readonly bool Contains(int px, int py) => x <= px && px < x + w && y <= py && py < y + h;

    public readonly bool Contains(Point point) => Contains(point.x, point.y);

    public readonly bool Contains(float px, float py) => x <= px && px < (float)(x + w) && y <= py && py < (float)(y + h);

    public readonly bool Contains(Vector2 value) => Contains(value.X, value.Y);

    public readonly bool Contains(Rectangle other) =>
        x <= other.x && other.x + other.w <= x + w && y <= other.y && other.y + other.h <= y + h;

    /// <summary>Whether the two overlap; rectangles that only touch do not.</summary>
    public readonly bool Intersects(Rectangle other) =>
        other.x < x + w && x < other.x + other.w && other.y < y + h && y < other.y + other.h;

    public readonly void Intersects(ref Rectangle other, out bool result) => result = Intersects(other);

    /// <summary>The overlap of the two, or the all-zero rectangle when they do not intersect.</summary>
    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        if (!a.Intersects(b))
        {
            return emptyRectangle;
        }

        var left = Math.Max(a.x, b.x);
        var top = Math.Max(a.y, b.y);
        // For (0,0,10,10) and (5,5,10,10) the nearer far edges are 10, so the result is (5,5,5,5).
        return new Rectangle(left, top, Math.Min(a.Right, b.Right) - left, Math.Min(a.Bottom, b.Bottom) - top);
    }

    public static void Intersect(ref Rectangle a, ref Rectangle b, out Rectangle result) => result = Intersect(a, b);

    /// <summary>
    /// An all-zero argument still counts as the point (0, 0): joined with (5,5,2,2) it gives
    /// (0,0,7,7).
    /// </summary>
    public static Rectangle Union(Rectangle a, Rectangle b)
    {
        var left = Math.Min(a.x, b.x);
        var top = Math.Min(a.y, b.y);
        return new Rectangle(left, top, Math.Max(a.Right, b.Right) - left, Math.Max(a.Bottom, b.Bottom) - top);
    }

    public static void Union(ref Rectangle a, ref Rectangle b, out Rectangle result) => result = Union(a, b);

    public void Offset(Point amount) => Offset(amount.x, amount.y);

    public void Offset(int dx, int dy)
    {
        x += dx;
        y += dy;
    }

    /// <summary>Grows the rectangle by the given amounts on every side, in place.</summary>
    public void Inflate(int horizontalValue, int verticalValue)
    {
        // The corner moves by one amount and the size by two, which keeps the centre: (10,10,4,4)
        // inflated by 2 and 3 becomes (8,7,8,10). Negative amounts shrink, with no stop at zero.
        x -= horizontalValue;
        y -= verticalValue;
        w += 2 * horizontalValue;
        h += 2 * verticalValue;
    }

    public static bool operator ==(Rectangle a, Rectangle b) => a.x == b.x && a.y == b.y && a.w == b.w && a.h == b.h;

    public static bool operator !=(Rectangle a, Rectangle b) => !(a == b);

    public readonly bool Equals(Rectangle other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Rectangle other && this == other;

    /// <summary>
    /// Computed from mutable fields, so changing a rectangle changes its hash.
    /// </summary>
    public override readonly int GetHashCode() => x ^ y ^ w ^ h;

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, " rect({0},{1},{2},{3}) ", x, y, w, h);
}
