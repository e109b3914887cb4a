/*
 * Checks the rules of one animator: which state its parameters and Play calls lead to, what state
 * behaviours hear, what is logged for wrong names, and what is reset when it is switched off or
 * given another controller. The constructor builds one graph of four states for all tests, steps
 * once so that Idle is playing, and clears the recorded calls. Tests then act on the animator,
 * usually step the host, and read the outcome through Playing or the shared list of calls. Hold
 * also supplies clips to the playback tests.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Animation;

public sealed class AnimatorTests : SceneTestBase
{
    /// <summary>
    /// One list shared with every Recorder. It has to be emptied, not replaced, because the
    /// recorders keep their reference to it.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly AnimatorController _controller = new("gem");
    private readonly AnimatorState _idle;
    private readonly AnimatorState _pop;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        _controller.AddParameter("Level", AnimatorControllerParameterType.Int);
        _controller.AddParameter("IsMoving", AnimatorControllerParameterType.Bool);
        _controller.AddParameter("Destroy", AnimatorControllerParameterType.Trigger);
        var layer = _controller.Layers[0];
        // Added first and never named as the default, Idle is the state the animator starts in.
        _idle = layer.AddState("Idle", Hold(0f, 1f));
        _idle.Tag = "Rest";
        _pop = layer.AddState("Pop", Hold(5f, 0.5f));
        var fall = layer.AddState("Fall");
        var jump = layer.AddState("Jump");
        _idle.AddTransition(_pop).When("Destroy");
        _idle.AddTransition(fall).When("IsMoving");
        // No exit time is given, and the tests see Pop return to Idle after its 0.5 s clip.
        _pop.AddTransition(_idle).AfterExitTime();
        // Holds from whichever state is playing, and strictly: Level 3 enters Jump, Level 2 does
        // not.
        layer.AddAnyStateTransition(jump).AddCondition(AnimatorConditionMode.Greater, "Level", 2f);
        // Runs after all four states are added, so that none is left without a recorder.
        foreach (var state in layer.States)
        {
            state.AddBehaviour(new Recorder { Calls = _calls });
        }

        _animator = new SceneObject("gem").AddComponent<Animator>();
        _animator.Controller = _controller;
        // Lets the animator enter Idle before the test begins. Clearing the list afterwards
        // removes that entry, so tests see only calls that they caused.
        Host.Step();
        _calls.Clear();
    }

    /// <summary>
    /// The state info answers only whether a given name matches, so each state of the first layer
    /// is tried in turn. First throws when none matches, so this works only while _controller is
    /// the one being played.
    /// </summary>
    private string Playing => _controller.Layers[0].States.First(s => _animator.GetCurrentAnimatorStateInfo(0).IsName(s.Name)).Name;

    /// <summary>
    /// Each row holds a description, the act, whether a frame is stepped afterwards, and the state
    /// expected. Rows without a step tell apart what happens at once, as Update(0) does, from what
    /// waits for the next frame, as Play does.
    /// </summary>
    public static TheoryData<string, Action<Animator>, bool, string> Acts => new()
    {
        { "a declared trigger enters its state", a => a.SetTrigger("Destroy"), true, "Pop" },
        { "Update(0) after SetTrigger switches in the same frame", a => { a.SetTrigger("Destroy"); a.Update(0f); }, false, "Pop" },
        { "a bool condition", a => a.SetBool("IsMoving", true), true, "Fall" },
        { "a trigger reset before the step", a => { a.SetTrigger("Destroy"); a.ResetTrigger("Destroy"); }, true, "Idle" },
        { "an undeclared trigger", a => a.SetTrigger("Explode"), true, "Idle" },
        { "a parameter of another kind", a => a.SetBool("Destroy", true), true, "Idle" },
        { "Play by name", a => a.Play("Fall"), true, "Fall" },
        { "Play by hash", a => a.Play(Animator.StringToHash("Fall")), true, "Fall" },
        { "Play by full path", a => a.Play("Base Layer.Fall"), true, "Fall" },
        { "Play of a missing state", a => a.Play("Nowhere"), true, "Idle" },
        { "Play waits for the next step", a => a.Play("Fall"), false, "Idle" },
        { "a transition from any state", a => a.SetInteger("Level", 3), true, "Jump" },
        { "an any-state condition not met", a => a.SetInteger("Level", 2), true, "Idle" },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Act_LeavesTheLayerInTheExpectedState(string why, Action<Animator> act, bool stepFrame, string expected)
    {
        act(_animator);
        if (stepFrame)
        {
            Host.Step();
        }

        // The description goes into the message, since the delegate in a row says little when a
        // case fails.
        Assert.True(expected == Playing, $"{why}: expected {expected}, playing {Playing}");
    }

    [Fact]
    public void Behaviours_HearEnterUpdateAndExit_AndTheTriggerIsUsedUp()
    {
        _animator.SetTrigger("Destroy");
        Host.Step();
        // Pop leaves by its exit time alone. The 30 steps that follow give a trigger still set the
        // chance to enter Pop again, which the count of one Pop.Enter rules out.
        Host.StepUntil(() => Playing == "Idle", 60, "back to idle after the pop's 0.5 s");
        Host.Step(30);

        // The order is part of the contract: the new state is entered before the old one is told
        // of its exit, and its first update comes in the same frame.
        Assert.Equal(["Pop.Enter", "Idle.Exit", "Pop.Update"], _calls.Take(3));
        Assert.Contains("Pop.Exit", _calls);
        Assert.Equal(1, _calls.Count(c => c == "Pop.Enter"));
        Assert.Equal("Idle", Playing);
    }

    [Fact]
    public void PlayOfAMissingState_IsLoggedAndTheHasStateQueryTellsItApart()
    {
        using var log = new LogCapture();

        _animator.Play("Nowhere");
        Host.Step();

        Assert.True(log.Contains(LogLevel.Warning, "has no state 'Nowhere'"));
        Assert.True(_animator.HasState(0, Animator.StringToHash("Pop")));
        Assert.False(_animator.HasState(0, Animator.StringToHash("Nowhere")));
        // The controller has a single layer, so index 1 is out of range and the answer is false,
        // not an exception.
        Assert.False(_animator.HasState(1, Animator.StringToHash("Pop")));
        // An exit would mean that the failed Play had left Idle all the same.
        Assert.DoesNotContain(_calls, c => c.EndsWith("Exit", StringComparison.Ordinal));
    }

    [Fact]
    public void UndeclaredParameter_IsLoggedAndTouchesNoDeclaredOne()
    {
        using var log = new LogCapture();

        _animator.SetTrigger("Explode");
        // Level is declared as an Int, so the call is refused with a warning and its value stays
        // 0, as the last assert shows.
        _animator.SetFloat("Level", 9f);

        Assert.True(log.Contains(LogLevel.Warning, "Parameter 'Explode' does not exist"));
        Assert.True(log.Contains(LogLevel.Warning, "Parameter 'Level' of the animator of 'gem' is a Int, not a Float"));
        Assert.Equal((0f, 0, false), (_animator.GetFloat("Speed"), _animator.GetInteger("Level"), _animator.GetBool("IsMoving")));
    }

    [Theory]
    [InlineData("Speed", 1)]
    [InlineData("Level", 3)]
    [InlineData("IsMoving", 4)]
    [InlineData("Destroy", 9)]
    public void ParameterList_GivesEachKindItsNumber(string name, int number)
    {
        var parameter = Assert.Single(_animator.Parameters, p => p.Name == name);

        // The cast pins the numeric values of the enum, so reordering or renumbering its members
        // breaks this test.
        Assert.Equal(number, (int)parameter.Type);
        Assert.Equal(Animator.StringToHash(name), parameter.NameHash);
    }

    [Fact]
    public void StateInfo_GivesHashesNormalisedTimeLengthAndTag()
    {
        // The constructor has already made one step, so these 29 bring the total to 30, or 0.5 s
        // of Idle's 1 s clip.
        Host.Step(29);

        var info = _animator.GetCurrentAnimatorStateInfo(0);

        Assert.Equal(Animator.StringToHash("Idle"), info.ShortNameHash);
        Assert.Equal(Animator.StringToHash("Base Layer.Idle"), info.FullPathHash);
        Assert.Equal(1f, info.Length);
        Assert.Equal(0.5f, info.NormalizedTime, 3);
        Assert.True(info.IsTag("Rest"));
        Assert.True(_animator.IsInitialized);
    }

    [Fact]
    public void SwitchedOffAndOn_StartsAfreshFromTheDefaultStateAndValues()
    {
        // 1 is below what the any-state transition needs, so it changes the value without sending
        // the layer to Jump and spoiling the Play of Fall.
        _animator.SetInteger("Level", 1);
        _animator.Play("Fall");
        Host.Step();

        _animator.SceneObject.SetActive(false);
        Assert.False(_animator.IsInitialized);
        _animator.SceneObject.SetActive(true);
        Host.Step();

        // Both the state and the parameter are back at their defaults: Idle instead of Fall, and 0
        // instead of 1.
        Assert.Equal(("Idle", 0), (Playing, _animator.GetInteger("Level")));
    }

    [Fact]
    public void AnotherController_SetAtRunTime_PlaysItsOwnDefaultState()
    {
        var other = new AnimatorController("other");
        other.Layers[0].AddState("Shine");

        _animator.Controller = other;
        Host.Step();

        // Asked directly and not through Playing, which knows only the states of _controller.
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Shine"));
        Assert.Empty(_animator.Parameters);
    }

    [Fact]
    public void ThrowingBehaviour_IsLoggedAndTheFrameGoesOn()
    {
        using var log = new LogCapture();
        _pop.AddBehaviour(new Thrower());
        // The animator was already running when Thrower was added, so the controller is taken off
        // and set again to make it start anew with the changed state.
        _animator.Controller = null;
        _animator.Controller = _controller;
        Host.Step();

        _animator.SetTrigger("Destroy");
        Host.Step();

        // The exception ends in the log under the behaviour's type, method and object. The
        // transition still completes, and the other behaviour on Pop still hears its update.
        Assert.True(log.Contains(LogLevel.Error, "Exception in Thrower.OnStateEnter on 'gem'"));
        Assert.Equal("Pop", Playing);
        Assert.Contains("Pop.Update", _calls);
    }

    /// <summary>A clip holding x at one value for a length.</summary>
    internal static AnimationClip Hold(float x, float length)
    {
        var clip = new AnimationClip { Length = length };
        // The curve spans the same time as the clip, so x is fixed throughout: Hold(5, 0.5) keeps
        // x at 5 from 0 to 0.5 s.
        clip.SetCurve(string.Empty, AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, length, x));
        return clip;
    }

    /// <summary>
    /// Writes each call as "State.Call" into the list it is given, which must be set when it is
    /// created.
    /// </summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        public List<string> Calls { get; init; } = null!;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Write(animator, stateInfo, "Enter");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Write(animator, stateInfo, "Update");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Write(animator, stateInfo, "Exit");

        private void Write(Animator animator, AnimatorStateInfo info, string call)
        {
            // The info carries hashes and no name, so the name is found through the matching state
            // of the first layer.
            var name = animator.Controller!.Layers[0].States.First(s => s.NameHash == info.ShortNameHash).Name;
            // Updates come every frame, so a run of them for one state is kept as a single entry:
            // Pop's half second leaves one Pop.Update, and the order of calls stays easy to
            // compare.
            if (call != "Update" || Calls.LastOrDefault() != $"{name}.Update")
            {
                Calls.Add($"{name}.{call}");
            }
        }
    }

    private sealed class Thrower : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            throw new InvalidOperationException("broken behaviour");
    }
}
