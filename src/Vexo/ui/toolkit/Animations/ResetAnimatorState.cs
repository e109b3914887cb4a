/*
 * Walks the authored list in order on each state entry and writes every entry to the animator
 * through the call its type selects, so of two entries with the same name and type the later one
 * wins.
 */
using Vexo.Core.Numeric;
using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Puts parameters back to authored values when its state is entered.</summary>
public sealed class ResetAnimatorState : StateMachineBehaviour
{
    public StateParameter[]? Parameters { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // A null list changes nothing, just as an empty one does.
        if (Parameters is null)
        {
            return;
        }

        foreach (var parameter in Parameters)
        {
            switch (parameter.Type)
            {
                case AnimatorControllerParameterType.Float:
                    animator.SetFloat(parameter.Name, parameter.Value);
                    break;
                case AnimatorControllerParameterType.Int:
                    // The cast truncates toward zero: 2.7 gives 2 and -2.7 gives -2.
                    animator.SetInteger(parameter.Name, (int)parameter.Value);
                    break;
                case AnimatorControllerParameterType.Bool:
                    // The float stands in for a bool: 1 gives true, while 0 and 2 both give false.
                    animator.SetBool(parameter.Name, CalcHelper.Approximately(parameter.Value, 1f));
                    break;
                case AnimatorControllerParameterType.Trigger:
                    // Value is ignored here: a trigger entry can only clear its trigger, never set
                    // it.
                    animator.ResetTrigger(parameter.Name);
                    break;
            }
        }
    }
}
