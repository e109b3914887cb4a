namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: once a frame, in the input stage, while the object is selected.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
