/*
 * Tests the behaviours that connect animator states with signals, triggers and messages to scene
 * objects. Tests build a small controller, step the world in frames of 1/8 s and compare the state
 * playing, the signals heard or the messages received with what is due at that frame. Signal
 * handlers are registered statically, so the class removes its own in Dispose, and the test that
 * adds a second one does so in a finally block.
 */
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Tests.Ui.Toolkit.Animations;

public sealed class SignalBehaviourTests : AnimatorStage
{
    private readonly List<string> _signals = [];
    /// <summary>
    /// One stored delegate serves both registering in the constructor and unregistering in Dispose.
    /// </summary>
    private readonly Action<string> _hear;

    public SignalBehaviourTests()
    {
        _hear = _signals.Add;
        AnimatorEventLinker.RegisterSignal(_hear);
    }

    public override void Dispose()
    {
        AnimatorEventLinker.UnregisterSignal(_hear);
        base.Dispose();
    }

    [Fact]
    public void SignalDispatch_RaisesOnceAtItsDelay_NotAgainWhileLooping_AgainAfterReEntry()
    {
        var controller = new AnimatorController();
        var loop = controller.Layers[0].AddState("Loop", Clip(2f, looping: true));
        controller.Layers[0].AddState("Other");
        // On the 2 s clip a delay of 0.5 s falls on the fourth frame, at normalized time 0.25;
        // after three frames, 0.375 s, nothing may have been raised.
        loop.AddBehaviour(new AnimatorSignalDispatch { SignalKey = "LevelWakeUp", Delay = 0.5f });
        var animator = MakeAnimator(controller);
        var raisedAt = new List<float>();
        void Record(string key) => raisedAt.Add(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        AnimatorEventLinker.RegisterSignal(Record);
        // A failed assertion must not leave Record in the static list, where later signals would
        // still reach it. Unregistering works although the method is converted to a delegate a
        // second time, because delegates with the same target and method are equal.
        try
        {
            Step(3);
            Assert.Empty(raisedAt);

            Step();
            Assert.Equal([0.25f], raisedAt);
            Assert.Equal(["LevelWakeUp"], _signals);

            // Two more passes of the looping state.
            Step(32);
            Assert.Single(raisedAt);

            // Leaving for Other and coming back is a true re-entry, unlike looping, so the delay
            // starts over and four frames raise the signal a second time.
            animator.Play("Other");
            Step();
            animator.Play("Loop");
            Step(4);
            Assert.Equal(2, raisedAt.Count);
        }
        finally
        {
            AnimatorEventLinker.UnregisterSignal(Record);
        }
    }

    [Fact]
    public void SignalListener_SetsEveryTriggerOfTheKey_OnlyWhileEnabled()
    {
        // One layer per trigger, so that both can be seen taken.
        var controller = new AnimatorController();
        controller.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Spin", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Wave", AnimatorControllerParameterType.Trigger);
        AddTriggerLayer(controller.Layers[0], "Jump");
        AddTriggerLayer(controller.AddLayer("second"), "Spin");
        AddTriggerLayer(controller.AddLayer("third"), "Wave");
        var animator = MakeAnimator(controller);
        var listener = new SceneObject("Listener").AddComponent<AnimatorSignalListener>();
        listener.TargetAnimator = animator;
        // Two entries share the key and must both fire. Wave is aimed at by a different key and by
        // the same word in lower case, so its layer staying in Idle shows that neither matched.
        listener.Parameters = [new("Celebrate", "Jump"), new("Other", "Wave"), new("Celebrate", "Spin"), new("celebrate", "Wave")];
        Step();

        listener.Enabled = false;
        // Sent while the listener is disabled, so the three layers must all stay in Idle.
        AnimatorEventLinker.ExecuteSignal("Celebrate");
        Step();
        Assert.Equal(["Idle", "Idle", "Idle"], States(animator));

        listener.Enabled = true;
        AnimatorEventLinker.ExecuteSignal("Celebrate");
        Step();
        Assert.Equal(["Jump", "Spin", "Idle"], States(animator));
    }

