/*
 * Follows single bundle and asset operations through failure, retry, time-out, progress and
 * completion. The constructor completes a start-up load first, so each test begins with an active
 * manifest and ui already loaded. Tests of errors use the real built-in folder and loopback
 * server, while tests of progress swap in fake requests whose progress they set by hand.
 * Operations advance only when frames are stepped: Settle does so with the clock standing still,
 * and Host.Step moves the clock as well.
 */
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Audio;
using Vexo.Engine.Bundles;
using Vexo.Engine.Tests.Networking;
using Vexo.Engine.Resources;

namespace Vexo.Tests.Content.Bundles;

public sealed class BundleOperationTests : IDisposable
{
    private const string Key = BundleWorld.Key;
    private readonly BundleWorld _world = new();

    public BundleOperationTests()
    {
        // The test framework can't dispose an instance whose constructor threw, so the world is
        // released here before the error goes on.
        try
        {
            _world.Add("ui", new Dictionary<string, string> { ["remoteassetlinker/ui.asset"] = """{"type":"RemoteAssetLinker"}""" })
                .Add("deferred_voice").Add("deferred_music").WriteManifest();
            Assert.Null(_world.StartUp().ErrorMessage);
        }
        catch
        {
            _world.Dispose();
            throw;
        }
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The deferred_ prefix decides where the bundle is looked for: lost is read from the built-in
    /// folder, deferred_missing is asked of the server, which answers 404.
    /// </summary>
    [Theory]
    [InlineData("lost", "Cannot read the bundle file")]
    [InlineData("deferred_missing", "404")]
    public void RequestError_IsRetriedThreeTimes_ThenFailsWithAllTriesUsed(string bundle, string cause)
    {
        // Listed in the manifest, but neither in the built-in folder nor on the server.
        BundleLibrary.ActiveManifest = ManifestWith(bundle);

        var operation = Load(bundle);

        // Each restart logs one warning with this beginning, so the count is the number of
        // restarts before the final failure.
        Assert.Equal(3, _world.Logs.Messages(LogLevel.Warning).Count(m => m.StartsWith("[Bundle] Restart loading: " + bundle + "." + Key + " reason: Bundle: ", StringComparison.Ordinal)));
        Assert.StartsWith("Bundle: " + bundle + "." + Key + " have error: ", operation.ErrorMessage, StringComparison.Ordinal);
        Assert.Contains(cause, operation.ErrorMessage, StringComparison.Ordinal);
        Assert.EndsWith(" (All try count used)", operation.ErrorMessage, StringComparison.Ordinal);
    }

    [Fact]
    public void Offline_FailsAnUncachedDownload_ButNotABuiltInOrCachedBundle()
    {
        // Caching makes a real download, so it has to happen while the device is still online.
        _world.Cache("deferred_music");
        _world.Online = false;
        // Every request made, not only those that reach the server: a disposed one may never get there.
        var asked = new List<string>();
        // The current factory is kept and called from the new one, so requests still do their work
        // while being noted.
        var request = BundleLibrary.RequestFactory;
        BundleLibrary.RequestFactory = (type, url, hash) =>
        {
            asked.Add(url);
            return request(type, url, hash);
        };

        var uncached = Load("deferred_voice");
        var cached = Load("deferred_music");
        // The constructor already loaded ui. Without removing its operation, the finished one
        // could be returned and nothing would be loaded offline.
        BundleLibrary.Worker.LibraryOperation.Remove("ui." + Key);
        var builtIn = Load("ui");

        // The exact message has no suffix about used tries, so being offline fails the load at
        // once instead of restarting it.
        Assert.Equal("Network not reachable for: deferred_voice." + Key + " url: " + _world.BaseUrl + "deferred_voice." + Key, uncached.ErrorMessage);
        Assert.Null(cached.ErrorMessage);
        Assert.Null(builtIn.ErrorMessage);
        Assert.DoesNotContain(_world.BaseUrl + "deferred_voice." + Key, asked);
        Assert.DoesNotContain("deferred_voice." + Key, _world.Requested);
    }

    [Fact]
    public void DownloadWithoutProgress_FailsAfterTenSecondsOfUnscaledTime()
    {
        _world.Override = _ => new Reply(200, [], Hang: true);
        var operation = BundleLibrary.LoadAssetBundleInternal("deferred_voice." + Key, false);
        // With scaled time stopped, only unscaled time can bring the time-out. Host.Step is used
        // here because Settle passes a frame time of zero and would never reach it.
        Engine.Time.TimeScale = 0f;

        // At sixty frames a second, 590 frames are about 9.83 seconds, just short of the limit,
        // and the 30 allowed below go past it.
        _world.Host.Step(590);
        Assert.False(operation.IsDone);
        _world.Host.StepUntil(() => operation.IsDone, 30, "the idle time-out");

        Assert.Equal("Idle time out for: deferred_voice." + Key + " url: " + _world.BaseUrl + "deferred_voice." + Key, operation.ErrorMessage);
    }

    [Fact]
    public void Bundle_ReportsItsAndItsDependenciesMeanProgress_AndIsDoneWhenAllAreLoaded()
    {
        var requests = FakeRequests();
        BundleLibrary.ActiveManifest = new AssetBundleManifest([Info("main", "d1", "d2"), Info("d1"), Info("d2")]);
        var main = BundleLibrary.LoadAssetBundleInternal("main." + Key, false);
        // The fake requests are looked up by name below, so the library must have created them by
        // then.
        _world.Host.Step(2);

        requests["main"].Progress = 0.5f;
        requests["d1"].Finish();
        requests["d2"].Progress = 0.25f;
        _world.Host.Step(2);
        // The bundle and its two dependencies weigh the same: (0.5 + 1 + 0.25) / 3 is about 0.583.
        Assert.Equal((0.5f + 1f + 0.25f) / 3f, main.Progress, 4);

        requests["main"].Finish();
        _world.Host.Step(2);
        // The bundle's own request has finished, but d2 still stands at 0.25 and holds it back.
        Assert.False(main.IsDone);

        requests["d2"].Finish();
        _world.Host.Step(2);
        Assert.True(main.IsDone);
        Assert.Equal(1f, main.Progress);
    }

    /// <summary>
    /// With no bundles there is no mean to take, so an empty group must report full progress and no
    /// error.
    /// </summary>
    [Fact]
    public void EmptyGroup_IsDoneInItsFirstStep()
    {
        var group = BundleLibrary.SetupBundleGroup([]);
        LoadingProgress? final = null;
        group.Callback += p => final = p;

        _world.Host.Step();

        Assert.Equal((true, 1f, null), (final!.IsLoaded, final.ProgressValue, final.ErrorMessage));
    }

    [Fact]
    public void SyncAssetLoad_BeforeItsBundleIsLoaded_FailsAsNotReady()
    {
        FakeRequests();
        BundleLibrary.ActiveManifest = new AssetBundleManifest([Info("late")]);

        // The constructor itself tries the load: the error is there without a frame being stepped.
        var load = new LoadAssetOperation<TextAsset>("late." + Key, "readme", false);

        Assert.Equal("Source bundle: late." + Key + " for asset: readme not ready", load.ErrorMessage);
    }

    /// <summary>
    /// The bundle's own progress isn't passed on: at 0.7 the asset load still reports 0. Once the
    /// bundle is done, reports move from a half up to 1.
    /// </summary>
    [Fact]
    public void AsyncAssetLoad_ReportsZeroUntilItsBundleIsDone_ThenBetweenHalfAndOne()
    {
        var requests = FakeRequests();
        BundleLibrary.ActiveManifest = new AssetBundleManifest([Info("late")]);
        var load = new AsyncLoadAssetOperation<AudioClip>("late." + Key, "tone", false);
        BundleLibrary.AddOperation(load);
        var seen = new List<float>();
        load.Callback += p => seen.Add(p.ProgressValue);

        _world.Host.Step(2);
        requests["late"].Progress = 0.7f;
        _world.Host.Step(2);
        Assert.All(seen, p => Assert.Equal(0f, p));

        requests["late"].Finish();
        _world.Settle(() => load.IsDone, "the asset");

        Assert.Contains(seen, p => p is >= 0.5f and < 1f);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal("tone", Assert.IsType<AudioClip>(load.ResultAsset).Name);
    }

    [Fact]
    public void LinkerLoad_FindsTheObjectByItsPath_AndAMissingOneFailsWithItsName()
    {
        var found = BundleLibrary.LoadAssetLinker<RemoteAssetLinker>("RemoteAssetLinker/UI", false)!;
        BundleLibrary.ActiveManifest = ManifestWith("ui", ("deferred_ui2", Array.Empty<string>()));
        // The ui bundle loaded by the constructor stays in the library although its manifest entry
        // was replaced, so the search runs in a loaded bundle and fails on the object alone.
        var missing = new LoadAssetOperation<RemoteAssetLinker>("ui." + Key, "RemoteAssetLinker/Other", false);

        Assert.Null(found.ErrorMessage);
        Assert.IsType<RemoteAssetLinker>(found.ResultAsset);
        Assert.Equal("Asset: RemoteAssetLinker/Other not found in bundle: ui." + Key, missing.ErrorMessage);
        Assert.True(_world.Logs.Contains(LogLevel.Error, "[Bundle] Not found RemoteAssetLinker/Other in ui." + Key));
    }

    [Fact]
    public void PlaceholderOperations_FailAsNotImplemented()
    {
        var odr = new ODROperation("odr_bundle");
        var catalog = new AssetCatalogOperation("catalog_bundle");
        // These operations were never added to the library, so no frame would step them; they are
        // updated by hand.
        odr.LibraryUpdate();
        catalog.LibraryUpdate();

        Assert.Contains("not implemented", odr.ErrorMessage, StringComparison.Ordinal);
        Assert.Contains("not implemented", catalog.ErrorMessage, StringComparison.Ordinal);
        Assert.True(_world.Logs.Contains(LogLevel.Info, "[Bundle] Requesting bundle odr_bundle through ODR"));
    }

    /// <summary>
    /// Waits until the operation is done, which includes failing, so callers have to look at
    /// ErrorMessage themselves.
    /// </summary>
    private BundleOperation Load(string bundle)
    {
        var operation = BundleLibrary.LoadAssetBundleInternal(bundle + "." + Key, false);
        _world.Settle(() => operation.IsDone, "loading " + bundle);
        return operation;
    }

    /// <summary>
    /// The hash is made from the length of the name, not from content, so d1 and d2 share one.
    /// Dependencies are given without a variant and get the key here.
    /// </summary>
    private static BundleInfo Info(string name, params string[] dependencies) =>
        new(name, Key, BundleHash.Compute([(byte)name.Length]), dependencies.Select(d => d + "." + Key).ToList());

    /// <summary>
    /// Takes out an entry of the same name before appending the new one, so that bundle is listed
    /// once; the other entries of the active manifest stay. It needs an active manifest.
    /// </summary>
    private static AssetBundleManifest ManifestWith(string name, params (string Name, string[] Dependencies)[] more) =>
        new(BundleLibrary.ActiveManifest!.Bundles.Where(b => b.Name != name).Append(Info(name)).Concat(more.Select(m => Info(m.Name, m.Dependencies))));

    /// <summary>
    /// The dictionary starts empty and fills as the library makes requests, so an entry can be read
    /// only after its request exists. The key is the file name up to its first dot: an address
    /// ending in /main.defevent_defloc_hd is stored as main, and a later request for the same name
    /// replaces it.
    /// </summary>
    private static Dictionary<string, FakeBundleRequest> FakeRequests()
    {
        var requests = new Dictionary<string, FakeBundleRequest>();
        BundleLibrary.RequestFactory = (_, url, _) =>
        {
            var request = new FakeBundleRequest(url);
            requests[url[(url.LastIndexOf('/') + 1)..].Split('.')[0]] = request;
            return request;
        };
        return requests;
    }
}
