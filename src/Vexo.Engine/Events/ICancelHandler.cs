namespace Vexo.Engine.Events;

/// <summary>A component that hears of it when: a press on the object was cancelled (the application lost focus) before it ended.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
