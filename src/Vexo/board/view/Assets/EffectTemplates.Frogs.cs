/*
 * Builds the frog effects and the trail behind a thrown obstacle, each handed out through Make
 * under a fixed key. Both frog scenes put the view and animator on the root and the picture on a
 * child from PlainFrog. The making effect uses OneShot and waits hidden for its trigger, while the
 * flight has its own controller, because its frog must stay visible before and after the short
 * kick.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Assets;

internal sealed partial class EffectTemplates
{
    public const float FrogMakingSeconds = 0.6f;

    private static readonly Color ObstacleTrailColor = new(0.75f, 0.45f, 1f);

    /// <summary>A frog being made by a transformer: a pale frog, tinted in its colour, swells up out of nothing.</summary>
    public FieldObjectFxView FrogMaking() => Make("FrogMaking", FrogMakingView, 3);

    /// <summary>A collected frog flying to its counter, tinted and spinning.</summary>
    public FieldObjectFxView FrogFlight() => Make("FrogFlight", FrogFlightView, 4);

    /// <summary>The sparks behind an obstacle the boss throws.</summary>
    public FieldObjectFxView ObstacleTrail() => Make("ObstacleTrail", () =>
    {
        var root = TrailView(ObstacleTrailColor);
        root.GetComponent<FieldObjectFxView>()!.Type = EffectEnum.ParticleTrail;
        return root;
    }, 6);

    private SceneObject FrogMakingView()
    {
        var root = new SceneObject("frog making");
        var picture = PlainFrog(root);
        // Reaches 1.15 at 0.42 s and settles at 1 at 0.6 s. It starts at 0, the scale of the
        // hidden wait state, so there is no jump when the trigger fires.
        var grow = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(FrogMakingSeconds * 0.7f, 1.15f), new Keyframe(FrogMakingSeconds, 1f));
        var clip = new AnimationClip("frog making");
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, grow);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, grow);
        var view = root.AddComponent<FrogFxView>();
        view.Sprites = [picture];
        view.Animators = [new EffectAnimator
        {
            // The trigger registered here and the one in CachedParameters must be the same, or the
            // frog would stay at scale 0.
            FxAnimator = OneShot(root, "Generate", clip, AnimationType.Generate, hidden: true),
            CachedParameters = [new AnimatorParameter(AnimationType.Generate, AnimatorControllerParameterType.Trigger)],
        }];
        view.Type = EffectEnum.Transformer;
        view.Layer = 2;
        return root;
    }

    private SceneObject FrogFlightView()
    {
        var root = new SceneObject("frog flight");
        var picture = PlainFrog(root);
        var view = root.AddComponent<FrogFlyToUi>();
        view.Sprites = [picture];
        var controller = new AnimatorController("frog flight");
        controller.AddParameter("Collect", AnimatorControllerParameterType.Trigger);
        var layer = controller.Layers[0];
        // Has no clip, so the frog simply rests at its own scale. It must be set before the exit
        // transition below, which leads back to it.
        layer.DefaultState = layer.AddState("Still");
        // Starts and ends at 1, so going back to "Still" after 0.3 s doesn't show.
        var kick = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.25f), new Keyframe(0.3f, 1f));
        var collect = new AnimationClip("collect");
        // Addresses the child by the name PlainFrog gives it, which leaves the root's scale free
        // from this clip.
        collect.SetCurve("Picture", AnimatedProperty.LocalScaleX, kick);
        collect.SetCurve("Picture", AnimatedProperty.LocalScaleY, kick);
        var state = layer.AddState("Collect", collect);
        layer.AddAnyStateTransition(state).When("Collect");
        state.AddTransition(layer.DefaultState).AfterExitTime();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        view.FlyAnimator = animator;
        view.DurationDependsOnDistance = true;
        // The offsets, hit time and scale curve repeat the numbers in FlightView, so frogs and
        // pieces fly alike; change them together.
        view.MinOffset = new Vector2(120f, -60f);
        view.MaxOffset = new Vector2(320f, 160f);
        view.HitUiTimeOffset = 0.06f;
        view.ScaleCurveX = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.18f), new Keyframe(1f, 0.55f));
        view.ScaleCurveY = view.ScaleCurveX;
        view.Layer = 1;
        return root;
    }

    /// <summary>
    /// Both frog views take this renderer as their sprite, and the default tint holds until another
    /// colour is set.
    /// </summary>
    private SpriteRenderer PlainFrog(SceneObject root)
    {
        var picture = new SceneObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = _atlas.GetSprite(ArtNames.Effects.PlainFrog);
        picture.SortingLayerName = BoardLooks.BoardSortingLayer;
        picture.Color = FrogTints.Default;
        return picture;
    }
}
