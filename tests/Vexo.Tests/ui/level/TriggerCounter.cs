/*
 * Gives a test an animator whose triggers can be counted: setting one enters a state of its name,
 * and a behaviour on that state appends the time to a list shared with Times and Count.
 */
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Ui.Level;

/// <summary>An animator on an object whose parameters each lead to a state that counts its entries, with the real
/// time of each.</summary>
internal sealed class TriggerCounter
{
    private readonly Dictionary<string, List<float>> _entries = new();

    public TriggerCounter(SceneObject owner, params (string Name, AnimatorControllerParameterType Type)[] parameters)
    {
        var controller = new AnimatorController("counted");
        var layer = controller.Layers[0];
        layer.DefaultState = layer.AddState("Rest");
        foreach (var (name, type) in parameters)
        {
            controller.AddParameter(name, type);
            // Other parameters are declared so they can be set, but get no state or list; asking
            // Times or Count for one throws.
            if (type != AnimatorControllerParameterType.Trigger)
            {
                continue;
            }

            var entries = _entries[name] = new List<float>();
            var state = layer.AddState(name);
            state.AddBehaviour(new Counting(entries));
            // Reachable from any state, its own included, so a trigger set again while its state
            // is current counts as another entry.
            layer.AddAnyStateTransition(state).When(name).CanTransitionToSelf = true;
        }

        Animator = owner.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public Animator Animator { get; }

    /// <summary>The real times the trigger's state was entered.</summary>
    public IReadOnlyList<float> Times(string trigger) => _entries[trigger];

    public int Count(string trigger) => _entries[trigger].Count;

    private sealed class Counting(List<float> entries) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            entries.Add(Vexo.Engine.Time.RealtimeSinceStartup);
    }
}
