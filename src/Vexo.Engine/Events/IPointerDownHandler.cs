namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: a button went down over the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
