/*
 * Holds the shared core of the effect templates: the cache, the scene builders and the one-shot
 * animator. A public method forms a key and passes it with a builder to Make, which looks in its
 * own dictionary, then in the library, and registers the scene only if both lack it. What comes
 * back is the view on the template's prototype, so a change to it changes the shared template.
 * Builders put the view on the root, where Make looks for it, and animation clips find child nodes
 * by name.
 */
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
/// The effect view templates of the board: a burst of sparkles in a piece's colour where it pops, a star burst
/// where a collected piece lands on its counter, a ring where pieces join into a special piece, the score number,
/// and per piece picture its flight to the goal counter.
/// </summary>
internal sealed partial class EffectTemplates
{
    private readonly ArtAtlas _atlas;
    private readonly TemplateLibrary _library;
    /// <summary>
    /// Views already handed out, by key without the library's prefix. The comparison is ordinal, so
    /// keys differ by case.
    /// </summary>
    private readonly Dictionary<string, FieldObjectFxView> _made = new(StringComparer.Ordinal);

    public EffectTemplates(ArtAtlas atlas, TemplateLibrary library)
    {
        _atlas = atlas;
        _library = library;
    }

    /// <summary>Sparkles thrown out of a popping piece, in its colour (white for pieces without one).</summary>
    public FieldObjectFxView Burst(ObjectColor color) => Make("Burst/" + color, () => Particles("burst", ArtNames.Effects.Sparkle, Tint(color), 9,
        speed: new ParticleRange(380f, 820f), size: new ParticleRange(55f, 95f), lifetime: new ParticleRange(0.28f, 0.42f), gravity: -1400f), 12);

    /// <summary>Stars where a collected piece reaches its counter.</summary>
    public FieldObjectFxView Landing(ObjectColor color) => Make("Landing/" + color, () => Particles("landing", ArtNames.Effects.StarBurst, Tint(color), 6,
        speed: new ParticleRange(150f, 420f), size: new ParticleRange(50f, 80f), lifetime: new ParticleRange(0.25f, 0.35f), gravity: 0f), 6);

    /// <summary>A ring that swells and fades.</summary>
    public FieldObjectFxView Ring(EffectEnum type, float size) => Make("Ring/" + type + "/" + size, () => RingView(type, size), 4);

    /// <summary>The score number over the cells that earned it.</summary>
    public FieldObjectFxView Score() => Make("Score", ScoreView, 10);

    /// <summary>A small copy of a piece's picture that flies to its goal counter.</summary>
    public FieldObjectFxView Flight(string sprite) => Make("Fly/" + sprite, () => FlightView(sprite), 6);

    /// <summary>A cell-sized mask that hides, inside it, the pieces drawn with the outside-mask materials of a pass
    /// through a portal; it stays until its effect ends.</summary>
    public FieldObjectFxView CellMask(EffectEnum type, int maskId, float cellSize) => Make("Mask/" + type, () => CellMaskView(type, maskId, cellSize), 4);

    private SceneObject CellMaskView(EffectEnum type, int maskId, float cellSize)
    {
        var root = new SceneObject("cell mask");
        var mask = root.AddComponent<SpriteMask>();
        mask.Sprite = _atlas.GetSprite(ArtNames.BaseCellDark);
        mask.MaskId = maskId;
        var view = root.AddComponent<FieldObjectFxView>();
        view.Type = type;
        view.Layer = 1;
        // The mask has no clip or particles whose end could finish it, so it is marked as lasting
        // until it is ended from outside.
        view.IsInfinite = true;
        // Without a sprite the size counts as 1 by 1, which makes the scale equal to the cell
        // size.
        var size = mask.Sprite?.Size ?? Vector2.One;
        // Each axis is scaled on its own, so a picture that isn't square still fills the cell: 100
        // by 50 in a cell of 200 gives 2 and 4. The lower bound prevents division by zero.
        view.StartScale = new Vector3(cellSize / MathF.Max(size.X, 1e-3f), cellSize / MathF.Max(size.Y, 1e-3f), 1f);
        return root;
    }

