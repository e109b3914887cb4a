/*
 * Keeps a box in local space and answers two questions about it in world space: which axis-aligned
 * bounds hold it, and where a ray first enters it. Both read the object's matrix on each call, so
 * moving, turning or scaling the object needs no update here. The bounds carry the corners out to
 * the world, while the ray test brings the ray into local space, where the box lines up with the
 * axes, and then carries the hit back.
 */
using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Physics;

/// <summary>A box of <see cref="Size"/> about <see cref="Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The box's edges in local space; negative values count as their size.</summary>
    public Vector3 Size
    {
        get => _size;
        // Keeping the size non-negative keeps the low corner below the high one, which the slab
        // test relies on.
        set => _size = Vector3.Abs(value);
    }

    public override Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            var half = _size * 0.5f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i each pick a side on one axis, so 0 to 7 visits all
                // corners; i = 5 gives +X, -Y, +Z.
                var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            return new Bounds((min + max) * 0.5f, (max - min) * 0.5f);
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var world = Transform.LocalToWorldMatrix;
        // A matrix flattened by a zero scale has no inverse, so such a box is not hit.
        if (!Matrix4x4.Invert(world, out var toLocal))
        {
            return false;
        }

        // Slabs in local space; the entry point goes back to the world to measure the distance.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = Center - (_size * 0.5f);
        var max = Center + (_size * 0.5f);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Component(origin, axis);
            var d = Component(direction, axis);
            var lo = Component(min, axis);
            var hi = Component(max, axis);
            if (MathF.Abs(d) < 1e-9f)
            {
                // A ray parallel to this slab has no crossing to divide for: it stays inside all
                // along or misses the box.
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            var t0 = (lo - o) / d;
            var t1 = (hi - o) / d;
            // Going up the axis the ray enters by the low face, whose normal is -1; going down,
            // the crossings swap and it is +1.
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }

            // The ray is inside the box only between the latest entry and the earliest exit, so
            // the last axis to raise enter owns the face.
            if (t0 > enter)
            {
                enter = t0;
                normal = Unit(axis) * sign;
            }

            exit = MathF.Min(exit, t1);
            if (enter > exit)
            {
                return false;
            }
        }

        // A ray starting inside the box hits it where it starts.
        var t = MathF.Max(enter, 0f);
        if (exit < 0f)
        {
            return false;
        }

        var point = Vector3.Transform(origin + (direction * t), world);
        var distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
        {
            return false;
        }

        var worldNormal = enter >= 0f ? Vector3.Normalize(Vector3.TransformNormal(normal, world)) : -ray.Direction;
        hit = new RaycastHit(this, point, worldNormal, distance);
        return true;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Unit(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
