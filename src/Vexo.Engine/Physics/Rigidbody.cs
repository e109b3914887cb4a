using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Physics;

/// <summary>
/// Moves its object by a velocity under gravity and keeps it out of the world's other colliders, so that a thrown
/// object falls, bounces a little, slides to a stop and rests. The body collides as its object's
/// <see cref="SphereCollider"/>, or as the ball inside its <see cref="BoxCollider"/> (its smallest half side);
/// bodies do not collide with each other. A body that stays slow while touching something falls asleep and costs
/// nothing until its velocity is set again.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private float _mass = 1f;

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero)
            {
                WakeUp();
            }
        }
    }

    /// <summary>The body's mass (above 0); a force changes the velocity by force ÷ mass.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
        }
    }

    /// <summary>How fast the air slows it, per second (0: not at all).</summary>
    public float Drag { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Whether only code moves it: no gravity, no velocity, no collisions.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The share of its speed into a surface that it keeps bouncing back (0 to 1).</summary>
    public float Bounciness { get; set; } = 0.25f;

    /// <summary>How strongly surfaces stop it sliding (0: ice).</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Whether it rests and is left out of the simulation until woken.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Whether it touched another collider in the last step.</summary>
    public bool IsTouching { get; internal set; }

    /// <summary>The time it has been slow while touching something.</summary>
    internal float SlowTime { get; set; }

    public void WakeUp()
    {
        IsSleeping = false;
        SlowTime = 0f;
    }

    public void Sleep()
    {
        _velocity = Vector3.Zero;
        IsSleeping = true;
    }

    /// <summary>Changes the velocity as a push: <paramref name="impulse"/> ÷ <see cref="Mass"/>.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / _mass;

    protected internal override void OnEnable() => SceneObject.World.Physics.AddBody(this);

    protected internal override void OnDisable() => SceneObject.World.Physics.RemoveBody(this);

    /// <summary>The ball it collides as, in world space, or null when it has no collider.</summary>
    internal (Vector3 Center, float Radius)? Ball()
    {
        if (GetComponent<SphereCollider>() is { IsActiveAndEnabled: true } sphere)
        {
            var b = sphere.Bounds;
            return (b.Center, b.Extents.X);
        }

        if (GetComponent<BoxCollider>() is { IsActiveAndEnabled: true } box)
        {
            var half = box.Size * 0.5f * Vector3.Abs(Transform.LossyScale);
            return (Transform.TransformPoint(box.Center), MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        }

        return null;
    }
}
