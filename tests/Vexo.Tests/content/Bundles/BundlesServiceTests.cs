/*
 * Checks which voice, level sound and map bundles the service fetches in the background, and which
 * of them it also loads. The constructor lists one built-in character and four deferred bundles,
 * and gives the service fakes for views and maps plus delegates for reachability and locale. A
 * test sets its situation, runs the start-up load and only then calls the service. After that it
 * steps frames until no operation is pending and compares the names the server was asked for, or
 * what the resource cache holds.
 */
using Vexo.App.Names;
using Vexo.Content.Bundles;
using Vexo.Core.Resources;
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Tests.Core.Actions;

namespace Vexo.Tests.Content.Bundles;

public sealed class BundlesServiceTests : IDisposable
{
    private readonly BundleWorld _world = new();
    private readonly ChangeInternetSignal _internet = new();
    private readonly FakeViewManager _views = new();
    private readonly BundlesService _service;
    private string _locale = "en";

    public BundlesServiceTests()
    {
        // Only saffa is built in. The other bundles are served, so fetching one shows up among the
        // server's requested names.
        _world.Add("saffa", Link("characters/saffa"))
            .Add("deferred_saffavoice", Link("audio/characters/saffavoice"))
            .Add("deferred_harlovoice", Link("audio/characters/harlovoice"))
            .Add("deferred_audiogame", Link("audio/audiogame"))
            .Add("deferred_map3", Link("maps/map3"))
            .WriteManifest();
        var goods = new GoodsModel();
        // Saffa and Harlo share location 0, and their voices are the ones expected; Skrath, at
        // location 1, has no voice bundle here and must not be asked for.
        goods.SetCharacters([
            new CharacterModelDto { Id = 1, Name = "Saffa", Location = 0 },
            new CharacterModelDto { Id = 2, Name = "Harlo", Location = 0 },
            new CharacterModelDto { Id = 3, Name = "Skrath", Location = 1 },
        ]);
        // Reachability and locale are passed as delegates, so a change made by a test after this
        // point is still seen.
        _service = new BundlesService
        {
            GoodsModel = goods,
            ChangeInternetSignal = _internet,
            ViewManager = _views,
            MapDataFactory = new Maps(),
            IsReachable = () => _world.Online,
            SelectedLocale = () => _locale,
        };
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The second value lists the expected bundles without their variant. Bundles already cached
    /// are not asked for again: with both voices ready, only the level sounds remain.
    /// </summary>
    [Theory]
    [InlineData("not English", "")]
    [InlineData("English", "deferred_saffavoice deferred_harlovoice deferred_audiogame")]
    [InlineData("voices ready", "deferred_audiogame")]
    [InlineData("everything ready", "")]
    [InlineData("offline, then back online", "deferred_saffavoice deferred_harlovoice deferred_audiogame")]
    [InlineData("offline, and offline again", "")]
    [InlineData("no content server", "")]
    public void CheckVoices_FetchesTheFirstMapsVoicesAndTheLevelSounds_OnlyOnlineAndInEnglish(string situation, string fetched)
    {
        switch (situation)
        {
            case "not English":
                _locale = "de";
                break;
            case "voices ready":
                // Cache clears the server's list of names when it ends, so these preparing
                // downloads don't count as fetches.
                _world.Cache("deferred_saffavoice");
                _world.Cache("deferred_harlovoice");
                break;
            case "everything ready":
                _world.Cache("deferred_saffavoice");
                _world.Cache("deferred_harlovoice");
                _world.Cache("deferred_audiogame");
                break;
            case "offline, then back online" or "offline, and offline again":
                _world.Online = false;
                break;
        }

        // An empty base address stands for having no server; the search options stay the same, so
        // the built-in content still starts up.
        var loader = situation == "no content server"
            ? new AssetBundleLoader(string.Empty, _world.Loader().TargetSearchOptions)
            : _world.Loader();
        Assert.Null(_world.StartUp(loader).ErrorMessage);

        _service.CheckVoices();
        if (situation == "offline, then back online")
        {
            // Nothing may be asked for while offline. The signal alone then starts the fetches,
            // without a second call to CheckVoices.
            Assert.Empty(_world.Requested);
            _world.Online = true;
            _internet.Dispatch(true);
        }
        else if (situation == "offline, and offline again")
        {
            _internet.Dispatch(false);
        }

        _world.Settle(() => Pending().Count == 0, "the fetches");
        // Both sides are sorted, since the order of fetching isn't part of the rule. An empty
        // expectation splits into no names and so demands no requests.
        Assert.Equal(fetched.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => n + "." + BundleWorld.Key).Order(), _world.Requested.Order());
    }

