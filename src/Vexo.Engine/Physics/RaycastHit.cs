using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Physics;

/// <summary>Where a ray met a collider: the collider, the world point, the surface normal there and the distance from
/// the ray's origin, and the body it belongs to.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The body of the collider hit, or null for a fixed collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
