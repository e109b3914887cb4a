namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: the pointer moved while dragging the object.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
