using Vexo.Analytics.Service;
using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.App.Startup;
using Vexo.Content.Audio;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine.Ioc;
using Vexo.Engine.Resources;
using Vexo.Map;
using Vexo.Ui.Toolkit;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 5: loads the asset links the map needs and reads the map configurations into the map model. A
/// link that does not load shows the error window with Retry, which loads what is still missing.
/// </summary>
public sealed class LoadResourcesCommand : RetryableStartupCommand
{
    public const string MapMusic = "map_bg";

    /// <summary>The asset links loaded, in order.</summary>
    public static IReadOnlyList<string> Links { get; } =
    [
        AssetsNames.UiConfigsAssetsLinks,
        AssetsNames.UiAssetsLinks,
        Vexo.Ui.Level.Templates.LevelScreenAssets.LinkName,
        AssetsNames.MapConfigsAssetLinks,
        AssetsNames.AudioGuiAssetsLinks,
        AssetsNames.AudioMapAssetsLinks,
    ];

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public IBundlesService BundlesService { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    protected override void Run()
    {
        // The bundles are open: the map's atlas is decoded on a worker thread meanwhile, and so is the music played
        // once the links are in. The atlas's worker starts now, the music's in the next frame and the links load in
        // the one after (often within it), so their end waits for the music rather than the main thread decoding it.
        AssetsPrefetch.Map();
        var music = Task.CompletedTask;
        var queue = new ActionQueue();
        foreach (var link in Links)
        {
            queue.AddAction(new LoadResourceAction(link, false, null));
        }

        queue.InvokeMethod(() => Continue(() => DecodingWait.Then(music, () => Continue(OnLoadAssetsComplete))));
        RunFramesApart(ViewManager, () => music = AssetsPrefetch.Sounds(MapMusic), () => queue.Start(Failed));
    }

    /// <summary>Reads what the links hold and starts the music, a step of a few milliseconds a frame behind the
    /// splash (together the steps took one frame of ~14 ms).</summary>
    public void OnLoadAssetsComplete() => RunFramesApart(ViewManager,
    [
        PopulateMapsSettings,
        .. GuiConfigFactory.InitSteps(),
        () => AudioManager.Play(MapMusic),
        () =>
        {
            // The music plays: the other sounds are decoded on worker threads before they are first played.
            AssetsPrefetch.Sounds();
            Analytics.LoadingStep(3);
            BundlesService.CheckVoices();
        },
        Done,
    ]);

    /// <summary>Every map configuration of the loaded links into the map model, by id; a broken or repeated one is
    /// logged and left out.</summary>
    public void PopulateMapsSettings()
    {
        foreach (var text in ResourcesCache.GetAllObjects<TextAsset>(AssetsNames.MapConfigsSection))
        {
            MapModel.AddMapConfig(text.Name, text.Text);
        }
    }
}
