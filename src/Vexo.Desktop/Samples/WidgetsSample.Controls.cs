/*
 * Builds the widgets sample's buttons, bars, toggle, combo box and score from the loaded interface
 * art. Build calls these steps with the canvas root, after the texts are loaded. Most follow one
 * pattern: make the images and labels, then add the toolkit component through AddAuthored, which
 * keeps the object inactive while the fields are set, so the component comes alive fully wired.
 * Values such as a count, a caption key or a selection are given only after that. BuildBar returns
 * its component so that Build can set the progress itself.
 */
using System.Numerics;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using static Vexo.Desktop.Samples.UiBuild;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Desktop.Samples;

public sealed partial class WidgetsSample
{
    /// <summary>
    /// Dark text for the combo list's rows; BuildTabs gives its captions the same values, so change
    /// both to keep them alike.
    /// </summary>
    private static readonly Color Ink = Color.FromBytes(40, 44, 70);

    /// <summary>
    /// The caption is found by key, so LoadTexts must have run before this.
    /// </summary>
    private static void BuildCaptionButton(RectTransform root, ArtAtlas art)
    {
        var image = AddImage(root, "CaptionButton", CaptionButton, art.GetSprite(UiNames.ButtonPrimary), ImageType.Sliced);
        var button = image.SceneObject.AddComponent<Button>();
        var viewport = AddRect(root, "CaptionViewport", CaptionViewport);

        // The row's origin is the button's middle; its elements hang from their left edge.
        var row = AddRect(image.RectTransform, "Row", new RectInt(CaptionButton.Width / 2, 0, 0, CaptionButton.Height));
        // The Y of 20 centres a 44 high icon in the 84 high row: (84 - 44) / 2.
        var icon = AddImage(row, "Icon", new RectInt(0, 20, 44, 44), art.GetSprite(UiNames.Gold), ImageType.Simple).RectTransform;
        var caption = new SceneObject("Caption", row).AddComponent<LocaleLabel>();
        // The label's box is wider than the 348 viewport, and the caption's length depends on its
        // text and language, so the aligner is given the viewport to fit the row into.
        Place(caption.RectTransform, new RectInt(0, 0, 600, CaptionButton.Height));
        (caption.Alignment, caption.Color, caption.RaycastTarget) = (TextAnchor.MiddleLeft, Color.White, false);
        // The elements are listed from left to right, icon first, with 12 units between them.
        var aligner = AddAuthored<ExtendedElementsAligment>(row.SceneObject, a =>
        {
            (a.Elemets, a.SpaceBetweenElements, a.ViewportToFitIn) = ([icon, caption.RectTransform], 12f, viewport);
        });
        // Comes after the aligner because it takes a reference to it. AddAuthored switches the
        // whole button off and on here, with the row beneath it.
        var labelButton = AddAuthored<LabelButton>(image.SceneObject, b =>
            (b.Button, b.TextLabel, b.ElementsAlighnment, b.Background) = (button, caption, aligner, image));
        // The value is matched by name, so the dictionary key must equal the placeholder in the
        // text.
        labelButton.SetTextByKey(CaptionKey, new Dictionary<string, object?> { ["player_name"] = "Ada" });
    }

    private static void BuildCountButton(RectTransform root, ArtAtlas art)
    {
        var image = AddImage(root, "CountButton", CountButtonBox, art.GetSprite(UiNames.ButtonRound), ImageType.Simple);
        var button = image.SceneObject.AddComponent<Button>();
        // Centred in the 88 wide button: 16 + 56 + 16.
        AddImage(image.RectTransform, "Icon", new RectInt(16, 16, 56, 56), art.GetSprite(UiNames.Gems), ImageType.Simple).RaycastTarget = false;
        // Sits over the top right corner: 58 + 40 = 98 reaches 10 past the button's right side,
        // and the Y of -10 lifts it as far above the top.
        var badge = AddImage(image.RectTransform, "Badge", new RectInt(58, -10, 40, 40), art.GetSprite(UiNames.Badge), ImageType.Simple);
        badge.RaycastTarget = false;
        var count = AddLabel(badge.RectTransform, "Count", new RectInt(0, 0, 40, 40), string.Empty, 24, TextAnchor.MiddleCenter);
        // CountIcon receives the badge's scene object, not its image, so it covers the number
        // inside as well.
        var countButton = AddAuthored<CountButton>(image.SceneObject, b =>
            (b.Button, b.CountIcon, b.CountLabel) = (button, badge.SceneObject, count));
        countButton.SetCount(BadgeCount);
    }

    /// <summary>
    /// One builder serves both kinds of bar; the caller picks the component through T.
    /// </summary>
    private static T BuildBar<T>(RectTransform root, ArtAtlas art, string name, RectInt place) where T : ProgressBar, new()
    {
        var back = AddImage(root, name, place, art.GetSprite(UiNames.ProgressBack), ImageType.Sliced);
        // A 400 by 36 bar gets a 392 by 28 fill. FillRight counts the same inset, so a quarter of
        // the bar at x 70 ends at 70 + 4 + 98 = 172.
        var inner = new RectInt(FillInset, FillInset, place.Width - (2 * FillInset), place.Height - (2 * FillInset));
        var fill = AddImage(back.RectTransform, "Fill", inner, art.GetSprite(UiNames.ProgressFill), ImageType.Sliced);
        var value = AddLabel(back.RectTransform, "Value", new RectInt(0, 0, place.Width, place.Height), string.Empty, 24, TextAnchor.MiddleCenter);
        value.Color = Color.White;
        return AddAuthored<T>(back.SceneObject, bar =>
        {
            bar.FillTransform = fill.RectTransform;
            // A plain ProgressBar has no use for the label, which then stays empty and unseen.
            if (bar is LabelProgressBar labelled)
            {
                labelled.ValueLabel = value;
            }
        });
    }

