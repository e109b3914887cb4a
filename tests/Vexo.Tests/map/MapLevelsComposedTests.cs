/*
 * Runs the level buttons together with the real models, factories and commands of the
 * application's context. The constructor resets the static managers, builds the root scene without
 * starting the game, loads the map configurations, sets up a player and friends, and then creates
 * the buttons from the context's own data. Tests aim the camera with Look, click through simulated
 * mouse input, and check the window layer, the recorded sounds or a friends' marker. The static
 * managers are shared by the whole process, so they are reset both before and after each test.
 */
using System.Numerics;
using Vexo.App;
using Vexo.App.Names;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Map.Camera;
using Vexo.Map.Content;
using Vexo.Map.Views;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Tests.Content;
using Vexo.Tests.Core.Resources;
using Vexo.Tests.Ui.Toolkit;
using Vexo.Tests.Ui.Toolkit.Widgets;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Map;

/// <summary>
/// Map 1's level buttons in the application's own launched context: the packed map configurations, the context's
/// factories and models, the content's "Levels", a player who won levels 1-3 and friends at level 2, clicked through a
/// map camera; a chosen level opens the level start window through the level-selection command.
/// </summary>
public sealed class MapLevelsComposedTests : IDisposable
{
    private readonly RecordingAudio _audio = new();
    private readonly HeadlessHost _host;
    private readonly MapLevelButtonsView _levels;
    private readonly Camera _camera;
    private readonly ViewManager _views;

