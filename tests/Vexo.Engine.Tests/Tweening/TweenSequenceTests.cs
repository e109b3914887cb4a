/*
 * Tests how a sequence places tweens, callbacks and pauses on one timeline, and how it ends, loops
 * or is killed. Append puts a step after what is there, Join starts one together with the step
 * before it, and InsertCallback takes a time of its own. Callbacks write to the shared _calls
 * list, often with the frame number, so the asserts check both order and moment. A time t falls
 * due on the first frame at or after t * 60.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Engine.Tests.Tweening;

public sealed class TweenSequenceTests : SceneTestBase
{
    private readonly List<string> _calls = [];
    private readonly Transform _node;

    public TweenSequenceTests()
    {
        _node = new SceneObject("piece").Transform;
    }

    /// <summary>A piece moving to a new cell: shrink, swell and back while moving, then back to size.</summary>
    private TweenSequence Shuffle()
    {
        // Read once, so the end sizes are multiples of the original scale and not of the shrunk
        // one. The shrink takes 0 to 0.2 s, the swell two passes of 0.35 s to 0.9 s with the move
        // beside it, and the last step ends at 1.1 s.
        var start = _node.LocalScale;
        return Tweens.Sequence(_node)
            .Append(Tweens.Scale(_node, start * 0.8f, 0.2f))
            .Append(Tweens.Scale(_node, start * 1.36f, 0.35f).WithLoops(2, LoopType.Yoyo).WithEase(Ease.InOutQuad))
            .Join(Tweens.LocalMove(_node, new Vector3(3f, -2f, 0f), 0.7f))
            .Append(Tweens.Scale(_node, start, 0.2f))
            .OnKill(() => _calls.Add($"killed at frame {Time.FrameCount}"));
    }

    [Fact]
    public void AppendJoinAppend_EndsAt11s_WithEveryStepAtItsEnd()
    {
        var sequence = Shuffle();

        Assert.Equal(1.1f, sequence.Duration, 4);
        // Frame 36 is 0.6 s. The swell peaked at 0.55 s, so the scale is still close to 1.36, and
        // the move is 0.4 s into its 0.7 s.
        Host.Step(36);
        // Inside the swell, before its way back: larger than the shrunk 0.8, while the move is under way.
        Assert.InRange(_node.LocalScale.X, 0.81f, 1.36f);
        Assert.InRange(_node.LocalPosition.X, 0.1f, 2.9f);
        Host.Step(40);

        // 1.1 s * 60 = 66, although the host has run 76 frames by now.
        Assert.Equal(["killed at frame 66"], _calls);
        Assert.Equal(Vector3.One, _node.LocalScale);
        Assert.Equal(new Vector3(3f, -2f, 0f), _node.LocalPosition);
    }

    [Fact]
    public void KillingTheNodesTweens_StopsTheSequenceWhereItIs_AndCallsItsKill()
    {
        Shuffle();
        Host.Step(20);
        var scale = _node.LocalScale;

        // The sequence was created with the node as its target, which is how this call finds it.
        // The kill callback runs at once, so it still reports frame 20.
        Tweens.Kill(_node);
        Host.Step(10);

        Assert.Equal(["killed at frame 20"], _calls);
        Assert.Equal(scale, _node.LocalScale);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void Callbacks_RunWhenPassed_InsertedOnesAtTheirTime()
    {
        Tweens.Sequence()
            .AppendCallback(() => _calls.Add($"first {Time.FrameCount}"))
            .Append(Tweens.LocalMoveX(_node, 1f, 0.51f))
            .AppendCallback(() => _calls.Add($"after the move {Time.FrameCount}"))
            .InsertCallback(0.26f, () => _calls.Add($"inserted {Time.FrameCount}"))
            .AppendInterval(0.25f)
            .OnComplete(() => _calls.Add($"complete {Time.FrameCount}"));

        Host.Step(60);

        // The move ends at 0.51 s, or 30.6 frames, so its callback runs on frame 31. In the same
        // way 0.26 s gives frame 16, and the end at 0.76 s gives frame 46.
        Assert.Equal(["first 1", "inserted 16", "after the move 31", "complete 46"], _calls);
    }

    [Fact]
    public void ChildTween_BeginsWhenTheTimelineReachesIt_TakingTheValueLeftByTheOneBefore()
    {
        Tweens.Sequence()
            .Append(Tweens.LocalMoveX(_node, 4f, 0.25f))
            .Append(Tweens.LocalMoveX(_node, 8f, 0.25f).WithEase(Ease.Linear));

        Host.Step(22);

        // 0.117 s into the second move, which starts from the first one's 4, not from the sequence's 0.
        Assert.Equal(5.867f, _node.LocalPosition.X, 2);
    }

    [Fact]
    public void LoopedSequence_ReplaysItsSteps()
    {
        var passes = 0;
        Tweens.Sequence()
            .Append(Tweens.LocalMoveX(_node, 4f, 0.25f))
            .AppendCallback(() => passes++)
            .WithLoops(3)
            .OnComplete(() => _calls.Add("complete"));

        // Three passes of 0.25 s take 45 frames. The callback sits at the very end of a pass and
        // must still run in all three.
        Host.Step(50);

        Assert.Equal(3, passes);
        Assert.Equal(["complete"], _calls);
        Assert.Equal(4f, _node.LocalPosition.X);
    }

    [Theory]
    [InlineData("a tween already in a sequence")]
    [InlineData("an endless tween")]
    [InlineData("a sequence that has begun")]
    public void Misuse_Throws(string what)
    {
        var inner = Tweens.LocalMoveX(_node, 1f, 1f);
        var sequence = Tweens.Sequence().Append(inner);
        // The actions are only built here and run inside Assert.Throws, so the setup above must
        // not throw. The first case relies on inner already belonging to sequence, the last one on
        // a step that lets sequence begin.
        Action act = what switch
        {
            "a tween already in a sequence" => () => Tweens.Sequence().Append(inner),
            "an endless tween" => () => Tweens.Sequence().Append(Tweens.Scale(_node, 2f, 1f).WithLoops(-1)),
            _ => () =>
            {
                Host.Step();
                sequence.Append(Tweens.Scale(_node, 2f, 1f));
            },
        };

        Assert.Throws<InvalidOperationException>(act);
    }
}
