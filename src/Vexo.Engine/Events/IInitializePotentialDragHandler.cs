namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: a press landed on an object that can be dragged; the drag begins once the pointer passes the drag threshold.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
