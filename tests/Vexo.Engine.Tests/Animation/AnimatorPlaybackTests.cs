/*
 * Plays small state machines on one object and checks what reaches it over time: the calls made by
 * clip events, the x position that clips write, and the normalised time of the state. Each test
 * fills the controller with states first, then calls Play, which adds the animator, and only then
 * steps the host. A step without a given length is one sixtieth of a second, so 30 steps are 0.5 s
 * of clip time. Most clips hold x at one value, so x tells which state, or which mix of two, is in
 * effect.
 */
using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Animation;

/// <summary>What an animator does to its object over time: clip events, cross-fades, layers and speeds.</summary>
public sealed class AnimatorPlaybackTests : SceneTestBase
{
    private readonly AnimatorController _controller = new();
    private readonly SceneObject _gem;
    private readonly Receiver _receiver;

    public AnimatorPlaybackTests()
    {
        _gem = new SceneObject("gem");
        // Sits on the same object as the animator, because clip events name their method and find
        // it on a component there.
        _receiver = _gem.AddComponent<Receiver>();
    }

    private float X => _gem.Transform.LocalPosition.X;

    [Fact]
    public void ClipEvent_CallsItsMethodOncePerPass_AndOneAddedAtRunTimeJoinsFromTheNextStep()
    {
        var clip = AnimatorTests.Hold(0f, 1f);
        clip.IsLooping = true;
        clip.AddEvent(new AnimationEvent(0f, nameof(Receiver.OnStart)));
        clip.AddEvent(new AnimationEvent(0.5f, nameof(Receiver.OnMiddle), "half"));
        _controller.Layers[0].AddState("Spin", clip);
        Play();

        // 135 steps are 2.25 s of a looping 1 s clip: passes begin at 0, 1 and 2 s, and the middle
        // event falls at 0.5 and 1.5 s, which makes five calls.
        Host.Step(135);
        Assert.Equal(["start", "middle half", "start", "middle half", "start"], _receiver.Calls);

        // The clip is already playing, at 0.25 of its third pass. The 33 further steps reach 2.8
        // s, past the middle event at 2.5 s and the new one at 2.75 s, so each adds one call.
        clip.AddEvent(new AnimationEvent(0.75f, nameof(Receiver.OnStart)));
        Host.Step(33);
        Assert.Equal(["start", "middle half", "start", "middle half", "start", "middle half", "start"], _receiver.Calls);
    }

    [Fact]
    public void TransitionWithDuration_BlendsTheTwoClipsThenLeavesTheFirst()
    {
        var layer = _controller.Layers[0];
        var left = layer.AddState("Left", AnimatorTests.Hold(0f, 1f));
        var right = layer.AddState("Right", AnimatorTests.Hold(10f, 1f));
        left.AddTransition(right).AfterExitTime(0.5f).WithDuration(0.5f);
        var animator = Play();

        // The fade begins once Left has played 0.5 s and takes another 0.5 s, or 30 steps. After
        // 15 of them x is near 5, half way from 0 to 10; the range allows for the part of a frame
        // by which the start may be passed.
        Host.StepUntil(() => animator.IsInTransition(0), 60, "transition begins at half of Left");
        Host.Step(15);

        Assert.InRange(X, 4f, 6f);
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Right"));
        // One step more than the 15 that remain, so that the fade is surely over and x is exactly
        // Right's value.
        Host.Step(16);
        Assert.Equal(10f, X);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Right"));
    }

    [Fact]
    public void CrossFade_FadesOverPassesOfTheStateLeft()
    {
        var layer = _controller.Layers[0];
        layer.AddState("Left", AnimatorTests.Hold(0f, 2f));
        layer.AddState("Right", AnimatorTests.Hold(10f, 2f));
        var animator = Play();
        Host.Step();

        animator.CrossFade("Right", 0.5f);
        Host.Step(30);

        // 0.5 of a 2 s state is 1 s of fade: half way after 0.5 s.
        Assert.InRange(X, 4.5f, 5.5f);
    }

    [Fact]
    public void LaterLayer_WinsOnTheProperties_BothLayersAnimate()
    {
        var both = new AnimationClip { Length = 1f };
        both.SetCurve(string.Empty, AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, 1f, 1f));
        both.SetCurve(string.Empty, AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 2f));
        _controller.Layers[0].AddState("Base", both);
        _controller.AddLayer("Top").AddState("Lift", AnimatorTests.Hold(7f, 1f));
        Play();

        // Base writes x = 1 and y = 2, while Top writes only x = 7. The later layer replaces x,
        // and y keeps the value from Base because Top has no curve for it.
        Host.Step();

        Assert.Equal(new Vector3(7f, 2f, 0f), _gem.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f, 1f, 30, 0.5f)]
    [InlineData(2f, 1f, 30, 1f)]
    [InlineData(1f, 0.5f, 30, 0.25f)]
    [InlineData(0f, 1f, 30, 0f)]
    public void AnimatorAndStateSpeeds_MultiplyThePlayingTime(float animatorSpeed, float stateSpeed, int frames, float normalizedTime)
    {
        var state = _controller.Layers[0].AddState("Glow", AnimatorTests.Hold(0f, 1f));
        state.Speed = stateSpeed;
        var animator = Play();
        animator.Speed = animatorSpeed;

        // 30 steps of a 1 s clip give 0.5 times both speeds: 0.5 × 2 × 1 = 1, and 0.5 × 1 × 0.5 =
        // 0.25. A speed of 0 stays at the start.
        Host.Step(frames);

        Assert.Equal(normalizedTime, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void ExitCallbackThatUpdatesTheAnimator_LeavesTheStateOnce_AndTheUpdateStillTakesEffectInTheFrame()
    {
        var layer = _controller.Layers[0];
        _controller.AddParameter("Go", AnimatorControllerParameterType.Bool);
        var hop = layer.AddState("Hop", AnimatorTests.Hold(1f, 0.1f));
        var rest = layer.AddState("Rest", AnimatorTests.Hold(0f, 1f));
        var again = layer.AddState("Again", AnimatorTests.Hold(5f, 1f));
        layer.DefaultState = hop;
        hop.AddBehaviour<RefreshOnExit>();
        hop.AddTransition(rest).AfterExitTime();
        rest.AddTransition(again).AddCondition(AnimatorConditionMode.If, "Go");
        // The counter is static, so it must be set to zero before the animator plays.
        RefreshOnExit.Exits = 0;
        var animator = Play();

        // Stops after the very frame in which Hop ends. By then the callback's nested update must
        // already have taken Rest's transition to Again, since no further step is made before the
        // asserts.
        Host.StepUntil(() => RefreshOnExit.Exits > 0, 30, "the hop ends");

        Assert.Equal(1, RefreshOnExit.Exits);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Again"));
        Assert.Equal(5f, X);
    }

    private Animator Play()
    {
        var animator = _gem.AddComponent<Animator>();
        animator.Controller = _controller;
        return animator;
    }

    /// <summary>Sets "Go" and advances its animator by 0 from inside the exit, as an effect hearing a hop's end does.</summary>
    private sealed class RefreshOnExit : StateMachineBehaviour
    {
        public static int Exits { get; set; }

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            // Counted before the nested update, so an exit raised a second time from within that
            // update would show as 2.
            Exits++;
            animator.SetBool("Go", true);
            animator.Update(0f);
        }
    }

    private sealed class Receiver : Component
    {
        public List<string> Calls { get; } = [];

        public void OnStart() => Calls.Add("start");

        public void OnMiddle(string text) => Calls.Add($"middle {text}");
    }
}
