using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Modules.Hint;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The templates of the still board: the move hint's outline edge, nudge and pulse (section "Hint"), and the arrow
/// that runs along a gravity route.
/// </summary>
internal static class HintTemplates
{
    /// <summary>Board units of a cell, and the outline edge's thickness.</summary>
    private const float CellSize = 200f;
    private const float EdgeThickness = 10f;

    /// <summary>Seconds of the edge's fade in and out.</summary>
    private const float FadeSeconds = 0.2f;

    /// <summary>The three hint templates, by their names in the section.</summary>
    public static IEnumerable<(string Name, Template Template)> Register(TemplateLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        yield return (FieldHintModule.BorderHighlightName, library.GetOrRegister(FieldHintModule.BorderHighlightName, BorderHighlight));
        yield return (FieldHintModule.CandidateMoveName, library.GetOrRegister(FieldHintModule.CandidateMoveName,
            static () => new SceneObject("hint candidate").AddComponent<FxHintCandidateBehaviour>().SceneObject));
        yield return (FieldHintModule.ShakeName, library.GetOrRegister(FieldHintModule.ShakeName,
            static () => new SceneObject("hint shake").AddComponent<FxHintShakeObject>().SceneObject));
    }

    /// <summary>The arrow of a gravity route: drawn pointing right (the module turns it to the cell's gravity).</summary>
    public static FieldObjectFxView GravityArrow(ArtAtlas atlas, TemplateLibrary library)
    {
        var template = library.GetOrRegister("MatchSession/Fx/GravityArrow", () =>
        {
            var root = new SceneObject("gravity arrow");
            var picture = new SceneObject("Picture", root.Transform);
            // The art points up.
            picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
            picture.Transform.LocalScale = new Vector3(0.6f);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = atlas.GetSprite(ArtNames.HintArrow);
            renderer.Color = Color.White.WithAlpha(0.75f);
            renderer.SortingLayerName = BoardLooks.BoardSortingLayer;
            var view = root.AddComponent<FieldObjectFxView>();
            view.Type = EffectEnum.Gravity;
            view.Color = ObjectColor.Uncertain;
            view.Layer = 1;
            view.PoolSize = 16;
            return root;
        });
        return template.Prototype.GetComponent<FieldObjectFxView>()!;
    }

    /// <summary>A bright bar along the right side of a cell; it fades in on "APPEAR", out on "DISAPPEAR" (reported).</summary>
    private static SceneObject BorderHighlight()
    {
        var root = new SceneObject("hint border");
        var bar = new SceneObject("Picture", root.Transform);
        bar.Transform.LocalPosition = new Vector3(CellSize * 0.5f, 0f, -1f);
        bar.Transform.LocalScale = new Vector3(EdgeThickness, CellSize, 1f);
        var renderer = bar.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(Texture.Create(1, 1, Color.White, "hint edge"), new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f, default, "hint edge");
        renderer.Color = new Color(1f, 0.97f, 0.75f, 0f);
        renderer.SortingLayerName = BoardLooks.BoardSortingLayer;

        var controller = new AnimatorController("hint border");
        foreach (var trigger in new[] { FxHintBorderHighlight.DefaultActiveTrigger, FxHintBorderHighlightVexo.AppearTrigger, FxHintBorderHighlightVexo.DisappearTrigger })
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        var layer = controller.Layers[0];
        layer.DefaultState = layer.AddState("Hidden", Alpha("hidden", loop: true, new Keyframe(0f, 0f), new Keyframe(1f, 0f)));
        var shown = layer.AddState("Shown", Alpha("shown", loop: true, new Keyframe(0f, 0.9f), new Keyframe(0.5f, 0.55f), new Keyframe(1f, 0.9f)));
        var appear = layer.AddState("Appear", Alpha("appear", loop: false, new Keyframe(0f, 0f), new Keyframe(FadeSeconds, 0.9f)));
        appear.AddTransition(shown).AfterExitTime();
        var disappear = layer.AddState("Disappear", Alpha("disappear", loop: false, new Keyframe(0f, 0.9f), new Keyframe(FadeSeconds, 0f)));
        disappear.AddBehaviour<AnimatorStageEventHandler>();
        disappear.AddTransition(layer.DefaultState).AfterExitTime();
        layer.AddAnyStateTransition(appear).When(FxHintBorderHighlightVexo.AppearTrigger);
        layer.AddAnyStateTransition(shown).When(FxHintBorderHighlight.DefaultActiveTrigger);
        layer.AddAnyStateTransition(disappear).When(FxHintBorderHighlightVexo.DisappearTrigger);

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var edge = root.AddComponent<FxHintBorderHighlightVexo>();
        edge.Animator = animator;
        return root;
    }

    /// <summary>A clip of the alpha of the child "Picture".</summary>
    internal static AnimationClip Alpha(string name, bool loop, params Keyframe[] keys)
    {
        var clip = new AnimationClip(name) { IsLooping = loop };
        clip.SetCurve("Picture", AnimatedProperty.ColorA, new AnimationCurve(keys));
        return clip;
    }
}
