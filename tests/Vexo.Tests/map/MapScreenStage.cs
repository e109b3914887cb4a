/*
 * Prepares the map screen for tests without running the game's start. The constructor builds the
 * scene, fills the map model and the player and listens to every map event; Open then shows the
 * view and looks up its mediator. View and Mediator are null until Open has run, and RigPosition
 * and Zoom read through View, so they need it too. After that, Send dispatches an event and Until
 * steps frames until one has been recorded in Answers. The managers are reached statically, so two
 * stages must not be alive at once.
 */
using System.Numerics;
using Vexo.App;
using Vexo.App.Names;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Player.Models;
using Vexo.Tests.Content;
using Vexo.Tests.Ui.Toolkit.Widgets;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Map;

/// <summary>
/// The application's own scene, not started, with the packed map configurations read and a player on map 1 who won
/// the given levels once; <see cref="Open"/> opens "MapView" through the view manager from the packed links, as the
/// first-map step does. Events go to the context's shared dispatcher, whose answers are recorded.
/// </summary>
internal sealed class MapScreenStage : IDisposable
{
    public MapScreenStage(int won, int episodeIndex = 0)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Audio = Audio, ResourcesRoot = RepositoryResources.Folder });
        // The resets come before the scene is built, so that it does not start on managers left
        // over from an earlier test.
        AppManager.Reset();
        BindManager.Reset();
        ResourcesCache.Reset();
        ObjectPool.Reset();
        AudioManager.Reset();
        var root = RootScene.Build(Host.World, new RootOptions { StartsGame = false });
        Context = root.Context!;
        Maps = Get<MapModel>();
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryResources.Folder, "MapConfigs"), "*.json").Order(StringComparer.Ordinal))
        {
            Maps.AddMapConfig(Path.GetFileName(file), File.ReadAllText(file));
        }

        Maps.MaxEpisodeId = 6;
        Player = Get<PlayerModel>();
        Player.GameProgress = new();
        Player.PlayerMapId = 1;
        // The same episodeIndex sets the player's highest level here and the opened episode below,
        // which keeps the two in agreement. It is an index into map 1's list, from 0, and one
        // outside the list throws here.
        Player.MaxAvailibleLevels = Maps.Maps[1].Stages[episodeIndex].LastLevel;
        for (var level = 1; level <= won; level++)
        {
            Player.AddLevelProgress(level, 100, 1);
        }

        Maps.CurrentMapId = 1;
        // Needs CurrentMapId set first, because the opened index depends on how the player's map
        // compares with the current one.
        Maps.UpdateOpenedEpisode(1, episodeIndex);
        Get<GameSettingsModel>().PerformanceTestRequired = false;
        foreach (MapLocationEvents key in Enum.GetValues<MapLocationEvents>())
        {
            // The frame is read when the event arrives, so a test can measure how many frames lie
            // between two events.
            Dispatcher.AddListener(key, () => Answers.Add((key, Host.World.Time.FrameCount)));
        }
    }

    public HeadlessHost Host { get; }

    public RecordingAudio Audio { get; } = new();

    public Context Context { get; }

    public MapModel Maps { get; }

    public PlayerModel Player { get; }

    public IEventDispatcher Dispatcher => Context.Dispatcher;

    /// <summary>Every map event dispatched, with its frame.</summary>
    public List<(MapLocationEvents Key, int Frame)> Answers { get; } = new();

    public MapView View { get; private set; } = null!;

    public MapMediator Mediator { get; private set; } = null!;

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public void Open()
    {
        Maps.RefreshFocusedLevel();
        ResourcesCache.SetupResourcesCache(AssetsNames.RemoteAssetLinksRoot + "UI");
        // The links must be in the cache before SetView, which creates the view from them. The
        // current map's name picks the second set, so CurrentMapId has to name a map that was
        // read.
        ResourcesCache.SetupResourcesCache(MapDataFactory.MapLinkPrefix + Maps.CurrentMap.Name);
        var views = AppManager.GetInstance().ViewManager!;
        views.RegisterView(ViewLayers.ThreeDLayer, MapView.ViewId);
        View = (MapView)views.SetView(MapView.ViewId)!;
        Host.Step();
        Mediator = (MapMediator)Context.MediationBinder.GetMediator(View)!;
    }

    public void Send(MapLocationEvents key, object? data = null) => Dispatcher.Dispatch(key, data);

    /// <summary>Steps until the event has been answered; returns its frame.</summary>
    public int Until(MapLocationEvents key, int maxFrames = 1200)
    {
        // Searches the whole history, so an event recorded before the call counts too, and the
        // frame returned is that of its first dispatch. To wait for a repeat, clear Answers first.
        Host.StepUntil(() => Answers.Exists(a => a.Key == key), maxFrames, key.ToString());
        return Answers.Find(a => a.Key == key).Frame;
    }

    public Vector3 RigPosition => View.CutSceneCameraController!.Transform.Position;

    public float Zoom => View.CutSceneCameraController!.DraggableCameraController.Zoom;

    public void Dispose()
    {
        Host.Dispose();
        // These managers outlive the stage, so they are reset here to keep its state out of the
        // next test, whichever class that belongs to.
        AudioManager.Reset();
        ObjectPool.Reset();
        ResourcesCache.Reset();
        AppManager.Reset();
        BindManager.Reset();
    }
}
