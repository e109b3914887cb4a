using System.Numerics;
using Vexo.Ui.Toolkit.Tween;

namespace Vexo.Tests.Ui.Toolkit.Tween;

public sealed class SequenceTests : TweenStage
{
    [Fact]
    public void Empty_CompletesOnPlay_AndGoesBackToItsPool()
    {
        var completed = 0;
        var sequence = SimpleTween.GetSequence().OnComplete(() => completed++);

        sequence.Play();

        Assert.Equal(1, completed);
        Assert.Same(sequence, SimpleTween.GetSequence());
        SimpleTween.Sequences.Recycle(sequence);
    }

    [Fact]
    public void Tweens_PlayOneAfterAnother()
    {
        var a = MakeTarget();
        var b = MakeTarget();
        var completed = false;
        SimpleTween.GetSequence()
            .Append(SimpleTween.TweenLocalPosition(a, Vector3.UnitX, 0.5f, Straight, null))
            .Append(SimpleTween.TweenLocalPosition(b, Vector3.UnitX, 0.5f, Straight, null))
            .OnComplete(() => completed = true)
            .Play();

        Step(2);
        Assert.Equal(1f, a.LocalPosition.X);
        Assert.Equal(0f, b.LocalPosition.X);

        Host.StepUntil(() => completed, 10, "sequence completes", Frame);
        Assert.Equal(1f, b.LocalPosition.X);
    }

    [Fact]
    public void KillingTheCurrentTween_JumpsTheQueuedOnesInOrder_ThenCompletesTheSequence()
    {
        var targets = new[] { MakeTarget(), MakeTarget(), MakeTarget() };
        var log = new List<string>();
        var tweens = targets
            .Select((t, i) => SimpleTween.TweenLocalPosition(t, new Vector3(i + 1, 0f, 0f), 1f, Straight, () => log.Add($"tween {i}")))
            .ToArray();
        var sequence = SimpleTween.GetSequence().OnComplete(() => log.Add("sequence"));
        foreach (var tween in tweens)
        {
            sequence.Append(tween);
        }

        sequence.Play();
        Step();
        tweens[0].Kill();

        Assert.Equal(new[] { "tween 1", "tween 2", "sequence" }, log);
        Assert.Equal(new[] { 1f, 2f, 3f }, targets.Select(t => t.LocalPosition.X));
        Step(5);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void KilledDirectly_LetsTheCurrentTweenGoOnWithoutTheSequence()
    {
        var target = MakeTarget();
        var completed = 0;
        var current = SimpleTween.TweenLocalPosition(target, Vector3.UnitX, 1f, Straight, null);
        var sequence = SimpleTween.GetSequence().Append(current).OnComplete(() => completed++);
        sequence.Play();

        sequence.Kill();
        var reused = SimpleTween.GetSequence().OnComplete(() => completed += 10);
        current.Kill();

        Assert.Equal(1, completed);
        Assert.Same(sequence, reused);
        SimpleTween.Sequences.Recycle(reused);
    }
}
