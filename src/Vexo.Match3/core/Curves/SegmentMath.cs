namespace Vexo.Core.Curves;

/// <summary>The choices shared by the 2D and 3D segment-to-segment distances.</summary>
internal static class SegmentMath
{
    public static bool IsEnd(float parameter) => parameter is 0f or 1f;

    /// <summary>
    /// The nearest of the four end candidates of two parallel segments, in the order A, B (on this segment), P, Q
    /// (on the other); a later one wins only when strictly nearer.
    /// </summary>
    public static float Nearest(float dA, float vA, float dB, float vB, float dP, float uP, float dQ, float uQ, out float u, out float v)
    {
        (var best, u, v) = (dA, 0f, vA);
        if (dB < best)
        {
            (best, u, v) = (dB, 1f, vB);
        }

        if (dP < best)
        {
            (best, u, v) = (dP, uP, 0f);
        }

        if (dQ < best)
        {
            (best, u, v) = (dQ, uQ, 1f);
        }

        return best;
    }
}
