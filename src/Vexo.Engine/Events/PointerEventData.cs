using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Events;

/// <summary>
/// One pointer button's state as the event system hands it to handlers: positions in screen pixels from the
/// lower-left corner, what was hit at the press and now, and the objects taking the press and the drag.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>The mouse buttons, each a pointer of its own.</summary>
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public PointerEventData(InputButton button)
    {
        Button = button;
    }

    public InputButton Button { get; }

    public Vector2 Position { get; set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The wheel's movement this frame (y up is away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Clicks in a row on the same object, each within 0.3 s of the one before.</summary>
    public int ClickCount { get; set; }

    /// <summary>The real time of the last press, in seconds.</summary>
    public float ClickTime { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The camera of the press's hit; none on a screen-space canvas.</summary>
    public Camera? PressEventCamera => PointerPressRaycast.Camera;

    /// <summary>The camera of the current hit.</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.Camera;

    /// <summary>The object that took the press (the one with the down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object hit at the press, handler or not.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that takes drags of this press, or null.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The deepest object the pointer is over.</summary>
    public SceneObject? PointerEnter { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Whether a release now would be a click (no drag took the press away).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether the drag waits for the pointer to pass the drag threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Whether the button is held.</summary>
    public bool IsPressed { get; internal set; }

    public override string ToString() => $"{Button} at {Position} (press {PressPosition}, delta {Delta}) on {PointerPress?.Name ?? "nothing"}";
}
