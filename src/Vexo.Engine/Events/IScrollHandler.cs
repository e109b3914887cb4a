namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: the wheel turned over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
