using Vexo.Core.App;
using Vexo.Ui.Toolkit;

namespace Vexo.App.Level;

/// <summary>The layers of the toolkit's view manager, for the commands that watch or clear one.</summary>
public static class ViewLayerAccess
{
    /// <summary>The layer of that id; null when the manager is not the toolkit's (it has no layers to show).</summary>
    public static ViewLayer? Layer(this IViewManager views, string layerId) => (views as ViewManager)?.GetLayerById(layerId);

    /// <summary>The layer's current view, or null.</summary>
    public static ViewBase? CurrentView(this IViewManager views, string layerId) => views.Layer(layerId)?.Current;
}
