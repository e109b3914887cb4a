using Vexo.Core;

namespace Vexo.Engine.Device;

/// <summary>The graphics quality levels by index: 0 "High" and 1 "Low". Choosing one is remembered for the run;
/// the desktop draws the same at both.</summary>
public sealed class QualityLevels
{
    private static readonly string[] s_names = ["High", "Low"];

    /// <summary>The level names, by index.</summary>
    public IReadOnlyList<string> Names => s_names;

    /// <summary>The index of the level in force.</summary>
    public int Current { get; private set; }

    /// <summary>Raised with the new index when the level changes.</summary>
    public event Action<int>? Changed;

    /// <summary>Chooses a level; an index outside the list is clamped into it, with a warning.</summary>
    public void Set(int index)
    {
        var clamped = Math.Clamp(index, 0, s_names.Length - 1);
        if (clamped != index)
        {
            Log.Warning($"Quality level {index} does not exist; level {clamped} ({s_names[clamped]}) is used.");
        }

        if (clamped == Current)
        {
            return;
        }

        Current = clamped;
        Changed?.Invoke(clamped);
    }
}
