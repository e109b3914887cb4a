using Vexo.Board.View.Objects;
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The state machine every piece view plays: a still default state and one state per animation, entered from any
/// state by its trigger and reported on exit; Destroy ends in an empty state that keeps the piece gone until its view
/// goes back to its pool. The clips move only the view's own node, which every spawn resets.
/// </summary>
public static class PieceAnimations
{
    /// <summary>The parameters the piece views declare.</summary>
    public static readonly AnimatorParameter[] Parameters =
    [
        new(AnimationType.Destroy, AnimatorControllerParameterType.Trigger),
        new(AnimationType.Arming, AnimatorControllerParameterType.Trigger),
        new(AnimationType.SwapFailed, AnimatorControllerParameterType.Trigger),
        new(AnimationType.ChangeLevel, AnimatorControllerParameterType.Trigger),
        new(AnimationType.Direction, AnimatorControllerParameterType.Int),
        new(AnimationType.Level, AnimatorControllerParameterType.Int),
    ];

    /// <summary>The parameters of the regular pieces' views, which also wobble when the still board wakes them.</summary>
    public static readonly AnimatorParameter[] RegularParameters =
        [.. Parameters, new(AnimationType.Idle, AnimatorControllerParameterType.Trigger)];

    /// <summary>The seconds of the idle wobble.</summary>
    public const float IdleSeconds = 0.6f;

    /// <summary>The seconds of the destroy pop.</summary>
    public const float DestroySeconds = 0.26f;

    /// <summary>The state machine; with <paramref name="withIdle"/> (regular pieces) it also has the idle wobble.</summary>
    public static AnimatorController Build(bool withIdle = false)
    {
        var controller = new AnimatorController(withIdle ? "regular piece" : "piece");
        foreach (var parameter in withIdle ? RegularParameters : Parameters)
        {
            controller.AddParameter(parameter.Name.ToString(), parameter.Type);
        }

        var layer = controller.Layers[0];
        layer.DefaultState = layer.AddState("Still");
        var gone = layer.AddState("Gone");

        // A quick swell, then the piece shrinks away while a burst takes its place.
        var destroy = Reported(layer, AnimationType.Destroy, Clip("destroy",
            Uniform(new Keyframe(0f, 1f), new Keyframe(0.07f, 1.22f), new Keyframe(DestroySeconds, 0f))));
        destroy.AddTransition(gone).AfterExitTime();

        var arming = Reported(layer, AnimationType.Arming, Clip("arming",
            Uniform(new Keyframe(0f, 1f), new Keyframe(0.06f, 1.14f), new Keyframe(0.14f, 1f))));
        arming.AddTransition(layer.DefaultState).AfterExitTime();

        var refused = Reported(layer, AnimationType.SwapFailed, Wiggle());
        refused.AddTransition(layer.DefaultState).AfterExitTime();

        var level = Reported(layer, AnimationType.ChangeLevel, Clip("change level",
            Uniform(new Keyframe(0f, 1f), new Keyframe(0.1f, 0.72f), new Keyframe(0.2f, 1.16f), new Keyframe(0.3f, 1f))));
        level.AddTransition(layer.DefaultState).AfterExitTime();
        if (withIdle)
        {
            var idle = Reported(layer, AnimationType.Idle, Wobble());
            idle.AddTransition(layer.DefaultState).AfterExitTime();
        }

        return controller;
    }

    private static AnimatorState Reported(AnimatorControllerLayer layer, AnimationType trigger, AnimationClip clip)
    {
        var state = layer.AddState(trigger.ToString(), clip);
        state.AddBehaviour<AnimatorStageEventHandler>();
        layer.AddAnyStateTransition(state).When(trigger.ToString());
        return state;
    }

    private static AnimationCurve Uniform(params Keyframe[] keys) => new(keys);

    private static AnimationClip Clip(string name, AnimationCurve scale)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, scale);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, scale);
        return clip;
    }

    /// <summary>A little wobble: the piece tilts to both sides and bobs once.</summary>
    private static AnimationClip Wobble()
    {
        var clip = new AnimationClip("idle");
        clip.SetCurve(string.Empty, AnimatedProperty.LocalRotationZ, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.12f, 9f), new Keyframe(0.3f, -7f), new Keyframe(0.45f, 3f), new Keyframe(IdleSeconds, 0f)));
        var bob = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.08f), new Keyframe(0.4f, 0.97f), new Keyframe(IdleSeconds, 1f));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, bob);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, bob);
        return clip;
    }

    /// <summary>A head shake: the piece turns to one side and back a few times, shrinking a little.</summary>
    private static AnimationClip Wiggle()
    {
        var clip = new AnimationClip("swap failed");
        clip.SetCurve(string.Empty, AnimatedProperty.LocalRotationZ, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.06f, 14f), new Keyframe(0.14f, -12f), new Keyframe(0.22f, 6f), new Keyframe(0.3f, 0f)));
        var squeeze = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 0.92f), new Keyframe(0.3f, 1f));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, squeeze);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, squeeze);
        return clip;
    }
}
