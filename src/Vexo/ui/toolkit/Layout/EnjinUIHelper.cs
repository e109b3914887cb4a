using Vexo.Engine;

namespace Vexo.Ui.Toolkit;

/// <summary>Setters that store a new value only when it differs from the stored one, and say whether they did, so a
/// property can mark its element dirty only on a real change.</summary>
public static class EnjinUIHelper
{
    /// <summary>Stores the colour unless every channel is approximately the stored one's (within a millionth of
    /// the larger magnitude).</summary>
    public static bool SetColor(ref Color current, Color value)
    {
        if (Approximately(current.R, value.R) && Approximately(current.G, value.G) && Approximately(current.B, value.B)
            && Approximately(current.A, value.A))
        {
            return false;
        }

        current = value;
        return true;
    }

    /// <summary>Stores the reference unless both are null or the stored one equals the new one.</summary>
    public static bool SetClass<T>(ref T? current, T? value) where T : class
    {
        if ((current is null && value is null) || (current is not null && current.Equals(value)))
        {
            return false;
        }

        current = value;
        return true;
    }

    public static bool SetStruct<T>(ref T current, T value) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
        {
            return false;
        }

        current = value;
        return true;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
