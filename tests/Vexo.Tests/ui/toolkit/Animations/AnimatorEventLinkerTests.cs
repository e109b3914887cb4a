/*
 * Checks that callbacks registered with AnimatorEventLinker for an animator run when its marked
 * state is entered or left. The constructor builds a two-state controller and steps once so that
 * Idle is playing; Press then plays one pass through the marked state and returns the names the
 * callbacks wrote into the shared list. Registrations are static and outlive a test, so Dispose
 * takes them back before the world is torn down.
 */
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Tests.Ui.Toolkit.Animations;

public sealed class AnimatorEventLinkerTests : AnimatorStage
{
    private readonly List<string> _calls = [];
    private readonly Animator _animator;
    /// <summary>
    /// Kept in fields so that registering and unregistering pass the same delegate; two lambdas
    /// written separately would not compare equal.
    /// </summary>
    private readonly Action _first;
    private readonly Action _second;

    public AnimatorEventLinkerTests()
    {
        // Idle (unmarked) → Press (marked, a quarter second) → Idle on every "Go".
        var controller = new AnimatorController("decoration");
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var idle = controller.Layers[0].AddState("Idle", Clip(1f, looping: true));
        var press = controller.Layers[0].AddState("Press", Clip(0.25f));
        press.AddBehaviour<AnimatorStageEventHandler>();
        idle.AddTransition(press).When("Go");
        press.AddTransition(idle).AfterExitTime();
        _animator = MakeAnimator(controller);
        _first = () => _calls.Add("first");
        _second = () => _calls.Add("second");
        Step();
    }

    public override void Dispose()
    {
        // Repeated because one test registers this callback twice and an unregistration removes a
        // single entry. Surplus calls do nothing.
        AnimatorEventLinker.UnregisterExitCallback(_animator, _first);
        AnimatorEventLinker.UnregisterExitCallback(_animator, _first);
        AnimatorEventLinker.UnregisterExitCallback(_animator, _second);
        AnimatorEventLinker.UnregisterEnterCallback(_animator, _second);
        base.Dispose();
    }

    [Fact]
    public void ExitCallbacks_RunInRegistrationOrderOnEveryMarkedExit_UntilEachIsUnregistered()
    {
        AnimatorEventLinker.RegisterExitCallback(_animator, _first);
        AnimatorEventLinker.RegisterExitCallback(_animator, _second);

        Assert.Equal(["first", "second"], Press());
        Assert.Equal(["first", "second"], Press());

        AnimatorEventLinker.UnregisterExitCallback(_animator, _first);
        Assert.Equal(["second"], Press());

        AnimatorEventLinker.UnregisterExitCallback(_animator, _second);
        Assert.Empty(Press());
        // Removing the last callback must drop the animator's key too, not leave an empty entry
        // behind.
        Assert.False(AnimatorEventLinker.ExitCallbacks.ContainsKey(_animator));
    }

    [Fact]
    public void Callback_RegisteredTwice_RunsTwice_AndOneUnregistrationLeavesOne()
    {
        AnimatorEventLinker.RegisterExitCallback(_animator, _first);
        AnimatorEventLinker.RegisterExitCallback(_animator, _first);
        Assert.Equal(["first", "first"], Press());

        AnimatorEventLinker.UnregisterExitCallback(_animator, _first);
        Assert.Equal(["first"], Press());
        Assert.True(AnimatorEventLinker.ExitCallbacks.ContainsKey(_animator));
    }

    [Fact]
    public void EnterCallbacks_RunOnlyForTheMarkedState_AndStrayUnregistrationsAreIgnored()
    {
        // Nothing is registered yet, so this must neither throw nor create an entry, which the
        // last assertion confirms.
        AnimatorEventLinker.UnregisterExitCallback(_animator, _first);
        AnimatorEventLinker.RegisterEnterCallback(_animator, _second);

        // Entering Idle again at the end of the press is not reported: only Press carries the handler.
        Assert.Equal(["second"], Press());
        Assert.False(AnimatorEventLinker.ExitCallbacks.ContainsKey(_animator));
    }

    /// <summary>Plays one press through and returns what ran meanwhile.</summary>
    private List<string> Press()
    {
        // Emptied first, so the returned copy covers this press alone.
        _calls.Clear();
        _animator.SetTrigger("Go");
        // Four frames are 0.5 s, twice the press clip, which leaves room for the transitions in
        // and out. The check for Idle below proves the exit has happened.
        Step(4);
        Assert.Equal("Idle", Playing(_animator));
        return [.. _calls];
    }
}
