using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.Board.Fx;
using Vexo.Board.View.Configs;
using Vexo.Content.Audio;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Ui.Level.Templates;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.App.Commands;

/// <summary>
/// Shows the loading view (once the map's HUD has played out, when the level starts from the map), changes the map
/// when the level is on another one, and holds the start until the level's assets and configurations are loaded. An
/// asset that does not load fails the start.
/// </summary>
public sealed class LoadLevelAssetsCommand : Command
{
    [Inject]
    public SelectedLevelData SelectedLevel { get; set; }

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IMapDataFactory MapDataFactory { get; set; } = null!;

    [Inject]
    public IViewConfigsService ViewConfigsService { get; set; } = null!;

    [Inject]
    public IFxFactoryService FxFactoryService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        var current = ViewManager.GetCurrentViewId(ViewLayers.ScreenLayer);
        if (current is ViewNames.MapHudView or ViewNames.ExtraMapGuiView)
        {
            // Subscribed before the view is replaced: a HUD without a transition is gone within the call.
            ViewManager.CurrentView(ViewLayers.ScreenLayer)!.TransitionOutCompleteSignal.AddOnce(StartLoading);
            ViewManager.SetView(ViewNames.LevelLoadingView);
            return;
        }

        // A restart from the game screen and level 1 started from the preloader show no loading view.
        if (current is not (ViewNames.PreloaderView or ViewNames.SplashView or ViewNames.GameView))
        {
            ViewManager.SetView(ViewNames.LevelLoadingView);
        }

        StartLoading();
    }

    private void StartLoading() => Continue(() =>
    {
        if (LevelSessionModel.LevelType == 0)
        {
            var mapId = MapModel.GetMapIdByLevel(SelectedLevel.LevelId);
            if (mapId != MapModel.CurrentMapId)
            {
                ChangeMap(mapId);
            }
        }

        ViewManager.Layer(ViewLayers.ThreeDLayer)?.ClearLayer();
        if (ResourcesCache.IsResourceLinkLoaded(AssetsNames.MatchSessionAssetsLinks) && ResourcesCache.IsResourceLinkLoaded(LevelScreenAssets.BoardLinkName)
            && ResourcesCache.IsResourceLinkLoaded(AssetsNames.SelectedBack))
        {
            OnLoadComplete();
            return;
        }

        var queue = new ActionQueue();
        queue.AddAction(new LoadResourceAction(AssetsNames.SelectedBack, false, null));
        queue.AddAction(new LoadResourceAction(AssetsNames.MatchSessionAssetsLinks, false, null));
        queue.AddAction(new LoadResourceAction(LevelScreenAssets.BoardLinkName, false, null));
        if (ResourcesCache.IsHasBundle(AssetsNames.AudioGameAssetsLinks))
        {
            queue.AddAction(new LoadResourceAction(AssetsNames.AudioGameAssetsLinks, false, null));
        }

        queue.InvokeMethod(() => Continue(OnLoadComplete));
        queue.Start(error => Fail(new LevelStartException($"Level {SelectedLevel}: its assets did not load: {error}")));
    });

    private void ChangeMap(int mapId)
    {
        ResourcesCache.Clean(AssetsNames.GetMapAssetLink(MapModel.CurrentMap.Name), false);
        MapModel.CurrentMapId = mapId;
        MapModel.UpdateOpenedEpisode(PlayerModel.PlayerMapId, PlayerModel.CurrentEpisodeIndex);
        AssetsNames.SelectedBack = AssetsNames.GetLevelBackAssetLink(MapModel.CurrentMap.BgName);
        MapDataFactory.GetViewMapLevelsData(MapType.Default, true);
        PlayerModel.ChangeMedalsAmount(mapId);
    }

    private void OnLoadComplete()
    {
        // The board's sounds are decoded here rather than on their first play, which would stall that frame.
        ResourcesCache.Preload<SoundSettings>(AssetsNames.AudioGameAssetsLinks, AudioManager.DefaultSection);
        ViewConfigsService.Init();
        FxFactoryService.Init();
        BoardScores.Init();
        Release();
    }
}
