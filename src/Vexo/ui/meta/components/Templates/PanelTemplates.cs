/*
 * Builds the object trees of five small interface pieces and wires each one's component to its
 * images, labels and animator. Each builder takes the drawing kit and returns a parentless root to
 * serve as a template. The hand and the booster overlay also get clips made in code by Bob, Swipe,
 * FadeIn and FadeOut. Those clips reach their targets by object name, or by an empty path for the
 * animator's own object, so renaming a child means changing the clips too.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Meta.Components.Templates;

/// <summary>The tutorial hand, the ticket, the goals panel, the booster overlay and the count icon.</summary>
internal static class PanelTemplates
{
    /// <summary>
    /// Shared by the blackout's colour and by both fades, so that fading in ends at the same
    /// darkness from which fading out starts.
    /// </summary>
    public const float BlackoutAlpha = 0.6f;

    public static readonly Vector2 HandSize = new(96, 96);
    public static readonly Vector2 TicketSize = new(128, 72);
    public static readonly Vector2 GoalsSize = new(380, 120);
    public static readonly Vector2 CountIconSize = new(88, 88);
    /// <summary>
    /// The 120-unit holder spans heights 80 to 200 here, and the description below spans 0 to 80,
    /// so the two just touch.
    /// </summary>
    public static readonly Vector2 IconHolderPosition = new(0, 140);

    /// <summary>The hand: its animator swings it for a level button and swipes it in each direction.</summary>
    public static SceneObject TutorialCursor(UiKit kit)
    {
        var root = UiKit.Rect(GuiComponentsTemplates.TutorialCursor, null, Vector2.Zero, HandSize);
        var tutorialHand = root.SceneObject.AddComponent<TutorialHand>();
        // The picture is a child of the root because its clips drive its local position: the root
        // can be placed anywhere and the motion stays relative to it.
        var hand = kit.Image("Hand", root, UiNames.TutorialHand, Vector2.Zero, HandSize);
        hand.RaycastTarget = false;
        // State names must equal the trigger names: one for the level button, then one for each
        // Direction value under its ToString() name. A new Direction member gets a state without a
        // change here.
        var states = new List<(string, AnimationClip)> { (TutorialHand.LevelButtonTrigger, Bob(TutorialHand.LevelButtonTrigger)) };
        foreach (var direction in Enum.GetValues<Direction>())
        {
            states.Add((direction.ToString(), Swipe(direction)));
        }

        tutorialHand.HandAnimator = UiKit.Animator(hand.SceneObject, GuiComponentsTemplates.TutorialCursor, returnToIdle: false, [.. states]);
        // Just the picture is hidden, which leaves the root and its TutorialHand active.
        hand.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// A single object: the root is the image itself, and TicketImage holds a reference to it.
    /// </summary>
    public static SceneObject Ticket(UiKit kit)
    {
        var image = kit.Image(GuiComponentsTemplates.TicketImage, null, UiNames.Ticket, Vector2.Zero, TicketSize);
        image.SceneObject.AddComponent<TicketImage>().Image = image;
        return image.SceneObject;
    }

    public static SceneObject GoalsPanel(UiKit kit)
    {
        var back = kit.Image(GuiComponentsTemplates.GoalsPanel, null, UiNames.Panel, Vector2.Zero, GoalsSize, ImageType.Sliced);
        var panel = back.SceneObject.AddComponent<GoalsPanel>();
        // The unlit star is a placeholder; GoalsPanel.SetQuests overrides the sprite once it has a
        // goal with an icon configuration, and otherwise the star stays.
        panel.GoalIcon = kit.Image("GoalIcon", back.Transform, UiNames.StarOff, new Vector2(-125, 0), new Vector2(72, 72));
        panel.DescriptionGoals = UiKit.Text<LocaleLabel>("DescriptionGoals", back.Transform, new Vector2(45, 0), new Vector2(240, 90), 22, UiKit.Ink);
        // Localized descriptions vary in length, so they wrap within the 240-unit width, clear of
        // the icon on the left.
        panel.DescriptionGoals.EnableWordWrapping = true;
        return back.SceneObject;
    }

    /// <summary>The overlay over the whole screen: a dimming blackout, the booster's icon above the middle and its
    /// description below; its animator fades them in and, when the aiming ends, out.</summary>
    public static SceneObject BoosterActivatePanel(UiKit kit)
    {
        var root = UiKit.Stretched(GuiComponentsTemplates.BoosterActivatePanel, null);
        var panel = root.SceneObject.AddComponent<BoosterActivatePanel>();
        var blackout = UiKit.Stretched("Blackout", root).SceneObject.AddComponent<Image>();
        blackout.Color = new Color(0f, 0f, 0f, BlackoutAlpha);
        // Starts inactive so that the stretched image, which is also a button, does not cover the
        // screen before a fade-in clip activates it.
        blackout.SceneObject.SetActive(false);
        panel.Blackout = blackout;
        panel.BlackoutButton = blackout.SceneObject.AddComponent<Button>();
        // An empty rectangle for the booster's icon; the fade-in clips scale it, and whatever is
        // placed inside scales along.
        panel.IconHolder = UiKit.Rect("IconHolder", root, IconHolderPosition, new Vector2(120, 120));
        panel.DescriptionLabel = UiKit.Text<LocaleLabel>("Description", root, new Vector2(0, 40), new Vector2(460, 80), 28, Color.White);
        panel.DescriptionLabel.EnableWordWrapping = true;
        // The animator sits on the root, which stays active while the clips switch Blackout on and
        // off. Both activation triggers use the same fade under their own names, and returnToIdle
        // is off because the overlay has to stay up until the deactivate trigger.
        panel.Animator = UiKit.Animator(root.SceneObject, GuiComponentsTemplates.BoosterActivatePanel, returnToIdle: false,
            (Components.BoosterActivatePanel.CharacterActivateTrigger, FadeIn(Components.BoosterActivatePanel.CharacterActivateTrigger)),
            (Components.BoosterActivatePanel.BoosterActivateTrigger, FadeIn(Components.BoosterActivatePanel.BoosterActivateTrigger)),
            (Components.BoosterActivatePanel.BoosterDeactivateTrigger, FadeOut()));
        return root.SceneObject;
    }

    public static SceneObject BoosterCountIcon(UiKit kit)
    {
        var icon = kit.Image(GuiComponentsTemplates.BoosterCountIcon, null, UiNames.ButtonRound, Vector2.Zero, CountIconSize);
        // With centre (28, -28) and size 48 by 40, the badge spans x 4 to 52 and y -48 to -8, so
        // it overhangs the icon's lower right corner, which lies at (44, -44).
        var badge = kit.Image("Badge", icon.Transform, UiNames.Badge, new Vector2(28, -28), new Vector2(48, 40));
        var count = icon.SceneObject.AddComponent<BoosterCountIcon>();
        count.Count = UiKit.Text<Label>("Count", badge.Transform, Vector2.Zero, new Vector2(48, 40), 22, Color.White);
        return icon.SceneObject;
    }

    /// <summary>
    /// One loop dips the hand 18 units by 0.4 s and brings it back by 0.8 s; equal first and last
    /// keys let it repeat without a jump.
    /// </summary>
    private static AnimationClip Bob(string name)
    {
        var clip = new AnimationClip(name) { Length = 0.8f, IsLooping = true };
        clip.SetCurve(string.Empty, AnimatedProperty.LocalPositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, -18f), new Keyframe(0.8f, 0f)));
        return clip;
    }

    // A swipe of about one board cell in the direction; the centre and "all" press on the spot.
    private static AnimationClip Swipe(Direction direction)
    {
        var clip = new AnimationClip(direction.ToString()) { Length = 1f, IsLooping = true };
        var (dx, dy) = direction switch
        {
            Direction.Up => (0f, 60f),
            Direction.Down => (0f, -60f),
            Direction.Left => (-60f, 0f),
            Direction.Right => (60f, 0f),
            _ => (0f, 0f),
        };
        // Without a distance to cover, a bob replaces the swipe, still named after the direction
        // so that its state matches the others.
        if (dx == 0f && dy == 0f)
        {
            return Bob(direction.ToString());
        }

        // Left, for example, gives (-60, 0): X runs from 0 to -60 in 0.7 s while Y is held at 0.
        // The remaining 0.3 s of the 1 s clip is a pause before the loop restarts.
        clip.SetCurve(string.Empty, AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 0.7f, dx));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 0.7f, dy));
        return clip;
    }

    /// <summary>
    /// Halfway, at 0.1 s, the blackout's alpha is 0.3, the text's is 0.5 and the icon holder's
    /// scale is 0.7.
    /// </summary>
    private static AnimationClip FadeIn(string name)
    {
        var clip = new AnimationClip(name) { Length = 0.2f };
        // Active is 1 from the first key, since the blackout starts hidden and its alpha ramp
        // would otherwise not be seen.
        clip.SetCurve("Blackout", AnimatedProperty.Active, AnimationCurve.Constant(0f, 0.2f, 1f));
        clip.SetCurve("Blackout", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 0f, 0.2f, BlackoutAlpha));
        clip.SetCurve("Description", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 0f, 0.2f, 1f));
        clip.SetCurve("IconHolder", AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0f, 0.4f, 0.2f, 1f));
        clip.SetCurve("IconHolder", AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 0.4f, 0.2f, 1f));
        return clip;
    }

    private static AnimationClip FadeOut()
    {
        var clip = new AnimationClip(Components.BoosterActivatePanel.BoosterDeactivateTrigger) { Length = 0.2f };
        // Active reaches 0 only at the last key, together with the alpha, so the blackout is not
        // cut off before its fade ends.
        clip.SetCurve("Blackout", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0f)));
        clip.SetCurve("Blackout", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, BlackoutAlpha, 0.2f, 0f));
        // The icon holder has no curve in this clip, so its scale is left alone; the next fade-in
        // starts it from 0.4 again.
        clip.SetCurve("Description", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, 0.2f, 0f));
        return clip;
    }
}
