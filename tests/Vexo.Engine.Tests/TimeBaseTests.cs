/*
 * Checks that work on scaled time follows Time.TimeScale while work on unscaled time ignores it.
 * One test stops time and compares pairs of tweens and animators, the other sums both frame deltas
 * at half speed. The expected values rest on a step of 1/60 s of real time.
 */
using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Engine.Tests;

/// <summary>Scaled and real time side by side: what stops when the game's time is stopped.</summary>
public sealed class TimeBaseTests : SceneTestBase
{
    [Fact]
    public void AtTimeScale0_UnscaledTweensAndAnimatorsRun_ScaledOnesStandStill()
    {
        var scaledTween = new SceneObject("scaled tween").Transform;
        var realTween = new SceneObject("real tween").Transform;
        Tweens.LocalMoveX(scaledTween, 1f, 0.5f);
        Tweens.LocalMoveX(realTween, 1f, 0.5f).WithUnscaledTime();
        var scaledAnimator = Animate("scaled animator", AnimatorUpdateMode.Normal);
        var realAnimator = Animate("real animator", AnimatorUpdateMode.UnscaledTime);
        Time.TimeScale = 0f;

        // 40 frames are 0.667 s of real time: enough to finish the 0.5 s tween, but short of the
        // clip's 1 s, so the animator is read before its first pass ends.
        Host.Step(40);

        Assert.Equal((0f, 1f), (scaledTween.LocalPosition.X, realTween.LocalPosition.X));
        Assert.Equal(0f, scaledAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(40f / 60f, realAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void WatchdogsUnscaledSum_AndAFallsScaledTime_StayApart()
    {
        Time.TimeScale = 0.5f;
        var watchdog = 0f;
        var fall = 0f;

        for (var i = 0; i < 90; i++)
        {
            Host.Step();
            watchdog += Time.UnscaledDeltaTime;
            fall += Time.DeltaTime;
        }

        // 90 frames of 1/60 s make 1.5 s, and half of that at a time scale of 0.5.
        Assert.Equal(1.5f, watchdog, 3);
        Assert.Equal(0.75f, fall, 3);
    }

    private static Animator Animate(string name, AnimatorUpdateMode mode)
    {
        var controller = new AnimatorController();
        // With a length of 1 s, normalized time equals the seconds played, so the test can compare
        // it with 40 / 60 directly.
        var clip = new AnimationClip { Length = 1f };
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0f, 1f, 1f, 2f));
        controller.Layers[0].AddState("Grow", clip);
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        animator.UpdateMode = mode;
        return animator;
    }
}
