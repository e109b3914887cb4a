using Vexo.Engine.Animation;

namespace Vexo.Engine.Tweening;

/// <summary>A tween of one value from where it is when the tween begins (after its delay) to an end value, shaped by
/// an ease or a curve over 0..1.</summary>
public abstract class Tweener : Tween
{
    private float _duration;

    private protected Tweener(object? target, float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite number of at least 0.");
        }

        Target = target;
        _duration = duration;
    }

    public override float Duration => _duration;

    public Ease Ease { get; internal set; }

    /// <summary>The curve used in place of <see cref="Ease"/>, when set.</summary>
    public AnimationCurve? EaseCurve { get; internal set; }

    private protected sealed override void Begin()
    {
        if (!IsTargetGone)
        {
            Capture();
        }
    }

    private protected sealed override void Render(float progress, int loop)
    {
        if (IsTargetGone)
        {
            return;
        }

        Apply(EaseCurve is { } curve ? curve.Evaluate(progress) : Easing.Evaluate(Ease, progress));
    }

    /// <summary>Whether the target is an engine object that has been destroyed.</summary>
    internal bool IsTargetGone => Target is EngineObject { IsDestroyed: true };

    /// <summary>Reads the start value from the target.</summary>
    private protected abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (0 start, 1 end; may overshoot).</summary>
    private protected abstract void Apply(float eased);
}
