/*
 * Supplies pop-up text templates to a TemplateLibrary. Register looks the name up first and hands
 * the library a factory around Build only when it is missing. Build then makes a root with a text
 * child, an animation clip and a CheerfulMessage that ties them together.
 */
using Vexo.Board.View.Cheers;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Assets;

/// <summary>The cheerful message templates: a large text that pops up, holds and shrinks away on the "Play" trigger.</summary>
internal static class CheerTemplates
{
    /// <summary>
    /// The name alone is the key: a second call with another size, colour or hold gets the first
    /// template back.
    /// </summary>
    public static Template Register(TemplateLibrary library, string name, float fontSize, Color color, float holdSeconds) =>
        library.TryGet("MatchSession/" + name, out var existing)
            ? existing
            : library.Register("MatchSession/" + name, () => Build(name, fontSize, color, holdSeconds));

    private static SceneObject Build(string name, float fontSize, Color color, float holdSeconds)
    {
        var root = new SceneObject(name);
        var text = new SceneObject("Text", root.Transform).AddComponent<TextRenderer>();
        text.FontSize = fontSize;
        text.Color = color;
        text.SortingLayerName = BoardLooks.OverlaySortingLayer;
        var end = 0.3f + holdSeconds + 0.25f;
        var clip = new AnimationClip("cheer");
        // With a hold of 1 s the keys fall at 0, 0.16, 0.3, 1.3 and 1.55 s; a negative hold would
        // put them out of order.
        var pop = new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.16f, 1.28f), new Keyframe(0.3f, 1f), new Keyframe(0.3f + holdSeconds, 1.06f), new Keyframe(end, 0f));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, pop);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, pop);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalRotationZ, new AnimationCurve(new Keyframe(0f, -8f), new Keyframe(0.3f, 0f)));
        var message = root.AddComponent<CheerfulMessage>();
        message.Label = text;
        message.Animator = EffectTemplates.OneShot(root, "Pop", clip, Ui.Toolkit.Animations.AnimationType.Play, hidden: true);
        root.SetActive(false);
        return root;
    }
}
