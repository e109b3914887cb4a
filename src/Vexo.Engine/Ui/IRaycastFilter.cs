using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

/// <summary>A hit-test filter: a component that can refuse pointer hits inside its element's rectangle.</summary>
public interface IRaycastFilter
{
    /// <summary>Whether a screen point (pixels from the lower-left) counts as a hit; the camera is null for a
    /// screen-space canvas.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
