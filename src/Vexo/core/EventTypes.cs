/*
 * Tells input event kinds apart; an unset field reads as None, being zero.
 */
namespace Vexo.Core;

public enum EventTypes
{
    None = 0,
    Click = 1,
    PointerUp = 2,
    PointerDown = 3,
    Drag = 4,
    EndDrag = 5,
    Block = 6,
    Cancel = 7,
}
