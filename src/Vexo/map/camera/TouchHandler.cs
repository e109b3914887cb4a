using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Map.Camera;

/// <summary>
/// The map's touch surface: the event system hands it the touches no control of the user interface takes, so the
/// map drags only for touches that began on it. <see cref="IsClicking"/> is the pressed state as of the end of the
/// previous frame, so a click handler in the frame the finger lifts still reads true.
/// </summary>
[ExecutionOrder(1000)]
public sealed class TouchHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerExitHandler, ICancelHandler
{
    [NotCloned]
    private bool _lastIsClicked;

    [field: NotCloned]
    public bool IsTouching { get; private set; }

    [field: NotCloned]
    public bool IsClicking { get; private set; }

    public void OnBeginDrag(PointerEventData eventData) => IsTouching = true;

    public void OnDrag(PointerEventData eventData) => IsTouching = true;

    public void OnEndDrag(PointerEventData eventData) => IsTouching = false;

    public void OnPointerDown(PointerEventData eventData) => _lastIsClicked = true;

    public void OnPointerUp(PointerEventData eventData) => _lastIsClicked = false;

    public void OnPointerExit(PointerEventData eventData) => _lastIsClicked = false;

    public void OnCancel(BaseEventData eventData) => _lastIsClicked = false;

    protected override void LateUpdate() => IsClicking = _lastIsClicked;
}
