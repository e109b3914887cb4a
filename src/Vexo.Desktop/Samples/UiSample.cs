using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using static Vexo.Desktop.Samples.UiBuild;

namespace Vexo.Desktop.Samples;

/// <summary>
/// The canvas at work: a window frame over a HUD bar, a masked scroll view of rows (sliced background, icon, two
/// labels, sliced button; even and odd rows in two shades), a toggle, a slider, an input field and a drop-down, a
/// radial-filled and a tiled image, rich text with an inline sprite, and Latin and CJK labels. With <c>--stats</c> the
/// list scrolls and one label per row changes every frame. Places are surface pixels from the top-left corner, as a
/// screenshot counts them.
/// </summary>
public sealed class UiSample : ISample
{
    public const int RowCount = 40;
    public const int RowHeight = 60;
    public const int RowSpacing = 6;

    public static readonly Color Background = Color.FromBytes(20, 22, 40);

    /// <summary>The list's viewport: rows are clipped to it.</summary>
    public static readonly RectInt ListViewport = new(40, 160, 460, 320);

    /// <summary>Content units the list moves per wheel notch.</summary>
    public const float WheelStep = 30f;

    public static readonly RectInt ToggleBox = new(50, 494, 40, 40);

    public static readonly RectInt SliderTrack = new(200, 502, 300, 24);

    public static readonly RectInt InputBox = new(50, 546, 230, 44);

    public static readonly RectInt DropdownBox = new(295, 546, 205, 44);

    /// <summary>The radial fill (five eighths, clockwise from the bottom): its lower-right quadrant stays empty.</summary>
    public static readonly RectInt RadialImage = new(60, 620, 120, 120);

    /// <summary>The tiled image: 3.5 tiles of 32 across.</summary>
    public static readonly RectInt TiledImage = new(200, 620, 112, 96);

    public static readonly RectInt RichLabel = new(330, 620, 180, 60);

    public static readonly RectInt LatinLabel = new(60, 770, 420, 40);

    public static readonly RectInt CjkLabel = new(60, 820, 420, 40);

    public static readonly RectInt Window = new(20, 90, 500, 820);

    public static readonly RectInt HudBar = new(0, 0, 540, 70);

    public string Name => "ui";

    /// <summary>The rich text of the sample, with the inline gem at its end.</summary>
    public const string RichText = "<b>Buy</b> <color=#FFD24A>120</color> <sprite name=Gem>";

    /// <summary>Where a surface rectangle's middle row of pixels starts, and the place in it of a point.</summary>
    public static (int X, int Y) Point(RectInt r, float fx, float fy) => (r.X + (int)(r.Width * fx), r.Y + (int)(r.Height * fy));

    public void Build(World world, bool stress)
    {
        Camera.Main!.BackgroundColor = Background; // the root's camera, made before any sample
        var art = UiSampleArt.Build();
        var gems = new SpriteSet("sample");
        gems.Add(art["gem"], "Gem");
        world.TextSettings.DefaultSpriteSet = gems;

        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var root = canvas.RectTransform;

        var hud = AddImage(root, "HUD", HudBar, art["bar"], ImageType.Sliced);
        AddLabel(hud.RectTransform, "Coins", new RectInt(16, 12, 250, 46), "<b>1250</b> <sprite name=Gem>", 30, TextAnchor.MiddleLeft);
        AddLabel(hud.RectTransform, "Level", new RectInt(290, 12, 234, 46), "Level <size=120%>12</size>", 30, TextAnchor.MiddleRight);

        var window = AddImage(root, "Window", Window, art["panel"], ImageType.Sliced);
        AddLabel(window.RectTransform, "Title", new RectInt(0, 14, Window.Width, 50), "<b>Friends</b>", 36, TextAnchor.MiddleCenter);
        var viewport = new SceneObject("Viewport", window.Transform).AddComponent<RectTransform>();
        Place(viewport, Relative(ListViewport, Window));
        viewport.SceneObject.AddComponent<RectMask>();

        var content = new SceneObject("Content", viewport.Transform).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, (RowCount * (RowHeight + RowSpacing)) - RowSpacing + (2 * RowSpacing));
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = WheelStep;
        // The viewport takes the pointer between rows too.
        viewport.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Padding = new RectOffset(RowSpacing, RowSpacing, RowSpacing, RowSpacing);
        list.Spacing = RowSpacing;
        list.ChildControlWidth = true;
        list.ChildForceExpandHeight = false;

        var scores = new List<Label>();
        for (var i = 0; i < RowCount; i++)
        {
            var row = new SceneObject($"Row {i}", content.Transform).AddComponent<Image>();
            row.Sprite = art[i % 2 == 0 ? "row" : "row-alt"];
            row.Type = ImageType.Sliced;
            row.RectTransform.SizeDelta = new Vector2(0, RowHeight);
            var icon = AddImage(row.RectTransform, "Icon", new RectInt(10, 8, 44, 44), art["gem"], ImageType.Simple);
            icon.PreserveAspect = true;
            AddLabel(row.RectTransform, "Name", new RectInt(64, 6, 200, 48), i % 2 == 0 ? $"Player {i + 1}" : $"好友 {i + 1}", 24, TextAnchor.MiddleLeft);
            scores.Add(AddLabel(row.RectTransform, "Score", new RectInt(230, 6, 100, 48), $"{(i + 1) * 137}", 24, TextAnchor.MiddleRight));
            var button = new SceneObject("Button", row.Transform).AddComponent<Image>();
            button.Sprite = art["button"];
            button.Type = ImageType.Sliced;
            var rect = button.RectTransform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1, 0.5f);
            rect.SizeDelta = new Vector2(96, 44);
            rect.AnchoredPosition = new Vector2(-8, 0);
            button.SceneObject.AddComponent<Button>();
            AddLabel(rect, "Caption", new RectInt(0, 0, 96, 44), "Play", 22, TextAnchor.MiddleCenter);
        }

        var report = canvas.SceneObject.AddComponent<UiSampleReport>();
        report.Content = content;
        report.Toggle = UiSampleControls.AddToggle(window.RectTransform, Relative(ToggleBox, Window), art);
        report.Slider = UiSampleControls.AddSlider(window.RectTransform, Relative(SliderTrack, Window), art);
        report.Field = UiSampleControls.AddInputField(window.RectTransform, Relative(InputBox, Window), art);
        report.Dropdown = UiSampleControls.AddDropdown(window.RectTransform, Relative(DropdownBox, Window), art);

        var radial = AddImage(root, "Radial", RadialImage, art["disc"], ImageType.Filled);
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = (int)Origin360.Bottom;
        radial.FillAmount = 0.625f;
        AddImage(root, "Tiled", TiledImage, art["tile"], ImageType.Tiled);
        AddLabel(root, "Rich", RichLabel, RichText, 30, TextAnchor.MiddleLeft);
        AddLabel(root, "Latin", LatinLabel, "Anna Smith reached level 42!", 28, TextAnchor.MiddleLeft);
        AddLabel(root, "CJK", CjkLabel, "三消 好友 ともだち 친구", 28, TextAnchor.MiddleLeft);

        if (stress)
        {
            var motion = canvas.SceneObject.AddComponent<UiSampleMotion>();
            motion.Content = content;
            motion.Scores = scores;
            motion.Range = content.SizeDelta.Y - ListViewport.Height;
        }
    }
}
