using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The special pieces' effect views: the beam of a line blast, a mega bomb's shot and blast, the flying target bomb
/// with its trail, shadow and target mark, and the glow of a blast.
/// </summary>
internal sealed partial class EffectTemplates
{
    /// <summary>How long a beam shows.</summary>
    private const float BeamSeconds = 0.55f;

    /// <summary>How long a glow shows.</summary>
    private const float GlowSeconds = 0.5f;

    private static readonly Color ShotColor = Color.FromBytes(255, 236, 150);

    private static readonly Color ShadowColor = new(0.06f, 0.05f, 0.14f, 0.6f);

    /// <summary>A beam that shoots out both ways along a row (or a column) from the bomb's cell, in its colour.</summary>
    public FieldObjectFxView LineBeam(bool vertical) => Make(vertical ? "Beam/V" : "Beam/H", () => BeamView(vertical), 6);

    /// <summary>A mega bomb's shot: a hot spark with one of two trails behind it.</summary>
    public FieldObjectFxView Shot() => Make("Shot", ShotView, 40);

    /// <summary>The flying target bomb of an effect id: the picture of the kind of bomb that flies.</summary>
    public FieldObjectFxView TargetFlight(EffectEnum id, ObjectColor color, string sprite) =>
        Make("TargetFlight/" + id + "/" + color, () => TargetFlightView(id, color, sprite), 2);

    /// <summary>The trail behind a flying target bomb, in its colour.</summary>
    public FieldObjectFxView TargetTrail(ObjectColor color) => Make("TargetTrail/" + color, () => TrailView(Tint(color)), 3);

    /// <summary>The shadow a flying bomb casts on the board.</summary>
    public FieldObjectFxView FlightShadow() => Make("Shadow", () => StillView("shadow", ArtNames.Effects.Shadow, new Vector3(1.1f), 0, ShadowColor), 3);

    /// <summary>The mark on a target bomb's target cell.</summary>
    public FieldObjectFxView TargetHighlight(ObjectColor color) =>
        Make("Highlight/" + color, () => StillView("highlight", ArtNames.Effects.Highlight, Vector3.One, 0, Tint(color)), 3);

    /// <summary>A soft light in a piece's colour that swells to the size (in cells) and fades: a blast, a merge.</summary>
    public FieldObjectFxView Glow(EffectEnum type, ObjectColor color, float width, float height) =>
        Make(string.Create(CultureInfo.InvariantCulture, $"Glow/{type}/{color}/{width}x{height}"), () => GlowView(type, color, width, height), 3);

    /// <summary>Gold stars thrown far out where two mega bombs explode.</summary>
    public FieldObjectFxView MegaBlast() => Make("MegaBlast", () =>
    {
        var root = Particles("mega blast", ArtNames.Effects.StarBurst, ShotColor, 36,
            speed: new ParticleRange(700f, 1700f), size: new ParticleRange(90f, 170f), lifetime: new ParticleRange(0.5f, 0.9f), gravity: 0f);
        var view = root.GetComponent<FieldObjectFxView>()!;
        view.Type = EffectEnum.ComboMegaAndMega;
        view.Layer = 3;
        return root;
    }, 1);

