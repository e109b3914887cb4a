/*
 * Turns a local centre and radius into a world-space ball, for its bounds and for ray tests. Since
 * the ball stays round under any scale, the ray is solved directly in world space, with no inverse
 * matrix.
 */
using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> about <see cref="Center"/>; the object's largest scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = MathF.Abs(value);
    }

    private float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    /// <summary>
    /// All three extents equal the world radius, and the body simulation reads X back as that
    /// radius.
    /// </summary>
    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(WorldRadius));

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var center = Transform.TransformPoint(Center);
        var radius = WorldRadius;
        var toCenter = ray.Origin - center;
        var b = Vector3.Dot(toCenter, ray.Direction);
        var c = toCenter.LengthSquared() - (radius * radius);
        // The ray's unit direction leaves t² + 2bt + c = 0. From 5 units away, straight at a ball
        // of radius 0.5, b = -5 and c = 24.75, so the root is 0.5 and t = 4.5.
        var discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        var root = MathF.Sqrt(discriminant);
        var t = -b - root;
        if (t < 0f)
        {
            // Inside the ball: it is hit where the ray starts.
            if (-b + root < 0f)
            {
                return false;
            }

            t = 0f;
        }

        if (t > maxDistance)
        {
            return false;
        }

        var point = ray.GetPoint(t);
        var normal = point - center;
        // A ray starting exactly at the centre has no outward direction, so the normal faces back
        // along the ray.
        hit = new RaycastHit(this, point, normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : -ray.Direction, t);
        return true;
    }
}
