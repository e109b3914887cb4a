using System.Numerics;
using Vexo.Engine;
using Vexo.Ui.Toolkit.Tween;

namespace Vexo.Tests.Ui.Toolkit.Tween;

public sealed class SimpleTweenTests : TweenStage
{
    [Fact]
    public void Progress_LandingExactlyOnOne_ShowsTheEndThenCompletesNextUpdate()
    {
        var target = MakeTarget();
        var completed = 0;
        var tween = SimpleTween.TweenLocalPosition(target, new Vector3(4f, 8f, 0f), 1f, Straight, () => completed++).Play();
        var xs = new List<float>();
        tween.OnUpdateCallback = () => xs.Add(target.LocalPosition.X);

        Step(4);
        Assert.Equal(new[] { 1f, 2f, 3f, 4f }, xs);
        Assert.Equal(new Vector3(4f, 8f, 0f), target.LocalPosition);
        Assert.True(tween.IsRunning);
        Assert.Equal(0, completed);

        Step();
        Assert.Equal(1, completed);
        Assert.False(tween.IsRunning);
        Assert.Null(tween.Target);
        Assert.False(SimpleTween.LocalPositionTweensRunning.ContainsKey(target));
        Assert.Same(tween, SimpleTween.LocalPositionPool.Get());
        SimpleTween.LocalPositionPool.Recycle(tween);
    }

    [Fact]
    public void Delay_CountsDownFirst_StartIsCapturedAtPlay()
    {
        var target = MakeTarget(new Vector3(0f, 0f, 0f));
        SimpleTween.TweenLocalPosition(target, new Vector3(1f, 0f, 0f), 1f, Straight, null).SetDelay(0.5f).Play();

        // Moved by other code while the tween waits.
        target.LocalPosition = new Vector3(9f, 0f, 0f);
        Step(2);
        Assert.Equal(9f, target.LocalPosition.X);

        Step();
        Assert.Equal(0.25f, target.LocalPosition.X, 5);
    }

    [Fact]
    public void TimeScaleZero_StopsTweensAndTheirDelays()
    {
        var moving = MakeTarget();
        var waiting = MakeTarget();
        SimpleTween.TweenLocalPosition(moving, Vector3.UnitX, 1f, Straight, null).Play();
        SimpleTween.TweenLocalPosition(waiting, Vector3.UnitX, 1f, Straight, null).SetDelay(0.25f).Play();
        Step();
        Assert.Equal(0.25f, moving.LocalPosition.X, 5);

        Time.TimeScale = 0f;
        Step(10);
        Assert.Equal(0.25f, moving.LocalPosition.X, 5);
        Assert.Equal(0f, waiting.LocalPosition.X);

        Time.TimeScale = 1f;
        Step();
        Assert.Equal(0.5f, moving.LocalPosition.X, 5);
        Assert.Equal(0.25f, waiting.LocalPosition.X, 5);
    }

    [Fact]
    public void SecondTweenOfAKind_KillsTheFirstAtItsEnd_AndStartsFromThere()
    {
        var target = MakeTarget();
        var log = new List<string>();
        var first = SimpleTween.TweenScale(target, new Vector3(3f), 1f, Straight, () => log.Add("first complete"));
        first.OnKill = () => log.Add("first kill");
        first.Play();
        Step();

        var second = SimpleTween.TweenScale(target, new Vector3(5f), 1f, Straight, null).Play();

        Assert.Equal(new[] { "first kill", "first complete" }, log);
        Assert.Equal(new Vector3(3f), target.LocalScale);
        Assert.Same(second, SimpleTween.LocalScaleTweensRunning[target]);
        Step(2);
        Assert.Equal(4f, target.LocalScale.X, 5);
    }

