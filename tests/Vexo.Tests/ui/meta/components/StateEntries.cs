using Vexo.Engine.Animation;

namespace Vexo.Tests.Ui.Meta.Components;

/// <summary>Counts the entries into the states it is added to; the copies an animator makes share the count.</summary>
internal sealed class StateEntries : StateMachineBehaviour
{
    private readonly int[] _count = new int[1];

    public int Count => _count[0];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _count[0]++;

    /// <summary>A controller whose triggers each enter their own state, from any state and again from itself.</summary>
    public static (AnimatorController Controller, StateEntries Entries) Controller(params string[] triggers)
    {
        var controller = new AnimatorController("test");
        var layer = controller.Layers[0];
        layer.DefaultState = layer.AddState("Idle");
        var entries = new StateEntries();
        foreach (var trigger in triggers)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var state = layer.AddState(trigger, new AnimationClip("other than " + trigger) { Length = 0.1f });
            state.AddBehaviour(entries);
            layer.AddAnyStateTransition(state).When(trigger).CanTransitionToSelf = true;
        }

        return (controller, entries);
    }
}
