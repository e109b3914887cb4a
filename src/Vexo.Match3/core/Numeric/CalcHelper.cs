using System.Numerics;

namespace Vexo.Core.Numeric;

/// <summary>Rounding, angle, grid, Bezier and small geometric helpers.</summary>
public static partial class CalcHelper
{
    public const float PI_DIV_6_F = (float)(Math.PI / 6);
    public const float SQRT_3_F = 1.7320508f;
    public const float SQRT_3_DIV_3_F = 0.57735026f;
    public const float SQRT_3_DIV_2_F = 0.8660254f;
    public const float F_2_DIV_3 = 2f / 3f;

    public static readonly decimal PI_DIV_6_D = 3.14159265358979m / 6m;
    public static readonly decimal SQRT_3_D = 1.732050807568877m;
    public static readonly decimal SQRT_3_DIV_3_D = SQRT_3_D / 3m;
    public static readonly decimal SQRT_3_DIV_2_D = SQRT_3_D / 2m;
    public static readonly decimal D_2_DIV_3 = 2m / 3m;

    private const double DegreesPerRadian = 57.29577951308232;
    private const float SegmentTolerance = 0.1f;
    private const int SegmentCorrections = 21;

    /// <summary>Rounds (halves to even) to 4 decimal places.</summary>
    public static double TruncDigitsAfter4Signs(double value) => Math.Round(value * 10000, MidpointRounding.ToEven) / 10000;

    /// <summary>Rounds (halves to even) to 2 decimal places.</summary>
    public static double TruncDigitsAfter2Signs(double value) => Math.Round(value * 100, MidpointRounding.ToEven) / 100;

    public static Vector2 AngleToVector(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public static float VectorToAngle(Vector2 vector) => MathF.Atan2(vector.Y, vector.X);

    public static bool AreEqual(Vector2 source, Vector2 target) => Approximately(source.X, target.X) && Approximately(source.Y, target.Y);

    /// <summary>Equal within a millionth of the larger magnitude, or within a few float epsilons near 0.</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static int GetIndexForGrid(int x, int y, int gridWidth) => x + y * gridWidth;

    public static int GetIndexForGrid3D(int posX, int posY, int posZ, int gridSizeX, int gridSizeZ)
        => posX + gridSizeX * (posZ + posY * gridSizeZ);

    public static int GetXForCell(int colsCount, int index) => index % colsCount;

    public static int GetYForCell(int colsCount, int index) => index / colsCount;

    public static bool ValidateCoord(int x, int z, int colsCount, int rowsCount) => x >= 0 && x < colsCount && z >= 0 && z < rowsCount;

    public static double DegreesToRadians(double degrees) => degrees * 3.141592653589793 / 180.0;

    public static float DegreesToRadians(float degrees) => (float)DegreesToRadians((double)degrees);

    public static double ToRadians(double degrees) => DegreesToRadians(degrees);

    public static float ToRadians(float degrees) => DegreesToRadians(degrees);

    public static double RadianToDegree(double angle) => angle * DegreesPerRadian;

    public static float RadianToDegree(float angle) => (float)(angle * DegreesPerRadian);

    public static double ToDegree(double angle) => RadianToDegree(angle);

    public static float ToDegree(float angle) => RadianToDegree(angle);

    /// <summary>The relative address from <paramref name="relativeToPath"/> to <paramref name="absolutePath"/>.</summary>
    public static string GetRelativePath(string absolutePath, string relativeToPath)
        => new Uri(relativeToPath).MakeRelativeUri(new Uri(absolutePath)).ToString();

    /// <summary>The last name of a directory path; none when the path cannot be read as one.</summary>
    public static string? GetDirectoryNameOnly(string? directory)
    {
        try
        {
            return new DirectoryInfo(directory!).Name;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            return null;
        }
    }

    public static Vector2 CenterOfVectors(Vector2[]? vectors)
    {
        if (vectors == null || vectors.Length == 0)
        {
            return Vector2.Zero;
        }

        var sum = Vector2.Zero;
        foreach (var v in vectors)
        {
            sum += v;
        }

        return sum / vectors.Length;
    }

    public static Vector3 CenterOfVectors(Vector3[]? vectors)
    {
        if (vectors == null || vectors.Length == 0)
        {
            return Vector3.Zero;
        }

        var sum = Vector3.Zero;
        foreach (var v in vectors)
        {
            sum += v;
        }

        return sum / vectors.Length;
    }

    public static float LerpWithoutClamp(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 LerpWithoutClamp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector3 LerpWithoutClamp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>The cubic Bezier point; note the order: both ends first, then the two control points.</summary>
    public static Vector3 CalcBezier(Vector3 from, Vector3 to, Vector3 controlPointFrom, Vector3 controlPointTo, float progress)
    {
        var u = 1f - progress;
        return (u * u * u * from) + (3f * u * u * progress * controlPointFrom) + (3f * u * progress * progress * controlPointTo)
            + (progress * progress * progress * to);
    }

    public static float GetBezierSegmentLength(
        Vector3 from, Vector3 to, Vector3 controlPointFrom, Vector3 controlPointTo, float startProgress, float passed)
        => Vector3.Distance(
            CalcBezier(from, to, controlPointFrom, controlPointTo, startProgress),
            CalcBezier(from, to, controlPointFrom, controlPointTo, startProgress + passed));

    /// <summary>
    /// The progress step from <paramref name="startProgress"/> whose chord is about <paramref name="targetSegmentSize"/>
    /// long (within 10%). The caller adds it to the progress; it may carry the progress past 1.
    /// </summary>
    public static float GetProgressOnBezierForSegmentSize(
        Vector3 from, Vector3 to, Vector3 controlPointFrom, Vector3 controlPointTo, float startProgress, float targetSegmentSize)
    {
        var passed = 1f - startProgress;
        var length = GetBezierSegmentLength(from, to, controlPointFrom, controlPointTo, startProgress, passed);
        for (var correction = 0; correction <= SegmentCorrections; correction++)
        {
            var ratio = length / targetSegmentSize;
            if (passed <= 0f || MathF.Abs(1f - ratio) <= SegmentTolerance || correction == SegmentCorrections)
            {
                return passed;
            }

            // A curve that does not move (all points equal) cannot be stepped by length.
            if (length == 0f)
            {
                return passed;
            }

            passed /= ratio;
            length = GetBezierSegmentLength(from, to, controlPointFrom, controlPointTo, startProgress, passed);
        }

        return passed;
    }

    /// <summary>Whether the point lies inside the closed polygon (even-odd rule); fewer than two vertices give false.</summary>
    public static bool IsPointInsideThePolygon(Vector2[]? polygon, Vector2 point)
    {
        if (polygon == null || polygon.Length < 2)
        {
            return false;
        }

        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Whether the lines a–b and c–d are parallel (their directions' cross product is approximately 0).</summary>
    public static bool AreParallel(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var ab = b - a;
        var cd = d - c;
        return Approximately(ab.X * cd.Y - ab.Y * cd.X, 0f);
    }
}
