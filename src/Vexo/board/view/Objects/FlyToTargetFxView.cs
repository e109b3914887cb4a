using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Board.View.Objects;

/// <summary>
/// A piece that jumps and then flies itself, frame by frame, in arcs to a target on the board: the height of each
/// leg follows its curve (200 units at 1). A target too close for a direct flight makes a detour of 300 units toward
/// the board's middle first, 1.5 times as fast. The arrival is reported through the finished callback, once, at the
/// end of the last leg.
/// </summary>
public class FlyToTargetFxView : FieldObjectFxView
{
    /// <summary>The height of an arc at curve value 1.</summary>
    public const float ArcHeight = 200f;

    /// <summary>How far a detour goes toward the board's middle.</summary>
    public const float DetourLength = 300f;

    /// <summary>How much faster a detour flight is.</summary>
    public const float SelfExplosionSpeedUp = 1.5f;

    /// <summary>The distance to the target at which a leg ends.</summary>
    public const float ArrivalDistance = 1f;

    private const float JumpSeconds = 0.2f;

    /// <summary>Height over progress of a normal flight.</summary>
    public AnimationCurve StandartCurve { get; set; } = Arc();

    /// <summary>Height over progress of a detour's first leg.</summary>
    public AnimationCurve ToCurve { get; set; } = Arc();

    /// <summary>Height over progress of every later leg.</summary>
    public AnimationCurve FromCurve { get; set; } = Arc();

    /// <summary>Flight progress per second.</summary>
    public float Speed { get; set; } = 1.4f;

    /// <summary>Degrees the plain flying piece turns every frame.</summary>
    public float Rotation { get; set; } = 10f;

    /// <summary>Whether the turn toward the flight is worked out at the start.</summary>
    public bool NeedRotate { get; set; }

    [field: NotCloned]
    public Vector2 CellSize { get; set; }

    [field: NotCloned]
    public AnimationCurve? Curve { get; set; }

    [field: NotCloned]
    public bool Fly { get; set; }

    [field: NotCloned]
    public bool IsSelfExplosion { get; set; }

    [field: NotCloned]
    public Vector3 JumpPosition { get; set; }

    [field: NotCloned]
    public float Lerp { get; set; }

    [field: NotCloned]
    public Vector3 SourcePosition { get; set; }

    [field: NotCloned]
    public Vector3 TargetPosition { get; set; }

    [field: NotCloned]
    public float TargetAngle { get; set; }

    [field: NotCloned]
    public List<Vector3> Waypoints { get; private set; } = new();

    /// <summary>Readies a flight from where the view stands (the caller places it first).</summary>
    public void Init(Vector3 jumpPosition, Vector3 targetPosition, bool isSelfExplosion, bool needRotate)
    {
        Setup(jumpPosition, targetPosition, isSelfExplosion);
        NeedRotate = needRotate;
    }

    public override void OnPlay()
    {
        base.OnPlay();
        OnPlayFx();
        var node = Transform;
        Tweens.Sequence(node)
            .Append(Tweens.LocalMove(node, JumpPosition, JumpSeconds))
            .Join(Tweens.LocalRotate(node, node.LocalEulerAngles + new Vector3(0f, 0f, TargetAngle), JumpSeconds))
            .OnComplete(RunFlying);
    }

    public override void OnUpdate()
    {
        if (Step() is { } step)
        {
            OnMoved(step);
            ArriveIfNear();
        }
    }

    /// <summary>The start of the first leg.</summary>
    public virtual void RunFlying()
    {
        SourcePosition = Transform.LocalPosition;
        if (IsSelfExplosion && Waypoints.Count > 0)
        {
            TargetPosition = TakeWaypoint();
            Curve = ToCurve;
        }
        else
        {
            Curve = StandartCurve;
        }

        Lerp = 0f;
        Fly = true;
    }

