using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Marks a state whose entry and exit are reported to <see cref="AnimatorEventLinker"/> under its animator.</summary>
public sealed class AnimatorStageEventHandler : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        AnimatorEventLinker.ExecuteEnter(animator);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        AnimatorEventLinker.ExecuteExit(animator);
}
