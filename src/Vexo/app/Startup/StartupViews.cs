using System.Collections;
using Vexo.App.Level;
using Vexo.Content.Art;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Scene;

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
        StartupLoading.End();
        var show = new ShowViewAction(viewId, null, ShowViewParams.WaitToHide);
        show.OnComplete += closed;
        show.OnFail += error =>
        {
            Log.Error($"The view {viewId} cannot be shown ({error}); the start-up goes on without it.");
            closed();
        };
        show.Execute();
        SendInterfaceAhead();
    }

    /// <summary>The screens after a view the start-up waits on draw from the interface atlas: it goes to the graphics
    /// device while the player answers, rather than whole in the next screen's first frame.</summary>
    private static void SendInterfaceAhead()
    {
        // A released image would be decoded again in front of the player: that one waits for its first draw.
        if (AppManager.GetInstance().ViewManager is Component holder
            && ArtAtlas.TryGetLoaded(World.Require().Resources, ArtAtlas.UiPath, out var atlas) && atlas.Texture is { IsReleased: false })
        {
            holder.StartRoutine(SendAfterTheViewsFirstFrame(atlas));
        }
    }

    private static IEnumerator SendAfterTheViewsFirstFrame(ArtAtlas atlas)
    {
        // This frame collects what the start-up left and the next one starts the view: both have work enough.
        yield return null;
        yield return null;
        yield return TextureUploads.SendTextures(atlas, TextureUploads.BytesPerFrame, whileLoading: false);
    }
}
