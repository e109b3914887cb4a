/*
 * Exercises the behaviours that run on animator states, along with the cached hash of animation
 * names, by driving small controllers built in code. A test adds states, parameters and behaviours
 * to a controller, hands it to MakeAnimator, then calls Step to advance frames and reads back the
 * playing state or parameters. The state added first is the one an animator starts in, so entry
 * behaviours run without a Play call. Random choices come through Draws: a test queues the number
 * to hand out and later checks which range was asked for. The expected frame counts rest on a
 * frame of an eighth of a second.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Tests.Ui.Toolkit.Animations;

public sealed class StateBehaviourTests : AnimatorStage
{
    /// <summary>
    /// Int rows show truncation toward zero: -2.7 gives -2, where rounding down would give -3. Bool
    /// rows show that the value must be almost exactly 1 to count as true; 0.5 is not zero, yet
    /// gives false.
    /// </summary>
    public static TheoryData<AnimatorControllerParameterType, float, object> Resets => new()
    {
        { AnimatorControllerParameterType.Int, 2.7f, 2 },
        { AnimatorControllerParameterType.Int, -2.7f, -2 },
        { AnimatorControllerParameterType.Bool, 0.9999999f, true },
        { AnimatorControllerParameterType.Bool, 0.5f, false },
        { AnimatorControllerParameterType.Float, -1.25f, -1.25f },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void ResetAnimatorState_PutsEachParameterBackOnEntry(AnimatorControllerParameterType type, float value, object expected)
    {
        var controller = new AnimatorController();
        var parameter = controller.AddParameter("P", type);
        // The defaults differ from the expected values, so a parameter that entry failed to write
        // would be caught. For a Bool the default is the opposite of what the row expects.
        parameter.DefaultInt = 9;
        parameter.DefaultFloat = 9f;
        parameter.DefaultBool = !(expected is true);
        // The behaviour sits on the starting state, so the first Step is also the entry that
        // writes the parameter.
        controller.Layers[0].AddState("Idle").AddBehaviour(new ResetAnimatorState { Parameters = [new("P", value, type)] });

        var animator = MakeAnimator(controller);
        Step();

        object actual = type switch
        {
            AnimatorControllerParameterType.Int => animator.GetInteger("P"),
            AnimatorControllerParameterType.Bool => animator.GetBool("P"),
            _ => animator.GetFloat("P"),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void ResetAnimatorState_ClearsATriggerSetBeforeEntry()
    {
        var controller = new AnimatorController();
        controller.AddParameter("Again", AnimatorControllerParameterType.Trigger);
        var idle = controller.Layers[0].AddState("Idle", Clip(1f, looping: true));
        var reset = controller.Layers[0].AddState("Reset", Clip(1f, looping: true));
        reset.AddBehaviour(new ResetAnimatorState { Parameters = [new("Again", 0f, AnimatorControllerParameterType.Trigger)] });
        // This transition is the detector: if "Again" were still set after entry, it would carry
        // the animator back to Idle.
        reset.AddTransition(idle).When("Again");
        var animator = MakeAnimator(controller);
        Step();

        animator.Play("Reset");
        // The trigger is set after Play but before the frame that enters Reset, so entry has
        // something to clear. The second frame gives a surviving trigger time to fire.
        animator.SetTrigger("Again");
        Step(2);

        Assert.Equal("Reset", Playing(animator));
    }

    /// <summary>
    /// With weights 1 and 3 the running sums are 1 and 4. A draw of 1 lands on S0, and draws of 2
    /// to 4 land on S1. When the weights add up to zero the draw is used as an index instead, so 2
    /// picks S2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 1, "S0")]
    [InlineData(new[] { 1, 3 }, 2, "S1")]
    [InlineData(new[] { 1, 3 }, 4, "S1")]
    [InlineData(new[] { 0, 0, 0 }, 0, "S0")]
    [InlineData(new[] { 0, 0, 0 }, 2, "S2")]
    public void RandomTransition_GoesToTheRecordTheDrawLandsOn(int[] weights, int draw, string expected)
    {
        var (animator, _) = RandomChooser(weights, onEnter: true);
        Draws.Ints.Enqueue(draw);

        Step(2);

        Assert.Equal(expected, Playing(animator));
        var total = weights.Sum();
        // The requested range is part of the contract: weights 1 and 3 ask for 1..<5, upper end
        // excluded, while three zero weights ask for 0..<3.
        Assert.Equal([total == 0 ? $"0..<{weights.Length}" : $"1..<{total + 1}"], Draws.Calls);
    }

    [Fact]
    public void RandomTransition_WithOnEnterOff_ChoosesWhenTheStateIsLeft()
    {
        var (animator, choose) = RandomChooser([1, 1], onEnter: false);
        Step(2);
        Assert.Empty(Draws.Calls);

        // Play("S0") only serves to force Choose to be left. The draw of 2 exceeds the first
        // running sum of 1, so the behaviour's choice of S1 wins over the requested S0.
        Draws.Ints.Enqueue(2);
        animator.Play("S0");
        Step(2);

        Assert.Single(Draws.Calls);
        Assert.Equal("S1", Playing(animator));
        Assert.NotNull(choose);
    }

    [Fact]
    public void RandomTransition_WithNoQualifyingRecord_WarnsAndStays()
    {
        // A negative weight makes a total that no running sum reaches.
        var (animator, _) = RandomChooser([-1], onEnter: true);

        Step(2);

        Assert.Equal("Choose", Playing(animator));
        Assert.Equal(["Possibilities not found"], Logged.Messages(LogLevel.Warning));
    }

    [Fact]
    public void RandomTransition_TriggerRecordSetsTheTrigger_AndADurationCrossFades()
    {
        // The first record names the trigger T0 rather than a state, so S0 is reached through the
        // transition that waits for T0, not by a direct play.
        var (animator, choose) = RandomChooser([1, 1], onEnter: true, firstIsTrigger: true);
        Draws.Ints.Enqueue(1);
        Step(2);
        Assert.Equal("S0", Playing(animator));

        // The duration is changed on the instance fetched from the animator, so it applies to the
        // next choice. Two frames cover at most 0.25 s of the 0.5 s fade, which leaves the
        // transition still running when it is checked.
        choose.TransitionDuration = 0.5f;
        Draws.Ints.Enqueue(2);
        animator.Play("Choose");
        Step(2);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("S1"));
    }

    /// <summary>
    /// At an eighth of a second per frame, a delay of 0.5 s takes four frames: after three the
    /// state still holds, and after seven it has moved on. A zero delay leaves only the clip's own
    /// exit time.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, "Next")]
    [InlineData(0.5f, 3, "Hold")]
    [InlineData(0.5f, 7, "Next")]
    public void DelayState_HoldsItsStateForTheDrawnTime_ThenLetsItsExitFollow(float delay, int frames, string expected)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Again", AnimatorControllerParameterType.Trigger);
        var hold = controller.Layers[0].AddState("Hold", Clip(0.25f));
        var next = controller.Layers[0].AddState("Next", Clip(1f, looping: true));
        // Equal bounds fix the delay whatever is drawn, yet the draw still takes place and is
        // recorded in Draws.Calls.
        hold.AddBehaviour(new DelayState { MinTimeDelay = delay, MaxTimeDelay = delay });
        hold.AddTransition(next).AfterExitTime();
        next.AddTransition(hold).When("Again");
        var animator = MakeAnimator(controller);

        // The clip alone would leave Hold after two frames.
        Step(frames);

        Assert.Equal(expected, Playing(animator));
        if (expected == "Next")
        {
            // Leaving for good reset it: the next entry draws a new delay.
            Assert.Single(Draws.Calls);
            animator.SetTrigger("Again");
            Step();
            Assert.Equal(2, Draws.Calls.Count);
        }
    }

    [Fact]
    public void MotionState_SwitchesEachBoolOnAtItsTime_AndStartsOverAfterReEntry()
    {
        // Two animators are involved: the outer one carries the behaviour, and the inner one, on a
        // child of the outer animator's Content object, owns the bools being switched.
        var inner = new AnimatorController("motion");
        inner.AddParameter("Wave", AnimatorControllerParameterType.Bool);
        inner.AddParameter("Jump", AnimatorControllerParameterType.Bool);
        inner.Layers[0].AddState("Idle");
        var outer = new AnimatorController("character");
        outer.Layers[0].AddState("Show", Clip(4f, looping: true))
            .AddBehaviour(new MotionState { TimeLineAnimation = [new("Wave", 0f), new("Jump", 1f)] });
        outer.Layers[0].AddState("Off");
        var animator = MakeAnimator(outer, "Character");
        var content = new SceneObject("Content", animator.Transform);
        var motion = MakeAnimator(inner, "Motion", content.Transform);

        // The second pass repeats the same timing checks after re-entry, so a timer that kept its
        // old value would turn Jump on too early.
        for (var entry = 0; entry < 2; entry++)
        {
            Step();
            Assert.True(motion.GetBool("Wave"));
            Assert.False(motion.GetBool("Jump"));

            // The timer reaches 1 s after the eighth update; the ninth sees it.
            Step(7);
            Assert.False(motion.GetBool("Jump"));
            Step();
            Assert.True(motion.GetBool("Jump"));

            // The bools are cleared by hand so that the next pass can only find them on if the
            // behaviour sets them again.
            motion.SetBool("Wave", false);
            motion.SetBool("Jump", false);
            animator.Play("Off");
            Step();
            // Show is entered by the Step at the top of the next pass, which keeps the frame count
            // identical for both entries.
            animator.Play("Show");
        }
    }

    [Fact]
    public void ReverseState_FlipsTheContentForTheStateOnly()
    {
        var controller = new AnimatorController();
        controller.Layers[0].AddState("Walk", Clip(1f, looping: true));
        controller.Layers[0].AddState("Back", Clip(1f, looping: true)).AddBehaviour<ReverseState>();
        var animator = MakeAnimator(controller, "Character");
        var content = new SceneObject("Content", animator.Transform).Transform;
        // The starting tilt about Z makes the up check meaningful. A half turn about the content's
        // own up axis leaves up alone, whereas one about the parent's Y axis would mirror the
        // tilt.
        content.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        var forward = Forward(content);
        var up = Up(content);
        Step();

        animator.Play("Back");
        Step();
        AssertClose(-forward, Forward(content));
        AssertClose(up, Up(content));

        animator.Play("Walk");
        Step();
        AssertClose(forward, Forward(content));
        AssertClose(up, Up(content));
    }

    /// <summary>
    /// Taking the values from the enum itself means a newly added AnimationType is covered without
    /// editing this list.
    /// </summary>
    public static TheoryData<AnimationType> Kinds => new(Enum.GetValues<AnimationType>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void GetHash_IsTheAnimatorHashOfTheName_KeptAfterTheFirstCall(AnimationType kind)
    {
        // The enum value serves as the index into the cache, so it must stay below CacheSize; zero
        // is ruled out as well. A new value outside this range fails here before GetHash is
        // called.
        Assert.InRange((int)kind, 1, AnimatorParameterExtention.CacheSize - 1);

        var hash = kind.GetHash();

        Assert.Equal(Animator.StringToHash(kind.ToString()), hash);
        Assert.Equal(hash, AnimatorParameterExtention.Cache[(int)kind]);
        Assert.Equal(hash, kind.GetHash());
    }

    /// <summary>A state "Choose" carrying the behaviour, then states S0, S1, ... one per weight.</summary>
    private static (Animator, RandomTransitionState) RandomChooser(int[] weights, bool onEnter, bool firstIsTrigger = false)
    {
        var controller = new AnimatorController();
        controller.AddParameter("T0", AnimatorControllerParameterType.Trigger);
        var layer = controller.Layers[0];
        var choose = layer.AddState("Choose", Clip(1f, looping: true));
        var records = new PosibilitiesStruct[weights.Length];
        for (var i = 0; i < weights.Length; i++)
        {
            var state = layer.AddState($"S{i}", Clip(1f, looping: true));
            // A record holds a state name, or a trigger name when IsTrigger is set; only the first
            // record can be of the trigger kind.
            records[i] = new PosibilitiesStruct(i == 0 && firstIsTrigger ? "T0" : $"S{i}", weights[i], IsTrigger: i == 0 && firstIsTrigger);
            if (i == 0 && firstIsTrigger)
            {
                choose.AddTransition(state).When("T0");
            }
        }

        choose.AddBehaviour(new RandomTransitionState { OnEnter = onEnter, Posibilities = records });
        var animator = MakeAnimator(controller);
        // The behaviour is read back from the animator, so callers change the instance that is
        // actually running.
        return (animator, animator.GetBehaviour<RandomTransitionState>()!);
    }

    private static Vector3 Forward(Transform t) => Vector3.Transform(Vector3.UnitZ, t.Rotation);

    private static Vector3 Up(Transform t) => Vector3.Transform(Vector3.UnitY, t.Rotation);

    /// <summary>
    /// Rotations pass through floating-point quaternions, so vectors are compared by distance
    /// instead of exact equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
