using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Engine;

namespace Vexo.App.Startup;

/// <summary>Shows a view the start-up waits on and tells when it has played its closing transition.</summary>
public static class StartupViews
{
    /// <summary>
    /// Replaces its layer's view with the view and calls <paramref name="closed"/> once it has closed. A view that
    /// cannot be shown is logged and <paramref name="closed"/> is called at once: nothing to answer must not hold the
    /// start for good.
    /// </summary>
    public static void ShowUntilClosed(string viewId, Action closed)
    {
        // The start-up's loading is over once it waits for the player.
        ManagedMemory.ReleaseHeldCollections();
        var show = new ShowViewAction(viewId, null, ShowViewParams.WaitToHide);
        show.OnComplete += closed;
        show.OnFail += error =>
        {
            Log.Error($"The view {viewId} cannot be shown ({error}); the start-up goes on without it.");
            closed();
        };
        show.Execute();
    }
}
