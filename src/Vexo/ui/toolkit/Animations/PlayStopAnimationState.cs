using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Sets a bool parameter to an authored value when its state is entered.</summary>
public sealed class PlayStopAnimationState : StateMachineBehaviour
{
    public string TriggerName { get; set; } = string.Empty;

    public bool IsPlayAnimation { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetBool(TriggerName, IsPlayAnimation);
}
