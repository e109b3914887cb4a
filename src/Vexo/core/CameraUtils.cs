using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Core;

/// <summary>The level map's camera and whether an object is in its view.</summary>
public static class CameraUtils
{
    /// <summary>Set by the level map when it builds the map.</summary>
    public static Camera? WorldCamera { get; set; }

    /// <summary>Whether the transform's world position projects strictly inside the viewport.</summary>
    public static bool IsObjectInFocusCamera(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var camera = WorldCamera ?? throw new InvalidOperationException("CameraUtils.WorldCamera is not set: the map sets it when it is built.");
        var viewport = camera.WorldToViewportPoint(transform.Position);
        return viewport.X > 0f && viewport.X < 1f && viewport.Y > 0f && viewport.Y < 1f;
    }
}
