using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core.Frame;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit;

namespace Vexo.Board.View.Objects;

/// <summary>
/// The balloon: a stretched body as large as the cells it covers, which, when the balloon is collected, flies its
/// root node to the goal counter on its own, shrinking to one cell and turning upright on the way.
/// </summary>
public sealed class BaloonFieldObjectView : FieldObjectView, IFlyToUi, IUpdateHandler
{
    private float _progress;
    private Vector2 _originalSize;
    private Action? _onFlyFinished;
    private Action? _onBaloonHitUi;

    public FastSprite? BaloonBodyStatic { get; set; }

    public FastSprite? BaloonBodyDynamic { get; set; }

    /// <summary>Degrees per second toward upright.</summary>
    public float AngularSpeed { get; set; } = 5f;

    /// <summary>The speed factor over the flight (0 to 1).</summary>
    public AnimationCurve SpeedAnimation { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>The shrink toward one cell over the flight (0 to 1).</summary>
    public AnimationCurve ScaleCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public float Duration { get; set; } = 0.8f;

    /// <summary>Seconds into the flight at which the counter is told.</summary>
    public float HitUiTime { get; set; } = 0.7f;

    /// <summary>The flight's target in the layer's local space.</summary>
    public Vector3 Target { get; set; }

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    public override void SetupSize(Vexo.Core.Point size, Vexo.Core.Point pivot, bool isFlip, Direction orientation)
    {
        _originalSize = new Vector2(size.x * 200f, size.y * 200f);
        var rotation = orientation switch
        {
            Direction.Down => 180f,
            Direction.Left => 90f,
            Direction.Right => 270f,
            _ => 0f,
        };
        foreach (var body in new[] { BaloonBodyStatic, BaloonBodyDynamic })
        {
            if (body is null)
            {
                continue;
            }

            body.PixelMultiplier = Math.Min(size.x, size.y) * 0.5f;
            body.Size = new Vector2(size.x * 200f, (size.y * 200f) - 40f);
            var node = body.Transform;
            node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180f);
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = new Vector3(isFlip ? -1f : 1f, 1f, 1f);

            // The body's own point moves into its origin's place: mirrored by the flip, then turned.
            var point = new Vector2((body.Size.X * 0.5f) - 100f, (body.Size.Y * 0.5f) - 60f);
            if (isFlip)
            {
                point.X = -point.X;
            }

            node.LocalPosition = Vector3.Transform(new Vector3(point, 0f), node.LocalRotation);
            node.LocalScale = Vector3.One;
        }
    }

    public void FlyToUi(Vector3 target, Action? finishCallback, Action? onHitCallback)
    {
        if (SceneObject.Transform.Parent is not { } root || BaloonBodyDynamic is not { } body)
        {
            onHitCallback?.Invoke();
            finishCallback?.Invoke();
            return;
        }

        var layer = root.Parent;
        var bodyInLayer = layer is null ? body.Transform.Position : layer.InverseTransformPoint(body.Transform.Position);
        root.LocalPosition = bodyInLayer;
        body.Transform.LocalPosition = Vector3.Zero;
        Target = target;
        _progress = 0f;
        _onFlyFinished = finishCallback;
        _onBaloonHitUi = onHitCallback;
        UpdateNotifier.Instance?.Register(this);
    }

    public void SetCustomColor(ObjectColor color)
    {
    }

    public void OnUpdate()
    {
        if (SceneObject.Transform.Parent is not { } root || BaloonBodyDynamic is not { } body)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var d = Target - root.LocalPosition;
        var flat = new Vector2(d.X, d.Y);
        var direction = flat.LengthSquared() > 0f ? Vector2.Normalize(flat) : Vector2.Zero;
        _progress += dt;
        var t = _progress / Duration;
        var shrink = ScaleCurve.Evaluate(t);
        body.Size = new Vector2(float.Lerp(_originalSize.X, 200f, shrink), float.Lerp(_originalSize.Y, 200f, shrink));
        var left = Duration - _progress;
        var distance = flat.Length();
        var velocity = left > 0f ? direction * distance / left * SpeedAnimation.Evaluate(t) : Vector2.Zero;
        if (_onBaloonHitUi is { } hit && HitUiTime < _progress)
        {
            _onBaloonHitUi = null;
            hit();
        }

        if (_progress >= Duration)
        {
            UpdateNotifier.Instance?.UnRegister(this);
            var finished = _onFlyFinished;
            _onFlyFinished = null;
            finished?.Invoke();
            return;
        }

        // A frame longer than the time left would carry the balloon past its target: it stops there.
        var move = velocity * dt;
        if (move.LengthSquared() > distance * distance)
        {
            move = flat;
        }

        root.LocalPosition += new Vector3(move, 0f);
        var angles = body.Transform.LocalEulerAngles;
        var z = angles.Z > 180f ? angles.Z - 360f : angles.Z;
        var step = AngularSpeed * dt;
        z = Math.Abs(z) <= step ? 0f : z - (MathF.Sign(z) * step);
        body.Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, z);
    }

    // Back in the pool mid-flight (the board closed): the flight stops and its callbacks are dropped, so a pooled
    // view neither moves nor reports to an effect that is gone.
    protected override void OnDisable()
    {
        UpdateNotifier.Instance?.UnRegister(this);
        _onFlyFinished = null;
        _onBaloonHitUi = null;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        UpdateNotifier.Instance?.UnRegister(this);
        base.OnDestroy();
    }
}
