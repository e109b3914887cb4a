using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Events;

/// <summary>Calls event handlers on objects: on every enabled handler component of one object, or of the first object
/// up the hierarchy that has one. A handler that throws is logged and the others still run.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls the handlers of type <typeparamref name="T"/> on the object; whether there was any.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData data, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                any = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception ex)
                {
                    Log.Error($"Exception in {typeof(T).Name} of {c.GetType().Name} on '{target.Name}': {ex}");
                }
            }
        }

        return any;
    }

    /// <summary>Calls the handlers on the first object from <paramref name="root"/> up that has one; returns it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData data, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        return target is not null && Execute(target, data, call) ? target : null;
    }

    /// <summary>The first object from <paramref name="root"/> up with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root) where T : class, IEventSystemHandler
    {
        for (var t = root?.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    public static bool CanHandle<T>(SceneObject target) where T : class, IEventSystemHandler
    {
        foreach (var c in target.Components)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnter = (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExit = (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDown = (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUp = (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClick = (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDrag = (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDrag = (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> Drag = (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDrag = (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> Scroll = (h, d) => h.OnScroll((PointerEventData)d);
    public static readonly Action<ICancelHandler, BaseEventData> Cancel = (h, d) => h.OnCancel(d);
    public static readonly Action<ISelectHandler, BaseEventData> Select = (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = (h, d) => h.OnDeselect(d);
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> UpdateSelected = (h, d) => h.OnUpdateSelected(d);
}