    /// <summary>
    /// The key alone decides what is shared: a repeated key returns the first view and ignores the
    /// new builder and pool size.
    /// </summary>
    private FieldObjectFxView Make(string key, Func<SceneObject> build, int poolSize)
    {
        if (_made.TryGetValue(key, out var view))
        {
            return view;
        }

        var name = "MatchSession/Fx/" + key;
        // The library can already hold this name, for example from another instance of this class
        // that uses the same library; that template is then reused and the builder isn't passed
        // on.
        var template = _library.TryGet(name, out var existing) ? existing : _library.Register(name, build);
        // Relies on the builder having put a FieldObjectFxView, or a type derived from it, on the
        // root; a missing one fails at the next line.
        view = template.Prototype.GetComponent<FieldObjectFxView>()!;
        view.PoolSize = poolSize;
        _made.Add(key, view);
        return view;
    }

    private SceneObject Particles(string name, string sprite, Color color, int count, ParticleRange speed, ParticleRange size, ParticleRange lifetime,
        float gravity)
    {
        var root = new SceneObject(name);
        var system = new SceneObject("Particles", root.Transform).AddComponent<ParticleSystem>();
        system.Sprite = _atlas.GetSprite(sprite);
        system.SortingLayerName = BoardLooks.BoardSortingLayer;
        // Together with ManualActivate below, this keeps the particles still until they are
        // started on purpose, not as soon as the scene appears.
        system.PlayOnAwake = false;
        system.IsLooping = false;
        system.Duration = 0.05f;
        // With no steady rate, the single burst at time 0 is the whole emission, so the very short
        // duration cuts nothing off.
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 40f;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.StartLifetime = lifetime;
        system.StartColor = color;
        // Negative values pull down. With the -1400 of Burst, a sparkle that lives 0.4 s ends with
        // 560 less upward speed, so it arcs; 0 lets it fly straight.
        system.Gravity = new Vector3(0f, gravity, 0f);
        // Keys are fractions of a particle's life: one that lives 0.4 s is largest at 0.1 s and
        // has shrunk to nothing at the end.
        system.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0f));
        // White leaves the start colour as it is, so only the alpha falls. It stops at 0.2 because
        // the size curve does the final vanishing.
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0.2f));
        // Equal to the burst count, so the full burst fits; a lower limit would drop particles.
        system.MaxParticles = count;
        var view = root.AddComponent<FieldObjectFxParticlesView>();
        view.Particles = [system];
        view.ManualActivate = true;
        view.Layer = 2;
        return root;
    }

    private SceneObject RingView(EffectEnum type, float size)
    {
        // The invariant culture keeps the name the same on every system, "ring 1.5" and not "ring
        // 1,5".
        var root = new SceneObject("ring " + size.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var picture = new SceneObject("Picture", root.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = _atlas.GetSprite(ArtNames.Effects.Ring);
        renderer.SortingLayerName = BoardLooks.BoardSortingLayer;
        var clip = new AnimationClip("ring");
        // A size of 2 swells from 0.6 to 2.5 in 0.32 s.
        var swell = new AnimationCurve(new Keyframe(0f, 0.3f * size), new Keyframe(0.32f, 1.25f * size));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, swell);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, swell);
        // The renderer sits on the child, so the fade addresses "Picture" while the swell scales
        // the root. Both end at 0.32 s, when the ring is fully transparent.
        clip.SetCurve("Picture", AnimatedProperty.ColorA, new AnimationCurve(new Keyframe(0f, 0.95f), new Keyframe(0.32f, 0f)));
        var view = root.AddComponent<FieldObjectFxAnimatorView>();
        // Without a trigger the view has to enter the state by name, so State must equal the name
        // given to OneShot.
        view.Animators = [new EffectAnimator { FxAnimator = OneShot(root, "Play", clip, null), State = "Play" }];
        view.Type = type;
        view.Layer = 3;
        return root;
    }

    private SceneObject ScoreView()
    {
        var root = new SceneObject("score");
        var text = new SceneObject("Text", root.Transform).AddComponent<TextRenderer>();
        text.FontSize = 78f;
        text.SortingLayerName = BoardLooks.OverlaySortingLayer;
        var clip = new AnimationClip("score");
        // Overshoots to 1.2, rests at full size from 0.22 s to 0.62 s for reading, and is gone at
        // 0.8 s.
        var pop = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(0.12f, 1.2f), new Keyframe(0.22f, 1f), new Keyframe(0.62f, 1f), new Keyframe(0.8f, 0f));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, pop);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, pop);
        // The text rises inside the scaled root, so the last shrink also draws it back towards the
        // root's origin.
        clip.SetCurve("Text", AnimatedProperty.LocalPositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.8f, 110f)));
        var view = root.AddComponent<FieldObjectFxScore>();
        view.Text = text;
        view.Animators = [new EffectAnimator
        {
            // Hidden, so a score that is placed early doesn't show before its trigger. The cached
            // parameter must name this same trigger.
            FxAnimator = OneShot(root, "Score", clip, AnimationType.PlayScore, hidden: true),
            CachedParameters = [new AnimatorParameter(AnimationType.PlayScore, AnimatorControllerParameterType.Trigger)],
        }];
        view.Type = EffectEnum.Score;
        view.Layer = 4;
        return root;
    }

    private SceneObject FlightView(string sprite)
    {
        var root = new SceneObject("flight");
        var picture = new SceneObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = _atlas.GetSprite(sprite);
        picture.SortingLayerName = BoardLooks.BoardSortingLayer;
        var view = root.AddComponent<DefaultFlyToUi>();
        view.DurationDependsOnDistance = true;
        view.MinOffset = new Vector2(120f, -60f);
        view.MaxOffset = new Vector2(320f, 160f);
        view.HitUiTimeOffset = 0.06f;
        // Grows to 1.18 in the first quarter, then shrinks to 0.55. Both axes use the same keys,
        // so the picture keeps its proportions.
        view.ScaleCurveX = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.18f), new Keyframe(1f, 0.55f));
        view.ScaleCurveY = view.ScaleCurveX;
        // X is halfway at 0.45 and Y already at 0.35, so the two axes run out of step and the path
        // bends.
        view.XCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.45f, 0.5f), new Keyframe(1f, 1f));
        view.YCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, 0.5f), new Keyframe(1f, 1f));
        view.Layer = 1;
        return root;
    }

    /// <summary>An animator whose one reported state plays the clip, entered by trigger or by its name, and then
    /// rests in an empty state; a hidden one waits at scale 0 (a view placed at once but started after a delay).</summary>
    internal static Animator OneShot(SceneObject owner, string state, AnimationClip clip, AnimationType? trigger, bool hidden = false)
    {
        var controller = new AnimatorController(state);
        var layer = controller.Layers[0];
        AnimationClip? wait = null;
        if (hidden)
        {
            // Loops so that the zero scale holds for as long as the trigger takes to come.
            wait = new AnimationClip("wait") { IsLooping = true };
            wait.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, AnimationCurve.Constant(0f, 1f, 0f));
            wait.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, AnimationCurve.Constant(0f, 1f, 0f));
        }

        // The controller starts here. When not hidden the state has no clip, so the owner shows at
        // its own scale until play begins.
        layer.DefaultState = layer.AddState("Wait", wait);
        var play = layer.AddState(state, clip);
        // Only the playing state carries the handler, so waiting and resting aren't reported.
        play.AddBehaviour<AnimatorStageEventHandler>();
        // "Done" has no way out of its own, so the clip doesn't repeat unless the state is entered
        // again by trigger or name.
        play.AddTransition(layer.AddState("Done")).AfterExitTime();
        if (trigger is { } name)
        {
            controller.AddParameter(name.ToString(), AnimatorControllerParameterType.Trigger);
            // Starting from any state lets the same trigger replay the clip from "Done" as well as
            // from "Wait". Parameter and condition must use the same text.
            layer.AddAnyStateTransition(play).When(name.ToString());
        }

        // The clip's paths are relative to the node that holds the animator, so the owner must be
        // the root the curves were written for.
        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// A colour outside ArtNames.GameColors gets a warm near-white, and PieceColors.Of is asked
    /// only for the listed ones.
    /// </summary>
    private static Color Tint(ObjectColor color) => ArtNames.GameColors.Contains(color) ? PieceColors.Of(color) : new Color(1f, 0.95f, 0.8f);
}
