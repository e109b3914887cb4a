using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// Settings for a whole branch of a canvas: the alpha every graphic below is drawn with (multiplied through nested
/// groups), whether the controls below can be used, and whether the branch takes pointer hits. A group that ignores
/// its parent groups starts the chain afresh.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>The opacity of the branch, clamped to 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the controls of the branch can be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the branch takes pointer hits (read by the pointer raycast once it exists).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above are left out of this branch's alpha and interactivity.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on the object and above it let its controls be used.</summary>
    public static bool AllowsInteraction(SceneObject node) => AllGroupsAllow(node, static g => g.Interactable);

    /// <summary>Whether the groups on the object and above it let pointer hits through to it.</summary>
    public static bool AllowsRaycasts(SceneObject node) => AllGroupsAllow(node, static g => g.BlocksRaycasts);

    /// <summary>Whether every enabled group from the object up (to the first that ignores its parents) passes.</summary>
    private static bool AllGroupsAllow(SceneObject node, Func<CanvasGroup, bool> allows)
    {
        for (var t = node.Transform; t is not null; t = t.Parent)
        {
            // By index: this runs for every control every frame, and an interface's enumerator is a new object.
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!allows(group))
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
