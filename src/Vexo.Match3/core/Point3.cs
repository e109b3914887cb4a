/*
 * Does component-wise arithmetic on three integers, with each operator returning a new value and
 * leaving its operands as they were. Operators that take an integer or another triple stay in
 * integers, while those that take a float or a vector compute in float and drop the fraction on
 * the way back. Equality and the hash read all three components, so equal triples hash alike.
 */
using System.Globalization;
using System.Numerics;

namespace Vexo.Core;

/// <summary>An integer triple for 3D grid indices; float results are truncated toward zero.</summary>
public struct Point3 : IEquatable<Point3>, IComparable
{
    public int X;
    public int Y;
    public int Z;

    public static readonly Point3 Zero = new(0, 0, 0);
    public static readonly Point3 One = new(1, 1, 1);
    public static readonly Point3 Two = new(2, 2, 2);

    public Point3(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>
    /// Negative values move toward zero too: (-3.5, 3.5, 0.5) becomes (-3, 3, 0).
    /// </summary>
    public Point3(float x, float y, float z)
    {
        X = (int)x;
        Y = (int)y;
        Z = (int)z;
    }

    public static explicit operator Point3(Vector2 v) => new(v.X, v.Y, 0f);

    public static explicit operator Point3(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// W is dropped here and comes back as 0 in the opposite conversion, so a round trip loses it.
    /// </summary>
    public static explicit operator Point3(Vector4 v) => new(v.X, v.Y, v.Z);

    public static explicit operator Vector2(Point3 p) => new(p.X, p.Y);

    public static explicit operator Vector3(Point3 p) => new(p.X, p.Y, p.Z);

    public static explicit operator Vector4(Point3 p) => new(p.X, p.Y, p.Z, 0f);

    /// <summary>
    /// Sums, differences and integer products wrap on overflow instead of throwing, whatever the
    /// build's overflow setting.
    /// </summary>
    public static Point3 operator +(Point3 a, Point3 b) => new(unchecked(a.X + b.X), unchecked(a.Y + b.Y), unchecked(a.Z + b.Z));

    public static Point3 operator -(Point3 a, Point3 b) => new(unchecked(a.X - b.X), unchecked(a.Y - b.Y), unchecked(a.Z - b.Z));

    public static Point3 operator *(Point3 a, Point3 b) => new(unchecked(a.X * b.X), unchecked(a.Y * b.Y), unchecked(a.Z * b.Z));

    /// <summary>
    /// Integer division per component: a zero in any component of b throws DivideByZeroException.
    /// </summary>
    public static Point3 operator /(Point3 a, Point3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    public static Point3 operator *(Point3 a, int f) => new(unchecked(a.X * f), unchecked(a.Y * f), unchecked(a.Z * f));

    public static Point3 operator /(Point3 a, int f) => new(a.X / f, a.Y / f, a.Z / f);

    public static Point3 operator *(Point3 a, float f) => new(a.X * f, a.Y * f, a.Z * f);

    public static Point3 operator /(Point3 a, float f) => new(a.X / f, a.Y / f, a.Z / f);

    public static Point3 operator *(Point3 a, Vector3 v) => new(a.X * v.X, a.Y * v.Y, a.Z * v.Z);

    public static Point3 operator /(Point3 a, Vector3 v) => new(a.X / v.X, a.Y / v.Y, a.Z / v.Z);

    /// <summary>
    /// Only X and Y are scaled and Z passes through: (5, 5, 7) times (0.5, 0.5) gives (2, 2, 7).
    /// </summary>
    public static Point3 operator *(Point3 a, Vector2 v) => new((int)(a.X * v.X), (int)(a.Y * v.Y), a.Z);

    public static Point3 operator /(Point3 a, Vector2 v) => new((int)(a.X / v.X), (int)(a.Y / v.Y), a.Z);

    public static bool operator ==(Point3 a, Point3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    public static bool operator !=(Point3 a, Point3 b) => !(a == b);

    public readonly bool Equals(Point3 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Point3 other && this == other;

    /// <summary>
    /// Multiplying between the XORs makes the order of components count: (1, 2, 3) gives 397 ^ 2 =
    /// 399, then 399 * 397 ^ 3 = 158400.
    /// </summary>
    public override readonly int GetHashCode() => unchecked((((X * 397) ^ Y) * 397) ^ Z);

    /// <summary>0 for null; otherwise this value's hash compared with the other object's hash.</summary>
    public readonly int CompareTo(object? obj) => obj is null ? 0 : GetHashCode().CompareTo(obj.GetHashCode());

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{0};{1};{2}", X, Y, Z);
}