    [Fact]
    public void KillAll_EndsPositionAndScale_LeavesRotationRunning()
    {
        var target = MakeTarget();
        var position = SimpleTween.TweenLocalPosition(target, new Vector3(2f, 0f, 0f), 1f, Straight, null).Play();
        var scale = SimpleTween.TweenScale(target, new Vector3(2f), 1f, Straight, null).Play();
        var rotation = SimpleTween.TweenLocalRotation(target, new Vector3(0f, 0f, 90f), 1f, Straight, null).Play();
        Step();

        SimpleTween.KillAll(target);

        Assert.Equal(new Vector3(2f, 0f, 0f), target.LocalPosition);
        Assert.Equal(new Vector3(2f), target.LocalScale);
        Assert.False(position.IsRunning);
        Assert.False(scale.IsRunning);
        Assert.True(rotation.IsRunning);
        Step();
        Assert.Equal(45f, target.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void KillBeforePlay_JumpsToTheEnd_AndAGivenBackTweenIsNotPooledTwice()
    {
        var target = MakeTarget();
        var completed = 0;
        var tween = SimpleTween.TweenLocalPosition(target, new Vector3(7f, 1f, 0f), 1f, Straight, () => completed++);

        tween.Kill();
        tween.Kill();

        Assert.Equal(new Vector3(7f, 1f, 0f), target.LocalPosition);
        Assert.Equal(1, completed);
        var a = SimpleTween.LocalPositionPool.Get();
        var b = SimpleTween.LocalPositionPool.Get();
        Assert.NotSame(a, b);
        SimpleTween.LocalPositionPool.Recycle(b);
        SimpleTween.LocalPositionPool.Recycle(a);
    }

    [Theory]
    [InlineData(2, new[] { 0.5f, 1f, 1f, 0.5f, 0f, 0f, 0f })]
    [InlineData(1, new[] { 0.5f, 1f, 1f, 1f })]
    [InlineData(0, new[] { 0.5f, 1f, 1f, 0f })]
    public void YoyoLoops_AlternateLegs_AndEndOnTheParityOfTheLegCount(int loops, float[] expected)
    {
        var target = MakeTarget();
        var done = false;
        var tween = SimpleTween.TweenLocalPosition(target, Vector3.UnitX, 0.5f, Straight, () => done = true).SetYoyoLoops(loops);
        var xs = new List<float>();
        tween.OnUpdateCallback = () => xs.Add(target.LocalPosition.X);
        tween.Play();

        Host.StepUntil(() => done, 20, "yoyo tween ends", Frame);

        Assert.Equal(expected, xs);
    }

    [Fact]
    public void Rotation_InterpolatesEulerAnglesAsPlainNumbers()
    {
        var target = MakeTarget();
        target.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        SimpleTween.TweenLocalRotation(target, new Vector3(0f, 0f, 10f), 0.5f, Straight, null).Play();

        Step();

        Assert.Equal(180f, target.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void DestroyedTarget_EndsTheTweenWithItsCallbacks()
    {
        var target = MakeTarget();
        var log = new List<string>();
        var tween = SimpleTween.TweenLocalPosition(target, Vector3.UnitX, 1f, Straight, () => log.Add("complete"));
        tween.OnUpdateCallback = () => log.Add("update");
        tween.Play();

        // The object goes at the end of this frame; the next update ends the tween without writing its end value.
        EngineObject.Destroy(target.SceneObject);
        Step(2);

        Assert.Equal(new[] { "update", "update", "complete" }, log);
        Assert.Equal(0.25f, target.LocalPosition.X, 5);
        Assert.False(tween.IsRunning);
        Assert.Empty(SimpleTween.LocalPositionTweensRunning);
    }

    [Fact]
    public void Finish_OnATweenNotRunning_ThrowsAndChangesNothing()
    {
        var target = MakeTarget();
        var tween = SimpleTween.TweenLocalPosition(target, Vector3.UnitX, 1f, Straight, null);

        Assert.Throws<InvalidOperationException>(tween.Finish);

        Assert.Same(target, tween.Target);
        Assert.Equal(Vector3.Zero, target.LocalPosition);
        tween.Kill();
    }

    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0f, true)]
    public void ZeroDuration_CompletesOnTheFirstUpdate_UnlessTimeStandsStill(float frameTime, bool stillRunning)
    {
        var target = MakeTarget();
        var tween = SimpleTween.TweenLocalPosition(target, Vector3.UnitX, 0f, Straight, null).Play();

        Host.Step(1, frameTime);

        Assert.Equal(stillRunning, tween.IsRunning);
        Assert.Equal(stillRunning ? 0f : 1f, target.LocalPosition.X);
        Assert.False(float.IsNaN(target.LocalPosition.X));
    }

    [Fact]
    public void PartialPositionEntryPoints_KeepTheOtherAxes()
    {
        var flat = MakeTarget(new Vector3(1f, 2f, 3f));
        var deep = MakeTarget(new Vector3(1f, 2f, 3f));

        SimpleTween.TweenLocalPosition(flat, new Vector2(5f, 6f), 1f, Straight, null).Kill();
        SimpleTween.TweenLocalPositionZ(deep, 9f, 1f, Straight, null).Kill();

        Assert.Equal(new Vector3(5f, 6f, 3f), flat.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 9f), deep.LocalPosition);
    }
}
