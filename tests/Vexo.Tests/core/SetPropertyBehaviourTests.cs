/*
 * Checks a state machine behaviour that writes animator parameters when its state is entered. The
 * constructor builds a controller with one parameter of each kind, plus a second bool, and a
 * Switching state that leaves for Fired on a trigger. A test attaches the behaviour to Switching
 * first and then calls Enter, which plays that state and hands back the animator for reading.
 */
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Core;

public sealed class SetPropertyBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AnimatorController _controller = new();
    private readonly AnimatorState _switching;

    public SetPropertyBehaviourTests()
    {
        _controller.AddParameter("open", AnimatorControllerParameterType.Bool);
        // Starts true, so that writing false is a visible change and an untouched value can be
        // told from a cleared one.
        _controller.AddParameter("lit", AnimatorControllerParameterType.Bool).DefaultBool = true;
        _controller.AddParameter("go", AnimatorControllerParameterType.Trigger);
        _controller.AddParameter("count", AnimatorControllerParameterType.Int);
        _controller.AddParameter("speed", AnimatorControllerParameterType.Float);
        var layer = _controller.Layers[0];
        layer.AddState("Idle");
        _switching = layer.AddState("Switching");
        // The trigger is the condition of this transition, so arriving in Fired shows that the
        // behaviour set it.
        _switching.AddTransition(layer.AddState("Fired")).When("go");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EnteringTheState_WritesEveryListedParameterIntoItsAnimator()
    {
        _switching.AddBehaviour(new SetPropertyBehaviour
        {
            _floatParameters = [new FloatParameter("speed", 0.5f)],
            _intParameters = [new IntParameter("count", 3)],
            _triggers = ["go"],
            _boolParameters = [new BoolParameter("open", true), new BoolParameter("lit", false)],
        });
        var animator = Enter();

        Assert.Equal((true, false, 3, 0.5f), (animator.GetBool("open"), animator.GetBool("lit"), animator.GetInteger("count"), animator.GetFloat("speed")));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fired"), "the trigger took the transition out");
    }

    [Fact]
    public void AbsentArrays_LeaveTheirParametersAtTheirDefaults()
    {
        // The other arrays stay unset here; the behaviour has to skip them and still set its
        // trigger.
        _switching.AddBehaviour(new SetPropertyBehaviour { _triggers = ["go"] });
        var animator = Enter();

        Assert.Equal((false, true, 0, 0f), (animator.GetBool("open"), animator.GetBool("lit"), animator.GetInteger("count"), animator.GetFloat("speed")));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fired"));
    }

    /// <summary>
    /// Needs the behaviour to be on the state already. The update of zero seconds lets the animator
    /// enter Switching and follow the trigger to Fired without any time passing.
    /// </summary>
    private Animator Enter()
    {
        var animator = new SceneObject("door").AddComponent<Animator>();
        animator.Controller = _controller;
        animator.Play("Switching");
        animator.Update(0f);
        return animator;
    }
}
