using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Point = Vexo.Core.Point;

namespace Vexo.Board.Fx;

/// <summary>
/// Moves a falling piece's node toward its target with a speed that grows every frame, squeezing the piece while it
/// is fast. What a frame's step overshoots is carried over as the first step of the next segment, so a piece falling
/// through several cells accelerates through all of them and squashes only when it lands. Allocates nothing per frame.
/// </summary>
public sealed class MoveProcess
{
    public const float MaxSpeed = 2450f;
    public const float DeformationTarget = 0.8f;

    private const float DeformationRate = 10f;
    private const float LandingStep = 0.1f;

    private readonly Func<Transform?> _getTransform;
    private Vector3 _endTargetPosition;
    private Vector3 _startFromPosition;
    private Direction _moveDirection;
    private bool _isFxFinished;
    private bool _isFxStarted;

    public MoveProcess(Func<Transform?> getTransform)
    {
        _getTransform = getTransform ?? throw new ArgumentNullException(nameof(getTransform));
    }

    /// <summary>Raised once in the process's life, when a target is first reached.</summary>
    public event Action? OnFinish;

    /// <summary>Distance carried over from the previous step, applied first in the next frame.</summary>
    public Vector3 AdditiveOffset { get; set; }

    /// <summary>Board units per second.</summary>
    public float Speed { get; set; }

    /// <summary>Speed gained per second.</summary>
    public float AccelerationFactor { get; set; } = 6000f;

    public bool EnableDeformation { get; set; } = true;

    public bool UseConstantSpeed { get; set; }

    /// <summary>Whether a segment is running.</summary>
    public bool IsStarted => _isFxStarted;

    public Direction MoveDirection => _moveDirection;

    /// <summary>Where the current segment started.</summary>
    public Vector3 StartFromPosition => _startFromPosition;

    /// <summary>Where the current segment ends.</summary>
    public Vector3 EndTargetPosition => _endTargetPosition;

    /// <summary>Starts a segment: the node is put at the start (keeping its depth) and heads for the end.</summary>
    public void StartTween(Vector3 start, Vector3 end)
    {
        _endTargetPosition = end;
        _startFromPosition = start;
        if (_getTransform() is { } node)
        {
            node.LocalPosition = new Vector3(start.X, start.Y, node.LocalPosition.Z);
        }

        var delta = end - start;
        var unit = delta.LengthSquared() > 0f ? Vector3.Normalize(delta) : Vector3.Zero;
        _moveDirection = Point.Point2Direction(new Point((int)MathF.Round(unit.X, MidpointRounding.ToEven), (int)MathF.Round(unit.Y, MidpointRounding.ToEven)));
        _isFxStarted = true;
    }

    /// <summary>One frame of the segment: the carried distance, or the speed before this frame's acceleration.</summary>
    public void Execute(float deltaTime)
    {
        if (!_isFxStarted || _getTransform() is not { } node)
        {
            return;
        }

        var rest = _endTargetPosition - node.LocalPosition;
        var restLength = rest.Length();
        var unit = restLength > 0f ? rest / restLength : Vector3.Zero;
        var step = unit * AdditiveOffset.Length();
        AdditiveOffset = Vector3.Zero;
        if (step.LengthSquared() < 1e-10f)
        {
            step = unit * Speed * deltaTime;
            if (!UseConstantSpeed)
            {
                Speed = Math.Clamp(Speed + (AccelerationFactor * deltaTime), 0f, MaxSpeed);
            }
        }

        if (step.Length() < restLength)
        {
            node.LocalPosition += step;
            if (EnableDeformation)
            {
                Deform(node);
            }

            return;
        }

        node.LocalPosition += rest;
        AdditiveOffset = step - rest;
        _isFxStarted = false;
        if (!_isFxFinished)
        {
            _isFxFinished = true;
            OnFinish?.Invoke();
        }
    }

    /// <summary>Stops the motion and plays the landing squash; the callback follows its end (or its cut).</summary>
    public void Reset(Action? callback)
    {
        Speed = 0f;
        AdditiveOffset = Vector3.Zero;
        FxEffectBase.PlaySound("elements_falling");
        if (_getTransform() is not { } node)
        {
            callback?.Invoke();
            return;
        }

        var (first, second) = IsVertical ? (new Vector3(1.1f, 0.9f, 1f), new Vector3(0.9f, 1.1f, 1f)) : (new Vector3(0.9f, 1.1f, 1f), new Vector3(1.1f, 0.9f, 1f));
        Tweens.Sequence(node)
            .Append(Tweens.Scale(node, first, LandingStep))
            .Append(Tweens.Scale(node, second, LandingStep))
            .Append(Tweens.Scale(node, Vector3.One, LandingStep))
            .OnKill(() =>
            {
                node.LocalScale = Vector3.One;
                callback?.Invoke();
            });
    }

    private bool IsVertical => (_moveDirection & (Direction.Down | Direction.Up)) != 0;

    private void Deform(Transform node)
    {
        var squeezed = IsVertical ? new Vector3(DeformationTarget, 1f, 1f) : new Vector3(1f, DeformationTarget, 1f);
        var target = Vector3.Lerp(Vector3.One, squeezed, Math.Clamp(Speed / MaxSpeed, 0f, 1f));
        var scale = node.LocalScale;
        var gap = target - scale;
        var most = DeformationRate * Time.DeltaTime;
        var length = gap.Length();
        node.LocalScale = length <= most || length == 0f ? target : scale + (gap / length * most);
    }
}
