namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: the button that went down over the object came up (wherever the pointer is).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
