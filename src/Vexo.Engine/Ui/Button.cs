using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A control that calls its click listeners when clicked with the primary button while it can be used. It works on
/// a canvas element (hit through its graphic) and on a world object with a collider (hit through the camera's
/// raycaster); code may also call <see cref="Click"/>.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    // A copy starts with no listeners: they are delegates of the original's owners.
    [field: NotCloned]
    public ButtonClickedEvent OnClick { get; } = new();

    /// <summary>A click on the button: the listeners run when it can be used, else nothing happens.</summary>
    public virtual void Click()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left)
        {
            Click();
        }
    }
}
