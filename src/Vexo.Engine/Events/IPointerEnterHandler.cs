namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: the pointer came over the object (or one of its children).</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
