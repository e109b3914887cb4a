/*
 * Builds the booster effect scenes and yields them as pooled view templates. BoosterEffects is a
 * lazy iterator, so an entry goes through Make, which caches it by key and sets its pool size,
 * only when the caller enumerates that far. Figure builds the common form: a root holding view and
 * animator, with a child model node that the clip moves by name. ThreeBirds adds bird nodes and
 * their curves to that form, and Typed stamps an effect type on scenes from the general builders.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Particles;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The boosters' scenes: the slingshot and its hit, the burning star, the characters that fly in over the board
/// (the kicker, the three birds, the colour changer), the selection mark, and the trail and burst they leave.
/// </summary>
internal sealed partial class EffectTemplates
{
    /// <summary>
    /// Drives both the nodes in ThreeBirds and the curves in FlyBirdsIn. BirdX centres exactly
    /// three birds, so another count also needs new spacing there.
    /// </summary>
    private const int BirdCount = 3;

    /// <summary>Where the birds hover over the board while they drop their bombs.</summary>
    private const float BirdHeight = 520f;

    private static readonly Color SlingColor = Color.FromBytes(196, 132, 70);
    private static readonly Color BirdColor = Color.FromBytes(120, 230, 110);
    private static readonly Color ChangerColor = Color.FromBytes(240, 110, 220);

    /// <summary>Every booster view, found by effect id and colour.</summary>
    public IEnumerable<FieldObjectFxView> BoosterEffects()
    {
        // A figure that doesn't fly gets no trigger, so its state can be entered only by this
        // exact name.
        yield return Make("Booster/Sling", () => Figure<BoosterFxView>("sling", EffectEnum.BoosterSingleRemove, ObjectColor.Uncertain,
            ArtNames.BoosterFigures.Slingshot, Color.White, "ACTIVE_RIGHT", 1.2f, flies: false), 2);
        // Shares its effect type with the slingshot above; the colour Red instead of Uncertain
        // tells the two apart in a lookup.
        yield return Make("Booster/SlingHit", () => Figure<BoosterFxView>("sling hit", EffectEnum.BoosterSingleRemove, ObjectColor.Red,
            ArtNames.Effects.StarBurst, SlingColor, "ACTIVE", 0.4f, flies: false), 2);
        yield return Make("Booster/Star", () => Figure<BoosterFxView>("star", EffectEnum.BoosterPlusRemove, ObjectColor.Uncertain,
            ArtNames.BoosterFigures.BurningStar, Color.White, "ACTIVE", 1.3f, flies: false), 2);
        yield return Make("Booster/Kicker", () => Figure<BoosterFxView>("kicker", EffectEnum.BoosterCreateMegaBomb, ObjectColor.Uncertain,
            ArtNames.BoosterFigures.Kicker, Color.White, "Main", 2.2f, flies: true), 1);
        yield return Make("Booster/Birds", ThreeBirds, 1);
        yield return Make("Booster/Changer", () => Figure<BoosterFxView>("changer", EffectEnum.BoosterChangeColor, ObjectColor.Uncertain,
            ArtNames.BoosterFigures.Changer, Color.White, "Main", 2.1f, flies: true), 1);
        yield return Make("Booster/Selector", () => Typed(StillView("selector", ArtNames.Effects.Highlight, new Vector3(1.2f), 0, Color.White), EffectEnum.Selector), 2);
        yield return Make("Booster/Trail", () => Typed(TrailView(BirdColor), EffectEnum.ParticleTrail), 4);
        yield return Make("Booster/ChangeBurst", () => Typed(Particles("change burst", ArtNames.Effects.Sparkle, ChangerColor, 24,
            speed: new ParticleRange(300f, 900f), size: new ParticleRange(60f, 120f),
            lifetime: new ParticleRange(0.4f, 0.8f), gravity: 0f), EffectEnum.BoosterChangeColorParticles), 2);
    }

    /// <summary>
    /// The root itself must hold the view, since a missing one fails at the assignment. Returning
    /// the same root lets the call wrap a builder inside a lambda.
    /// </summary>
    private static SceneObject Typed(SceneObject root, EffectEnum type)
    {
        root.GetComponent<FieldObjectFxView>()!.Type = type;
        return root;
    }

    /// <summary>
    /// The glow is the figure's model, and the birds are its siblings under the root. Their curves
    /// enter the clip before the nodes exist, so the node names are the only link between the two.
    /// </summary>
    private SceneObject ThreeBirds()
    {
        const float seconds = 2.3f;
        var root = Figure<ThreeBirdsBoosterView>("three birds", EffectEnum.BoosterCreateAreaLineTargetBomb, ObjectColor.Uncertain,
            ArtNames.Effects.Glow, BirdColor, "Main", seconds, flies: true, clip => FlyBirdsIn(clip, seconds));
        for (var i = 0; i < BirdCount; i++)
        {
            var bird = new SceneObject(ThreeBirdsBoosterView.BirdPrefix + i, root.Transform);
            // Matches the hover keys in FlyBirdsIn; the clip drives X and Y while it plays.
            bird.Transform.LocalPosition = new Vector3(BirdX(i), BirdHeight, 0f);
            var picture = bird.AddComponent<SpriteRenderer>();
            picture.Sprite = _atlas.GetSprite(ArtNames.BoosterFigures.Bird);
            picture.SortingLayerName = BoardLooks.OverlaySortingLayer;
            // The flapping curve changes Y alone, between 1.4 and 1.1, so the width stays at this
            // value.
            bird.Transform.LocalScale = new Vector3(1.4f);
        }

        return root;
    }

    /// <summary>
    /// Birds 0, 1 and 2 stand at -420, 0 and 420.
    /// </summary>
    private static float BirdX(int bird) => -420f + (bird * 420f);

    /// <summary>Each bird flies in from the upper left, hovers in its place while the bombs leave it (at 1 s), then
    /// flies off to the upper right, flapping all the while.</summary>
    private static void FlyBirdsIn(AnimationClip clip, float seconds)
    {
        for (var i = 0; i < BirdCount; i++)
        {
            var path = ThreeBirdsBoosterView.BirdPrefix + i;
            var x = BirdX(i);
            // Bird 0 goes from -920 to -420, holds from 0.85 s to 1.15 s, and leaves for 280. The
            // hover times are fixed, so the clip length must stay above 1.15 s to keep the keys in
            // order.
            clip.SetCurve(path, AnimatedProperty.LocalPositionX, new AnimationCurve(new Keyframe(0f, x - 500f), new Keyframe(0.85f, x),
                new Keyframe(1.15f, x), new Keyframe(seconds, x + 700f)));
            clip.SetCurve(path, AnimatedProperty.LocalPositionY, new AnimationCurve(new Keyframe(0f, BirdHeight + 900f),
                new Keyframe(0.85f, BirdHeight), new Keyframe(1.15f, BirdHeight), new Keyframe(seconds, BirdHeight + 1100f)));
            var flaps = new List<Keyframe>();
            // At 2.3 s this gives 16 keys, from 0 to 2.25 s. Count is read before the add, so even
            // keys are 1.4 and odd ones 1.1.
            for (var t = 0f; t <= seconds; t += 0.15f)
            {
                flaps.Add(new Keyframe(t, flaps.Count % 2 == 0 ? 1.4f : 1.1f));
            }

            clip.SetCurve(path, AnimatedProperty.LocalScaleY, new AnimationCurve([.. flaps]));
        }
    }

    /// <summary>A booster's figure: the "Model" node with its picture, animated by one state (entered by name, or by
    /// the trigger "Main" for a character that flies in from above and out again).</summary>
    private SceneObject Figure<T>(string name, EffectEnum type, ObjectColor color, string sprite, Color tint, string state, float seconds, bool flies,
        Action<AnimationClip>? more = null)
        where T : BoosterFxView, new()
    {
        var root = new SceneObject(name);
        var model = new SceneObject(Fx.FxBoosterScene.ModelNodeName, root.Transform);
        var picture = model.AddComponent<SpriteRenderer>();
        picture.Sprite = _atlas.GetSprite(sprite);
        picture.Color = tint;
        picture.SortingLayerName = BoardLooks.OverlaySortingLayer;
        // The clip moves and scales the model but doesn't activate it, so a flying figure stays
        // unseen until its node is switched on.
        model.SetActive(!flies);
        var clip = new AnimationClip(name);
        // The peak scale, which the keys below take fractions of. The slingshot (2.2 over 1.2 s)
        // starts at 0.88, is full from 0.24 s to 1.02 s and ends at 0.44.
        var size = flies ? 3.2f : 2.2f;
        var scale = new AnimationCurve(new Keyframe(0f, 0.4f * size), new Keyframe(0.2f * seconds, size), new Keyframe(0.85f * seconds, size),
            new Keyframe(seconds, 0.2f * size));
        clip.SetCurve(Fx.FxBoosterScene.ModelNodeName, AnimatedProperty.LocalScaleX, scale);
        clip.SetCurve(Fx.FxBoosterScene.ModelNodeName, AnimatedProperty.LocalScaleY, scale);
        if (flies)
        {
            // For the kicker's 2.2 s: down from 900 by 0.55 s, in place until 1.65 s, then up to
            // 1100.
            clip.SetCurve(Fx.FxBoosterScene.ModelNodeName, AnimatedProperty.LocalPositionY, new AnimationCurve(new Keyframe(0f, 900f),
                new Keyframe(0.25f * seconds, 0f), new Keyframe(0.75f * seconds, 0f), new Keyframe(seconds, 1100f)));
        }

        // Runs before the clip goes to OneShot, so the added curves belong to the same state and
        // play in step with the model's.
        more?.Invoke(clip);
        var view = root.AddComponent<T>();
        view.Animator = OneShot(root, state, clip, flies ? AnimationType.Main : null);
        view.Type = type;
        view.Color = color;
        view.Layer = 7;
        return root;
    }
}
