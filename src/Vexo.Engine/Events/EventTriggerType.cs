namespace Vexo.Engine.Events;

/// <summary>The pointer events an <see cref="EventTrigger"/> can relay.</summary>
public enum EventTriggerType
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Scroll = 5,
    InitializePotentialDrag = 6,
    BeginDrag = 7,
    Drag = 8,
    EndDrag = 9,
}
