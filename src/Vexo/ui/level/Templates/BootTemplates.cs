/*
 * Builds the start-up and loading screens in code as detached scene trees. Each public screen
 * method calls Screen for a full-size root with its view component and background colour, adds
 * texts, pictures and buttons, and stores in the view the parts that are changed or listened to
 * later. Spinner and TextButton supply the shared pieces. Child names matter where an animation
 * clip finds its target by name, as the splash's title pulse does.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Level.Templates;

/// <summary>The splash, preloader, level loading and social login screens.</summary>
internal static class BootTemplates
{
    public static readonly Color SplashColor = Color.FromBytes(36, 62, 128);
    public static readonly Color LoadingColor = Color.FromBytes(22, 92, 110);
    public static readonly Color SocialColor = Color.FromBytes(40, 90, 170);

    /// <summary>How long the splash takes to appear, in seconds.</summary>
    public const float SplashIn = 0.8f;

    /// <summary>
    /// Serves as trigger, state and clip name of the splash animation, so the transition and the
    /// animator must both take it from here.
    /// </summary>
    public const string InTrigger = "In";

    public static SceneObject Splash(UiKit kit)
    {
        var (root, view) = Screen<SplashView>(ViewNames.SplashView, SplashColor);
        var title = UiKit.Text<LocaleLabel>("Title", root, new Vector2(0, 60), new Vector2(480, 140), 72, Color.White);
        title.Key = "app_name";
        // The clip addresses its target by the name "Title", so renaming the text above without
        // changing this would leave the pulse without a target.
        var clip = UiKit.Pulse(InTrigger, "Title", SplashIn, 1.1f);
        var animator = UiKit.Animator(root.SceneObject, ViewNames.SplashView, returnToIdle: false, (InTrigger, clip));
        // UiKit.Animator was given just the "In" trigger, so the two triggers named by
        // AnimatorTransition are declared separately.
        animator.Controller!.AddParameter(AnimatorTransition.ActivateTrigger, AnimatorControllerParameterType.Trigger);
        animator.Controller.AddParameter(AnimatorTransition.DeactivateTrigger, AnimatorControllerParameterType.Trigger);
        var transition = root.SceneObject.AddComponent<AnimatorTransition>();
        transition.Animator = animator;
        transition.TriggerName = InTrigger;
        transition.ClipName = InTrigger;
        // SplashView closes itself on its transition-in signal, so this transition sets how long
        // the splash stays: about 0.8 seconds, the length of the clip.
        view.TransitionIn = transition;
        return root.SceneObject;
    }

    public static SceneObject Preloader(UiKit kit)
    {
        var (root, view) = Screen<PreloaderView>(ViewNames.PreloaderView, LoadingColor);
        UiKit.Text<LocaleLabel>("Title", root, new Vector2(0, 120), new Vector2(480, 100), 56, Color.White).Key = "app_name";
        // No key is set here, because PreloaderView.Start draws one of the seven advice keys.
        // Wrapping lets a longer text break within the 460-wide box.
        view.AdviceLabel = UiKit.Text<LocaleLabel>("Advice", root, new Vector2(0, -200), new Vector2(460, 120), 26, HudTemplates.Cream);
        view.AdviceLabel.EnableWordWrapping = true;
        // The view needs the spinner's object, since ShowProgressBar switches it on and off.
        view.ProgressDots = Spinner(kit, root, new Vector2(0, -60)).SceneObject;
        return root.SceneObject;
    }

    public static SceneObject LevelLoading(UiKit kit)
    {
        var (root, _) = Screen<LevelLoadingView>(ViewNames.LevelLoadingView, LoadingColor);
        UiKit.Text<LocaleLabel>("Title", root, new Vector2(0, 40), new Vector2(480, 80), 40, Color.White).Key = "loading";
        Spinner(kit, root, new Vector2(0, -60));
        return root.SceneObject;
    }

    public static SceneObject SocialLogin(UiKit kit)
    {
        var (root, view) = Screen<SocialLoginView>(ViewNames.SocialLoginView, SocialColor);
        UiKit.Text<LocaleLabel>("Title", root, new Vector2(0, 200), new Vector2(480, 100), 40, Color.White).Key = "social_login_text";
        UiKit.Text<LocaleLabel>("BonusText", root, new Vector2(0, 90), new Vector2(480, 50), 26, HudTemplates.Cream).Key = "social_bonus";
        kit.Image("Gold", root, UiNames.Gold, new Vector2(-40, 30), new Vector2(56, 56));
        // Left without text: SocialLoginMediator writes the reward into it when it registers.
        view.BonusCount = UiKit.Text<Label>("BonusCount", root, new Vector2(30, 30), new Vector2(120, 56), 40, Color.White);
        view.ConnectButton = TextButton(kit, root, "ConnectButton", "social_connect", UiNames.ButtonPrimary, new Vector2(0, -80));
        view.PlayButton = TextButton(kit, root, "PlayButton", "play", UiNames.ButtonSecondary, new Vector2(0, -180));
        return root.SceneObject;
    }

    /// <summary>
    /// The id becomes the root's name, and a null parent leaves the tree detached for the caller to
    /// return. The background image sits on the root itself, so children added afterwards are drawn
    /// over it.
    /// </summary>
    private static (RectTransform Root, T View) Screen<T>(string id, Color color) where T : ViewBase, new()
    {
        var root = UiKit.Stretched(id, null);
        var view = root.SceneObject.AddComponent<T>();
        root.SceneObject.AddComponent<Image>().Color = color;
        return (root, view);
    }

    private static RectTransform Spinner(UiKit kit, RectTransform parent, Vector2 position)
    {
        var spinner = kit.Image("ProgressDots", parent, UiNames.Spinner, position, new Vector2(64, 64));
        var clip = new AnimationClip("Spin") { Length = 1f, IsLooping = true };
        // One full turn per one-second loop. Since -360 degrees looks the same as 0, the restart
        // shows no jump.
        clip.SetCurve(string.Empty, AnimatedProperty.LocalRotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, -360f)));
        var animator = spinner.SceneObject.AddComponent<Animator>();
        var controller = new AnimatorController("Spinner");
        // Being the default state, the spin starts by itself and needs no trigger.
        controller.Layers[0].DefaultState = controller.Layers[0].AddState("Spin", clip);
        animator.Controller = controller;
        return spinner.RectTransform;
    }

    /// <summary>
    /// The sprite is sliced so that its borders keep their shape at 260 by 72. The 240 by 60
    /// caption leaves a margin of 10 at each side and 6 above and below.
    /// </summary>
    public static Button TextButton(UiKit kit, RectTransform parent, string name, string key, string sprite, Vector2 position)
    {
        var image = kit.Image(name, parent, sprite, position, new Vector2(260, 72), ImageType.Sliced);
        UiKit.Text<LocaleLabel>("Label", image.Transform, Vector2.Zero, new Vector2(240, 60), 30, Color.White).Key = key;
        return image.SceneObject.AddComponent<Button>();
    }
}
