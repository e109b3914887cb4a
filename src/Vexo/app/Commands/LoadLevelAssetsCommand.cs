using System.Collections;
using Vexo.App.Level;
using Vexo.Content.Art;
using Vexo.App.Names;
using Vexo.Board.Fx;
using Vexo.Board.View;
using Vexo.Board.View.Configs;
using Vexo.Content.Audio;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Ui.Level;
using Vexo.Ui.Level.Templates;
using Vexo.Ui.Level.Tutorial;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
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
    /// <summary>How long a frame spends making the board's assets, in milliseconds.</summary>
    public const double BoardMsPerFrame = 3;

    /// <summary>How much the loading may allocate after the decoding, the pools' filling among it, with collections
    /// held (see <see cref="ManagedMemory.HoldCollectionsUntilCompaction"/>); past it the hold ends by itself.</summary>
    public const long LoadingHold = 48L << 20;

    /// <summary>Of <see cref="LoadingHold"/>, how much may go to large arrays.</summary>
    public const long LoadingLargeHold = 8L << 20;

    // The score table's reading on a worker; the loading ends after it.
    private Task _scores = Task.CompletedTask;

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

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        // The decoding runs on worker threads while the map's HUD plays out; the level screen's and the board's code
        // is readied meanwhile, before the screen's creation and the board's opening first call it.
        AssetsPrefetch.Level();
        CodeWarmup.Start();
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
        var steps = Load();
        if (ViewManager is Component holder && holder.IsAlive())
        {
            holder.StartRoutine(steps);
            return;
        }

        while (steps.MoveNext())
        {
        }
    });

    /// <summary>
    /// The loading behind the loading view, a short step a frame: the heavy decoding waits on worker threads, each
    /// link is loaded in a frame of its own (the board's assets made a few milliseconds a frame before theirs), and
    /// the board's atlas is sent to the graphics device in strips.
    /// </summary>
    private IEnumerator Load()
    {
        // The frame that shows the loading view does nothing more.
        var decoding = AssetsPrefetch.Level();
        if (ArtAtlas.TryGetLoaded(World.Require().Resources, ArtAtlas.MapPath, out var shownMap))
        {
            shownMap.FindAlphaAhead(MapKeptForLevel());
        }

        yield return null;
        while (!decoding.IsCompleted)
        {
            yield return null;
        }

        // Collections wait from here to the loading compaction, which takes it all at once: nearly all the rest makes
        // stays (the board's assets, its pools), and each young collection of the loading copied it again, 1-5 ms of
        // pause in a step's frame (a worker's allocation stops this thread too). A restart makes no screen or pools.
        // A failed start returns to the map, whose compaction ends the hold.
        if (ViewManager.GetCurrentViewId(ViewLayers.ScreenLayer) != ViewNames.GameView)
        {
            ManagedMemory.HoldCollectionsUntilCompaction(LoadingHold, LoadingLargeHold);
        }

        foreach (var link in Links())
        {
            if (ResourcesCache.IsResourceLinkLoaded(link))
            {
                continue;
            }

            if (link == LevelScreenAssets.BoardLinkName && ResourcesCache.Resources is LevelScreenLinkSource source)
            {
                var made = BuildBoard(source);
                while (made.MoveNext())
                {
                    yield return null;
                }

                if (IsFailed)
                {
                    yield break;
                }
            }

            string? error = null;
            var loaded = false;
            var action = new LoadResourceAction(link, false, null);
            action.OnComplete += () => loaded = true;
            action.OnFail += reason => error ??= reason;
            Continue(action.Execute);
            while (!loaded && error is null && !IsFailed)
            {
                yield return null;
            }

            action.Destroy();
            if (error is not null)
            {
                Fail(new LevelStartException($"Level {SelectedLevel}: its assets did not load: {error}"));
            }

            if (IsFailed)
            {
                yield break;
            }

            yield return null;
        }

        var board = Upload(ArtAtlas.BoardPath);
        while (board.MoveNext())
        {
            yield return null;
        }

        foreach (var step in Configure())
        {
            Continue(step);
            if (IsFailed)
            {
                yield break;
            }

            yield return null;
        }

        // Of the map's atlas, which the screen's templates have just loaded, the level draws only its background, from
        // a texture of its own: the atlas's image goes until the map comes back, and the background is sent ahead.
        if (ArtAtlas.TryGetLoaded(World.Require().Resources, ArtAtlas.MapPath, out var map))
        {
            var backName = LevelBackArt.SpriteOf(AssetsNames.SelectedBack);
            map.ReleaseImage(MapKeptForLevel());
            var back = map.LoneSprite(backName).Texture;
            if (back.IsReleased)
            {
                // Another level's background, released with the others: decoded again on a worker.
                var cutting = map.DecodeAhead(a => a.DecodeSpriteAgain(backName));
                while (!cutting.IsCompleted)
                {
                    yield return null;
                }

                if (cutting.Result is { } image)
                {
                    back.TakeColours(image);
                }
            }

            while (!back.IsDestroyed && !World.Require().PrepareTexture(back, TextureUploads.BytesPerFrame))
            {
                yield return null;
            }

            yield return null;
        }

        while (!_scores.IsCompleted)
        {
            yield return null;
        }

        Release();
    }

    /// <summary>Makes the board's assets, which their link's load would make in one frame, a few milliseconds of
    /// steps a frame; timed on the world's clock, as the atlas's sprites are.</summary>
    private IEnumerator BuildBoard(LevelScreenLinkSource source)
    {
        var world = World.Require();
        var began = world.Time.RealtimeSinceStartupAsDouble;
        var more = true;
        while (more)
        {
            Continue(() => more = source.BuildBoardStep());
            if (IsFailed)
            {
                yield break;
            }

            if (more && (world.Time.RealtimeSinceStartupAsDouble - began) * 1000 >= BoardMsPerFrame)
            {
                yield return null;
                began = world.Time.RealtimeSinceStartupAsDouble;
            }
        }
    }

    /// <summary>Readies a loaded atlas for drawing, a step a frame, and leaves one more frame after it; nothing for an
    /// atlas not loaded.</summary>
    private static IEnumerator Upload(string path)
    {
        if (!ArtAtlas.TryGetLoaded(World.Require().Resources, path, out var atlas))
        {
            yield break;
        }

        var upload = TextureUploads.Send(atlas);
        while (upload.MoveNext())
        {
            yield return null;
        }

        yield return null;
    }

    // The map's sprites the level draws: its background, and the avatar the level's windows show.
    private static string[] MapKeptForLevel() => [LevelBackArt.SpriteOf(AssetsNames.SelectedBack), ArtNames.Map.AvatarDefault];

    private static IEnumerable<string> Links()
    {
        yield return AssetsNames.SelectedBack;
        yield return AssetsNames.MatchSessionAssetsLinks;
        yield return LevelScreenAssets.BoardLinkName;
        if (ResourcesCache.IsHasBundle(AssetsNames.AudioGameAssetsLinks))
        {
            yield return AssetsNames.AudioGameAssetsLinks;
        }
    }

    private IEnumerable<Action> Configure()
    {
        // The board's sounds are made here rather than on their first play, which would stall that frame.
        yield return () => ResourcesCache.Preload<SoundSettings>(AssetsNames.AudioGameAssetsLinks, AudioManager.DefaultSection);
        yield return ViewConfigsService.Init;
        yield return FxFactoryService.Init;
        yield return () => _scores = BoardScores.Init();

        // The level screen's templates are built now, one a frame, rather than all in the screen's first frame.
        if (World.Require().Templates.TryGet(ViewNames.GameView, out var screen))
        {
            yield return () => _ = screen.Prototype;
        }

        foreach (var (section, name) in LevelScreenAssets.ScreenTemplates)
        {
            yield return () => _ = ResourcesCache.GetObject<Template>(section, name)?.Prototype;
        }

        // Else the screen's first frame would send it. Nothing else is readied with it: glyphs rendered ahead in an
        // extra step would reach the glyph page in another order, and the screen's text would come out different.
        yield return () => World.Require().PrepareTextureOnly(CharacterTemplates.BodyTexture, int.MaxValue);

        // The states the screen first draws with are drawn ahead, a frame each: the software rasteriser compiles a
        // shader at a state's first draw, in the middle of that frame.
        var isStateLeft = true;
        while (isStateLeft)
        {
            yield return () => isStateLeft = World.Require().ReadyDrawState();
        }

        // A level started from the map makes its screen and board view: their copies are made here, a frame each, so
        // the frame that shows the screen only wakes them (a restart keeps both).
        if (ViewManager.GetCurrentViewId(ViewLayers.ScreenLayer) != ViewNames.GameView)
        {
            yield return () => ResourcesCache.GetObject<Template>(GameView.BoardSection, GameView.BoardTemplate)?.PrepareCopy();
            if (screen is not null)
            {
                yield return screen.PrepareCopy;
            }

            // The windows that open over the screen before the board, with the player watching: their copies too.
            foreach (var window in StartWindows())
            {
                if (World.Require().Templates.TryGet(window, out var template))
                {
                    yield return () => _ = template.Prototype;
                    yield return template.PrepareCopy;
                }
            }

            // The board's pools are made now and fill behind the loading view, whose last step waits for them: the
            // loading compaction then takes their copies into the old generation with the rest, where filling them
            // after the screen shows brought collections of them into its first frames.
            if (ResourcesCache.Resources is LevelScreenLinkSource { Board: { } board })
            {
                yield return () =>
                {
                    ObjectPool.CleanAllPools(true);
                    board.CreatePools(isLazy: true);
                    ObjectPool.MarkMadeAhead();
                };
            }
        }

        // A level that unlocks a booster opens its tutorial over the screen once the board shows: its overlay and the
        // darkness's texture are made here too, or that frame would make them.
        if (IsBoosterTutorialAhead()
            && World.Require().Templates.TryGet(ViewNames.GetTutorialName((int)TutorialEnum.Boosters), out var tutorial))
        {
            yield return () => _ = tutorial.Prototype;
            yield return () => World.Require().PrepareTexture(TutorialTemplates.HoleTexture, int.MaxValue);
        }
    }

    private IEnumerable<string> StartWindows()
    {
        yield return ViewNames.GoalReminderWindow;
        if (OpenLevelCommand.AdvisedBooster(PlayerModel, GoodsModel, SelectedLevel.LevelId) is not null)
        {
            yield return ViewNames.BoosterAdviceWindow;
        }
    }

    // As the level screen decides it: the player's newest level, a booster opening with it, the tutorial not done.
    private bool IsBoosterTutorialAhead() =>
        SelectedLevel.LevelId == PlayerModel.LastOpenedLevelId && !PlayerModel.IsTutorialDone((int)TutorialEnum.Boosters)
        && GoodsModel.Boosters is not null && GoodsModel.GetBoosterByLevel(SelectedLevel.LevelId) is not null;

    private void ChangeMap(int mapId)
    {
        ResourcesCache.Clean(AssetsNames.GetMapAssetLink(MapModel.CurrentMap.Name), false);
        MapModel.CurrentMapId = mapId;
        MapModel.UpdateOpenedEpisode(PlayerModel.PlayerMapId, PlayerModel.CurrentEpisodeIndex);
        AssetsNames.SelectedBack = AssetsNames.GetLevelBackAssetLink(MapModel.CurrentMap.BgName);
        MapDataFactory.GetViewMapLevelsData(MapType.Default, true);
        PlayerModel.ChangeMedalsAmount(mapId);
    }
}
