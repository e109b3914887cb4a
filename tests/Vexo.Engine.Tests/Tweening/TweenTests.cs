/*
 * Follows single tweens through their life: waiting out a delay, running, looping, pausing, and
 * ending by completion, kill or loss of the target. The tests start tweens on one node, step the
 * host at 60 frames a second, and compare the node's position or scale with the value worked out
 * for that time. Callbacks record their names in _calls, which shows which of them ran and in what
 * order.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Engine.Tests.Tweening;

/// <summary>The timeline of one tween: start, delay, loops, callbacks, kills.</summary>
public sealed class TweenTests : SceneTestBase
{
    private readonly List<string> _calls = [];
    private readonly Transform _node;

    public TweenTests()
    {
        _node = new SceneObject("node").Transform;
    }

    private float X => _node.LocalPosition.X;

    [Fact]
    public void CompletedTween_CallsCompleteThenKill_AndEndsAtItsEndValue()
    {
        Tweens.LocalMoveX(_node, 10f, 0.5f).OnComplete(() => _calls.Add("complete")).OnKill(() => _calls.Add("kill"));

        // The tween ends at 0.5 s, which is frame 30. Checking after 29 and 31 frames keeps the
        // test clear of rounding on the boundary itself.
        Host.Step(29);
        Assert.Empty(_calls);
        Host.Step(2);

        Assert.Equal(["complete", "kill"], _calls);
        Assert.Equal(10f, X);
        Assert.Equal(0, Tweens.RunningCount);
    }

    /// <summary>
    /// The first delay is one whole frame and the others fall between frames, such as 0.0433333 s
    /// at 2.6. The last frame therefore overshoots the end by varying amounts, and the scale must
    /// still be exactly one.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.0433333f)]
    [InlineData(0.1133333f)]
    [InlineData(0.0566667f)]
    public void DelayedTween_EndsExactlyAtItsEndValue(float delay)
    {
        Tweens.Scale(_node, Vector3.One, 0.25f).WithEase(Ease.Linear).WithDelay(delay);
        // Set after the tween is created but before it begins, so the tween starts from zero.
        _node.LocalScale = Vector3.Zero;

        Host.Step(30);

        Assert.Equal(Vector3.One, _node.LocalScale);
    }

    [Fact]
    public void KillingANodesTweensWithoutCompleting_CallsKillOnly_AndStaysWhereItWas()
    {
        var move = Tweens.LocalMoveX(_node, 10f, 1f).WithEase(Ease.Linear).OnComplete(() => _calls.Add("complete")).OnKill(() => _calls.Add("move killed"));
        Tweens.Scale(_node, 2f, 1f).OnKill(() => _calls.Add("scale killed"));
        var other = Tweens.LocalMoveX(new SceneObject("other").Transform, 5f, 2f);
        Host.Step(30);

        // The count covers the two tweens on this node; the one on the other object has to keep
        // running.
        Assert.Equal(2, Tweens.Kill(_node));
        Host.Step(30);

        Assert.Equal(["move killed", "scale killed"], _calls);
        // Killed after 30 of 60 frames, the linear move stays at half of 10, even after 30 more
        // steps.
        Assert.Equal(5f, X, 3);
        Assert.False(move.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void KillWithComplete_JumpsToTheEndFirst()
    {
        // X is read inside the callback, which shows that the end value is set before complete is
        // called.
        Tweens.LocalMoveX(_node, 10f, 1f).OnComplete(() => _calls.Add($"complete at {X}")).OnKill(() => _calls.Add("kill"));
        Host.Step(10);

        Tweens.Kill(_node, complete: true);

        Assert.Equal(["complete at 10", "kill"], _calls);
    }

    [Fact]
    public void Delay_HoldsTheTween_AndTheStartValueIsTakenWhenItBegins()
    {
        Tweens.LocalMoveX(_node, 10f, 0.5f).WithDelay(0.5f).WithEase(Ease.Linear);
        Host.Step(15);
        _node.LocalPosition = new Vector3(6f, 0f, 0f);
        Host.Step(15);
        Assert.Equal(6f, X, 4);

        Host.Step(15);

        // Halfway through the move from the 6 set during the delay: 6 + 0.5 * 4 = 8. A start value
        // taken at creation would give 5.
        Assert.Equal(8f, X, 2);
    }

    [Fact]
    public void ScaleYoyo_FourPassesOf0225_EndsAfter09sAtItsStartValue()
    {
        _node.LocalScale = Vector3.One;
        var ended = -1;
        var extremes = new List<float>();
        Tweens.Scale(_node, new Vector3(0.9f, 1.1f, 1f), 0.225f).WithLoops(4, LoopType.Yoyo).OnUpdate(() => extremes.Add(_node.LocalScale.X))
            .OnKill(() => ended = Time.FrameCount);

        Host.Step(60);

        // 4 * 0.225 s = 0.9 s, or 54 frames. An even number of yoyo passes ends on the way back,
        // hence the start scale below.
        Assert.Equal(54, ended);
        Assert.Equal(Vector3.One, _node.LocalScale);
        Assert.Equal(0.9f, extremes.Min(), 2);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2f)]
    [InlineData(LoopType.Yoyo, 8f)]
    public void ThirdPass_RestartsOrComesBack(LoopType type, float xAtSecondPassMiddle)
    {
        // Passes of 1 s: at 1.2 s a restart pass is 0.2 of the way out, a yoyo pass 0.2 of the way back.
        Tweens.LocalMoveX(_node, 10f, 1f).WithLoops(3, type).WithEase(Ease.Linear);

        // 72 frames are 1.2 s, so the value is read during the second pass.
        Host.Step(72);

        Assert.Equal(xAtSecondPassMiddle, X, 2);
    }

    [Fact]
    public void TimeScalePerTween_PlaysItFaster()
    {
        var fast = Tweens.LocalMoveX(_node, 10f, 1f).WithTimeScale(2f);

        // At double speed the 1 s tween needs 30 frames; one more keeps the check off the
        // boundary.
        Host.Step(31);

        Assert.False(fast.IsActive);
        Assert.Equal(10f, X);
    }

    [Fact]
    public void DestroyedTarget_StopsTheTweenWithoutAnError_AndStillCallsKill()
    {
        using var log = new LogCapture();
        var tween = Tweens.LocalMoveX(_node, 10f, 1f).OnKill(() => _calls.Add("kill")).OnComplete(() => _calls.Add("complete"));
        Host.Step(5);

        EngineObject.Destroy(_node.SceneObject);
        Host.Step(5);

        Assert.False(tween.IsActive);
        // Losing the target counts as a kill and not as a completion, so complete must be missing
        // here.
        Assert.Equal(["kill"], _calls);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ThrowingCallback_IsLogged_AndTheOtherTweensRunOn()
    {
        using var log = new LogCapture();
        // Throws at 0.1 s, while the other tween still has 0.4 s to run and must reach its own
        // completion.
        Tweens.LocalMoveY(_node, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("bad callback"));
        Tweens.LocalMoveX(_node, 10f, 0.5f).OnComplete(() => _calls.Add("complete"));

        Host.Step(40);

        Assert.True(log.Contains(LogLevel.Error, "bad callback"));
        Assert.Equal(["complete"], _calls);
        Assert.Equal(new Vector3(10f, 1f, 0f), _node.LocalPosition);
    }

    [Fact]
    public void AxisTweens_OfOneValue_RunSideBySide()
    {
        Tweens.LocalMoveX(_node, 3f, 0.5f);
        // Both tweens write the same position vector. The X move lasts 0.25 s longer, so it would
        // reset Y if it wrote more than its own axis.
        Tweens.LocalMoveY(_node, -2f, 0.25f);

        Host.Step(40);

        Assert.Equal(new Vector3(3f, -2f, 0f), _node.LocalPosition);
    }

    [Fact]
    public void PausedTween_HoldsUntilPlayedAgain()
    {
        var tween = Tweens.LocalMoveX(_node, 10f, 1f).WithEase(Ease.Linear);
        Host.Step(30);

        tween.Pause();
        Host.Step(30);
        Assert.Equal(5f, X, 2);
        tween.Play();
        Host.Step(15);

        // 30 frames before the pause and 15 after it make 0.75 s of play. Had the paused frames
        // counted, the tween would have finished at 10.
        Assert.Equal(7.5f, X, 2);
    }
}
