using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Sends "OnAnimationStarted" to the animated object when its state is entered.</summary>
public sealed class AnimatorStateAnimationStartedCallbackInvoker : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SceneObject.SendMessage("OnAnimationStarted");
}
