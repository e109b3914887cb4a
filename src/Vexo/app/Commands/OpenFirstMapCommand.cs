using System.Collections;
using Vexo.Analytics.Service;
using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.App.Startup;
using Vexo.Board.View;
using Vexo.Content.Art;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Map.Content;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Signals.Level;

namespace Vexo.Commands;

/// <summary>
/// Opens the first screen of the game once per run: chooses the map (the player's, or the first when its content is
/// missing), loads it with the player's characters, then starts level 1 for a new player or shows the map with its
/// head-up display. A load that fails shows the loading error with Retry.
/// </summary>
public sealed class OpenFirstMapCommand : RetryableStartupCommand
{
    /// <summary>How long after the social login screen the preloader comes.</summary>
    public const float AfterSocialLoginSeconds = 0.3f;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public IMapDataFactory MapDataFactory { get; set; } = null!;

    [Inject]
    public IBundlesService BundlesService { get; set; } = null!;

    [Inject]
    public IPingService PingService { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    /// <summary>Dispatched with level 1, version 1 for a new player.</summary>
    [Inject]
    public StartLevelSignal SelectLevelSignal { get; set; } = null!;

    public override void Execute()
    {
        // The map's code is readied while the screens before the preloader stand, not in the steps that build it.
        CodeWarmup.StartMap();
        PingService.Initialize();
        ChooseMap();
        base.Execute();
        if (!PlayerModel.Player.IsConnected)
        {
            // The answer is not needed: offline it fails at once.
            NetworkService.NetManager?.Send(new GuestLoginRequestDto());
        }
    }

    private void ChooseMap()
    {
        var mapId = Math.Max(1, PlayerModel.PlayerMapId);
        if (mapId > 1 && !BundlesService.IsAllAssetsDownloaded(MapDataFactory.GetDownLoadList(mapId)))
        {
            mapId = 1;
        }

        MapModel.CurrentMapId = mapId;
        AssetsNames.SelectedBack = AssetsNames.GetLevelBackAssetLink(MapModel.CurrentMap.BgName);
        MapModel.UpdateOpenedEpisode(PlayerModel.PlayerMapId, PlayerModel.CurrentEpisodeIndex);
        MapDataFactory.GetViewMapLevelsData(MapType.Default, false);
    }

    protected override void Run()
    {
        var queue = new ActionQueue();
        var current = ViewManager.GetCurrentViewId(ViewLayers.ScreenLayer);
        if (current == ViewNames.SocialLoginView)
        {
            queue.Delay(AfterSocialLoginSeconds);
        }

        if (current is null or ViewNames.SocialLoginView)
        {
            queue.ShowView(ViewNames.PreloaderView).SetWaitTo(ShowViewParams.WaitToShow);
        }

        queue.AddAction(new LoadResourceAction(AssetsNames.GetMapAssetLink(MapModel.CurrentMap.Name), false, null));
        foreach (var character in PlayerModel.Characters ?? [])
        {
            if (GoodsModel.GetCharacterById(character.CharacterId)?.Name is { } name
                && ResourcesCache.IsHasBundle(AssetsNames.GetCharacterLinker(name)))
            {
                queue.AddAction(new LoadResourceAction(AssetsNames.GetCharacterLinker(name), false, null));
            }
        }

        queue.InvokeMethod(() => Continue(OnMapLoaded));
        queue.Start(Failed);
    }

    private void OnMapLoaded()
    {
        // While the map shows, the level screen's heavy assets are decoded on worker threads.
        AssetsPrefetch.Level();
        ResourcesCache.SetupResourcesCacheAsync(AssetsNames.GetStoryAssetLink(MapModel.CurrentMap.Name), null);
        if (PlayerModel.LastOpenedLevelId == 1)
        {
            AnalyticService.TrackTutorialStep(Vexo.Analytics.Service.AnalyticService.TutorialStartStep);
            SelectLevelSignal.Dispatch(new SelectedLevelData(1, 1));
        }
        else if (ViewManager is Component holder)
        {
            holder.StartRoutine(ShowMap());
        }

        Done();
    }

    private IEnumerator ShowMap()
    {
        // The frame that ends the loading only starts the level's decoding; the atlas is cut in the next.
        yield return null;
        var atlas = ArtAtlas.Load(ArtAtlas.MapPath);
        yield return null;

        // The map's atlas reaches the graphics device a strip a frame behind the preloader, not whole in the map's first frame.
        var upload = TextureUploads.Send(atlas);
        while (upload.MoveNext())
        {
            yield return null;
        }

        // The map's templates are built one a frame, rather than all in the map's first two frames.
        var templates = World.Require().Templates;
        foreach (var name in MapContent.FirstShowTemplates(MapModel.CurrentMap.Name))
        {
            if (templates.TryGet(name, out var template) && !template.IsBuilt)
            {
                BuildAhead(template);
                yield return null;
            }
        }

        // The terrain, the largest tree the screen copies, is copied a frame ahead: the screen's first frame only wakes it.
        if (templates.TryGet(MapContent.TerrainTemplate(MapModel.CurrentMap.Name), out var terrain) && terrain.IsBuilt)
        {
            terrain.PrepareCopy();
            yield return null;
        }

        ViewManager.SetView(ViewNames.MapView);
        yield return new WaitForEndOfFrame();
        ViewManager.SetView(ViewNames.MapHudView);
        yield return new WaitForEndOfFrame();
        ResourcesCache.Clean(AssetsNames.PreloaderLinks, true);
    }

    /// <summary>Builds a template's tree ahead; one that fails is said, and the screen that copies it says so again.</summary>
    private static void BuildAhead(Template template)
    {
        try
        {
            _ = template.Prototype;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"The map's template {template.Name} could not be built ahead: {ex.Message}");
        }
    }
}
