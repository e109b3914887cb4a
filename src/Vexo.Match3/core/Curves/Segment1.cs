namespace Vexo.Core.Curves;

/// <summary>An interval of the number line.</summary>
public struct Segment1
{
    private const float Degenerate = 0.00001f;

    public float A;
    public float B;

    public Segment1(float a, float b)
    {
        A = a;
        B = b;
    }

    public readonly float Min => MathF.Min(A, B);

    public readonly float Max => MathF.Max(A, B);

    public readonly float Length => MathF.Abs(A - B);

    public readonly float LengthSqr => (A - B) * (A - B);

    public readonly float Position(float t) => A + (B - A) * t;

    /// <summary>Whether p lies within a..b, with its parameter; false with t = 0 for a (nearly) empty interval.</summary>
    public static bool Intersect(float a, float b, float p, out float t)
    {
        var length = b - a;
        if (length > -Degenerate && length < Degenerate)
        {
            t = 0f;
            return false;
        }

        t = (p - a) / length;
        return t >= 0f && t <= 1f;
    }

    public readonly bool Intersect(float p, out float t) => Intersect(A, B, p, out t);
}
