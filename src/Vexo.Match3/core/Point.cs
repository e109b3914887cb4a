using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Core;

/// <summary>
/// An integer cell of the board: <see cref="x"/> is the column, <see cref="y"/> the row, and y grows upward
/// (<see cref="Up"/> is (0, 1)). Arithmetic wraps on overflow. Maps and sets keyed by cells use
/// <see cref="PointEqualityComparer.Instance"/>.
/// </summary>
public struct Point : IEquatable<Point>
{
    /// <summary>The column.</summary>
    public int x;

    /// <summary>The row; grows upward.</summary>
    public int y;

    /// <summary>The four unit offsets: up, down, left, right.</summary>
    public static readonly ImmutableArray<Point> AllDirections = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    public static readonly Point Up = new(0, 1);
    public static readonly Point Down = new(0, -1);
    public static readonly Point Left = new(-1, 0);
    public static readonly Point Right = new(1, 0);
    public static readonly Point None = new(0, 0);
    public static readonly Point One = new(1, 1);
    public static readonly Point Zero = new(0, 0);
    public static readonly Point Two = new(2, 2);

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>Each coordinate truncated toward zero.</summary>
    public Point(float x, float y)
    {
        this.x = (int)x;
        this.y = (int)y;
    }

    /// <summary>x from the low 16 bits read unsigned, y from the high 16 bits with the sign kept.</summary>
    public Point(int dw)
    {
        x = dw & 0xFFFF;
        y = dw >> 16;
    }

    /// <summary>Whether both coordinates are 0.</summary>
    public readonly bool IsEmpty => x == 0 && y == 0;

    /// <summary>The squared length x² + y² (the name is kept as callers know it).</summary>
    public readonly float Magnitude => (float)x * x + (float)y * y;

    /// <summary>The length, the square root of x² + y² (the name is kept as callers know it).</summary>
    public readonly float SqrMagnitude => MathF.Sqrt(Magnitude);

    /// <summary>abs(x) + abs(y) of this point alone.</summary>
    public readonly int ManhattanDistance => unchecked(Abs(x) + Abs(y));

    /// <summary>max(abs(x), abs(y)).</summary>
    public readonly int MaxDistance => Math.Max(Abs(x), Abs(y));

    /// <summary>The point read as the inclusive range x..y: its length y − x + 1.</summary>
    public readonly int SegmentLenght => unchecked(y - x + 1);

    public void Offset(int dx, int dy)
    {
        unchecked
        {
            x += dx;
            y += dy;
        }
    }

    public readonly int Dot(Point second) => unchecked(x * second.x + y * second.y);

    /// <summary>The square of the dot product, in float.</summary>
    public readonly float Dot2(Point b)
    {
        var dot = (float)Dot(b);
        return dot * dot;
    }

    /// <summary>Each coordinate clamped to −1..1.</summary>
    public readonly Point GetNormalize() => new(Math.Clamp(x, -1, 1), Math.Clamp(y, -1, 1));

    public static Point operator +(Point a, Point b) => new(unchecked(a.x + b.x), unchecked(a.y + b.y));

    public static Point operator -(Point a, Point b) => new(unchecked(a.x - b.x), unchecked(a.y - b.y));

    public static Point operator *(Point a, int f) => new(unchecked(a.x * f), unchecked(a.y * f));

    public static Vector2 operator *(Point a, float f) => f == 0f ? Vector2.Zero : new Vector2(a.x * f, a.y * f);

    /// <summary>Division by exactly zero gives (0, 0), never an infinity.</summary>
    public static Vector2 operator /(Point a, float f) => f == 0f ? Vector2.Zero : new Vector2(a.x / f, a.y / f);

