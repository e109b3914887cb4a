using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A control that calls its click listeners when clicked while it can be used. The pointer's clicks reach it through
/// <see cref="Click"/> (the pointer event system calls it once it exists).
/// </summary>
[RequireTransform(typeof(RectTransform))]
public class Button : Component
{
    // A copy starts with no listeners: they are delegates of the original's owners.
    [field: NotCloned]
    public ButtonClickedEvent OnClick { get; } = new();

    /// <summary>Whether the button itself accepts clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether a click would be taken now: the button is interactable, active and enabled, and no canvas
    /// group above it forbids interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>A click on the button: the listeners run when it can be used, else nothing happens.</summary>
    public virtual void Click()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