    /// <summary>The end of a leg: the next one starts, or the flight ends.</summary>
    public virtual void AnimationFinish()
    {
        if (Waypoints.Count > 0)
        {
            SourcePosition = Transform.LocalPosition;
            TargetPosition = TakeWaypoint();
            Lerp = 0f;
            Curve = FromCurve;
            return;
        }

        ResetEffect();
        Finish();
    }

    public virtual void ResetEffect() => Fly = false;

    /// <summary>The turn of a direction from the up axis, in degrees, negative to the right.</summary>
    public static float AngleFromUp(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Y);
        if (flat.LengthSquared() <= 0f)
        {
            return 0f;
        }

        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.UnitY, Vector2.Normalize(flat)), -1f, 1f)) * (180f / MathF.PI);
        return flat.X > 0f ? -angle : angle;
    }

    protected void Setup(Vector3 jumpPosition, Vector3 targetPosition, bool isSelfExplosion)
    {
        JumpPosition = jumpPosition;
        TargetPosition = targetPosition with { Z = 0f };
        IsSelfExplosion = isSelfExplosion;
        CellSize = FieldViewComponents.GridBuilder?.BaseCellSize ?? new Vector2(200f);
        SourcePosition = Transform.LocalPosition;
        Waypoints.Clear();
        Fly = false;
        Lerp = 0f;
    }

    /// <summary>The shared start of a flight: the detour's legs and the turn toward the flight.</summary>
    protected void OnPlayFx()
    {
        Vector3 direction;
        if (IsSelfExplosion)
        {
            var detour = SourcePosition + (DetourDirection(SourcePosition) * DetourLength);
            Waypoints.Clear();
            Waypoints.Add(detour);
            Waypoints.Add(TargetPosition);
            direction = detour - SourcePosition;
        }
        else
        {
            direction = TargetPosition - SourcePosition;
        }

        if (NeedRotate)
        {
            TargetAngle = AngleFromUp(direction);
        }
    }

    /// <summary>One frame of a leg: the step moved, or null when nothing moved.</summary>
    protected Vector3? Step()
    {
        if (!Fly || Curve is null)
        {
            return null;
        }

        if (Lerp < 1f)
        {
            Lerp += Vexo.Engine.Time.DeltaTime * Speed * (IsSelfExplosion ? SelfExplosionSpeedUp : 1f);
        }

        var t = Math.Clamp(Lerp, 0f, 1f);
        var old = Transform.LocalPosition;
        var next = new Vector3(
            float.Lerp(SourcePosition.X, TargetPosition.X, t),
            float.Lerp(SourcePosition.Y, TargetPosition.Y, t) + (ArcHeight * Curve.Evaluate(Lerp)),
            old.Z);
        if (next == old)
        {
            return null;
        }

        Transform.LocalPosition = next;
        return next - old;
    }

    /// <summary>What the view does with its node once it has moved by the step.</summary>
    protected virtual void OnMoved(Vector3 step)
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = angles.Z + Rotation };
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Transform.LocalRotation = Quaternion.Identity;
        base.OnDisable();
    }

    private void ArriveIfNear()
    {
        var p = Transform.LocalPosition;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(TargetPosition.X, TargetPosition.Y)) < ArrivalDistance)
        {
            AnimationFinish();
        }
    }

    private Vector3 TakeWaypoint()
    {
        var next = Waypoints[0];
        Waypoints.RemoveAt(0);
        return next;
    }

    /// <summary>Toward the middle of the board (its cells are laid out around their centre); up when standing on it.</summary>
    private static Vector3 DetourDirection(Vector3 from)
    {
        var grid = FieldViewComponents.GridBuilder;
        var middle = grid is null ? Vector2.Zero : (grid.MinPhysicalCoordinates + grid.MaxPhysicalCoordinates) * 0.5f;
        var towards = new Vector3(middle.X - from.X, middle.Y - from.Y, 0f);
        return towards.LengthSquared() > 0f ? Vector3.Normalize(towards) : Vector3.UnitY;
    }

    private static AnimationCurve Arc() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
}