    public MapLevelsComposedTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Audio = _audio });
        // These resets must come before the root scene is built, or the new context would meet
        // bindings and caches left by an earlier test.
        AppManager.Reset();
        BindManager.Reset();
        ResourcesCache.Reset();
        ObjectPool.Reset();
        AudioManager.Reset();
        var root = RootScene.Build(_host.World, new RootOptions { StartsGame = false });
        AudioManager.Create("Audio", 4);
        var context = root.Context!;
        var injections = context.InjectionBinder;
        var maps = injections.GetInstance<MapModel>();
        // The directory listing has no guaranteed order, so the files are sorted by ordinal name
        // to load the same way on every machine.
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryResources.Folder, "MapConfigs"), "*.json").Order(StringComparer.Ordinal))
        {
            maps.AddMapConfig(Path.GetFileName(file), File.ReadAllText(file));
        }

        var player = injections.GetInstance<PlayerModel>();
        player.GameProgress = new();
        player.MaxAvailibleLevels = 10;
        player.PlayerMapId = 1;
        // One version each of levels 1 to 3, which makes level 4 the open one.
        for (var level = 1; level <= 3; level++)
        {
            player.AddLevelProgress(level, 100, 1);
        }

        // Both friends stand at the same level, so they share one marker with a stack of two
        // photos.
        player.Friends = [new FriendData { Level = 2, User = new SocialFriend("Ada") }, new FriendData { Level = 2, User = new SocialFriend("Ben") }];
        maps.CurrentMapId = 1;
        maps.UpdateOpenedEpisode(1, 0);

        var gui = new FakeLinker();
        ResourcesCache.Resources = new CombinedResources(new MapContentSource().Add("Map", new MapContent(_host.World, maps.Maps.Values)), gui);
        ResourcesCache.SetupResourcesCache("Map");
        ResourcesCache.SetupResourcesCache("Gui");
        // The window's template is put under the default section so that the view manager can find
        // it by name when the command opens it.
        gui.Add(ViewManager.DefaultSection, ViewNames.LevelStartWindow, _host.World.Templates.Get(ViewNames.LevelStartWindow));
        _views = (ViewManager)AppManager.GetInstance().ViewManager!;
        _views.RegisterView(ViewLayers.WindowLayer, ViewNames.LevelStartWindow);

        // The start-up binds the view manager; this context is not launched.
        injections.Bind<IViewManager>().ToValue(_views);
        player.Player.Lives = 5;

        var factory = injections.GetInstance<IMapViewFactory>();
        // The factory works for one map at a time, so the name is set before the buttons are
        // created.
        factory.SetMapName(maps.CurrentMap.Name);
        var layer = _views.GetLayerById(ViewLayers.ThreeDLayer).Transform;
        _levels = factory.CreateLevelsMenuVexo(layer)!;
        _levels.Init();
        _levels.ApplyData(injections.GetInstance<IMapDataFactory>().GetViewMapLevelsData(MapType.Default, false), showCurrentLevel: true);

        _camera = new SceneObject("Map Camera").AddComponent<Camera>();
        _camera.Orthographic = false;
        _camera.FieldOfView = 30f;
        _camera.Depth = 1f;
        _camera.Transform.EulerAngles = new Vector3(45f, 180f, 0f);
        // The raycaster is what lets mouse input through this camera hit objects in the scene.
        _camera.SceneObject.AddComponent<PhysicsRaycaster>();
        _host.Step();
    }

    public void Dispose()
    {
        // The host goes first, while the static managers its objects may use are still in place.
        _host.Dispose();
        AudioManager.Reset();
        ObjectPool.Reset();
        ResourcesCache.Reset();
        AppManager.Reset();
        BindManager.Reset();
    }

    private void Look(int level)
    {
        // Stepping back 12 units along the view direction puts the button in the middle of the
        // screen, whatever the camera's angles.
        _camera.Transform.Position = _levels.Buttons[level].Transform.Position - (_camera.Forward * 12f);
        _host.Step();
    }

    private void Click(Vector3 world)
    {
        // The world point is turned into a screen point, so the click depends on where the camera
        // stands: call Look first. Press and release fall in separate frames, because a button
        // that goes down and up within one frame would not be seen as pressed.
        var at = _camera.WorldToScreenPoint(world);
        _host.Input.MousePosition = new Vector2(at.X, at.Y);
        _host.Input.SetButton(0, true);
        _host.Step();
        _host.Input.SetButton(0, false);
        _host.Step();
    }

    /// <summary>
    /// Aims at the plate inside the button and not at the button's own origin.
    /// </summary>
    private void Click(LevelButtonView button) => Click(button.Transform.Find("Content/Plate")!.Position);

    [Fact]
    public void TheContextsData_ShowsLevels1To3Done_4Open_AndTheRestLocked()
    {
        Assert.Equal(10, _levels.Buttons.Values.Count(static b => b.SceneObject.ActiveSelf));
        // With three wins, levels 1 to 4 are unlocked and 5 to 10 are locked.
        Assert.All(_levels.Buttons, b => Assert.Equal(b.Key > 4, b.Value.Data!.IsLocked));
        Assert.Same(_levels.Buttons[4], _levels.IdleButton);
        Assert.NotNull(_levels.PlayerMarker);
    }

    [Fact]
    public void AClickOnAnOpenButton_OpensTheLevelStartWindowWithItsLevel()
    {
        Look(4);

        Click(_levels.Buttons[4]);

        Assert.Equal(ViewNames.LevelStartWindow, _views.GetCurrentViewId(ViewLayers.WindowLayer));
        // The chosen level travels to the window as its Options value.
        Assert.Equal(4, ((ViewBase)_views.GetLayerById(ViewLayers.WindowLayer).Current!).Options);
    }

    [Fact]
    public void AClickOnALockedButton_OnlyPlaysItsSound()
    {
        Look(6);

        Click(_levels.Buttons[6]);

        Assert.Null(_views.GetCurrentViewId(ViewLayers.WindowLayer));
        // The full list is compared, so any further sound would fail the test as well.
        Assert.Equal(["map_level_locked"], _audio.Played);
    }

    [Fact]
    public void ATapOnAFriendsPhoto_FansTheStackOut_AndAReleaseElsewhereFoldsIt()
    {
        Look(2);
        var marker = _levels.FriendsMarkers[2];

        Click(marker.AvatarImages[0].Transform.Position);
        // Twenty frames give the fan-out time to finish before its stage and position are read.
        _host.Step(20);
        // Copied before the second click, since the same marker is folded again afterwards.
        var opened = (marker.Stage, marker.AvatarImages[1].Transform.LocalPosition.Y);
        Click(new Vector3(0f, 0f, 40f));
        _host.Step(20);

        Assert.Equal((OpeningStage.Opened, 125f), opened);
        Assert.Equal(OpeningStage.Closed, marker.Stage);
        Assert.Null(_views.GetCurrentViewId(ViewLayers.WindowLayer));
    }

    /// <summary>The map content, then the test's own "Gui" link.</summary>
    private sealed class CombinedResources(MapContentSource map, IAssetLinker gui) : IResourcesSource
    {
        /// <summary>
        /// Only the exact path "Gui" goes to the test's linker; every other path is answered by the
        /// map content.
        /// </summary>
        public IAssetLinker? Load(string path) => path == "Gui" ? gui : map.Load(path);

        public IResourceLoad LoadAsync(string path) => map.LoadAsync(path);

        /// <summary>
        /// Nothing is released here, so both linkers stay usable for the whole test.
        /// </summary>
        public void Unload(IAssetLinker linker)
        {
        }

        public void UnloadUnusedAssets()
        {
        }
    }
}
