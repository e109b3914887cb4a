using Vexo.Engine.Events;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>A toggle that reports every pointer click that reaches it, whether its state changed or not (also while
/// it is not interactable).</summary>
public class ClickableToggle : Toggle
{
    [field: NotCloned]
    public Signal OnClick { get; } = new();

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        OnClick.Dispatch();
    }
}
