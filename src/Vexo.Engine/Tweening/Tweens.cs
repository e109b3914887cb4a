using System.Numerics;

namespace Vexo.Engine.Tweening;

/// <summary>
/// The tween library: each call makes a tween of the running world that starts at once and moves from the next frame
/// on (configure it with the <see cref="TweenSettings"/> calls in the same frame). Tweens run on the main thread, at
/// the world's tween stage, after the routines and before the animators.
/// </summary>
public static partial class Tweens
{
    /// <summary>The ease of tweens that name none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>The tweens of the running world that play on their own and are still active.</summary>
    public static int RunningCount => Runner.Count;

    private static TweenRunner Runner => World.Require().Tweening;

    /// <summary>A tween of any float read and written through the two delegates.</summary>
    public static Tweener Value(Func<float> get, Action<float> set, float end, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Start(new ValueTweener(target, duration, () => new Vector4(get(), 0f, 0f, 0f), v => set(v.X),
            new Vector4(end, 0f, 0f, 0f), 0b0001));
    }

    /// <summary>An empty sequence working on <paramref name="target"/> (for <see cref="Kill"/>), to fill in this frame.</summary>
    public static TweenSequence Sequence(object? target = null)
    {
        var sequence = new TweenSequence { Target = target };
        Runner.Add(sequence);
        return sequence;
    }

    /// <summary>Kills every tween that works on <paramref name="target"/> and plays on its own (sequences with that
    /// target included); with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Runner.Kill(target, complete);
    }

    /// <summary>Kills every tween of the running world.</summary>
    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    /// <summary>Whether a tween playing on its own works on <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => Runner.IsTweening(target);

    private static T Start<T>(T tween) where T : Tween
    {
        Runner.Add(tween);
        return tween;
    }

    private static Vector4 Of(Vector3 v) => new(v, 0f);

    private static Vector4 Of(Vector2 v) => new(v, 0f, 0f);

    private static Vector4 Of(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
