using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Core;

/// <summary>
/// A pointer event as the input handler receives it: the pointer's screen position (pixels, y up) and the camera
/// that saw the press (none for a screen-space canvas), which goes on to the element's screen-to-rectangle
/// conversion.
/// </summary>
public sealed record PointerEvent(Vector2 Position, Camera? PressEventCamera = null);