    [Theory]
    [InlineData("Go", 3, "Idle")]
    [InlineData("Go", 4, "Go")]
    [InlineData("", 12, "Idle")]
    public void TriggerDispatch_SetsItsTriggerOnceTheDrawnDelayHasPassed(string triggerName, int frames, string expected)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var idle = AddTriggerLayer(controller.Layers[0], "Go");
        idle.AddBehaviour(new AnimatorTriggerDispatch { TriggerName = triggerName, MinDelay = 0.25f, MaxDelay = 1f });
        // Queued before the animator is made, as entering Idle makes the draw. The value lies
        // between the two delays and equals three frames exactly.
        Draws.Floats.Enqueue(0.375f);
        var animator = MakeAnimator(controller);

        // Set at the third update (0.375 s in the state), taken at the next step.
        Step(frames);

        Assert.Equal(expected, Playing(animator));
        // Holds for the empty trigger name too: the delay is still drawn once, and the missing
        // name must pass without a warning.
        Assert.Equal(["0.25..1"], Draws.Calls);
        Assert.Empty(Logged.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The rows send to the parent on exit, to the parent on entry instead of exit, to the animated
    /// object itself, and to a parent that does not exist, in which case nobody hears it.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "", "Cell.OnFinished")]
    [InlineData(true, true, true, "Cell.OnFinished", "")]
    [InlineData(false, false, true, "", "Piece.OnFinished")]
    [InlineData(true, false, false, "", "")]
    public void DoneInvoker_SendsItsMessageOnExit_ToTheParentUnlessToldOtherwise(
        bool toParent, bool onEnter, bool hasParent, string heardOnEntry, string heardOnExit)
    {
        var cell = new SceneObject("Cell").AddComponent<Receiver>();
        var controller = new AnimatorController();
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var idle = AddTriggerLayer(controller.Layers[0], "Go");
        idle.AddBehaviour(new AnimatorStateAnimationDoneCallbackInvoker { IsSendMessageToParent = toParent, IsCallOnStateEnter = onEnter });
        var animator = MakeAnimator(controller, "Piece", hasParent ? cell.Transform : null);
        // Added before the first step, so that the piece can also hear a message sent on entry.
        var piece = animator.SceneObject.AddComponent<Receiver>();
        List<string> Heard()
        {
            var heard = cell.Heard.Concat(piece.Heard).ToList();
            // Emptied after reading, so the second call reports the exit alone and not the entry
            // again.
            cell.Heard.Clear();
            piece.Heard.Clear();
            return heard;
        }

        // The first step enters Idle, where the message is due if the invoker is set to call on
        // entry.
        Step();
        Assert.Equal(heardOnEntry == string.Empty ? [] : [heardOnEntry], Heard());

        animator.SetTrigger("Go");
        Step();
        Assert.Equal(heardOnExit == string.Empty ? [] : [heardOnExit], Heard());
    }

    [Fact]
    public void StartedInvoker_SendsOnAnimationStartedToTheAnimatedObjectOnEntry()
    {
        var controller = new AnimatorController();
        controller.Layers[0].AddState("Idle").AddBehaviour<AnimatorStateAnimationStartedCallbackInvoker>();
        // The parent listens as well, to prove that the message stays with the animated object and
        // is not passed up.
        var parent = new SceneObject("Map").AddComponent<Receiver>();
        var animator = MakeAnimator(controller, "Character", parent.Transform);
        var own = animator.SceneObject.AddComponent<Receiver>();

        Step();

        Assert.Equal(["Character.OnAnimationStarted"], own.Heard);
        Assert.Empty(parent.Heard);
    }

    /// <summary>Idle, and a state of the trigger's name that Idle goes to when it is set.</summary>
    private static AnimatorState AddTriggerLayer(AnimatorControllerLayer layer, string trigger)
    {
        // Both clips loop and no transition leads back, so once the trigger is taken its state
        // keeps playing and can be read at a later step.
        var idle = layer.AddState("Idle", Clip(1f, looping: true));
        idle.AddTransition(layer.AddState(trigger, Clip(1f, looping: true))).When(trigger);
        return idle;
    }

    /// <summary>
    /// Lists the playing state of each layer in layer order, so one comparison covers them all.
    /// </summary>
    private static string[] States(Animator animator) =>
        Enumerable.Range(0, animator.LayerCount).Select(i => Playing(animator, i)).ToArray();
}
