using System.Numerics;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Core;

/// <summary>Small helpers over directions, vectors, colours, custom shapes, comparisons, random picks and sorting.</summary>
public static partial class HelperExtensions
{
    /// <summary>The unit vector of a single direction; anything else is logged and gives the Down vector.</summary>
    public static Vector2 DirectionToVector2(this Direction direction)
    {
        var point = Point.Direction2Point(direction);
        return new Vector2(point.x, point.y);
    }

    /// <summary>Degrees: Down −90, Up 90, Left 180; everything else 0.</summary>
    public static float Direction2Angle(this Direction direction) => direction switch
    {
        Direction.Down => -90f,
        Direction.Up => 90f,
        Direction.Left => 180f,
        _ => 0f,
    };

    /// <summary>The dominant axis of a drag; a tie goes to the horizontal, and the zero vector gives Left.</summary>
    public static Direction ToMoveDirection(this Vector2 value)
    {
        if (MathF.Abs(value.X) >= MathF.Abs(value.Y))
        {
            return value.X > 0f ? Direction.Right : Direction.Left;
        }

        return value.Y > 0f ? Direction.Up : Direction.Down;
    }

    public static Point Inverse(this Point point) => new(unchecked(-point.x), unchecked(-point.y));

    public static float Distance(this Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static Vector2 Multiply(this Vector2 a, Vector2 b) => a * b;

    /// <summary>Whether the value is ±0 (below the smallest subnormal).</summary>
    public static bool IsZero(this float value) => MathF.Abs(value) < float.Epsilon;

    /// <summary>Whether the value is ±0 (below the smallest subnormal).</summary>
    public static bool IsZero(this double value) => Math.Abs(value) < double.Epsilon;

    public static bool IsNotZero(this float value) => !value.IsZero();

    public static bool IsNotNull(this object? value) => value is not null;

    /// <summary>The display colour of a piece colour as (red, green, blue, alpha 1); grey for anything but one colour.</summary>
    public static Vector4 ToEnjinColor(this ObjectColor color) => color switch
    {
        ObjectColor.Green => new Vector4(0f, 1f, 0f, 1f),
        ObjectColor.Orange => new Vector4(1f, 0.46f, 0f, 1f),
        ObjectColor.Purple => new Vector4(0.624f, 0.212f, 0.886f, 1f),
        ObjectColor.Red => new Vector4(0.882f, 0.157f, 0.165f, 1f),
        ObjectColor.Yellow => new Vector4(1f, 0.682f, 0f, 1f),
        ObjectColor.Blue => new Vector4(0f, 0.533f, 0.984f, 1f),
        ObjectColor.Pink => new Vector4(1f, 0.392f, 0.765f, 1f),
        ObjectColor.Brown => new Vector4(0.69f, 0.447f, 0.07f, 1f),
        _ => new Vector4(0.5f, 0.5f, 0.5f, 1f),
    };
}
