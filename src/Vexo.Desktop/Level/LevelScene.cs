using Rader3Iduriviru.GameEnum;
using System.Numerics;
using Vexo.App;
using Vexo.App.Config;
using Vexo.App.Names;
using Vexo.Board.Fx;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model.Session;
using Vexo.Board.View;
using Vexo.Board.View.Assets;
using Vexo.Board.View.Cheers;
using Vexo.Board.View.Configs;
using Vexo.Content.Art;
using Vexo.Content.Audio;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Core.Threading;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Level;

/// <summary>
/// A pack level in the window, in place of the first scene until the start-up chain and the level screens show
/// one: the camera, the board's camera-mode canvas with the game's and the board's configurations in a context, the
/// level's signed record in the session, the board's assets from code, the field view and a stand-in game screen.
/// It runs at a fixed 60 frames a second.
/// </summary>
public static class LevelScene
{
    /// <summary>The board area's side in surface pixels.</summary>
    public const float BoardSide = 520f;

    /// <summary>The board area's centre below the surface's middle, in pixels.</summary>
    public const float BoardDrop = 40f;


    private static MatchSessionResources? s_resources;

    public static Color Background => Color.FromBytes(28, 32, 58);

    /// <summary>Builds the scene; with <paramref name="pointer"/> the board is played by the hint's swaps.</summary>
    internal static void Build(World world, LevelChoice level, ScriptedInputSource? pointer, string? screenshot, bool stats, ShotWhen? shotWhen = null,
        LogicBoosterType booster = LogicBoosterType.None)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Application.TargetFrameRate = 60;
        world.SortingLayers.Define("Background", SortingLayers.DefaultName, BoardLooks.BoardSortingLayer, BoardLooks.OverlaySortingLayer, "UI");
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 200f;
        camera.BackgroundColor = Background;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        EngineLoomHost.Install();
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>().MaxMsLimit = RootScene.PoolFillingMs;
        AudioManager.Create();
        ResourcesCache.Resources = new BuiltInLinkSource();
        ResourcesCache.SetupResourcesCache(AssetsNames.LocaleAssetsLinks);
        // The board's own sounds (moves, effects, boosters) come with the level's audio link.
        ResourcesCache.SetupResourcesCache(AssetsNames.AudioGameAssetsLinks);
        ResourcesCache.Preload<SoundSettings>(AssetsNames.AudioGameAssetsLinks, AudioManager.DefaultSection);
        AppManager.GetInstance().Localization.LoadLanguage("en", AssetsNames.LocaleSection);

        var atlas = ArtAtlas.Load(ArtAtlas.BoardPath);
        s_resources ??= new MatchSessionResources(ResourcesCache.Resources, () => MatchSessionAssets.Build(atlas));
        ResourcesCache.Resources = s_resources;
        ResourcesCache.SetupResourcesCache(AssetsNames.MatchSessionAssetsLinks);

        var director = new SceneObject("Level director").AddComponent<LevelDirector>();
        director.Setup(level, pointer, screenshot, stats, shotWhen, () => Open(camera, level, atlas), booster);
    }

    /// <summary>Builds the level screen with its board and opens the field; null when the level cannot be read.</summary>
    internal static LevelScreen? Open(Camera camera, LevelChoice level, ArtAtlas atlas)
    {
        if (!level.TryLoad(out var config, out var error))
        {
            Log.Error($"The {level} cannot be played: {error}");
            return null;
        }

        var root = new SceneObject("Level screen");
        root.AddComponent<Canvas>().WorldCamera = camera;
        var context = new Context(root, ContextStartupFlags.ManualLaunch);
        root.AddComponent<ContextView>().Context = context;
        context.Configurate(new VexoConfig(), new VexoMatch3Config());
        var assets = (MatchSessionAssets)ResourcesCache.Items.First(i => i.Name == AssetsNames.MatchSessionAssetsLinks).LinkerObject!;
        context.InjectionBinder.GetInstance<IViewConfigsService>().Init();
        context.InjectionBinder.GetInstance<IFxFactoryService>().Init();
        GameElementsScore.Init(assets.Scores.Pairs());
        context.InjectionBinder.GetInstance<ISessionModel>().LevelConfig = config;

        var view = FieldViewTemplate.Create(root.Transform, new Vector2(BoardSide, BoardSide));
        ((RectTransform)view.GridBuilder!.Transform).AnchoredPosition = new Vector2(0f, -BoardDrop);
        var cheers = new SceneObject("Cheers", view.LayerControl!.Transform).AddComponent<CheerfulComponentVexo>();
        view.CheerfulComponent = cheers;
        FieldViewTemplate.AddTutorialHand(view, root.Transform);

        // The view's waking emptied the pools: the session's are made again, ahead of play.
        assets.CreatePools(isLazy: false);
        var screen = root.AddComponent<LevelScreen>();
        screen.Setup(context, view, camera, level.Title, atlas);
        return screen;
    }

    /// <summary>Takes the level screen down so that it can be built again.</summary>
    internal static void Close(LevelScreen screen)
    {
        Loom.WaitForIdle(1, TimeSpan.FromSeconds(10));
        FieldViewComponents.CleanAllReferences();
        EngineObject.Destroy(screen.SceneObject);
        UpdateLogicAction.ResetScheme();
        BindManager.Reset();
    }
}
