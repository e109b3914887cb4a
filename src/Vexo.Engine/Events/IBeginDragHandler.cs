namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: a drag of the object began.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
