/*
 * Carries one button's pointer through hover, press, drag and release for the event system's
 * per-frame Process. Process refreshes position, delta and raycast first, then calls UpdateHover
 * for the left pointer alone, Press on the down edge, and either Move while the button is held or
 * Release once it is up. PointerPress, PointerDrag and EligibleForClick, set by Press, decide what
 * the later steps send, and EndPress clears them. Press and Move can both run in one frame.
 */
using Vexo.Engine.Scene;

namespace Vexo.Engine.Events;

public sealed partial class EventSystem
{
    /// <summary>Exit for the objects the pointer left (deepest first), enter for those it came over (outermost first).</summary>
    private void UpdateHover(PointerEventData data, SceneObject? target)
    {
        if (ReferenceEquals(data.PointerEnter, target) && (target is null || !target.IsDestroyed))
        {
            return;
        }

        var now = new List<SceneObject>();
        // Collects the target and its ancestors, innermost first. Going from child B to child C of
        // A gives [C, A]: B gets the exit, C the enter, and A neither.
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            now.Add(t.SceneObject);
        }

        for (var i = 0; i < _hovered.Count; i++)
        {
            if (!now.Contains(_hovered[i]))
            {
                ExecuteEvents.Execute(_hovered[i], data, ExecuteEvents.PointerExit);
            }
        }

        data.PointerEnter = target;
        for (var i = now.Count - 1; i >= 0; i--)
        {
            if (!_hovered.Contains(now[i]))
            {
                ExecuteEvents.Execute(now[i], data, ExecuteEvents.PointerEnter);
            }
        }

        _hovered.Clear();
        _hovered.AddRange(now);
    }

    private void Press(PointerEventData data, SceneObject? target)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Delta = System.Numerics.Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // A press on anything but the selected object (or its part) takes the keyboard focus away from it.
        if (CurrentSelectedGameObject is { } selected && !ReferenceEquals(ExecuteEvents.GetEventHandler<ISelectHandler>(target), selected))
        {
            SetSelectedGameObject(null);
        }

        // The object that takes the down event becomes the pressed one; failing that, the nearest
        // click handler does, so an object that only handles clicks can still be clicked.
        var pressed = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        var time = _world.Time.RealtimeSinceStartup;
        // PointerPress is null after an ended press, so the comparison falls back to _lastPress.
        // Presses on one object at 1.0, 1.2 and 1.6 seconds count 1, 2, 1, since the last gap of
        // 0.4 exceeds the limit.
        data.ClickCount = pressed is not null && ReferenceEquals(pressed, data.PointerPress ?? _lastPress[(int)data.Button]) &&
            time - data.ClickTime < MultiClickTime ? data.ClickCount + 1 : 1;
        data.ClickTime = time;
        data.PointerPress = pressed;
        data.RawPointerPress = target;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (data.PointerDrag is not null)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
        }
    }

    private void Move(PointerEventData data)
    {
        if (data.PointerDrag is null)
        {
            return;
        }

        // Distance is measured from the press position, not per frame, and compared squared: with
        // a threshold of 10, an offset of (6, 8) gives 100 and starts the drag.
        if (!data.Dragging && (!data.UseDragThreshold ||
            (data.Position - data.PressPosition).LengthSquared() >= PixelDragThreshold * PixelDragThreshold))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }

        if (!data.Dragging)
        {
            return;
        }

        // A drag that is not the pressed object's own ends the press without a click.
        if (data.PointerPress is not null && !ReferenceEquals(data.PointerPress, data.PointerDrag))
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        // Press zeroes Delta, so a drag that begins in the press frame sends no Drag until the
        // pointer moves.
        if (data.Delta != System.Numerics.Vector2.Zero)
        {
            data.Reset();
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
        }
    }

    private void Release(PointerEventData data, SceneObject? target)
    {
        // Move is skipped in the release frame, so the last movement is delivered here, before the
        // up event.
        if (data.Delta != System.Numerics.Vector2.Zero && data.Dragging)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
        }

        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        // A drag by the pressed object itself leaves EligibleForClick set, so a click can still
        // follow it.
        if (data.PointerPress is not null && ReferenceEquals(data.PointerPress, clickHandler) && data.EligibleForClick)
        {
            data.Reset();
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        }

        if (data.Dragging)
        {
            data.Reset();
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        }

        EndPress(data);
    }

    private void EndPress(PointerEventData data)
    {
        // Must be stored before PointerPress is cleared; a press given up to another object's drag
        // stores null, so the next press counts as 1.
        _lastPress[(int)data.Button] = data.PointerPress;
        data.IsPressed = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }
}
