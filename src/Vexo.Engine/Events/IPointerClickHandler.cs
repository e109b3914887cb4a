namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: a button went down and came up over the object without a drag between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
