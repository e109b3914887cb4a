namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: the object stopped being the selected object.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
