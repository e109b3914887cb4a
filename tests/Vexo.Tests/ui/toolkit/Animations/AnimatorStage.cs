/*
 * Gives animator tests a headless world, a captured log and random draws they can dictate. A
 * derived test builds a controller from Clip, hands it to MakeAnimator, advances time with Step
 * and asks Playing which state a layer is in. The random source is static, so it is swapped in the
 * constructor and restored in Dispose, which overriding classes must call.
 */
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Tests.Ui.Toolkit.Animations;

/// <summary>A world stepped in frames of 1/8 s (exact in binary, so times land on frames), fixed random draws, and
/// the log captured.</summary>
public abstract class AnimatorStage : IDisposable
{
    protected const float Frame = 0.125f;

    protected AnimatorStage()
    {
        AnimatorRandom.Source = Draws;
    }

    protected HeadlessHost Host { get; } = new();

    protected FixedDraws Draws { get; } = new();

    protected LogCapture Logged { get; } = new();

    public virtual void Dispose()
    {
        // Puts the static source back, also when a test replaced Draws with a source of its own.
        AnimatorRandom.Reset();
        Logged.Dispose();
        Host.Dispose();
    }

    protected void Step(int frames = 1) => Host.Step(frames, Frame);

    protected static Animator MakeAnimator(AnimatorController controller, string name = "Animated", Transform? parent = null)
    {
        var animator = new SceneObject(name, parent).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A clip that does nothing for <paramref name="length"/> seconds.</summary>
    protected static AnimationClip Clip(float length, bool looping = false)
    {
        var clip = new AnimationClip { Length = length, IsLooping = looping };
        // The curve holds 0 from start to end, so the clip has a real duration while the local Z
        // it drives stays at 0.
        clip.SetCurve(string.Empty, AnimatedProperty.LocalPositionZ, AnimationCurve.Constant(0f, length, 0f));
        return clip;
    }

    protected static string Playing(Animator animator, int layer = 0)
    {
        var info = animator.GetCurrentAnimatorStateInfo(layer);
        // Matches by name hash, and First throws if the current state is not in that layer.
        return animator.Controller!.Layers[layer].States.First(s => s.NameHash == info.ShortNameHash).Name;
    }

    /// <summary>Hands out queued draws; with none queued, the lower bound.</summary>
    protected sealed class FixedDraws : IAnimatorRandom
    {
        public Queue<float> Floats { get; } = new();

        public Queue<int> Ints { get; } = new();

        public List<string> Calls { get; } = new();

        public float Range(float minInclusive, float maxInclusive)
        {
            // Recorded whether or not a value is queued, so tests can assert both the bounds and
            // the number of draws. A queued value is returned as it is, without a range check.
            Calls.Add($"{minInclusive}..{maxInclusive}");
            return Floats.TryDequeue(out var v) ? v : minInclusive;
        }

        public int Range(int minInclusive, int maxExclusive)
        {
            // The "..<" marks the exclusive upper bound and tells integer draws from float ones in
            // the list.
            Calls.Add($"{minInclusive}..<{maxExclusive}");
            return Ints.TryDequeue(out var v) ? v : minInclusive;
        }
    }

    /// <summary>Hears named messages sent to its object.</summary>
    protected sealed class Receiver : Component
    {
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Private, as messages reach it by method name. The object's name goes in front, so
        /// "Cell.OnFinished" also tells who heard it.
        /// </summary>
        private void OnFinished() => Heard.Add($"{Name}.OnFinished");

        private void OnAnimationStarted() => Heard.Add($"{Name}.OnAnimationStarted");

        private void Done() => Heard.Add($"{Name}.Done");
    }
}
