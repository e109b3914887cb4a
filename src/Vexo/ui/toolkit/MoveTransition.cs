using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Slides its view in from, or out to, one side of its parent in real time. The side's place is an absolute local
/// position one parent width or height from the origin, so a view resting elsewhere slides by more or less than that.
/// </summary>
public sealed class MoveTransition : AbstractTransition
{
    [NotCloned]
    private Vector3? _end;

    /// <summary>Seconds of real time the slide takes.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>The easing of the slide.</summary>
    public AnimationCurve Transition { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public MoveType Type { get; set; } = MoveType.From;

    public MoveDirection Direction { get; set; } = MoveDirection.Top;

    public override AbstractTransition Play()
    {
        // The view may play in within the frame it was made, before this component's own start.
        var end = EnsureEnd();
        Stop();
        Tweens.LocalMove(Transform, end, Duration).WithEase(Transition).WithUnscaledTime().OnComplete(OnMoveComplete);
        return this;
    }

    public override AbstractTransition Play(string clipName, string triggerName) =>
        throw new NotImplementedException("A move transition plays no clip.");

    public override void Clear() => Stop();

    public override void Activate(bool state)
    {
    }

    protected override void Start() => EnsureEnd();

    private Vector3 EnsureEnd()
    {
        if (_end is { } known)
        {
            return known;
        }

        var parent = Transform.Parent as RectTransform;
        var size = parent?.Rect.Size ?? Vector2.Zero;
        var side = Direction switch
        {
            MoveDirection.Top => new Vector3(0f, size.Y, 0f),
            MoveDirection.Bottom => new Vector3(0f, -size.Y, 0f),
            MoveDirection.Left => new Vector3(-size.X, 0f, 0f),
            _ => new Vector3(size.X, 0f, 0f),
        };
        if (Type == MoveType.To)
        {
            _end = side;
        }
        else
        {
            _end = Transform.LocalPosition;
            Transform.LocalPosition = side;
        }

        return _end.Value;
    }

    // Stops any move of the transform where it is, without completing it.
    private void Stop() => Tweens.Kill(Transform);

    private void OnMoveComplete()
    {
        Complete();
        OnComplete.Clear();
    }
}
