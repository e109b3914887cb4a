namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: the drag of the object ended (the button came up, or the press was cancelled).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
