using System.Numerics;

namespace Vexo.Core;

/// <summary>
/// A pointer event as the input handler receives it: the pointer's screen position (pixels, y up) and the camera
/// that saw the press, which goes on to the element's screen-to-rectangle conversion.
/// </summary>
public sealed record PointerEvent(Vector2 Position, object? PressEventCamera = null);
