using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Ui.Toolkit;

namespace Vexo.App.Commands.Social;

/// <summary>What the social commands read of the views shown.</summary>
internal static class GameViews
{
    public static ViewManager Manager =>
        AppManager.GetInstance().ViewManager as ViewManager ?? throw new InvalidOperationException("The view manager is not set up yet.");

    public static string? CurrentScreen => Manager.GetCurrentViewId(ViewLayers.ScreenLayer);

    /// <summary>The name of the current view of the highest user-interface layer that shows one.</summary>
    public static string? TopViewName => (Manager.GetTopView() as ViewBase)?.Name;

    /// <summary>The window before the current one on the windows layer, else the current screen.</summary>
    public static string? OpeningScreen =>
        Manager.GetLayerById(ViewLayers.WindowLayer).History is { Count: >= 2 } history ? history[^2].ViewId : CurrentScreen;

    public static string Text(string key) => AppManager.GetInstance().Localization.GetTextByKey(key);
}
