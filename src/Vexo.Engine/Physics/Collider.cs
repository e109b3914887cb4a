using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Physics;

/// <summary>A shape that ray casts can hit while it is enabled and its object is active; it is on its object's layer.
/// Its <see cref="Center"/> is in the object's local space.</summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with (on its object or above it), or null for a fixed collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The box in world space that holds the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Where the ray first enters the shape within <paramref name="maxDistance"/>, if it does.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    protected internal override void OnEnable() => SceneObject.World.Physics.Add(this);

    protected internal override void OnDisable() => SceneObject.World.Physics.Remove(this);
}
