using System.Numerics;
using Vexo.Analytics.Outside;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.View.Assets;
using Vexo.Content.Art;
using Vexo.Content.Audio;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Core.Threading;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Map.Content;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Level.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.App;

/// <summary>
/// Builds the first scene of the application: the camera, the main-thread helpers, and the root object, which is
/// also the user-interface canvas: its view manager's layers are its children, so every view finds the root's
/// context above it. The root component comes last; its creation composes and launches the application.
/// </summary>
public static class RootScene
{
    public const string RootName = "Root";

    /// <summary>The sorting layer of the user interface: the last one, so the canvas draws over the world.</summary>
    public const string UiSortingLayer = "UI";

    /// <summary>The sorting layer of screens' backgrounds, behind the world's sprites (the level's board).</summary>
    public const string BackgroundSortingLayer = Vexo.Ui.Level.GameView.WorldSortingLayer;

    /// <summary>The size the user interface is laid out for; the canvas scales it to the screen.</summary>
    public static readonly Vector2 ReferenceResolution = new(540, 960);

    /// <summary>The camera's background.</summary>
    public static readonly Color Background = Color.FromBytes(24, 28, 48);

    /// <summary>The colour of the backdrop behind windows.</summary>
    public static readonly Color BlackoutColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>How long a frame may have taken, in milliseconds, for the object pools to go on filling in it.</summary>
    public const float PoolFillingMs = 3f;

    /// <summary>The layers from back to front, with whether each holds user-interface views and whether views on it
    /// leave the focus of the layers below alone. The bubble layer is a plain container.</summary>
    public static readonly IReadOnlyList<(string Name, bool IsGui, bool StopPropagateInFocus)> Layers =
    [
        (ViewLayers.ThreeDLayer, false, false),
        (ViewLayers.ScreenLayer, true, false),
        (ViewLayers.WindowLayer, true, false),
        (ViewLayers.TopWindowLayer, true, false),
        (ViewLayers.TutorialLayer, true, true),
        (ViewLayers.BubbleLayer, false, true),
    ];

    /// <summary>Builds the scene into the running world and returns the launched root: the game starts.</summary>
    public static VexoRoot Build(World world) => Build(world, new RootOptions());

    /// <summary>Builds the scene into the running world; the options say whether the game starts.</summary>
    public static VexoRoot Build(World world, RootOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        world.SortingLayers.Define(BackgroundSortingLayer, SortingLayers.DefaultName, BoardLooks.BoardSortingLayer, BoardLooks.OverlaySortingLayer, UiSortingLayer);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 200f;
        camera.BackgroundColor = Background;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);

        // Sounds and music are looked up in the "Audio" section of the loaded sound links; the channel pool lives
        // for the whole run and hears through the camera.
        AudioManager.DefaultSection = AssetsNames.AudioSection;
        AudioManager.Create(listener: camera.SceneObject.AddComponent<BaseAudioListener>());

        // The map's world has its own camera; this one draws the rest.
        camera.CullingMask = ~MapLayers.WorldMask;

        EngineLoomHost.Install();
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        // Pools fill while the frame has taken under 3 ms, which leaves the rest of a frame budget to the drawing:
        // at the default 25 ms every frame that fills one (the first seconds of each level) would last 25 ms, and at
        // 5 ms the filling frames made the slowest hundredth of play.
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>().MaxMsLimit = PoolFillingMs;
        var levelAssets = new LevelScreenAssets(world);
        levelAssets.RegisterViews();
        StandInViews.Register(world);
        // The shared components' templates are made in code; the interface link names them.
        GuiComponentsTemplates.Register(world);
        // Links asked for before the bundle set-up (the splash screen's, the texts) come from the built-in bundles at
        // once; the level screens' assets and the board's, made in code, come from links of their own.
        ResourcesCache.Resources = new LevelScreenLinkSource(new BuiltInLinkSource(), levelAssets,
            () => MatchSessionAssets.Building(ArtAtlas.Load(world.Resources, ArtAtlas.BoardPath)));
        // The map's templates are made in code too, one set per packed map; they read the maps from the model once
        // the context exists.
        VexoRoot? vexoRoot = null;
        new MapContent(world, () => vexoRoot?.Context?.InjectionBinder.GetInstance<MapModel>().Maps.Values ?? Enumerable.Empty<MapConfig>())
            .RegisterTemplates(MapContent.PackedMapNames(world));

        // The outside services' components wake with the first scene, their keys and tokens from the build settings.
        OutsideAnalyticsScene.CreateSdkObject(AppSettings.Load(Application.DataPath));

        // Built asleep: everything on it wakes at once, the root component last, with its options in place.
        var root = new SceneObject(RootName);
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = UiSortingLayer;
        root.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceResolution;
        var viewManager = root.AddComponent<ViewManager>();
        SceneObject? worldRoot = null;
        foreach (var (name, isGui, stopPropagate) in Layers)
        {
            if (!isGui && name == ViewLayers.ThreeDLayer)
            {
                // The 3D layer holds world objects, which must not sit under the canvas and its scale: it is a scene
                // root of its own, which finds the root's context through a context view of its own.
                worldRoot = new SceneObject(name);
                var worldLayer = worldRoot.AddComponent<ViewLayer>();
                viewManager.Layers.Add(worldLayer);
                continue;
            }

            // The backdrop is the layer's sibling just below it, so it draws under the windows and clearing the
            // layer leaves it in place.
            var blackout = name is ViewLayers.WindowLayer or ViewLayers.TopWindowLayer ? Blackout(name, canvas.Transform) : null;
            var layer = Stretched(name, canvas.Transform).SceneObject.AddComponent<ViewLayer>();
            layer.IsGui = isGui;
            layer.InFocus = isGui;
            layer.StopPropagateInFocus = stopPropagate;
            viewManager.Layers.Add(layer);
            if (blackout is not null)
            {
                blackout.Layer = layer;
            }
        }

        // Added last: its waking applies the configurations and launches, and the start-up chain takes the view
        // manager from this object.
        vexoRoot = root.AddComponent<VexoRoot>();
        vexoRoot.StartsGame = options.StartsGame;
        vexoRoot.LaterConfigurations = options.LaterConfigurations;
        root.SetActive(true);
        if (worldRoot is not null)
        {
            worldRoot.AddComponent<ContextView>().Context = vexoRoot.Context;
        }

        return vexoRoot;
    }

    private static WindowBlackout Blackout(string layerName, Transform parent)
    {
        var owner = Stretched(layerName + "_blackout", parent).SceneObject;
        var blackout = owner.AddComponent<WindowBlackout>();
        blackout.SplashImage = owner.AddComponent<Image>();
        blackout.SplashImage.Color = BlackoutColor;
        blackout.HitZone = owner.AddComponent<Button>();
        return blackout;
    }

    /// <summary>A rectangle over the whole of its parent's.</summary>
    private static RectTransform Stretched(string name, Transform parent)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
