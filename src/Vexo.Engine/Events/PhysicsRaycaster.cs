using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Events;

/// <summary>On a camera: lets pointer events reach the world's colliders that the camera sees, on the layers of
/// <see cref="EventMask"/>. Disabled, it gives no world hits (a frozen map, say).</summary>
public sealed class PhysicsRaycaster : Component
{
    /// <summary>The layers whose colliders take pointer events, one bit per layer; all by default.</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>The camera on the same object.</summary>
    public Camera? EventCamera => GetComponent<Camera>();

    protected internal override void OnEnable() => SceneObject.World.Events.AddRaycaster(this);

    protected internal override void OnDisable() => SceneObject.World.Events.RemoveRaycaster(this);
}
