using System.Numerics;
using Vexo.Core.Pools;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit.Tween;

/// <summary>
/// The entry point of the pooled tweens: each call hands out a configured tween that runs once <c>Play</c> is
/// called. At most one tween of a kind runs on a transform; starting another replaces it. Main thread only.
/// </summary>
public static class SimpleTween
{
    private const int InitialPoolSize = 10;

    /// <summary>Keys (0, 0) and (1, 1) with flat tangents: a smooth start and stop, 3t² − 2t³.</summary>
    public static readonly AnimationCurve Linear = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    public static readonly SimplePool<LocalPositionTween> LocalPositionPool = new(InitialPoolSize);
    public static readonly SimplePool<LocalScaleTween> LocalScalePool = new(InitialPoolSize);
    public static readonly SimplePool<LocalRotationTween> LocalRotationPool = new(InitialPoolSize);
    public static readonly SimplePool<Sequence> Sequences = new(InitialPoolSize);

    public static readonly Dictionary<Transform, BaseTween> LocalPositionTweensRunning = new();
    public static readonly Dictionary<Transform, BaseTween> LocalScaleTweensRunning = new();
    public static readonly Dictionary<Transform, BaseTween> LocalRotationTweensRunning = new();

    public static BaseTween TweenLocalPosition(Transform transform, Vector3 end, float duration, AnimationCurve curve, Action? onComplete) =>
        Configure(LocalPositionPool.Get(), LocalPositionTweensRunning, transform, end, duration, curve, onComplete);

    /// <summary>Moves in x and y; z stays at the target's current local z.</summary>
    public static BaseTween TweenLocalPosition(Transform transform, Vector2 end, float duration, AnimationCurve curve, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenLocalPosition(transform, new Vector3(end, transform.LocalPosition.Z), duration, curve, onComplete);
    }

    /// <summary>Moves in z; x and y stay at the target's current local x and y.</summary>
    public static BaseTween TweenLocalPositionZ(Transform transform, float endZ, float duration, AnimationCurve curve, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var current = transform.LocalPosition;
        return TweenLocalPosition(transform, new Vector3(current.X, current.Y, endZ), duration, curve, onComplete);
    }

    public static BaseTween TweenLocalRotation(Transform transform, Vector3 endEulerAngles, float duration, AnimationCurve curve, Action? onComplete) =>
        Configure(LocalRotationPool.Get(), LocalRotationTweensRunning, transform, endEulerAngles, duration, curve, onComplete);

    public static BaseTween TweenScale(Transform transform, Vector3 endScale, float duration, AnimationCurve curve, Action? onComplete) =>
        Configure(LocalScalePool.Get(), LocalScaleTweensRunning, transform, endScale, duration, curve, onComplete);

    public static void KillTween(Transform transform, Dictionary<Transform, BaseTween> running) => BaseTween.KillTween(transform, running);

    /// <summary>Kills the position and scale tweens of the transform; a rotation tween goes on.</summary>
    public static void KillAll(Transform transform)
    {
        KillTween(transform, LocalPositionTweensRunning);
        KillTween(transform, LocalScaleTweensRunning);
    }

    public static Sequence GetSequence()
    {
        var sequence = Sequences.Get();
        sequence.Reset();
        return sequence;
    }

    private static BaseTween Configure(
        VectrorTween tween,
        Dictionary<Transform, BaseTween> running,
        Transform transform,
        Vector3 end,
        float duration,
        AnimationCurve curve,
        Action? onComplete)
    {
        try
        {
            tween.RunningTweens = running;
            tween.Play(transform, end, duration, curve);
        }
        catch
        {
            tween.Pool?.Recycle(tween);
            throw;
        }

        tween.OnComplete = onComplete;
        return tween;
    }
}
