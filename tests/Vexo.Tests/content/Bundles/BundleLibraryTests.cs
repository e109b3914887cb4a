/*
 * Checks how the bundle library starts up, finds bundles by link name, chooses their addresses and
 * replaces operations. Each test gets a fresh world with the built-in bundles ui and map, where
 * map depends on ui, and a served deferred_voice. A recording request factory notes each address
 * the library asks for, so a test can also prove that something was not requested. Frames have to
 * be stepped, through the world's helpers or its host, before a load can finish.
 */
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Bundles;

namespace Vexo.Tests.Content.Bundles;

public sealed class BundleLibraryTests : IDisposable
{
    private readonly BundleWorld _world = new();
    private readonly List<string> _requests = new();

    public BundleLibraryTests()
    {
        _world.Add("ui").Add("map", null, "ui").Add("deferred_voice").WriteManifest();
        // The factory is set after the world is built, because the world's constructor resets the
        // library.
        CountRequests();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FirstStart_LoadsTheBuiltInBundles_AndSavesOnlyTheManifest_WhichTheNextStartUses()
    {
        var report = _world.StartUp();

        Assert.Null(report.ErrorMessage);
        // The deferred bundle is listed in the manifest too, but start-up leaves it unloaded.
        Assert.Equal(["ui." + BundleWorld.Key, "map." + BundleWorld.Key], LoadedBundles());
        Assert.Contains(_requests, r => r.EndsWith("/" + BundleWorld.ManifestBundle, StringComparison.Ordinal));
        var saved = Path.Combine(_world.Persistent, "AssetBundle");
        // One entry in the folder means that no built-in bundle was copied beside the manifest.
        Assert.Equal([Path.Combine(saved, "1.2.3.defevent_defloc_hd")], Directory.GetFileSystemEntries(saved));
        Assert.Equal(File.ReadAllBytes(_world.PathOf(BundleWorld.ManifestBundle)), File.ReadAllBytes(Path.Combine(saved, "1.2.3.defevent_defloc_hd")));

        _world.Restart();
        _requests.Clear();
        // Restart resets the library, so the recording factory is installed again before the
        // second start.
        CountRequests();
        report = _world.StartUp();

        Assert.Null(report.ErrorMessage);
        Assert.DoesNotContain(_requests, r => r.EndsWith("/" + BundleWorld.ManifestBundle, StringComparison.Ordinal));
        Assert.Equal(BundleWorld.Key, BundleLibrary.TargetSearchOptions.GetKey());
        Assert.Equal(["ui." + BundleWorld.Key, "map." + BundleWorld.Key], LoadedBundles());
    }

    /// <summary>
    /// A group load brings the manifest up without saving it, which the missing folder shows. The
    /// start-up load must still write the file although the manifest is already active by then.
    /// </summary>
    [Fact]
    public void ManifestBroughtUpByAGroupLoad_IsSavedByTheStartUpLoadAfterIt()
    {
        LoadingProgress? group = null;
        _world.Loader().LoadLocalBundles(["RemoteAssetLinker/UI"], true, p => group = p.IsLoaded ? p : group);
        _world.Settle(() => group is not null, "the group");
        Assert.False(Directory.Exists(Path.Combine(_world.Persistent, "AssetBundle")));

        Assert.Null(_world.StartUp().ErrorMessage);

        Assert.True(File.Exists(Path.Combine(_world.Persistent, "AssetBundle", "1.2.3." + BundleWorld.Key)));
    }

    [Fact]
    public void SecondStartUpLoad_ReportsFinished_WithoutLoadingAnythingAgain()
    {
        var loader = _world.Loader();
        _world.StartUp(loader);
        // Cleared so that the list holds just what the second load asks for, which must be
        // nothing.
        _requests.Clear();

        var report = _world.StartUp(loader);

        Assert.Null(report.ErrorMessage);
        Assert.Equal(nameof(CacheBaseOperation), report.OperationName);
        Assert.Empty(_requests);
    }

    [Fact]
    public void DeferredBundles_ComeFromTheBaseAddress_OthersFromTheBuiltInFolder()
    {
        _world.StartUp();

        // The address is known as soon as the operation is returned, so neither load is waited
        // for.
        var deferred = (BundleDownloadFromWebOperation)BundleLibrary.LoadAssetBundleInternal("deferred_voice." + BundleWorld.Key, false);
        var builtIn = (BundleDownloadFromWebOperation)BundleLibrary.LoadAssetBundleInternal("ui." + BundleWorld.Key, false);

        Assert.Equal(_world.BaseUrl + "deferred_voice." + BundleWorld.Key, deferred.Url);
        Assert.Equal(Utility.GetStreamingAssetsPath() + "ui." + BundleWorld.Key, builtIn.Url);
        Assert.StartsWith("file://", builtIn.Url, StringComparison.Ordinal);
    }

    /// <summary>
    /// A bundle matches when its name is the link's last part, ignoring case, or ends with it after
    /// an underscore. For the link ending in UI, menu_ui matches but gui doesn't, and when several
    /// match, the one listed first wins, deferred or not. No match gives null.
    /// </summary>
    [Theory]
    [InlineData("ui.defevent_defloc_hd,deferred_ui.defevent_defloc_hd", "ui.defevent_defloc_hd")]
    [InlineData("deferred_UI.defevent_defloc_hd,ui.defevent_defloc_hd", "deferred_UI.defevent_defloc_hd")]
    [InlineData("gui.defevent_defloc_hd,menu_ui.defevent_defloc_hd", "menu_ui.defevent_defloc_hd")]
    [InlineData("gui.defevent_defloc_hd", null)]
    public void LinkName_FindsTheFirstBundleNamedAfterItsLastPart(string listed, string? expected)
    {
        BundleLibrary.ActiveManifest = new AssetBundleManifest(listed.Split(',')
            .Select(n => new BundleInfo(n.Split('.')[0], n.Split('.')[1], BundleHash.None, [])));

        Assert.Equal(expected, BundleLibrary.GetBundleNameByLinkerName("RemoteAssetLinker/UI"));
    }

    [Fact]
    public void LinkName_MappedByTheBundleSettings_UsesTheMappedBundle_CaseSensitively()
    {
        BundleLibrary.ActiveManifest = new AssetBundleManifest([new BundleInfo("audio", BundleWorld.Key, BundleHash.None, [])]);
        var settings = new AssetBundleSettings();
        settings.AddLinker("AudioGui", "audio");
        BundleLibrary.SetBundleSettings(settings);

        // The name audio doesn't match AudioGui by itself, so the result can come only from the
        // mapping; the backslashes show that both separators are accepted. In lower case the link
        // misses the mapping, and no bundle name fits it either.
        Assert.Equal("audio." + BundleWorld.Key, BundleLibrary.GetBundleNameByLinkerName("RemoteAssetLinker\\Audio\\AudioGui"));
        Assert.Null(BundleLibrary.GetBundleNameByLinkerName("RemoteAssetLinker/Audio/audiogui"));
    }

    [Fact]
    public void FailedBundle_IsReplacedByAFreshDownload_AndListenersOfAReplacedOneHearOverride()
    {
        _world.StartUp();
        var name = "ui." + BundleWorld.Key;
        var good = BundleLibrary.LoadAssetBundleInternal(name, false);
        File.Move(_world.PathOf(name), _world.PathOf(name) + ".away");
        // Adding an operation under a name already in use replaces the finished one, and with its
        // file moved away the new one runs out of tries.
        BundleLibrary.AddOperation(new BundleDownloadFromWebOperation(name, Utility.GetStreamingAssetsPath() + name, false));
        var failing = BundleLibrary.GetBundleOperation(name)!;
        _world.Settle(() => failing.IsDone, "the missing bundle's tries");
        Assert.NotSame(good, failing);
        Assert.EndsWith(" (All try count used)", failing.ErrorMessage, StringComparison.Ordinal);

        File.Move(_world.PathOf(name) + ".away", _world.PathOf(name));
        // A failed operation is not handed out again: with the file back, asking for the same name
        // gives a new one.
        var fresh = BundleLibrary.LoadAssetBundleInternal(name, false);
        var heard = new List<LoadingProgress>();
        fresh.Callback += heard.Add;
        // No frame runs after the listener is attached, so the single report it hears comes from
        // the replacement itself and not from loading.
        BundleLibrary.AddOperation(new BundleDownloadFromWebOperation(name, Utility.GetStreamingAssetsPath() + name, false));

        Assert.NotSame(failing, fresh);
        Assert.Equal("Override by new operation", Assert.Single(heard).ErrorMessage);
        var replacement = BundleLibrary.GetBundleOperation(name)!;
        _world.Settle(() => replacement.IsDone, "the replacement");
        Assert.Null(replacement.ErrorMessage);
    }

    /// <summary>
    /// One unknown link fails the whole group, even though the bundle for the Map link exists.
    /// </summary>
    [Fact]
    public void LocalGroupOfLinks_WithALinkNoBundleHolds_FailsWithItsName()
    {
        LoadingProgress? final = null;
        _world.Loader().LoadLocalBundles(["RemoteAssetLinker/Map", "RemoteAssetLinker/Nowhere"], true, p => final = p.IsLoaded ? p : final);
        _world.Settle(() => final is not null, "the group");

        Assert.Equal("Can't find bundle for linker: RemoteAssetLinker/Nowhere", final!.ErrorMessage);
    }

    [Fact]
    public void LocalGroupOfLinks_LoadsTheirBundlesWithTheirDependencies()
    {
        LoadingProgress? final = null;
        _world.Loader().LoadLocalBundles(["RemoteAssetLinker/Map"], true, p => final = p.IsLoaded ? p : final);
        _world.Settle(() => final is not null, "the group");

        Assert.Null(final!.ErrorMessage);
        // Only map was asked for; ui follows as its dependency, so the order is the reverse of the
        // start-up load's.
        Assert.Equal(["map." + BundleWorld.Key, "ui." + BundleWorld.Key], LoadedBundles());
    }

    [Fact]
    public void OperationAddedDuringTheFramePass_IsFirstSteppedInTheNextFrame()
    {
        _world.StartUp();
        var outer = new ProbeOperation("outer");
        var inner = new ProbeOperation("inner");
        outer.OnStep = () =>
        {
            // The inner operation is added once, from within the first step; adding it in every
            // step would keep replacing it under the same name.
            if (outer.Steps == 1)
            {
                BundleLibrary.AddOperation(inner);
            }
        };
        BundleLibrary.AddOperation(outer);

        _world.Host.Step();
        // After the first frame outer has run once and inner not yet; the second frame steps both,
        // giving 2 and 1.
        Assert.Equal((1, 0), (outer.Steps, inner.Steps));
        _world.Host.Step();
        Assert.Equal((2, 1), (outer.Steps, inner.Steps));
    }

    /// <summary>
    /// Records the address and then creates a real request, so loads still run to their end while
    /// being counted.
    /// </summary>
    private void CountRequests() =>
        BundleLibrary.RequestFactory = (type, url, hash) =>
        {
            _requests.Add(url);
            return new WWWCustom(type, url, hash);
        };

    /// <summary>
    /// Lists bundles that are loaded now, not merely requested. Names without a dot, and so without
    /// a variant, are left out; the comparisons expect names such as ui.defevent_defloc_hd.
    /// </summary>
    private static List<string> LoadedBundles() =>
        BundleLibrary.Worker.LibraryOperation.Values.OfType<BundleDownloadFromWebOperation>()
            .Where(o => o.LoadedBundle is not null && o.OperationName.Contains('.'))
            .Select(o => o.OperationName).ToList();

    private sealed class ProbeOperation(string name) : BundleOperation(name)
    {
        public int Steps { get; private set; }

        public Action? OnStep { get; set; }

        /// <summary>
        /// Counts before calling the hook, so the hook sees 1 in the first step. It never finishes,
        /// which keeps the operation being stepped in later frames.
        /// </summary>
        protected override void Update()
        {
            Steps++;
            OnStep?.Invoke();
        }
    }
}
