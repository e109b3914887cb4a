/*
 * Keeps a list of callbacks, each paired with an event kind, and runs the matching ones when a
 * handler is called. Each handler passes its own kind to Relay, so an override that leaves out the
 * base call silences the callbacks for that kind. Because the class implements these handler
 * interfaces whether or not callbacks exist, ExecuteEvents.GetEventHandler stops its upward search
 * at an object with an enabled trigger, and a parent's scroll or drag handler is not reached.
 */
using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Events;

/// <summary>
/// Takes every pointer event of its object and relays each to the callbacks registered for its kind. Components that
/// handle pointer events in code derive from it and override the handlers they need; each handler relays first.
/// </summary>
public class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IScrollHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Callbacks run in the order they were added; a pair added twice runs twice per event.
    /// </summary>
    [NotCloned]
    private readonly List<(EventTriggerType Type, Action<PointerEventData> Callback)> _triggers = new();

    /// <summary>Calls <paramref name="callback"/> on every event of that kind.</summary>
    public void AddTrigger(EventTriggerType type, Action<PointerEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _triggers.Add((type, callback));
    }

    /// <summary>
    /// Removes the first equal pair, if any. Delegates compare by method and target, so pass the
    /// same delegate that was added, not a newly written lambda.
    /// </summary>
    public void RemoveTrigger(EventTriggerType type, Action<PointerEventData> callback) => _triggers.Remove((type, callback));

    public virtual void OnPointerEnter(PointerEventData eventData) => Relay(EventTriggerType.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Relay(EventTriggerType.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Relay(EventTriggerType.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Relay(EventTriggerType.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Relay(EventTriggerType.PointerClick, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Relay(EventTriggerType.Scroll, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Relay(EventTriggerType.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Relay(EventTriggerType.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Relay(EventTriggerType.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Relay(EventTriggerType.EndDrag, eventData);

    private void Relay(EventTriggerType type, PointerEventData eventData)
    {
        // Iterates over a copy because a callback may add or remove triggers, which would
        // otherwise break the enumeration. Such changes count from the next event on.
        foreach (var (kind, callback) in _triggers.ToArray())
        {
            if (kind != type)
            {
                continue;
            }

            // Caught per callback, so one that throws stops neither the later callbacks nor the
            // override that called the base handler.
            try
            {
                callback(eventData);
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in a {type} trigger on '{Name}': {ex}");
            }
        }
    }
}
