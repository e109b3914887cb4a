using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Sends a message (to the animated object's parent unless told otherwise) when its state is left, or
/// when it is entered.</summary>
public sealed class AnimatorStateAnimationDoneCallbackInvoker : StateMachineBehaviour
{
    public string CallbackEventName { get; set; } = "OnFinished";

    public bool IsSendMessageToParent { get; set; } = true;

    public bool IsCallOnStateEnter { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (IsCallOnStateEnter)
        {
            SendDone(animator);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!IsCallOnStateEnter)
        {
            SendDone(animator);
        }
    }

    private void SendDone(Animator animator)
    {
        var receiver = IsSendMessageToParent ? animator.Transform.Parent?.SceneObject : animator.SceneObject;
        receiver?.SendMessage(CallbackEventName);
    }
}
