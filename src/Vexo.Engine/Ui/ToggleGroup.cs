/*
 * Toggles add themselves here while enabled and leave when disabled. A toggle asks IsOnlyOneOn
 * before going off, and calls NotifyToggleOn once its own state is already on.
 */
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>Toggles of which at most one is on; unless <see cref="AllowSwitchOff"/>, the one on cannot be turned off
/// by clicking it.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(t => t.IsOn);

    public void SetAllTogglesOff()
    {
        // Lifted for the loop, since Toggle.Set otherwise refuses to turn off the last one on.
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray())
        {
            toggle.IsOn = false;
        }

        AllowSwitchOff = keep;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>
    /// With A on and B off, this is true for A, so A stays on unless AllowSwitchOff.
    /// </summary>
    internal bool IsOnlyOneOn(Toggle toggle) => toggle.IsOn && _toggles.TrueForAll(t => ReferenceEquals(t, toggle) || !t.IsOn);

    /// <summary>Turns the other toggles off.</summary>
    internal void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        // A copy, as listeners may enable or disable toggles and so change the list.
        foreach (var other in _toggles.ToArray())
        {
            if (!ReferenceEquals(other, toggle) && other.IsOn)
            {
                if (notify)
                {
                    other.IsOn = false;
                }
                else
                {
                    // A silent switch on stays silent for the toggles it turns off.
                    other.SetIsOnWithoutNotify(false);
                }
            }
        }

        AllowSwitchOff = keep;
    }
}
