using System.Numerics;
using TarviskCore.Gui.Components.Tabs;
using Vexo.Content;
using Vexo.Content.Art;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using static Vexo.Desktop.Samples.UiBuild;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Desktop.Samples;

/// <summary>
/// The toolkit's widgets in the interface art: a tab bar with its second tab selected, a label button whose keyed
/// caption is fitted into the button, a button with the count badge 7, a progress bar at a quarter, a labelled bar at
/// half, a sprite toggle, a combo box and a counting score. Places are surface pixels from the top-left corner, as a
/// screenshot counts them.
/// </summary>
public sealed partial class WidgetsSample : ISample
{
    public const int TabCount = 3;
    public const int SelectedTab = 1;
    public const float BarProgress = 0.25f;
    public const float LabelledProgress = 0.5f;
    public const int BadgeCount = 7;
    public const string CaptionKey = "welcome_player";

    /// <summary>How far a bar's fill sits inside its back on every side.</summary>
    public const int FillInset = 4;

    public static readonly Color Background = Color.FromBytes(24, 28, 52);

    /// <summary>The tabs, side by side.</summary>
    public static readonly RectInt TabsArea = new(30, 70, 480, 64);

    public static readonly RectInt CaptionButton = new(60, 170, 420, 84);

    /// <summary>The room the caption's row is fitted into: the button less its rounded ends.</summary>
    public static readonly RectInt CaptionViewport = new(96, 170, 348, 84);

    public static readonly RectInt CountButtonBox = new(70, 290, 88, 88);

    public static readonly RectInt Bar = new(70, 420, 400, 36);

    public static readonly RectInt LabelledBar = new(70, 490, 400, 36);

    public static readonly RectInt ToggleBox = new(70, 570, 96, 52);

    public static readonly RectInt ComboBox = new(200, 570, 270, 56);

    public static readonly RectInt ScoreLabel = new(70, 660, 400, 60);

    public string Name => "widgets";

    /// <summary>A tab's place in the bar.</summary>
    public static RectInt Tab(int index)
    {
        var width = TabsArea.Width / TabCount;
        return new RectInt(TabsArea.X + (index * width), TabsArea.Y, width, TabsArea.Height);
    }

    /// <summary>The surface x where a bar's fill ends for a fraction.</summary>
    public static int FillRight(RectInt bar, float fraction) => bar.X + FillInset + (int)MathF.Round((bar.Width - (2 * FillInset)) * fraction);

    public void Build(World world, bool stress)
    {
        Camera.Main!.BackgroundColor = Background; // the root's camera, made before any sample
        LoadTexts();
        var art = ArtAtlas.Load(ArtAtlas.UiPath);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var root = canvas.RectTransform;

        BuildTabs(root, art);
        BuildCaptionButton(root, art);
        BuildCountButton(root, art);
        BuildBar<ProgressBar>(root, art, "Bar", Bar).SetProgress(BarProgress);
        BuildBar<LabelProgressBar>(root, art, "LabelledBar", LabelledBar).SetProgress(LabelledProgress);
        BuildToggle(root, art);
        BuildComboBox(root, art);
        BuildScore(root);
    }

    private static void LoadTexts()
    {
        SampleTexts.LoadEnglish();
        var localization = AppManager.GetInstance().Localization;

        localization.AddGlobalOption("appName", localization.GetTextByKey("app_name"));
    }

    /// <summary>Adds a component whose fields are set before it comes alive, as a template's are.</summary>
    private static T AddAuthored<T>(SceneObject owner, Action<T> author) where T : Component, new()
    {
        owner.SetActive(false);
        var component = owner.AddComponent<T>();
        author(component);
        owner.SetActive(true);
        return component;
    }

    private static void BuildTabs(RectTransform root, ArtAtlas art)
    {
        var area = AddRect(root, "Tabs", TabsArea);
        string[] captions = ["Gold", "Gems", "Packs"];
        var tabs = new Tab[TabCount];
        for (var i = 0; i < TabCount; i++)
        {
            var place = Relative(Tab(i), TabsArea);
            var button = AddImage(area, "Tab " + captions[i], place, art.GetSprite(UiNames.TabOff), ImageType.Sliced);
            button.Color = Color.Clear;
            var full = new RectInt(0, 0, place.Width, place.Height);
            var selected = AddImage(button.RectTransform, "Selected", full, art.GetSprite(UiNames.TabOn), ImageType.Sliced);
            var unselected = AddImage(button.RectTransform, "Unselected", full, art.GetSprite(UiNames.TabOff), ImageType.Sliced);
            selected.RaycastTarget = unselected.RaycastTarget = false;
            AddLabel(button.RectTransform, "Caption", full, captions[i], 26, TextAnchor.MiddleCenter).Color = Color.FromBytes(40, 44, 70);
            var clicks = button.SceneObject.AddComponent<Button>();
            tabs[i] = AddAuthored<Tab>(button.SceneObject, t => (t.InteractiveButton, t.Selected, t.Unselected) =
                (clicks, selected.SceneObject, unselected.SceneObject));
        }

        AddAuthored<TabsPanel>(area.SceneObject, p => (p.Tabs, p.SelectedTab) = (tabs, tabs[SelectedTab]));
    }
}
