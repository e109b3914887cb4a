using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Events;

/// <summary>What the pointer hit: the object, the camera that saw it (none for a screen-space canvas), the distance
/// along the ray (world hits), the world point and normal, and the screen position.</summary>
public readonly record struct RaycastResult(SceneObject? SceneObject, Camera? Camera, float Distance, Vector3 WorldPosition,
    Vector3 WorldNormal, Vector2 ScreenPosition)
{
    public bool IsValid => SceneObject is not null;
}
