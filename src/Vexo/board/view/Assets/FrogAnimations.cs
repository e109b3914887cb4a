using Vexo.Board.View.Objects;
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The frog's state machine: the piece animations, plus a crouch before a hop on the ground, a longer crouch before a
/// leap into the air and a squash when it lands from one, each reported on exit. The int "Main" carries the turn of
/// the hop. The clips move only the view's own node.
/// </summary>
public static class FrogAnimations
{
    public const float RunSeconds = 0.1f;
    public const float JumpSeconds = 0.12f;
    public const float LandSeconds = 0.15f;

    public static readonly AnimatorParameter[] Parameters =
    [
        .. PieceAnimations.Parameters,
        new(AnimationType.Main, AnimatorControllerParameterType.Int),
        new(AnimationType.IsMoving, AnimatorControllerParameterType.Trigger),
        new(AnimationType.Jump, AnimatorControllerParameterType.Trigger),
        new(AnimationType.JumpFinish, AnimatorControllerParameterType.Trigger),
    ];

    public static AnimatorController Build()
    {
        var controller = PieceAnimations.Build();
        foreach (var parameter in Parameters[PieceAnimations.Parameters.Length..])
        {
            controller.AddParameter(parameter.Name.ToString(), parameter.Type);
        }

        var layer = controller.Layers[0];
        Reported(layer, AnimationType.IsMoving, Squash("run", RunSeconds, 0.85f, 1.12f));
        Reported(layer, AnimationType.Jump, Squash("jump", JumpSeconds, 0.75f, 1.2f));
        Reported(layer, AnimationType.JumpFinish, Squash("jump finish", LandSeconds, 1.15f, 0.88f));
        return controller;
    }

    private static void Reported(AnimatorControllerLayer layer, AnimationType trigger, AnimationClip clip)
    {
        var state = layer.AddState(trigger.ToString(), clip);
        state.AddBehaviour<AnimatorStageEventHandler>();
        layer.AddAnyStateTransition(state).When(trigger.ToString());
        state.AddTransition(layer.DefaultState!).AfterExitTime();
    }

    /// <summary>Squeezed to (x, y) halfway, then back to its size.</summary>
    private static AnimationClip Squash(string name, float seconds, float x, float y)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(seconds / 2f, x), new Keyframe(seconds, 1f)));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(seconds / 2f, y), new Keyframe(seconds, 1f)));
        return clip;
    }
}
