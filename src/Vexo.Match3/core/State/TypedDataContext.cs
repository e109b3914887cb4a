using Vexo.Core.Values;

namespace Vexo.Core.States;

/// <summary>The typed view shared by every generic state: a context of another type reads as none.</summary>
internal static class TypedDataContext
{
    /// <summary>Runs the typed change hook with both values cast to the context type.</summary>
    public static void Changed<T>(object? oldValue, object? newValue, Action<T?, T?> typedChanged)
        => typedChanged(Utils.SafeCast<T>(oldValue), Utils.SafeCast<T>(newValue));

    /// <summary>Clears the old typed context when present, then sets the new one when present.</summary>
    public static void Apply<T>(T? oldValue, T? newValue, Action<T> clear, Action<T> set)
    {
        if (oldValue != null)
        {
            clear(oldValue);
        }

        if (newValue != null)
        {
            set(newValue);
        }
    }
}