    private SceneObject GlowView(EffectEnum type, ObjectColor color, float width, float height)
    {
        var root = new SceneObject(string.Create(CultureInfo.InvariantCulture, $"glow {width}x{height}"));
        var picture = new SceneObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = _atlas.GetSprite(ArtNames.Effects.Glow);
        picture.Color = color == ObjectColor.Uncertain ? ShotColor : Tint(color);
        picture.SortingLayerName = BoardLooks.BoardSortingLayer;
        var clip = new AnimationClip("glow");
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, new AnimationCurve(new Keyframe(0f, 0.4f * width), new Keyframe(0.25f, width)));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, new AnimationCurve(new Keyframe(0f, 0.4f * height), new Keyframe(0.25f, height)));
        clip.SetCurve("Picture", AnimatedProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.22f, 0.95f), new Keyframe(GlowSeconds, 0f)));
        var view = root.AddComponent<FieldObjectFxAnimatorView>();
        view.Animators = [new EffectAnimator { FxAnimator = OneShot(root, "Play", clip, null), State = "Play" }];
        view.Type = type;
        view.Color = color;
        view.Layer = 3;
        return root;
    }

    private SceneObject BeamView(bool vertical)
    {
        var root = new SceneObject(vertical ? "beam vertical" : "beam horizontal");
        var turn = new SceneObject("Turn", root.Transform);
        turn.Transform.LocalEulerAngles = new Vector3(0f, 0f, vertical ? 90f : 0f);
        var beam = new SceneObject("Beam", turn.Transform).AddComponent<SpriteRenderer>();
        beam.Sprite = _atlas.GetSprite(ArtNames.Effects.LineBeam);
        beam.SortingLayerName = BoardLooks.BoardSortingLayer;
        beam.Transform.LocalScale = Vector3.Zero;
        var clip = new AnimationClip("beam");
        // Out both ways at about the speed the blast takes the pieces (a board of nine in 0.45 s), then it fades.
        clip.SetCurve("Turn/Beam", AnimatedProperty.LocalScaleX, new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(0.5f, 3.9f)));
        clip.SetCurve("Turn/Beam", AnimatedProperty.LocalScaleY, new AnimationCurve(new Keyframe(0f, 1.8f), new Keyframe(0.15f, 1.2f), new Keyframe(BeamSeconds, 0.5f)));
        clip.SetCurve("Turn/Beam", AnimatedProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.38f, 1f), new Keyframe(BeamSeconds, 0f)));
        var view = root.AddComponent<FieldObjectFxTintedAnimatorView>();
        var animator = OneShot(root, "Main", clip, AnimationType.Main);
        animator.Controller!.AddParameter(nameof(AnimationType.ColorIndex), AnimatorControllerParameterType.Int);
        view.Animators = [new EffectAnimator
        {
            FxAnimator = animator,
            CachedParameters =
            [
                new AnimatorParameter(AnimationType.Main, AnimatorControllerParameterType.Trigger),
                new AnimatorParameter(AnimationType.ColorIndex, AnimatorControllerParameterType.Int),
            ],
        }];
        view.Tinted = [beam];
        view.Type = vertical ? EffectEnum.LineBombVertical : EffectEnum.LineBombHorizontal;
        view.Layer = 3;
        return root;
    }

    private SceneObject ShotView()
    {
        var root = new SceneObject("shot");
        var core = new SceneObject("Core", root.Transform).AddComponent<SpriteRenderer>();
        core.Sprite = _atlas.GetSprite(ArtNames.Effects.Shot);
        core.Color = ShotColor;
        core.SortingLayerName = BoardLooks.BoardSortingLayer;
        core.Transform.LocalScale = new Vector3(0.75f);
        var view = root.AddComponent<MegaBombShotFxAnimation>();
        view.TrayParticles = [Stream(root, "Trail gold", ShotColor), Stream(root, "Trail white", new Color(0.85f, 0.9f, 1f))];
        view.AngularSpeed = 360f;
        view.Type = EffectEnum.MegaBombShot;
        view.Layer = 3;
        return root;
    }

    private SceneObject TargetFlightView(EffectEnum id, ObjectColor color, string sprite)
    {
        var root = new SceneObject("target flight");
        var picture = new SceneObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = _atlas.GetSprite(sprite);
        picture.SortingLayerName = BoardLooks.BoardSortingLayer;
        var view = root.AddComponent<TargetBombFxView>();
        view.BombAnimator = TargetBombAnimator(root);
        view.NeedRotate = true;
        view.Type = id;
        view.Color = color;
        view.Layer = 1;
        return root;
    }

    /// <summary>A wobble while the bomb gets ready (its end starts the flight), then a pulse while it flies.</summary>
    private static Animator TargetBombAnimator(SceneObject owner)
    {
        var controller = new AnimatorController("target bomb");
        var layer = controller.Layers[0];
        layer.DefaultState = layer.AddState("Idle");
        var wobble = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.28f), new Keyframe(0.26f, 0.9f), new Keyframe(0.4f, 1.1f));
        var prepare = new AnimationClip(TargetBombFxView.PrepareState);
        prepare.SetCurve("Picture", AnimatedProperty.LocalScaleX, wobble);
        prepare.SetCurve("Picture", AnimatedProperty.LocalScaleY, wobble);
        var prepareState = layer.AddState(TargetBombFxView.PrepareState, prepare);
        prepareState.AddBehaviour<AnimatorStageEventHandler>();
        prepareState.AddTransition(layer.AddState("Ready")).AfterExitTime();
        var pulse = new AnimationCurve(new Keyframe(0f, 1.1f), new Keyframe(0.15f, 0.98f), new Keyframe(0.3f, 1.1f));
        var flying = new AnimationClip(TargetBombFxView.PostPrepareState) { IsLooping = true };
        flying.SetCurve("Picture", AnimatedProperty.LocalScaleX, pulse);
        flying.SetCurve("Picture", AnimatedProperty.LocalScaleY, pulse);
        layer.AddState(TargetBombFxView.PostPrepareState, flying);
        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private SceneObject TrailView(Color color)
    {
        var root = new SceneObject("trail");
        var view = root.AddComponent<FieldObjectFxTrailView>();
        view.Particles = [Stream(root, "Sparks", color)];
        view.Layer = 0;
        return root;
    }

    /// <summary>A picture shown from its play until its effect finishes it.</summary>
    private SceneObject StillView(string name, string sprite, Vector3 scale, int layer, Color? color = null)
    {
        var root = new SceneObject(name);
        var picture = new SceneObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = _atlas.GetSprite(sprite);
        picture.Color = color ?? Color.White;
        picture.SortingLayerName = BoardLooks.BoardSortingLayer;
        picture.Transform.LocalScale = scale;
        root.AddComponent<FieldObjectFxView>().Layer = layer;
        return root;
    }

    /// <summary>Sparkles streamed into the board while their node moves: they stay where they were born.</summary>
    private ParticleSystem Stream(SceneObject owner, string name, Color color)
    {
        var system = new SceneObject(name, owner.Transform).AddComponent<ParticleSystem>();
        system.Sprite = _atlas.GetSprite(ArtNames.Effects.Sparkle);
        system.SortingLayerName = BoardLooks.BoardSortingLayer;
        system.PlayOnAwake = false;
        system.IsLooping = true;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.ScaleWithHierarchy = true;
        system.RateOverTime = 60f;
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 18f;
        system.StartSpeed = new ParticleRange(10f, 60f);
        system.StartSize = new ParticleRange(40f, 75f);
        system.StartLifetime = new ParticleRange(0.22f, 0.4f);
        system.StartColor = color;
        system.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0.1f));
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        system.MaxParticles = 40;
        return system;
    }
}
