/*
 * Steps the rigid bodies against the colliders that have no body, in fixed slices of time.
 * Simulate saves up frame time, lists the fixed colliders once, then calls Step for each awake,
 * non-kinematic body in each slice. Step moves the body first, then asks TryContact for overlaps,
 * pushes the body out of them and lets Respond change its velocity. The time left over stays in
 * _pending for the next call, so motion does not depend on how frames cut the time.
 */
using System.Numerics;

namespace Vexo.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>The simulation's step; frames are cut into steps of this length (at most <see cref="MaxSteps"/> a frame).</summary>
    public const float StepTime = 0.02f;

    private const int MaxSteps = 8;
    private const float SleepSpeed = 0.1f;
    private const float SleepAfter = 0.3f;

    // Below this speed into a surface a body stops instead of bouncing, so resting contact settles.
    private const float BounceSpeed = 1f;

    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _static = new();
    private float _pending;

    /// <summary>The acceleration every body with gravity gets.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    public void AddBody(Rigidbody body)
    {
        // A body listed twice would be stepped twice in each slice.
        if (!_bodies.Contains(body))
        {
            _bodies.Add(body);
        }
    }

    public void RemoveBody(Rigidbody body) => _bodies.Remove(body);

    /// <summary>Runs the steps a frame of <paramref name="deltaTime"/> seconds holds (main thread, once a frame).</summary>
    public void Simulate(float deltaTime)
    {
        if (_bodies.Count == 0)
        {
            // Without bodies the saved time is dropped, so one added later does not start with old
            // time to catch up.
            _pending = 0f;
            return;
        }

        // A frame of 0.05 s runs two steps and leaves about 0.01 s for later. The cap is 8 steps,
        // 0.16 s: after a longer frame the excess is lost, which slows the simulation instead of
        // piling up work.
        _pending = MathF.Min(_pending + deltaTime, StepTime * MaxSteps);
        if (_pending < StepTime)
        {
            return;
        }

        // Rebuilt once per call and shared by its steps. Leaving out colliders that have a body
        // keeps a body from hitting its own shape.
        _static.Clear();
        foreach (var collider in Colliders)
        {
            if (collider.IsActiveAndEnabled && !collider.IsPendingDestroy && collider.AttachedRigidbody is null)
            {
                _static.Add(collider);
            }
        }

        while (_pending >= StepTime)
        {
            _pending -= StepTime;
            // Looping over a copy lets bodies be added or removed meanwhile; the state is checked
            // again in each step, so a body put to sleep skips the remaining ones.
            foreach (var body in _bodies.ToArray())
            {
                if (body.IsActiveAndEnabled && !body.IsSleeping && !body.IsKinematic && !body.IsPendingDestroy)
                {
                    Step(body, StepTime);
                }
            }
        }
    }

    private void Step(Rigidbody body, float h)
    {
        var v = body.Velocity;
        if (body.UseGravity)
        {
            v += Gravity * h;
        }

        if (body.Drag > 0f)
        {
            // Dividing, rather than subtracting a share, can shrink the velocity but not reverse
            // it, however large the drag; a drag of 1 divides by 1.02 each step.
            v /= 1f + (body.Drag * h);
        }

        var transform = body.Transform;
        // The new velocity, not the old one, moves the body, and the ball is read only afterwards
        // so that contacts are tested at the new place.
        transform.Position += v * h;
        var touching = false;
        if (body.Ball() is { } ball)
        {
            // Two passes settle a body wedged between two surfaces.
            for (var pass = 0; pass < 2; pass++)
            {
                foreach (var collider in _static)
                {
                    if (!TryContact(collider, ball.Center, ball.Radius, out var normal, out var depth))
                    {
                        continue;
                    }

                    touching = true;
                    transform.Position += normal * depth;
                    // The ball is a copy taken before the push, so it must move along with the
                    // transform or the next collider would be tested against a stale centre.
                    ball.Center += normal * depth;
                    v = Respond(v, normal, body);
                }
            }
        }

        body.IsTouching = touching;
        body.Velocity = v;
        if (touching && v.Length() < SleepSpeed)
        {
            body.SlowTime += h;
            if (body.SlowTime >= SleepAfter)
            {
                body.Sleep();
            }
        }
        else
        {
            body.SlowTime = 0f;
        }
    }

    /// <summary>Takes out the speed into the surface (bouncing some back when fast) and slows the sliding by friction.</summary>
    private static Vector3 Respond(Vector3 v, Vector3 normal, Rigidbody body)
    {
        var into = Vector3.Dot(v, normal);
        // A body already leaving the surface or sliding along it keeps its velocity, so a second
        // contact in the same step does not slow it again.
        if (into >= 0f)
        {
            return v;
        }

        var bounce = -into > BounceSpeed ? Math.Clamp(body.Bounciness, 0f, 1f) : 0f;
        var tangent = v - (normal * into);
        // The push is the change of speed along the normal, and friction takes its share of that
        // from the sliding, stopping at zero. With v = (3, -2, 0), an upward normal, bounciness
        // 0.25 and friction 0.6, the push is 2.5, the slide falls from 3 to 1.5 and the result is
        // (1.5, 0.5, 0).
        var push = -(1f + bounce) * into;
        var slide = tangent.Length();
        if (slide > 0f)
        {
            tangent *= MathF.Max(0f, slide - (body.Friction * push)) / slide;
        }

        return tangent + (normal * (-into * bounce));
    }

    /// <summary>Whether a ball overlaps a collider, and the way (unit normal) and distance that push it out.</summary>
    private static bool TryContact(Collider collider, Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = 0f;
        switch (collider)
        {
            case SphereCollider sphere:
            {
                var b = sphere.Bounds;
                var apart = center - b.Center;
                var distance = apart.Length();
                var reach = radius + b.Extents.X;
                if (distance >= reach)
                {
                    return false;
                }

                // Coinciding centres give no direction, so the ball is pushed straight up.
                normal = distance > 1e-6f ? apart / distance : Vector3.UnitY;
                depth = reach - distance;
                return true;
            }

            case BoxCollider box:
                return TouchBox(box, center, radius, out normal, out depth);

            default:
                return false;
        }
    }

    private static bool TouchBox(BoxCollider box, Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = 0f;
        var world = box.Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(world, out var toLocal))
        {
            return false;
        }

        var local = Vector3.Transform(center, toLocal);
        var half = box.Size * 0.5f;
        var min = box.Center - half;
        var max = box.Center + half;
        var clamped = Vector3.Clamp(local, min, max);
        // Clamping changes the point only when the centre is outside the box. The gap is then
        // measured in the world, because the radius is a world length and the box may be scaled.
        if (clamped != local)
        {
            var closest = Vector3.Transform(clamped, world);
            var apart = center - closest;
            var distance = apart.Length();
            if (distance >= radius || distance < 1e-6f)
            {
                return false;
            }

            normal = apart / distance;
            depth = radius - distance;
            return true;
        }

        // The centre is inside: out through the nearest face, measured in the world.
        var best = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            // The length of the transformed axis turns local distances to the faces into world
            // ones; it is not zero, since the matrix could be inverted.
            var axisWorld = Vector3.TransformNormal(axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ, world);
            var scale = axisWorld.Length();
            var c = axis == 0 ? local.X : axis == 1 ? local.Y : local.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            var up = (hi - c) * scale;
            var down = (c - lo) * scale;
            if (MathF.Min(up, down) < best)
            {
                best = MathF.Min(up, down);
                normal = axisWorld / scale * (up <= down ? 1f : -1f);
            }
        }

        // The centre must reach the face and then go a full radius beyond it. In an unscaled unit
        // box, a ball of radius 0.5 centred at x = 0.4 is 0.1 from the +X face and moves out by
        // 0.6.
        depth = best + radius;
        return true;
    }
}