    private static void BuildToggle(RectTransform root, ArtAtlas art)
    {
        var image = AddImage(root, "Toggle", ToggleBox, art.GetSprite(UiNames.ToggleOff), ImageType.Simple);
        var owner = image.SceneObject;
        // Switched off by hand instead of through AddAuthored, because two components are added
        // and FirstInitToggle runs before the object comes alive.
        owner.SetActive(false);
        owner.AddComponent<Toggle>();
        var custom = owner.AddComponent<CustomToggleButton>();
        (custom.Image, custom.OldSprite, custom.NewSprite) = (image, art.GetSprite(UiNames.ToggleOn), art.GetSprite(UiNames.ToggleOff));
        custom.FirstInitToggle(true);
        owner.SetActive(true);
    }

    private static void BuildComboBox(RectTransform root, ArtAtlas art)
    {
        var image = AddImage(root, "ComboBox", ComboBox, art.GetSprite(UiNames.ButtonSecondary), ImageType.Sliced);
        image.SceneObject.AddComponent<Button>();
        var caption = AddLabel(image.RectTransform, "Caption", new RectInt(0, 0, ComboBox.Width, ComboBox.Height), string.Empty, 26, TextAnchor.MiddleCenter);
        caption.Color = Color.White;
        var view = image.SceneObject.AddComponent<ComboBoxButtonView>();
        view.Label = caption;
        // A strip of no height along the box's lower edge, marking where the list is to open.
        var placeholder = AddRect(image.RectTransform, "ListPlace", new RectInt(0, ComboBox.Height, ComboBox.Width, 0));
        // Built first, so the default list already exists when ComboBoxRoot comes alive.
        BuildComboList(root, art);
        var combo = AddAuthored<ComboBoxRoot>(image.SceneObject, r => (r.ComboBoxButtonView, r.ListPlaceholder) = (view, placeholder));
        combo.AddItem([new ComboBoxItem("Gold", art.GetSprite(UiNames.Gold), id: 1), new ComboBoxItem("Gems", art.GetSprite(UiNames.Gems), id: 2),
            new ComboBoxItem("Lives", art.GetSprite(UiNames.Lives), id: 3)]);
        // Comes after AddItem, since there is nothing to select before it. The ids above run from
        // 1 to 3, so 0 is none of them.
        combo.SetCurrentSelected(0);
    }

    /// <summary>The scene's default list panel: rows 48 high under a masked viewport, opening to three rows.</summary>
    private static void BuildComboList(RectTransform root, ArtAtlas art)
    {
        // Starts with no height; the size for the opened list is given to ComboBoxList below.
        var panel = AddImage(root, "ComboList", new RectInt(0, 0, ComboBox.Width, 0), art.GetSprite(UiNames.Panel), ImageType.Sliced);
        // The empty rectangle is only a start: the next line stretches the viewport over the whole
        // panel, so it follows the panel's height.
        var viewport = AddRect(panel.RectTransform, "Viewport", new RectInt(0, 0, 0, 0));
        (viewport.AnchorMin, viewport.AnchorMax, viewport.SizeDelta, viewport.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = AddRect(viewport, "Content", new RectInt(0, 0, ComboBox.Width, 300));
        var rows = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Without forced expansion the rows keep their own size instead of being spread over the
        // content's 300 units.
        rows.ChildForceExpandHeight = rows.ChildForceExpandWidth = false;
        // The pattern for the list's entries, handed over below as TemplateElement, so a change
        // here shows in every entry made from it.
        var rowImage = AddImage(content, "Row", new RectInt(0, 0, ComboBox.Width, 48), art.GetSprite(UiNames.Panel), ImageType.Sliced);
        var row = rowImage.SceneObject.AddComponent<ComboBoxVisualItem>();
        row.Button = rowImage.SceneObject.AddComponent<Button>();
        row.Text = AddLabel(rowImage.RectTransform, "Text", new RectInt(0, 0, ComboBox.Width, 48), string.Empty, 24, TextAnchor.MiddleCenter);
        row.Text.Color = Ink;
        var scroll = panel.SceneObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal) = (content, viewport, false);
        // 144 is three rows of 48, so a new row height needs a new size here too.
        AddAuthored<ComboBoxList>(panel.SceneObject, l => (l.TemplateElement, l.DefaulSize, l.IsDefault) = (row, 144f, true));
    }

    private static void BuildScore(RectTransform root)
    {
        var label = AddLabel(root, "Score", ScoreLabel, string.Empty, 44, TextAnchor.MiddleCenter);
        label.Color = Color.FromBytes(255, 214, 90);
        // The counting component sits on the label's own object and writes to that label, which
        // starts empty.
        var score = AddAuthored<CountingLabel>(label.SceneObject, c => c.Label = label);
        // Set once the component is alive and knows its label.
        score.Count = 1250;
    }
}
