using System.Numerics;
using Vexo.App.Names;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Ui.Level.Templates;

/// <summary>The level's background with the characters' holder, and the two characters: drawn shapes with the
/// triggers and flags the level screen and the boss bar set.</summary>
internal static class CharacterTemplates
{
    public static readonly Vector2 HolderSize = new(96, 104);
    public static readonly Color AzzoColor = Color.FromBytes(255, 168, 60);
    public static readonly Color SkrathColor = Color.FromBytes(150, 80, 200);

    /// <summary>The boss's throw, which reports its start.</summary>
    public const string ThrowState = "Throw";
    public const float ThrowLength = 0.5f;

    /// <summary>The length of the opponent's exit on a boss level, in seconds.</summary>
    public const float OpponentOutLength = 1f;

    private static readonly Lazy<Sprite> s_body = new(() => Body(96));

    /// <summary>The characters' body, a picture made in code that no atlas brings to the graphics device.</summary>
    public static Texture BodyTexture => s_body.Value.Texture;

    /// <summary>The holder's place on the level screen.</summary>
    public static readonly Vector2 HolderPosition = new(-212, 372);

    public static SceneObject Back(ArtAtlas map)
    {
        var root = UiKit.Stretched(GameView.BackTemplate, null);
        var background = root.SceneObject.AddComponent<LevelBackground>();
        var image = root.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        root.SceneObject.AddComponent<LevelBackArt>().Setup(image, map);
        var holder = UiKit.Rect("CharacterHolder", root, Vector2.Zero, HolderSize);
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f, 0.5f);
        holder.AnchoredPosition = HolderPosition;
        background.CharacterHolder = holder;
        return root.SceneObject;
    }

    public static SceneObject Azzo()
    {
        var triggers = new List<string>();
        foreach (var trigger in Enum.GetNames(typeof(AzzoAnimationTriggers)))
        {
            if (trigger != nameof(AzzoAnimationTriggers.Idle))
            {
                triggers.Add(trigger);
            }
        }

        var (root, animator) = Figure(GameView.Azzo, AzzoColor, triggers);
        var controller = animator.Controller!;
        var outClip = new AnimationClip(GameView.OpponentOutClip) { Length = OpponentOutLength };
        outClip.SetCurve("Body", AnimatedProperty.LocalPositionX, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(OpponentOutLength, -260f)));
        controller.Layers[0].AddState(GameView.OpponentOutState, outClip);
        return root;
    }

    public static SceneObject Skrath()
    {
        var (root, animator) = Figure(GameView.Skrath, SkrathColor, [nameof(BossAnimationTriggers.Reset)]);
        var controller = animator.Controller!;
        controller.AddParameter("IdleMode", AnimatorControllerParameterType.Int);
        controller.AddParameter("Health", AnimatorControllerParameterType.Int);
        foreach (var flag in new[] { nameof(BossAnimationTriggers.Win), nameof(BossAnimationTriggers.Lose), nameof(BossAnimationTriggers.HitLeft), nameof(BossAnimationTriggers.HitRight) })
        {
            controller.AddParameter(flag, AnimatorControllerParameterType.Bool);
        }

        // The throw reports its start: the board launches the obstacles from it.
        var layer = controller.Layers[0];
        var throwing = layer.AddState(ThrowState, UiKit.Pulse(ThrowState, "Body", ThrowLength, 1.3f));
        throwing.AddBehaviour<AnimatorStageEventHandler>();
        layer.AddAnyStateTransition(throwing).AddCondition(AnimatorConditionMode.Equals, "IdleMode", (float)Vexo.Board.View.BossIdleMode.Throw);
        throwing.AddTransition(layer.DefaultState!).AfterExitTime();
        return root;
    }

    /// <summary>A character: its body in the holder, with an animator whose triggers swell it.</summary>
    /// <remarks>Built with loops, not queries: the framework's query code over tuples and vectors has no precompiled
    /// form and was compiled on the main thread in the loading frame that built the first character.</remarks>
    private static (SceneObject Root, Animator Animator) Figure(string name, Color color, IReadOnlyList<string> triggers)
    {
        var root = UiKit.Stretched(name, null);
        var body = UiKit.Rect("Body", root, Vector2.Zero, HolderSize);
        var image = body.SceneObject.AddComponent<Image>();
        image.Sprite = s_body.Value;
        image.Color = color;
        image.RaycastTarget = false;
        var states = new (string Trigger, AnimationClip Clip)[triggers.Count];
        for (var i = 0; i < states.Length; i++)
        {
            states[i] = (triggers[i], UiKit.Pulse(triggers[i], "Body", 0.4f, 1.12f));
        }

        var animator = UiKit.Animator(root.SceneObject, name, states);

        // "Idle" is also the resting state's name: its trigger goes back to it, and is used up there too.
        var controller = animator.Controller!;
        controller.AddParameter(nameof(AzzoAnimationTriggers.Idle), AnimatorControllerParameterType.Trigger);
        controller.Layers[0].AddAnyStateTransition(controller.Layers[0].DefaultState!).When(nameof(AzzoAnimationTriggers.Idle)).CanTransitionToSelf = true;
        return (root.SceneObject, animator);
    }

    /// <summary>A round body with two eyes, white to be tinted.</summary>
    private static Sprite Body(int size)
    {
        var pixels = new Color[size * size];
        var r = size / 2f;
        var leftEye = new Vector2(r - (size * 0.16f), r + (size * 0.12f));
        var rightEye = new Vector2(r + (size * 0.16f), r + (size * 0.12f));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var alpha = Math.Clamp(r - Vector2.Distance(p, new Vector2(r, r)), 0f, 1f);
                var eye = MathF.Min(Vector2.Distance(p, leftEye), Vector2.Distance(p, rightEye));
                var shade = eye < size * 0.07f ? 0.1f : eye < size * 0.11f ? 1f : 0.85f + (0.15f * y / size);
                pixels[(y * size) + x] = new Color(shade, shade, shade, alpha);
            }
        }

        return Sprite.FromTexture(Texture.FromPixels(size, size, pixels, "character body"));
    }
}
