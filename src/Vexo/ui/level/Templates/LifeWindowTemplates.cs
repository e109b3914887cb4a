/*
 * Builds three windows as trees of scene objects. Every public method gets a body, a window
 * component and a title from WindowKit.Window, hangs its controls under the body and stores in the
 * window's properties those the window is to drive. It returns the window's own scene object, not
 * the body, because the body is only a child of it. LevelWindowTemplates calls these methods with
 * the running world's shared kit, and a call builds a new tree.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Level.Templates;

/// <summary>The give-up, goal reminder and life purchase windows.</summary>
internal static class LifeWindowTemplates
{
    public const float ReminderSeconds = 1.5f;

    /// <summary>
    /// The two buttons use the default width of 200, so centres at -105 and 105 put their facing
    /// edges at -5 and 5, a gap of 10.
    /// </summary>
    public static SceneObject GiveUp(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<GiveUpWindow>(kit, ViewNames.GiveUpWindow, new Vector2(460, 380));
        title.Key = "give_up_title";
        window.DescriptionLabel = UiKit.Text<LocaleLabel>("Description", body.Transform, new Vector2(0, 40), new Vector2(400, 80), 28, Color.White);
        window.DescriptionLabel.Key = "give_up_desc";
        window.GiveUpButton = WindowKit.Button(kit, body.Transform, "GiveUpButton", "give_up", new Vector2(-105, -100), primary: false).Button;
        window.ContinueButton = WindowKit.Button(kit, body.Transform, "ContinueButton", "continue", new Vector2(105, -100)).Button;
        return window.SceneObject;
    }

    /// <summary>
    /// Built without a close button, so the window's CloseButton is not assigned here; the
    /// TouchController goes on the root that covers the layer, not on the smaller body.
    /// </summary>
    public static SceneObject GoalReminder(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<GoalReminderWindow>(kit, ViewNames.GoalReminderWindow, new Vector2(440, 320), closeButton: false);
        title.Key = "goal_reminder";
        window.Title = title;
        window.TimeDelay = ReminderSeconds;
        window.GoalIcon = kit.Image("GoalIcon", body.Transform, UiNames.StarOff, new Vector2(0, 10), new Vector2(96, 96));
        window.DescriptionGoals = UiKit.Text<LocaleLabel>("DescriptionGoals", body.Transform, new Vector2(0, -90), new Vector2(400, 70), 28, Color.White);
        window.DescriptionGoals.EnableWordWrapping = true;
        window.TouchController = window.SceneObject.AddComponent<TouchController>();
        return window.SceneObject;
    }

    public static SceneObject LifePurchase(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<LifePurchaseWindow>(kit, ViewNames.LifePurchaseWindow, new Vector2(480, 600));
        window.Title = title;
        var heart = kit.Image("Heart", body.Transform, UiNames.Lives, new Vector2(0, 140), new Vector2(110, 110));
        heart.RaycastTarget = false;
        // A child of the heart, so the offset counts from the heart's centre and the badge moves
        // with it; in the body it lands at (40, 104).
        window.UnlimitedOnHeartImage = kit.Image("UnlimitedOnHeart", heart.Transform, UiNames.UnlimitedLives, new Vector2(40, -36), new Vector2(48, 48)).SceneObject;
        var buttons = UiKit.Rect("Buttons", body.Transform, new Vector2(0, -20), new Vector2(440, 170));
        var column = buttons.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        // With forced expansion off, the column does not stretch the rows to fill the 440 by 170
        // area. Two shown rows need 70 + 10 + 70 = 150 of its height; three would need 230.
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        window.AskFriendsButton = Row(kit, buttons, "AskFriendsButton", "ask_friends", primary: false);
        window.FreeLifeButton = Row(kit, buttons, "FreeLifeButton", "free_life", primary: false);
        window.BuyButton = Row(kit, buttons, "BuyButton", string.Empty, primary: true);
        window.UnlimitedActivateButton = Activate(kit, buttons);

        var panel = WindowKit.Well(kit, body.Transform, "IncreaseLivesPanel", new Vector2(0, -200), new Vector2(420, 120));
        UiKit.Text<LocaleLabel>("Description", panel.Transform, new Vector2(0, 30), new Vector2(400, 40), 22, UiKit.Ink).Key = "life_purchase_increase";
        window.IncreaseBuyButton = WindowKit.Button(kit, panel.Transform, "BuyButton", string.Empty, new Vector2(0, -20), size: new Vector2(200, 56));
        // The same label as the button's caption, so text set through either property shows in the
        // one place.
        window.IncreaseBuyText = window.IncreaseBuyButton.TextLabel;
        window.IncreaseLivesPanel = panel.SceneObject;
        window.Animator = WindowKit.HeartAddAnimator(body);
        return window.SceneObject;
    }

    /// <summary>
    /// The zero position is only a placeholder, since the column's layout group places the row. The
    /// row is returned switched off, so whoever shows the window must switch on the ones that
    /// apply.
    /// </summary>
    private static LabelButton Row(UiKit kit, Transform parent, string name, string key, bool primary)
    {
        var button = WindowKit.Button(kit, parent, name, key, Vector2.Zero, primary, new Vector2(280, 70));
        button.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 70;
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Put together by hand because it carries an ActivateButton with an icon and an amount, where
    /// WindowKit.Button makes a LabelButton. Size, preferred height and the switched-off start must
    /// match Row, as both kinds share the column.
    /// </summary>
    private static ActivateButton Activate(UiKit kit, Transform parent)
    {
        var image = kit.Image("UnlimitedActivateButton", parent, UiNames.ButtonPrimary, Vector2.Zero, new Vector2(280, 70), ImageType.Sliced);
        image.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 70;
        var button = image.SceneObject.AddComponent<ActivateButton>();
        button.Button = image.SceneObject.AddComponent<Button>();
        button.Background = image;
        // Shifted left to leave room for the icon: the caption spans -120 to 60 and the icon 68 to
        // 112. The amount spans 98 to 138, over the icon's lower right corner and just inside the
        // button's edge at 140.
        button.TextLabel = UiKit.Text<LocaleLabel>("Label", image.Transform, new Vector2(-30, 0), new Vector2(180, 60), 28, Color.White);
        button.TextLabel.Key = "life_purchase_unlimited";
        kit.Image("Icon", image.Transform, UiNames.UnlimitedLives, new Vector2(90, 0), new Vector2(44, 44)).RaycastTarget = false;
        button.UnlimitedAmount = UiKit.Text<Label>("Amount", image.Transform, new Vector2(118, -18), new Vector2(40, 28), 20, Color.White);
        image.SceneObject.SetActive(false);
        return button;
    }
}