    public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Point a, Point b) => !(a == b);

    public readonly bool Equals(Point other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Point other && this == other;

    // Fixed across runs (unlike HashCode.Combine), so nothing keyed by points can vary between replays.
    public override readonly int GetHashCode() => unchecked((x * 397) ^ y);

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{{x={0},y={1}}}", x, y);

    public readonly string ToStringAndDirection() =>
        string.Format(CultureInfo.InvariantCulture, "{0}, Direction: {1}", ToString(), Point2Direction(this));

    /// <summary>The unit offset of a single direction; anything else is logged and gives the Down offset.</summary>
    public static Point Direction2Point(Direction direction)
    {
        switch (direction)
        {
            case Direction.Center: return Zero;
            case Direction.Down: return Down;
            case Direction.Up: return Up;
            case Direction.Left: return Left;
            case Direction.Right: return Right;
            default:
                Log.Error("Direction do not recognized  in enum! DIRECTION: " + direction);
                return Down;
        }
    }

    /// <summary>The flags of the signs of the point, whatever its length; a diagonal gives two flags.</summary>
    public static Direction Point2Direction(Point point)
    {
        if (point.x != 0 && point.y != 0)
        {
            return (point.x < 0 ? Direction.Left : Direction.Right) | (point.y < 0 ? Direction.Down : Direction.Up);
        }

        return DirectionSingleConvert(point);
    }

    /// <summary>One flag, never a combination: the vertical sign wins over the horizontal one.</summary>
    public static Direction DirectionSingleConvert(Point point)
    {
        if (point.y < 0)
        {
            return Direction.Down;
        }

        if (point.y > 0)
        {
            return Direction.Up;
        }

        if (point.x < 0)
        {
            return Direction.Left;
        }

        return point.x > 0 ? Direction.Right : Direction.Center;
    }

    /// <summary>
    /// The compass direction of an angle in degrees, clockwise from up, turned by a shift of 90, 180 or 270 (each
    /// recognised up to one degree above). The four diagonal angles themselves give Center.
    /// </summary>
    public static Direction AngleToDirection(float angle, float shift)
    {
        int turns;
        if (shift >= 90f && shift <= 91f)
        {
            turns = 1;
        }
        else if (shift >= 180f && shift <= 181f)
        {
            turns = 2;
        }
        else if (shift >= 270f && shift <= 271f)
        {
            turns = 3;
        }
        else
        {
            turns = 0;
        }

        int sector;
        if (angle < 45f || angle > 315f)
        {
            sector = 0;
        }
        else if (angle > 45f && angle < 135f)
        {
            sector = 1;
        }
        else if (angle > 135f && angle < 225f)
        {
            sector = 2;
        }
        else if (angle > 225f && angle < 315f)
        {
            sector = 3;
        }
        else
        {
            return Direction.Center;
        }

        return ((sector + turns) % 4) switch
        {
            0 => Direction.Up,
            1 => Direction.Right,
            2 => Direction.Down,
            _ => Direction.Left,
        };
    }

    /// <summary>The ceiling of each coordinate; a result outside the 32-bit range throws <see cref="OverflowException"/>.</summary>
    public static Point Ceiling(Vector2 value) => new(ToInt32(MathF.Ceiling(value.X)), ToInt32(MathF.Ceiling(value.Y)));

    /// <summary>Each coordinate to the nearest integer, halves to even; out of the 32-bit range throws.</summary>
    public static Point Round(Vector2 value) =>
        new(ToInt32(MathF.Round(value.X, MidpointRounding.ToEven)), ToInt32(MathF.Round(value.Y, MidpointRounding.ToEven)));

    /// <summary>Each coordinate truncated toward zero; out of the 32-bit range throws.</summary>
    public static Point Truncate(Vector2 value) => new(ToInt32(MathF.Truncate(value.X)), ToInt32(MathF.Truncate(value.Y)));

    private static int ToInt32(float value) => checked((int)value);

    // Unchecked negation: abs(int.MinValue) stays int.MinValue instead of throwing.
    private static int Abs(int value) => value < 0 ? unchecked(-value) : value;
}
