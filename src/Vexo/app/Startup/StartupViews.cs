using Vexo.Core;
using Vexo.Core.App;

namespace Vexo.App.Startup;

/// <summary>Shows a view on its layer and tells when it has played its closing transition.</summary>
public static class StartupViews
{
    /// <summary>
    /// Replaces its layer's view with the view and calls <paramref name="closed"/> once it has closed; false (and no
    /// call) when the view cannot be shown. When the layer's view is still closing, the view stands in its place
    /// only once that one is gone, and is followed from then on.
    /// </summary>
    public static bool ShowUntilClosed(IViewManager views, string viewId, Action closed)
    {
        var shown = views.SetView(viewId);
        if (shown is null)
        {
            return false;
        }

        if (views.GetOpenedView(viewId) is { } opened)
        {
            opened.TransitionOutCompleteSignal.AddOnce(closed);
            return true;
        }

        shown.TransitionOutCompleteSignal.AddOnce(() =>
        {
            if (views.GetOpenedView(viewId) is { } later)
            {
                later.TransitionOutCompleteSignal.AddOnce(closed);
            }
            else
            {
                Log.Error($"The view {viewId} did not open after the one before it closed.");
                closed();
            }
        });
        return true;
    }
}
