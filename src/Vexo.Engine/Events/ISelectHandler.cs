namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: the object became the event system's selected object.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
