using Vexo.Engine.Animation;

namespace Vexo.Engine.Tweening;

/// <summary>The settings and callbacks of a tween, set in a chain right after making it (before it first moves).</summary>
public static class TweenSettings
{
    public static T WithEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Shapes the tween by a curve evaluated over 0..1.</summary>
    public static T WithEase<T>(this T tween, AnimationCurve curve) where T : Tweener
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.EaseCurve = curve;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        CheckNotBegun(tween);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1 for ever), each further pass restarting or going back.</summary>
    public static T WithLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (for ever) or at least 1.");
        }

        CheckNotBegun(tween);
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs the tween on real time, whatever the time scale.</summary>
    public static T WithUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>A factor on this tween's own time.</summary>
    public static T WithTimeScale<T>(this T tween, float scale) where T : Tween
    {
        if (!(scale >= 0f) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "A tween's time scale must be a finite number of at least 0.");
        }

        tween.TimeScale = scale;
        return tween;
    }

    /// <summary>The object the tween is found by when killing by target.</summary>
    public static T WithTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called after each change of value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnUpdate(callback);
        return tween;
    }

    /// <summary>Called once when the tween reaches its end.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }

    /// <summary>Called once when the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnKill(callback);
        return tween;
    }

    private static void CheckNotBegun(Tween tween)
    {
        if (tween.HasStarted || tween.Parent is not null)
        {
            throw new InvalidOperationException("A tween's timeline cannot change once it has begun or been placed in a sequence.");
        }
    }
}
