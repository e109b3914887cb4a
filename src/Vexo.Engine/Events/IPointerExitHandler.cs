namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: the pointer left the object and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
