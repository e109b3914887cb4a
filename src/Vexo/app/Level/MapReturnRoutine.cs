using System.Collections;
using Vexo.App.Names;
using Vexo.App.Startup;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Routines;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.App.Level;

/// <summary>
/// The way back from a level to the map, stepped once a frame on the view manager's object: the loading view while
/// the level's assets go, the current map's assets, the map and its HUD, then the windows the caller queues, and the
/// map's progress once no window covers it. A map whose assets never load shows the error window with Quit instead of
/// waiting for ever.
/// </summary>
public sealed class MapReturnRoutine
{
    private readonly IViewManager _views;
    private readonly MapModel _mapModel;
    private readonly LevelSessionModel _session;
    private readonly IEventDispatcher _dispatcher;

    public MapReturnRoutine(IViewManager views, MapModel mapModel, LevelSessionModel session, IEventDispatcher dispatcher)
    {
        _views = views;
        _mapModel = mapModel;
        _session = session;
        _dispatcher = dispatcher;
    }

    /// <summary>Starts the way back; <paramref name="queueWindows"/> runs once the map and its HUD are up.</summary>
    public void Start(Action queueWindows)
    {
        ArgumentNullException.ThrowIfNull(queueWindows);
        if (_views is not Ui.Toolkit.ViewManager manager)
        {
            Log.Error("The way back to the map needs the toolkit's view manager; the map is not shown.");
            return;
        }

        manager.StartRoutine(Run(queueWindows));
    }

    private IEnumerator Run(Action queueWindows)
    {
        _views.SetView(ViewNames.LevelLoadingView);
        ResourcesCache.Clean(AssetsNames.MatchSessionAssetsLinks, false);
        ResourcesCache.Clean(Vexo.Ui.Level.Templates.LevelScreenAssets.BoardLinkName, false);
        ResourcesCache.Clean(AssetsNames.SelectedBack, false);
        ResourcesCache.Clean(AssetsNames.PreloaderLinks, false);
        ResourcesCache.Clean(AssetsNames.SplashLinks, false);
        yield return PackedResources.UnloadUnusedAssets();
        // Nothing the map shows is drawn from the board's atlas: its image and device copy go until the next level's
        // loading sends them again.
        if (Vexo.Content.Art.ArtAtlas.TryGetLoaded(World.Require().Resources, Vexo.Content.Art.ArtAtlas.BoardPath, out var board))
        {
            board.ReleaseImage();
        }

        World.Require().ReleaseGrownRoom();
        ManagedMemory.CompactWhileLoading();

        var mapLink = AssetsNames.GetMapAssetLink(_mapModel.CurrentMap.Name);
        if (!ResourcesCache.IsResourceLinkLoaded(mapLink))
        {
            string? error = null;
            ResourcesCache.SetupResourcesCacheAsync(mapLink, progress => error ??= string.IsNullOrEmpty(progress.ErrorMessage) ? null : progress.ErrorMessage);
            while (!ResourcesCache.IsResourceLinkLoaded(mapLink))
            {
                if (error is not null)
                {
                    Log.Error($"The map's assets \"{mapLink}\" did not load ({error}); the game cannot go on.");
                    StartupErrors.Show(ErrorEnum.Loading);
                    yield break;
                }

                yield return null;
            }
        }

        // The map's atlas went while the level played (only its background was drawn there).
        if (Vexo.Content.Art.ArtAtlas.TryGetLoaded(World.Require().Resources, Vexo.Content.Art.ArtAtlas.MapPath, out var map))
        {
            var upload = TextureUploads.Send(map);
            while (upload.MoveNext())
            {
                yield return null;
            }
        }

        _views.SetView(ViewNames.MapView);
        yield return new WaitForEndOfFrame();

        var hud = _views.SetView(ViewNames.MapHudView, new MapHudArgs { Result = _session.FinishResult, IsQuit = _session.IsQuit });
        if (hud is not null)
        {
            hud.IsDeactivated = true;
        }

        yield return new WaitForEndOfFrame();
        queueWindows();
        UpdateMapProgress();
    }

    /// <summary>The map plays the player's progress once no window covers it (the view manager then re-activates
    /// the HUD); with none, at once.</summary>
    private void UpdateMapProgress()
    {
        var windows = _views.Layer(ViewLayers.WindowLayer);
        if (windows?.Current is not null)
        {
            windows.OnAllViewRemovedSignal.AddOnce(() => _dispatcher.Dispatch(MapLocationEvents.UpdateMapProgress));
            return;
        }

        _views.CurrentView(ViewLayers.ScreenLayer)?.Activate();
        _dispatcher.Dispatch(MapLocationEvents.UpdateMapProgress);
    }
}
