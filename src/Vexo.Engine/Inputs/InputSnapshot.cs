using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>The state of the devices at one moment, as an input source reports it: the pointer in screen pixels
/// (from the lower-left corner of the reference surface), the pressed mouse buttons (bit 0 left, 1 right, 2
/// middle), the wheel movement since the last poll, the keys held, the text typed since the last poll, and the
/// fingers on a touch screen with their phases (none when null).</summary>
public readonly record struct InputSnapshot(
    Vector2 MousePosition,
    int MouseButtons,
    float ScrollDelta,
    IReadOnlySet<KeyCode> KeysDown,
    string TypedText,
    IReadOnlyList<Touch>? Touches = null)
{
    public static InputSnapshot Empty { get; } = new(Vector2.Zero, 0, 0f, new HashSet<KeyCode>(), string.Empty);
}
