using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Shows and hides groups of objects by a key.</summary>
public sealed class SceneObjectSwitcher : Component
{
    public SwitchItem[]? Settings { get; set; }

    /// <summary>Applies the last item with exactly this key: its hidden objects go off, then its shown ones on (an
    /// object in both ends on). No item, or the empty key, changes nothing.</summary>
    public void SetSwitcherTo(string key)
    {
        if (Settings is null)
        {
            return;
        }

        SwitchItem? match = null;
        foreach (var item in Settings)
        {
            if (string.Equals(item.Key, key, StringComparison.Ordinal))
            {
                match = item;
            }
        }

        if (match is not { } found || string.IsNullOrEmpty(found.Key))
        {
            return;
        }

        SetActive(found.Hide, false);
        SetActive(found.Show, true);
    }

    private static void SetActive(SceneObject[]? objects, bool active)
    {
        foreach (var o in objects ?? [])
        {
            if (o is { IsDestroyed: false })
            {
                o.SetActive(active);
            }
        }
    }
}
