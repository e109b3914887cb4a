/*
 * Assembles four working controls out of plain images and labels. Each method builds the visible
 * parts under the given parent, adds the control component to the outermost image, hands it the
 * parts it drives and returns it, so that the caller can read its state later. Places are relative
 * to the parent, and the dictionary must hold each sprite name used here, since a missing key
 * throws.
 */
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ui;
using static Vexo.Desktop.Samples.UiBuild;

namespace Vexo.Desktop.Samples;

/// <summary>The controls of the "ui" sample: a toggle, a slider, an input field and a drop-down.</summary>
internal static class UiSampleControls
{
    public static Toggle AddToggle(RectTransform parent, RectInt place, IReadOnlyDictionary<string, Sprite> art)
    {
        var box = AddImage(parent, "Toggle", place, art["field"], ImageType.Sliced);
        // Inset by 8 on every side, so a 40 by 40 box gets a 24 by 24 check mark.
        var check = AddImage(box.RectTransform, "Check", new RectInt(8, 8, place.Width - 16, place.Height - 16), art["check"], ImageType.Simple);
        // The pointer has to reach the box behind, which carries the Toggle.
        check.RaycastTarget = false;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        // The label is a sibling of the box, not its child, so its place starts from the box's
        // own: a box at x 30 and 40 wide puts it at 78.
        AddLabel(parent, "Toggle Label", new RectInt(place.X + place.Width + 8, place.Y, 90, place.Height), "Sound", 24, TextAnchor.MiddleLeft);
        return toggle;
    }

    public static Slider AddSlider(RectTransform parent, RectInt place, IReadOnlyDictionary<string, Sprite> art)
    {
        var track = AddImage(parent, "Slider", place, art["bar"], ImageType.Sliced);
        var slider = track.SceneObject.AddComponent<Slider>();
        var fillArea = AddRect(track.RectTransform, "Fill Area", new RectInt(0, 0, place.Width, place.Height));
        var fill = AddImage(fillArea, "Fill", new RectInt(0, 0, 0, place.Height), art["button"], ImageType.Sliced);
        fill.RaycastTarget = false;
        var fillRect = fill.RectTransform;
        // Replaces the top-left placement from AddImage. The Y anchors 0 and 1 stretch the fill
        // over the area's height, while equal X anchors and a zero size leave it no width until
        // the slider drives it.
        fillRect.AnchorMin = new System.Numerics.Vector2(0, 0);
        fillRect.AnchorMax = new System.Numerics.Vector2(0, 1);
        fillRect.Pivot = new System.Numerics.Vector2(0, 0.5f);
        fillRect.SizeDelta = System.Numerics.Vector2.Zero;
        fillRect.AnchoredPosition = System.Numerics.Vector2.Zero;
        var handle = AddImage(fillArea, "Handle", new RectInt(0, -6, 28, place.Height + 12), art["disc"], ImageType.Simple);
        var handleRect = handle.RectTransform;
        // Both anchors meet at the middle of the left edge, so the size from AddImage stays: 28
        // wide and 12 higher than the track. The next line moves the pivot to the centre, so the
        // handle sits centred on its anchor point.
        handleRect.AnchorMin = handleRect.AnchorMax = handleRect.Pivot = new System.Numerics.Vector2(0, 0.5f);
        handleRect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        handleRect.AnchoredPosition = System.Numerics.Vector2.Zero;
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        // Set after both rects are assigned, so the slider already holds the parts that show the
        // value.
        slider.Value = 0.3f;
        return slider;
    }

    public static InputField AddInputField(RectTransform parent, RectInt place, IReadOnlyDictionary<string, Sprite> art)
    {
        var box = AddImage(parent, "Input Field", place, art["field"], ImageType.Sliced);
        var field = box.SceneObject.AddComponent<InputField>();
        // Shared by the placeholder and the text, so typed characters start exactly where the hint
        // did.
        var inner = new RectInt(12, 0, place.Width - 24, place.Height);
        var placeholder = AddLabel(box.RectTransform, "Placeholder", inner, "Your name", 24, TextAnchor.MiddleLeft);
        placeholder.Color = Color.FromBytes(140, 144, 160);
        var text = AddLabel(box.RectTransform, "Text", inner, string.Empty, 24, TextAnchor.MiddleLeft);
        text.Color = UiSampleArt.FieldText;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = 16;
        field.CaretColor = UiSampleArt.FieldText;
        return field;
    }

    public static Dropdown AddDropdown(RectTransform parent, RectInt place, IReadOnlyDictionary<string, Sprite> art)
    {
        var box = AddImage(parent, "Dropdown", place, art["field"], ImageType.Sliced);
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        // Left empty here; RefreshShownValue at the end fills it from the chosen option.
        var caption = AddLabel(box.RectTransform, "Caption", new RectInt(12, 0, place.Width - 24, place.Height), string.Empty, 24, TextAnchor.MiddleLeft);
        caption.Color = UiSampleArt.FieldText;
        AddLabel(box.RectTransform, "Arrow", new RectInt(place.Width - 36, 0, 24, place.Height), "\u25BE", 24, TextAnchor.MiddleCenter).Color = UiSampleArt.FieldText;
        dropdown.CaptionText = caption;

        string[] options = ["Easy", "Normal", "Hard"];
        // Hangs directly below the box with one box height per option: 44 * 3 = 132.
        var template = AddImage(box.RectTransform, "Template", new RectInt(0, place.Height, place.Width, place.Height * options.Length), art["field"], ImageType.Sliced);
        var item = AddImage(template.RectTransform, "Item", new RectInt(0, 0, place.Width, place.Height), art["row"], ImageType.Sliced);
        // The template's row carries its own Toggle, which makes each entry of the opened list
        // selectable.
        item.SceneObject.AddComponent<Toggle>();
        dropdown.ItemText = AddLabel(item.RectTransform, "Item Label", new RectInt(12, 0, place.Width - 24, place.Height), string.Empty, 24, TextAnchor.MiddleLeft);
        // Switched off once its parts exist, so the template itself does not show on the canvas.
        template.SceneObject.SetActive(false);
        dropdown.Template = template.RectTransform;
        foreach (var option in options)
        {
            dropdown.Options.Add(new Dropdown.OptionData(option));
        }

        // Index 1 is "Normal". The options must be in the list before it is chosen.
        dropdown.Value = 1;
        dropdown.RefreshShownValue();
        return dropdown;
    }
}
