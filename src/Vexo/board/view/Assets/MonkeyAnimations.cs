/*
 * Builds the animator controller for a view that rests, hops one cell at a time and finally dances
 * out of sight. Build declares the parameters and wires the states around Still: IsMoving with a
 * matching Direction enters a hop, which returns to Still when its clip ends, while Destroy enters
 * Dance, which runs on into Gone. Still, Hop, Dance and Constant make the clips, whose curves all
 * target the Picture node. Callers drive the result only through the declared parameters.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The monkey's state machine: a hop to the next cell for each direction (the view's node is mirrored for the left),
/// each reported on its end, and a dance that ends with the monkey gone. The clips move the picture only: the view's
/// node stays on its cell until its effect moves it at the hop's end.
/// </summary>
public static class MonkeyAnimations
{
    public static readonly AnimatorParameter[] Parameters =
    [
        new(AnimationType.ResetMove, AnimatorControllerParameterType.Trigger),
        new(AnimationType.IsMoving, AnimatorControllerParameterType.Bool),
        new(AnimationType.Direction, AnimatorControllerParameterType.Int),
        new(AnimationType.Destroy, AnimatorControllerParameterType.Bool),
    ];

    /// <summary>
    /// Hop places its keys at fractions of this length, so changing it stretches or shortens the
    /// whole leap evenly.
    /// </summary>
    public const float HopSeconds = 0.32f;

    /// <summary>
    /// Must stay above 0.9: Dance has fixed keys up to that second and puts only its last ones
    /// here.
    /// </summary>
    public const float DanceSeconds = 1.4f;

    /// <summary>Board units from one cell's centre to the next.</summary>
    private const float CellStep = 200f;

    /// <summary>
    /// Curves find their node by this path, so the animated view needs a child of exactly this
    /// name.
    /// </summary>
    private const string Picture = "Picture";

    public static AnimatorController Build(float pictureScale)
    {
        var controller = new AnimatorController("monkey");
        foreach (var parameter in Parameters)
        {
            // The enum member's name becomes the parameter's name, the same text the nameof
            // conditions below test.
            controller.AddParameter(parameter.Name.ToString(), parameter.Type);
        }

        var layer = controller.Layers[0];
        layer.DefaultState = layer.AddState("Still", Still(pictureScale));
        // With any other Direction no hop's condition holds, and the monkey stays in Still.
        foreach (var direction in new[] { Direction.Down, Direction.Up, Direction.Right })
        {
            var hop = layer.AddState("Hop" + direction, Hop(direction, pictureScale));
            hop.AddBehaviour<AnimatorStageEventHandler>();
            layer.DefaultState.AddTransition(hop)
                .AddCondition(AnimatorConditionMode.If, nameof(AnimationType.IsMoving))
                .AddCondition(AnimatorConditionMode.Equals, nameof(AnimationType.Direction), (int)direction);
            // IsMoving is a Bool, which no transition resets: if it is still true back in Still,
            // another hop starts.
            hop.AddTransition(layer.DefaultState).AfterExitTime();
        }

        var dance = layer.AddState("Dance", Dance(pictureScale));
        dance.AddBehaviour<AnimatorStageEventHandler>();
        // Dance is entered from Still alone, so a Destroy set in mid-hop waits until that hop has
        // ended.
        layer.DefaultState.AddTransition(dance).AddCondition(AnimatorConditionMode.If, nameof(AnimationType.Destroy));
        // Scale 0 hides the picture, and with no transition out the state holds.
        var gone = layer.AddState("Gone", Still(0f));
        dance.AddTransition(gone).AfterExitTime();
        return controller;
    }

    private static AnimationClip Still(float scale)
    {
        var clip = new AnimationClip(scale > 0f ? "monkey still" : "monkey gone") { IsLooping = true };
        // A hop ends with the picture a full cell off centre; these zeros bring it back once Still
        // plays again.
        Constant(clip, AnimatedProperty.LocalPositionX, 0f);
        Constant(clip, AnimatedProperty.LocalPositionY, 0f);
        Constant(clip, AnimatedProperty.LocalRotationZ, 0f);
        Constant(clip, AnimatedProperty.LocalScaleX, scale);
        Constant(clip, AnimatedProperty.LocalScaleY, scale);
        return clip;
    }

    /// <summary>A leap into the neighbouring cell: the picture crouches, flies in a low arc and lands squashed.</summary>
    private static AnimationClip Hop(Direction direction, float scale)
    {
        var clip = new AnimationClip("monkey hop " + direction);
        var (dx, dy) = direction switch
        {
            Direction.Down => (0f, -CellStep),
            Direction.Up => (0f, CellStep),
            _ => (CellStep, 0f),
        };
        const float lift = 70f;
        var t = HopSeconds;
        clip.SetCurve(Picture, AnimatedProperty.LocalPositionX, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(t * 0.15f, 0f), new Keyframe(t, dx)));
        // The picture stays put for the first 15% (0.048 s) while it crouches. The middle key is
        // half the step plus the lift: 170 going up, -30 going down, 70 going right.
        clip.SetCurve(Picture, AnimatedProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(t * 0.15f, 0f), new Keyframe(t * 0.55f, (dy * 0.5f) + lift), new Keyframe(t, dy)));
        clip.SetCurve(Picture, AnimatedProperty.LocalScaleX, new AnimationCurve(
            new Keyframe(0f, scale), new Keyframe(t * 0.15f, scale * 1.12f), new Keyframe(t * 0.5f, scale * 0.94f), new Keyframe(t, scale)));
        clip.SetCurve(Picture, AnimatedProperty.LocalScaleY, new AnimationCurve(
            new Keyframe(0f, scale), new Keyframe(t * 0.15f, scale * 0.85f), new Keyframe(t * 0.5f, scale * 1.08f), new Keyframe(t, scale)));
        return clip;
    }

    /// <summary>Three little jumps with a sway, then the monkey spins away.</summary>
    private static AnimationClip Dance(float scale)
    {
        var clip = new AnimationClip("monkey dance");
        var t = DanceSeconds;
        clip.SetCurve(Picture, AnimatedProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.12f, 50f), new Keyframe(0.24f, 0f), new Keyframe(0.36f, 50f),
            new Keyframe(0.48f, 0f), new Keyframe(0.6f, 50f), new Keyframe(0.72f, 0f), new Keyframe(t, 0f)));
        // The full turn runs from 0.72 s to the end, overlapping the shrink to nothing that starts
        // at 0.9 s.
        clip.SetCurve(Picture, AnimatedProperty.LocalRotationZ, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.24f, 15f), new Keyframe(0.48f, -15f), new Keyframe(0.72f, 0f), new Keyframe(t, 360f)));
        var size = new AnimationCurve(new Keyframe(0f, scale), new Keyframe(0.9f, scale * 1.15f), new Keyframe(t, 0f));
        clip.SetCurve(Picture, AnimatedProperty.LocalScaleX, size);
        clip.SetCurve(Picture, AnimatedProperty.LocalScaleY, size);
        return clip;
    }

    /// <summary>
    /// Two equal keys a second apart hold the value and give the clip a length.
    /// </summary>
    private static void Constant(AnimationClip clip, AnimatedProperty property, float value) =>
        clip.SetCurve(Picture, property, new AnimationCurve(new Keyframe(0f, value), new Keyframe(1f, value)));
}
