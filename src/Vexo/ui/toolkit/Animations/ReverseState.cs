using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Turns the animated object's "Content" child to face the other way while its state plays: once on entry
/// and back on exit.</summary>
public sealed class ReverseState : StateMachineBehaviour
{
    // Half a turn about the local up axis negates the forward direction and keeps up where it was.
    private static readonly Quaternion s_halfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private Transform? _contnent;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        ChangeForwardAnimation(animator);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        ChangeForwardAnimation(animator);

    public void ChangeForwardAnimation(Animator animator)
    {
        _contnent ??= animator.Transform.Find("Content");
        if (_contnent is not null)
        {
            _contnent.LocalRotation = Quaternion.Normalize(_contnent.LocalRotation * s_halfTurn);
        }
    }
}
