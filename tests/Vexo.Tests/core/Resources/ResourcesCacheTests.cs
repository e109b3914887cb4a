/*
 * Exercises the static ResourcesCache, from requesting a linker by name to looking up assets and
 * unloading. Requests go to the fake resources or, when the linker name is mapped to a bundle, to
 * the fake bundle library. Asynchronous requests progress as the host steps: a test changes the
 * state of a fake load, calls Step so the cache polls it, then reads the reports. Because the
 * cache outlives a test, the constructor resets it before installing its fakes and Dispose resets
 * it again.
 */
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;

namespace Vexo.Tests.Core.Resources;

public sealed class ResourcesCacheTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeResources _resources = new();

    public ResourcesCacheTests()
    {
        ResourcesCache.Reset();
        ResourcesCache.Resources = _resources;
    }

    public void Dispose()
    {
        ResourcesCache.Reset();
        // The editor flag is static too and one test turns it on, which would change the log level
        // expected by the others.
        EditorMode.IsEditor = false;
        _host.Dispose();
    }

    /// <summary>
    /// The second request joins the item of the first instead of starting another load. Both
    /// callbacks must hear the end exactly once, even though the host keeps stepping after the load
    /// is done.
    /// </summary>
    [Fact]
    public void SetupAsync_SameNameTwice_MakesOneItemAndEachCallbackGetsOneFinalReport()
    {
        _resources.Assets["Views/Main"] = new FakeLinker();
        var first = new List<LoadingProgress>();
        var second = new List<LoadingProgress>();

        Assert.True(ResourcesCache.SetupResourcesCacheAsync("Views/Main", first.Add));
        Assert.True(ResourcesCache.SetupResourcesCacheAsync("Views/Main", second.Add));
        _resources.AsyncLoads[0].Progress = 0.5f;
        // This step polls the unfinished load and passes its 0.5 on; without it the intermediate
        // report would never be seen.
        _host.Step();
        _resources.AsyncLoads[0].Finish();
        _host.Step(3);

        Assert.Single(ResourcesCache.Items);
        Assert.Single(_resources.AsyncLoads);
        Assert.Contains(second, r => r is { IsLoaded: false, ProgressValue: 0.5f });
        foreach (var reports in new[] { first, second })
        {
            var final = Assert.Single(reports, r => r.IsLoaded);
            // The final report is also the last one: no progress may arrive after it.
            Assert.Same(final, reports[^1]);
            Assert.Equal(("Views/Main", 1f, (string?)null), (final.OperationName, final.ProgressValue, final.ErrorMessage));
        }

        Assert.True(ResourcesCache.IsResourceLinkLoaded("Views/Main"));
    }

    [Fact]
    public void Setup_OfALoadedName_ReportsAtOnceAndStartsNothing()
    {
        _resources.Assets["Sounds"] = new FakeLinker();
        Assert.True(ResourcesCache.SetupResourcesCache("Sounds"));
        LoadingProgress? report = null;

        // No Step follows, so the callback has to run inside this call.
        ResourcesCache.SetupResourcesCacheAsync("Sounds", r => report = r);

        Assert.NotNull(report);
        Assert.Equal(("Sounds", true, 1f), (report.OperationName, report.IsLoaded, report.ProgressValue));
        Assert.Empty(_resources.AsyncLoads);
    }

    [Fact]
    public void SyncSetup_WhileAnAsyncLoadRuns_LoadsNowAndGivesTheWaitingCallbackItsFinalReport()
    {
        _resources.Assets["Maps"] = new FakeLinker().Add("Map", "first", "asset");
        var reports = new List<LoadingProgress>();
        // This load is never finished by the test, so the linker found below can come only from
        // the synchronous setup.
        ResourcesCache.SetupResourcesCacheAsync("Maps", reports.Add);

        Assert.True(ResourcesCache.SetupResourcesCache("Maps"));

        Assert.Equal("asset", ResourcesCache.GetObject<string>("Map", "first"));
        // The waiting callback is served before the synchronous call returns, without a host step.
        Assert.True(reports[^1] is { IsLoaded: true, ProgressValue: 1f, ErrorMessage: null });
        // Further polling must not report the same end again.
        _host.Step(2);
        Assert.Single(reports, r => r.IsLoaded);
    }

    [Fact]
    public void SyncSetup_OfAMissingName_AnswersFalseAndLeavesNothingBehind()
    {
        Assert.False(ResourcesCache.SetupResourcesCache("Nowhere"));

        Assert.Empty(ResourcesCache.Items);
    }

    [Fact]
    public void AsyncSetup_OfAMissingName_ReportsTheErrorAndALaterSetupTriesAgain()
    {
        using var log = new LogCapture();
        var reports = new List<LoadingProgress>();
        ResourcesCache.SetupResourcesCacheAsync("Late", reports.Add);
        // Nothing is registered under this name, so the load ends with a null asset, which the
        // cache turns into an error.
        _resources.AsyncLoads[0].Finish();
        _host.Step(2);

        var final = reports[^1];
        // IsLoaded is true here although the load failed: it marks the end of the operation.
        // Callers tell failure by ErrorMessage or by the progress of -1.
        Assert.Equal(("Late", true, -1f, "LinkerObject is NULL"), (final.OperationName, final.IsLoaded, final.ProgressValue, final.ErrorMessage));
        Assert.True(log.Contains(LogLevel.Error, "[ResourcesCache] Error in: Late Message: LinkerObject is NULL"));
        Assert.Empty(ResourcesCache.Items);

        // The failed item has been removed, so the same name can be requested again and succeeds
        // now that the linker exists.
        _resources.Assets["Late"] = new FakeLinker();
        Assert.True(ResourcesCache.SetupResourcesCache("Late"));
    }

    [Fact]
    public void Preload_ReadsTheSectionOfThatLinkOnly_AndNothingOfALinkNotLoaded()
    {
        _resources.Assets["Game"] = new FakeLinker().Add("Audio", "pop", "p").Add("Audio", "swap", "s").Add("Icons", "coin", "c");
        _resources.Assets["Map"] = new FakeLinker().Add("Audio", "wind", "w");
        ResourcesCache.SetupResourcesCache("Game");
        ResourcesCache.SetupResourcesCache("Map");
        ResourcesCache.SetupResourcesCacheAsync("Late", null);

        // Two, because the coin sits in another section and the wind belongs to another link. A
        // link still loading and a name never requested both count 0.
        Assert.Equal(2, ResourcesCache.Preload<string>("Game", "Audio"));
        Assert.Equal(0, ResourcesCache.Preload<string>("Late", "Audio"));
        Assert.Equal(0, ResourcesCache.Preload<string>("Nowhere", "Audio"));
    }

    [Fact]
    public void Lookups_SkipAFinishedItemWithoutLinker_WithAnErrorNamingItAndTheType_UntilTheNextPollDropsIt()
    {
        _resources.Assets["A"] = new FakeLinker().Add("Icons", "coin", "from A");
        ResourcesCache.SetupResourcesCache("A");
        // The asynchronous request creates the item, and the failing synchronous setup then marks
        // it finished without a linker. It stays listed until the next poll, which is the state
        // this test needs.
        ResourcesCache.SetupResourcesCacheAsync("Gone", null);
        Assert.False(ResourcesCache.SetupResourcesCache("Gone"));
        // Capturing starts after the setups so that their own errors stay out of the count.
        using var log = new LogCapture();

        // Items are searched in request order: a hit in the first never reaches the second.
        Assert.Equal("from A", ResourcesCache.GetObject<string>("Icons", "coin"));
        Assert.Empty(log.Entries);
        // No item holds the gem, so the search passes A and reaches Gone, which logs the first of
        // the two errors.
        Assert.Null(ResourcesCache.GetObject<string>("Icons", "gem"));
        // Collecting has to visit every item, so Gone is reported a second time while the asset of
        // A is still returned.
        Assert.Equal(["from A"], ResourcesCache.GetAllObjects<string>("Icons"));

        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "[ResourcesCache] LinkerObject is empty: Gone type: String"));
        _host.Step();
        Assert.Equal(["A"], ResourcesCache.Items.Select(i => i.Name));
    }

    [Fact]
    public void GetObject_SameSectionAndNameInTwoLinkers_ReturnsTheOneRequestedFirst()
    {
        _resources.Assets["A"] = new FakeLinker().Add("Icons", "coin", "from A");
        _resources.Assets["B"] = new FakeLinker().Add("Icons", "coin", "from B").Add("Icons", "gem", "gem of B");
        ResourcesCache.SetupResourcesCache("A");
        ResourcesCache.SetupResourcesCache("B");

        Assert.Equal("from A", ResourcesCache.GetObject<string>("Icons", "coin"));
        Assert.Equal("gem of B", ResourcesCache.GetObject<string>("Icons", "gem"));
        // Results are joined in request order, and within a linker in the order of its entries;
        // duplicates by name are kept.
        Assert.Equal(["from A", "from B", "gem of B"], ResourcesCache.GetAllObjects<string>("Icons"));
    }

    [Theory]
    [InlineData(false, LogLevel.Warning)]
    [InlineData(true, LogLevel.Error)]
    public void GetObject_Miss_LogsAtTheLevelOfTheMode(bool isEditor, LogLevel level)
    {
        EditorMode.IsEditor = isEditor;
        _resources.Assets["A"] = new FakeLinker();
        ResourcesCache.SetupResourcesCache("A");
        using var log = new LogCapture();

        // The outcome is null in both modes; the mode changes just the severity, an error in the
        // editor and a warning outside it.
        Assert.Null(ResourcesCache.GetObject<string>("Icons", "coin"));

        Assert.True(log.Contains(level, "[ResourcesCache] Can not find it: Icons, name: coin"));
    }

    [Fact]
    public void GetAllObjects_UnknownSection_IsEmptyWithAWarning()
    {
        _resources.Assets["A"] = new FakeLinker().Add("Icons", "coin", "c");
        ResourcesCache.SetupResourcesCache("A");
        using var log = new LogCapture();

        // The linker answers null for an unknown section, but callers get an empty result they can
        // loop over.
        Assert.Empty(ResourcesCache.GetAllObjects<string>("Sounds"));

        Assert.True(log.Contains(LogLevel.Warning, "[ResourcesCache] Not found objects by section: Sounds type: String"));
    }

    [Fact]
    public void GetObjectByComponent_MissingTemplate_LogsTheBlueprintError()
    {
        _resources.Assets["A"] = new FakeLinker();
        ResourcesCache.SetupResourcesCache("A");
        using var log = new LogCapture();

        Assert.Null(ResourcesCache.GetObjectByComponent<Vexo.Engine.Scene.Transform>("Views", "Shop"));

        // A missing template is logged as an error even with the editor flag off, unlike the plain
        // miss of GetObject.
        Assert.True(log.Contains(LogLevel.Error, "[ResourcesCache] Can't find blueprint: Shop in the section: Views"));
    }

    [Fact]
    public void GetObjectByComponent_GivesTheComponentOfTheTemplatesTree()
    {
        var template = _host.World.Templates.Register("Shop", () =>
        {
            var root = new Vexo.Engine.Scene.SceneObject("Shop");
            root.AddComponent<Vexo.Engine.Drawing.SpriteRenderer>();
            return root;
        });
        _resources.Assets["A"] = new FakeLinker().Add("Views", "Shop", template);
        ResourcesCache.SetupResourcesCache("A");

        var renderer = ResourcesCache.GetObjectByComponent<Vexo.Engine.Drawing.SpriteRenderer>("Views", "Shop");

        // The component belongs to the template's own prototype and is not a copy, so changing it
        // would change the shared template.
        Assert.Same(template.Prototype.GetComponent<Vexo.Engine.Drawing.SpriteRenderer>(), renderer);
    }

    [Fact]
    public void Clean_UnloadsOnlyWhatWasLoaded()
    {
        var linker = new FakeLinker();
        _resources.Assets["A"] = linker;
        ResourcesCache.SetupResourcesCache("A");

        // Nothing is loaded under B, so even with the flag set the unused assets are not swept.
        ResourcesCache.Clean("B", true);
        Assert.Equal(0, _resources.UnloadUnusedCalls);

        ResourcesCache.Clean("A", true);
        // The linker handed to Unload is the very one that was loaded, and the sweep runs once.
        Assert.Equal([linker], _resources.Unloaded);
        Assert.Equal(1, _resources.UnloadUnusedCalls);
        Assert.False(ResourcesCache.IsResourceLinkLoaded("A"));
    }

    [Fact]
    public void BundleLoad_WithAnError_ReportsItAndTheItemLeaves()
    {
        var bundles = new FakeBundles();
        // Mapping the linker name to a bundle is what sends the request to the bundle library; the
        // name alone would go to the resources.
        bundles.BundleOfLinker["Map"] = "deferred_map";
        var load = new FakeBundleOperation();
        bundles.AssetLoads["Map"] = load;
        ResourcesCache.Bundles = bundles;
        var reports = new List<LoadingProgress>();

        ResourcesCache.SetupResourcesCacheAsync("Map", reports.Add);
        // A bundle load that ends with an error counts as done as well, so the cache has to look
        // at the message before using the result.
        load.IsDone = true;
        load.ErrorMessage = "download failed";
        _host.Step(2);

        Assert.Equal("download failed", reports[^1].ErrorMessage);
        Assert.Empty(ResourcesCache.Items);
        // The failure does not fall back to the packed resources.
        Assert.Empty(_resources.AsyncLoads);
    }

    [Fact]
    public void BundleLoad_Succeeding_GivesTheLinker()
    {
        var bundles = new FakeBundles();
        bundles.BundleOfLinker["Map"] = "deferred_map";
        var load = new FakeBundleOperation();
        bundles.AssetLoads["Map"] = load;
        ResourcesCache.Bundles = bundles;

        ResourcesCache.SetupResourcesCacheAsync("Map", null);
        // The linker arrives as a plain object in ResultAsset, and one step after IsDone is enough
        // for lookups to see it.
        load.ResultAsset = new FakeLinker().Add("Stage", "1", "stage one");
        load.IsDone = true;
        _host.Step();

        Assert.Equal("stage one", ResourcesCache.GetObject<string>("Stage", "1"));
    }

    [Fact]
    public void PrepareResourcesCache_NameWithoutBundle_ReportsTheError()
    {
        LoadingProgress? report = null;

        // No bundle library is set by this test, so the name has no bundle and the error is
        // reported within the call.
        ResourcesCache.PrepareResourcesCache("Views/Main", r => report = r);

        Assert.Equal("Can't find bundle for linker: Views/Main", report?.ErrorMessage);
    }

    [Fact]
    public void PrepareResourcesCache_RunningBundle_AddsTheCallback_AndRemoveCallbackTakesItOff()
    {
        var bundles = new FakeBundles();
        bundles.BundleOfLinker["Map"] = "deferred_map";
        ResourcesCache.Bundles = bundles;
        var reports = new List<LoadingProgress>();

        // Preparing creates the bundle operation in the library and attaches the callback to it,
        // which is why it can be fetched on the next line.
        ResourcesCache.PrepareResourcesCache("Map", reports.Add);
        var operation = bundles.Operations["deferred_map"];
        operation.Callback!(new LoadingProgress("deferred_map", false, 0.3f));
        // A bundle whose operation is still running does not yet count as present.
        Assert.False(ResourcesCache.IsHasBundle("Map"));
        // This method group makes a new delegate, but delegates with the same target and method
        // are equal, so removal finds the first one. Taking off the last callback leaves null.
        ResourcesCache.RemoveCallback("Map", reports.Add);

        Assert.Single(reports);
        Assert.Null(operation.Callback);
    }

    /// <summary>
    /// The rows fix the order of the checks. No bundle or a cached one means the linker just has to
    /// be loaded into memory; without an operation the bundle is not loaded; an error outranks a
    /// loaded bundle; a loaded bundle without error counts like a cached one.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, null, false, ResourceCacheState.NotLoadedIntoMemory)]
    [InlineData("b", true, false, null, false, ResourceCacheState.NotLoadedIntoMemory)]
    [InlineData("b", false, false, null, false, ResourceCacheState.AssetBundleNotLoaded)]
    [InlineData("b", false, true, null, false, ResourceCacheState.AssetBundleOnLoad)]
    [InlineData("b", false, true, "bad", false, ResourceCacheState.AssetBundleError)]
    [InlineData("b", false, true, null, true, ResourceCacheState.NotLoadedIntoMemory)]
    [InlineData("b", false, true, "bad", true, ResourceCacheState.AssetBundleError)]
    public void GetStateResourcesCache_OfANameNotRequested(string? bundle, bool cached, bool hasOperation, string? error,
        bool loaded, ResourceCacheState expected)
    {
        var bundles = new FakeBundles();
        if (bundle is not null)
        {
            bundles.BundleOfLinker["X"] = bundle;
            if (cached)
            {
                bundles.Cached.Add(bundle);
            }

            if (hasOperation)
            {
                bundles.Operations[bundle] = new FakeBundleOperation { ErrorMessage = error, LoadedBundle = loaded ? new object() : null };
            }
        }

        ResourcesCache.Bundles = bundles;

        Assert.Equal(expected, ResourcesCache.GetStateResourcesCache("X"));
    }
}
