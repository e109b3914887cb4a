/*
 * Moves its node in x and y from where it stood at StartFlying to the target stored by Init.
 * OnUpdate advances the flight while Fly is set and calls AnimationFinish on arrival. The target
 * is read again each frame, so calling Init mid-flight bends the path.
 */
using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Objects;

/// <summary>
/// A straight flight to a target, started from outside (an authored animation event or binding): nothing in the
/// board's own code starts one.
/// </summary>
public class BulletFxView : FieldObjectFxView
{
    public AnimationCurve StandartCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Flight progress per second.</summary>
    public float Speed { get; set; } = 2f;

    [field: NotCloned]
    public float Lerp { get; set; }

    [field: NotCloned]
    public Vector3 SourcePosition { get; set; }

    [field: NotCloned]
    public Vector3 TargetPosition { get; set; }

    [field: NotCloned]
    public bool Fly { get; set; }

    public void Init(Vector3 targetPosition) => TargetPosition = targetPosition;

    public void StartFlying()
    {
        Lerp = 0f;
        SourcePosition = Transform.LocalPosition;
        Fly = true;
    }

    public override void OnUpdate()
    {
        if (!Fly)
        {
            return;
        }

        if (Lerp < 1f)
        {
            // At the default Speed of 2, progress reaches 1 after half a second.
            Lerp += Vexo.Engine.Time.DeltaTime * Speed;
        }

        // The last step can carry Lerp past 1; clamping stops the view overshooting the target.
        var t = Math.Clamp(Lerp, 0f, 1f);
        var old = Transform.LocalPosition;
        // Depth stays the node's own; the target's Z is ignored.
        var next = new Vector3(float.Lerp(SourcePosition.X, TargetPosition.X, t), float.Lerp(SourcePosition.Y, TargetPosition.Y, t), old.Z);
        if (next == old)
        {
            return;
        }

        Transform.LocalPosition = next;
        // Arrival can come before Lerp reaches 1, leaving the view just short of the target.
        if (Vector2.Distance(new Vector2(next.X, next.Y), new Vector2(TargetPosition.X, TargetPosition.Y)) < FlyToTargetFxView.ArrivalDistance)
        {
            AnimationFinish();
        }
    }

    public virtual void AnimationFinish()
    {
        Fly = false;
        Finish();
    }
}
