using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Shows exactly one of its objects, chosen by a 1-based state; any other state hides them all.</summary>
public sealed class ObjectSwitcher : Component
{
    public List<SceneObject?> SceneObjects { get; set; } = new();

    /// <summary>The object shown, or null.</summary>
    public SceneObject? ActiveObject { get; set; }

    public void SetState(int state)
    {
        ActiveObject = null;
        for (var i = 0; i < SceneObjects.Count; i++)
        {
            if (SceneObjects[i] is not { IsDestroyed: false } item)
            {
                continue;
            }

            var shown = state == i + 1;
            item.SetActive(shown);
            if (shown)
            {
                ActiveObject = item;
            }
        }
    }
}
