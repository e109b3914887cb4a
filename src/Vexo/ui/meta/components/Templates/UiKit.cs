using System.Numerics;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Meta.Components.Templates;

/// <summary>Builds the interface pieces of the shared templates from the interface atlas: rectangles placed by their
/// centre in the parent's centre, y up.</summary>
internal sealed class UiKit(ArtAtlas art)
{
    public static readonly Color Ink = Color.FromBytes(40, 44, 70);

    public static RectTransform Rect(string name, Transform? parent, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Stretched(string name, Transform? parent)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        return rect;
    }

    public Sprite Sprite(string name) => art.GetSprite(name);

    public Image Image(string name, Transform? parent, string sprite, Vector2 position, Vector2 size, ImageType type = ImageType.Simple)
    {
        var image = Rect(name, parent, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = art.GetSprite(sprite);
        image.Type = type;
        return image;
    }

    public static T Text<T>(string name, Transform? parent, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter) where T : Label, new()
    {
        var label = Rect(name, parent, position, size).SceneObject.AddComponent<T>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>An animator whose triggers each play their clip once from any state, then rest in "Idle".</summary>
    public static Animator Animator(SceneObject owner, string name, params (string Trigger, AnimationClip Clip)[] states) =>
        Animator(owner, name, returnToIdle: true, states);

    /// <summary>An animator whose triggers each play their clip from any state; unless it returns to "Idle" after a
    /// clip, the state holds its clip's last pose until the next trigger.</summary>
    public static Animator Animator(SceneObject owner, string name, bool returnToIdle, params (string Trigger, AnimationClip Clip)[] states)
    {
        var controller = new AnimatorController(name);
        var layer = controller.Layers[0];
        var idle = layer.AddState("Idle");
        layer.DefaultState = idle;
        foreach (var (trigger, clip) in states)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var state = layer.AddState(trigger, clip);
            layer.AddAnyStateTransition(state).When(trigger).CanTransitionToSelf = true;
            if (returnToIdle)
            {
                state.AddTransition(idle).AfterExitTime();
            }
        }

        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A clip that swells the object at the path and lets it settle back.</summary>
    public static AnimationClip Pulse(string name, string path, float length, float peak)
    {
        var clip = new AnimationClip(name) { Length = length };
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.4f, peak), new Keyframe(length, 1f));
        clip.SetCurve(path, AnimatedProperty.LocalScaleX, swell);
        clip.SetCurve(path, AnimatedProperty.LocalScaleY, swell);
        return clip;
    }
}
