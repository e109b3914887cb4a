/*
 * Moves vectors between 3D or 4D space and coordinate planes, and measures them within one plane.
 * Lengths are built on the squared lengths, and the normalizing methods divide the whole vector by
 * such a length through one helper that handles zero. The methods are pure and share no state.
 */
using System.Numerics;

namespace Vexo.Core.Curves;

/// <summary>Projections between vectors and coordinate planes; an underscore marks a coordinate set to 0.</summary>
public static class VectorUtils
{
    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The result is renumbered: its X holds the source Y, and its Y holds the source Z.
    /// </summary>
    public static Vector2 YZ(Vector3 v) => new(v.Y, v.Z);

    public static Vector2 XZ(Vector3 v) => new(v.X, v.Z);

    public static Vector2 XY(Vector4 v) => new(v.X, v.Y);

    public static Vector2 YZ(Vector4 v) => new(v.Y, v.Z);

    public static Vector2 XZ(Vector4 v) => new(v.X, v.Z);

    public static Vector2 XW(Vector4 v) => new(v.X, v.W);

    public static Vector2 YW(Vector4 v) => new(v.Y, v.W);

    public static Vector2 ZW(Vector4 v) => new(v.Z, v.W);

    public static Vector3 XY_(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// Undoes YZ for a vector whose X is 0: (3, 4) becomes (0, 3, 4).
    /// </summary>
    public static Vector3 _XY(Vector2 v) => new(0f, v.X, v.Y);

    public static Vector3 X_Y(Vector2 v) => new(v.X, 0f, v.Y);

    public static Vector3 NormalizeXY(Vector3 v) => NormalizeXY(v, out _);

    public static Vector3 NormalizeYZ(Vector3 v) => NormalizeYZ(v, out _);

    public static Vector3 NormalizeXZ(Vector3 v) => NormalizeXZ(v, out _);

    /// <summary>The whole vector divided by the length of its projection; unchanged when that length is 0.</summary>
    public static Vector3 NormalizeXY(Vector3 v, out float len) => DivideBy(v, len = LengthXY(v));

    /// <summary>
    /// X is scaled although it is not measured: (10, 3, 4) gives len 5 and the result (2, 0.6,
    /// 0.8), whose full length is not 1.
    /// </summary>
    public static Vector3 NormalizeYZ(Vector3 v, out float len) => DivideBy(v, len = LengthYZ(v));

    public static Vector3 NormalizeXZ(Vector3 v, out float len) => DivideBy(v, len = LengthXZ(v));

    public static float LengthXY(Vector3 v) => MathF.Sqrt(LengthSqrXY(v));

    public static float LengthYZ(Vector3 v) => MathF.Sqrt(LengthSqrYZ(v));

    public static float LengthXZ(Vector3 v) => MathF.Sqrt(LengthSqrXZ(v));

    /// <summary>
    /// Needs no root, so it suits comparisons, provided the other side is squared as well.
    /// </summary>
    public static float LengthSqrXY(Vector3 v) => v.X * v.X + v.Y * v.Y;

    public static float LengthSqrYZ(Vector3 v) => v.Y * v.Y + v.Z * v.Z;

    public static float LengthSqrXZ(Vector3 v) => v.X * v.X + v.Z * v.Z;

    public static float DotXY(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y;

    public static float DotYZ(Vector3 a, Vector3 b) => a.Y * b.Y + a.Z * b.Z;

    public static float DotXZ(Vector3 a, Vector3 b) => a.X * b.X + a.Z * b.Z;

    /// <summary>The 2D cross product u.x·w.y − u.y·w.x.</summary>
    internal static float Cross(Vector2 u, Vector2 w) => u.X * w.Y - u.Y * w.X;

    /// <summary>
    /// Only an exact zero is caught, which avoids infinite or not-a-number components; a tiny
    /// length still divides.
    /// </summary>
    private static Vector3 DivideBy(Vector3 v, float len) => len == 0f ? v : v / len;
}