    [Fact]
    public void FetchedVoice_IsLoadedOnlyForALoadedCharacter_AndLevelSoundsOnlyDuringALevel()
    {
        _world.StartUp();
        // Puts Saffa's link into the cache and leaves Harlo's out, which is the difference the two
        // voice checks below rest on.
        ResourcesCache.SetupResourcesCache(AssetsNames.GetCharacterLinker("Saffa"));
        _views.CurrentViews[ViewLayers.ScreenLayer] = ViewNames.GameView;

        _service.CheckVoices();
        // Downloads ending isn't enough here: the loads that follow them must be done too before
        // the cache is checked.
        _world.Settle(() => Pending().Count == 0 && ResourcesCache.Items.All(i => i.IsDone), "the fetches");

        Assert.True(ResourcesCache.IsResourceLinkLoaded(AssetsNames.GetCharacterVoiceLinker("Saffa")));
        Assert.False(ResourcesCache.IsResourceLinkLoaded(AssetsNames.GetCharacterVoiceLinker("Harlo")));
        // Harlo's voice has been downloaded, so its bundle is here even though its link stays
        // unloaded.
        Assert.True(ResourcesCache.IsHasBundle(AssetsNames.GetCharacterVoiceLinker("Harlo")));
        Assert.True(ResourcesCache.IsResourceLinkLoaded(AssetsNames.AudioGameAssetsLinks));
    }

    [Fact]
    public void LevelSounds_FetchedWhileTheMapIsShown_AreOnlyDownloaded()
    {
        _world.StartUp();
        // Same fetch as during a level, but with the map on screen the sounds must stop at the
        // download.
        _views.CurrentViews[ViewLayers.ScreenLayer] = ViewNames.MapView;

        _service.CheckVoices();
        _world.Settle(() => Pending().Count == 0, "the fetches");

        Assert.True(ResourcesCache.IsHasBundle(AssetsNames.AudioGameAssetsLinks));
        Assert.False(ResourcesCache.IsResourceLinkLoaded(AssetsNames.AudioGameAssetsLinks));
    }

    /// <summary>
    /// Map 3 gives 1 until its bundle is cached and 3 afterwards. Zero is returned as it is and not
    /// turned into 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(0, false, 0)]
    [InlineData(3, false, 1)]
    [InlineData(3, true, 3)]
    public void DownloadedMapId_IsTheWantedMapWhenItsContentIsHere_ElseMapOne(int wanted, bool downloaded, int shown)
    {
        if (downloaded)
        {
            _world.Cache("deferred_map3");
        }

        _world.StartUp();

        Assert.Equal(shown, _service.GetDownloadedMapId(wanted));
        // An empty list has nothing missing, so it counts as downloaded.
        Assert.True(_service.IsAllAssetsDownloaded([]));
    }

    /// <summary>
    /// Failed operations are done as well, so waiting for this list to empty doesn't prove that the
    /// fetches succeeded.
    /// </summary>
    private static List<BundleOperation> Pending() =>
        BundleLibrary.Worker.LibraryOperation.Values.Where(o => !o.IsDone).ToList();

    /// <summary>
    /// The entry path is written in lower case, while links are asked for in mixed case: maps/map3
    /// becomes remoteassetlinker/maps/map3.asset.
    /// </summary>
    private static Dictionary<string, string> Link(string path) =>
        new() { ["remoteassetlinker/" + path + ".asset"] = """{"type":"RemoteAssetLinker"}""" };

    /// <summary>
    /// Answers just the download list, with one link per map id; the other members throw, so a test
    /// fails if the service comes to depend on them.
    /// </summary>
    private sealed class Maps : IMapDataFactory
    {
        public List<string> GetDownLoadList(int mapId) => [AssetsNames.GetMapAssetLink("Map" + mapId)];

        public void ClearCache(MapType mapType) => throw new NotSupportedException();

        public MapLevelsData GetViewMapLevelsData(MapType mapType, bool resetCache) => throw new NotSupportedException();

        public MapLevelsData GetViewMapLevelsData(MapType mapType, int lastVisibleLevel, bool disableCache) => throw new NotSupportedException();

        public void UpdateFocusedLevel(MapLevelsData data) => throw new NotSupportedException();
    }
}
