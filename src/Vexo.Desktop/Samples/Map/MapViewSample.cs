using Vexo.App;
using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Resources;
using Vexo.Map;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Desktop.Samples.Map;

/// <summary>
/// The map screen of the first location, opened through the view manager in the application's own context: the packed
/// map configurations, a player who has won levels 1-3 once, and the packed links of the first-map step. Drag it,
/// turn the wheel.
/// </summary>
public class MapViewSample : ISample
{
    public const int CaptureRate = 60;

    public virtual string Name => "map-view";

    /// <summary>The levels the player has won, from level 1.</summary>
    protected virtual int Won => 3;

    public void Build(World world, bool stress)
    {
        world.Time.CaptureFrameRate = stress ? 0 : CaptureRate;
        var root = EngineObject.FindObjectOfType<VexoRoot>() ?? throw new InvalidOperationException("The map sample needs the root scene.");
        var injections = root.Context!.InjectionBinder;
        var maps = injections.GetInstance<MapModel>();
        foreach (var config in world.Resources.LoadAll<TextAsset>("MapConfigs"))
        {
            maps.AddMapConfig(config.Name, config.Text);
        }

        var player = injections.GetInstance<PlayerModel>();
        player.GameProgress = new();
        player.MaxAvailibleLevels = 10;
        player.PlayerMapId = 1;
        for (var level = 1; level <= Won; level++)
        {
            player.AddLevelProgress(level, 100, 1);
        }

        Prepare(player);
        maps.CurrentMapId = 1;
        maps.UpdateOpenedEpisode(1, 0);
        maps.RefreshFocusedLevel();
        // The links the first-map step loads, from the packed table, with the map content made in code.
        ResourcesCache.SetupResourcesCache(AssetsNames.RemoteAssetLinksRoot + "UI");
        ResourcesCache.SetupResourcesCache(MapDataFactory.MapLinkPrefix + maps.CurrentMap.Name);
        var views = AppManager.GetInstance().ViewManager!;
        views.RegisterView(ViewLayers.ThreeDLayer, MapView.ViewId);
        views.SetView(MapView.ViewId);
        Opened(world, root);
    }

    /// <summary>Sets up the player further before the map opens.</summary>
    protected virtual void Prepare(PlayerModel player)
    {
    }

    /// <summary>Runs once the map screen is asked for.</summary>
    protected virtual void Opened(World world, VexoRoot root)
    {
    }
}
