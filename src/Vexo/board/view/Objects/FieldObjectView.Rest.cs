using System.Numerics;

namespace Vexo.Board.View.Objects;

public partial class FieldObjectView
{
    /// <summary>Cuts a running animation short: every animator back in its resting state and the node at rest.</summary>
    public void StopAtRest()
    {
        foreach (var effectAnimator in Animators)
        {
            if (effectAnimator.FxAnimator is { Controller: { Layers.Count: > 0 } controller } animator && controller.Layers[0].DefaultState is { } rest)
            {
                animator.Play(rest.Name, 0, 0f);
            }
        }

        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        IsPlaying = false;
    }
}
