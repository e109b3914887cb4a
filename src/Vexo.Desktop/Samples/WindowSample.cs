/*
 * Puts a single window view over the board that FirstScene builds. Build prepares the scene, the
 * English texts and the resource cache first, and only then registers the view and shows it.
 * BuildWindow is handed over as the template's builder and returns the root of the window's tree,
 * with Rect making each node. ViewId ties the steps together: asset, template, registered view and
 * root object all carry it, so they must change together.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Content;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Desktop.Samples;

/// <summary>A window over the placeholder board, dimmed by the window layer's backdrop: a panel with the game's
/// name as a localised title and a close button. Closing it, or clicking the backdrop, lifts the dimming.</summary>
public sealed class WindowSample : ISample
{
    public const string ViewId = "SampleWindow";

    public static readonly Vector2 PanelSize = new(420, 300);

    public static readonly Color PanelColor = Color.FromBytes(236, 228, 206);

    public static readonly Color TitleColor = Color.FromBytes(40, 44, 70);

    public static readonly Color CloseColor = Color.FromBytes(214, 72, 64);

    public string Name => "window";

    public void Build(World world, bool stress)
    {
        FirstScene.Build(world, stress);
        SampleTexts.LoadEnglish();

        var assets = new SampleAssets();
        assets.Add(ViewManager.DefaultSection, ViewId, world.Templates.Register(ViewId, BuildWindow));
        ResourcesCache.Resources = assets;
        ResourcesCache.SetupResourcesCache(SampleAssets.Name);
        // The null-forgiving mark checks nothing: a missing manager would fail at the RegisterView
        // call below.
        var viewManager = AppManager.GetInstance().ViewManager!; // the root's launch has handed it over
        viewManager.RegisterView(ViewLayers.WindowLayer, ViewId);
        viewManager.SetView(ViewId);
    }

    private static SceneObject BuildWindow()
    {
        var window = Rect(ViewId, null, Vector2.Zero, Vector2.Zero);
        // Anchors on opposite corners with a zero size delta stretch the window over its whole
        // parent, whatever the parent's size.
        window.AnchorMin = Vector2.Zero;
        window.AnchorMax = Vector2.One;
        var view = window.SceneObject.AddComponent<WindowBase>();

        var panel = Rect("Panel", window, Vector2.Zero, PanelSize);
        panel.SceneObject.AddComponent<Image>().Color = PanelColor;

        var title = Rect("Title", panel, new Vector2(0, 60), new Vector2(PanelSize.X, 80)).SceneObject.AddComponent<LocaleLabel>();
        title.Key = "app_name";
        title.FontSize = 56;
        title.Color = TitleColor;
        title.Alignment = TextAnchor.MiddleCenter;

        // Measured from the panel's centre, the button spans -108 to -52 and the title 20 to 100,
        // both within the panel's half height of 150.
        var close = Rect("Close", panel, new Vector2(0, -80), new Vector2(160, 56));
        close.SceneObject.AddComponent<Image>().Color = CloseColor;
        view.CloseButton = close.SceneObject.AddComponent<Button>();
        var caption = Rect("Caption", close, Vector2.Zero, new Vector2(160, 56)).SceneObject.AddComponent<Label>();
        caption.Text = "Close";
        caption.FontSize = 28;
        caption.Alignment = TextAnchor.MiddleCenter;
        return window.SceneObject;
    }

    /// <summary>A rectangle centred in its parent's.</summary>
    private static RectTransform Rect(string name, RectTransform? parent, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        // The delta equals the real size only while both anchors coincide; BuildWindow spreads
        // them for the root afterwards.
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
