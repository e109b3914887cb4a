/*
 * Checks which bundles the start-up load finishes, with and without a content server, and that it
 * requests no download. The constructor writes the manifest, the test caches one bundle and runs
 * the start-up, and the result is read from BundleLibrary's finished operations.
 */
using Vexo.Content.Bundles;

namespace Vexo.Tests.Content.Bundles;

public sealed class StartUpSetTests : IDisposable
{
    private readonly BundleWorld _world = new();

    /// <summary>
    /// story needs deferred_voice, which is never cached, so it stays out in both cases.
    /// </summary>
    public StartUpSetTests() =>
        _world.Add("ui").Add("deferred_voice").Add("story", null, "deferred_voice").Add("deferred_music").Add("intro", null, "deferred_music", "ui")
            .WriteManifest();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, "ui intro deferred_music")]
    [InlineData(false, "ui")]
    public void StartUpSet_HoldsBuiltInAndCachedBundles_LessThoseNeedingANeverDownloadedOne(bool hasContentServer, string expected)
    {
        _world.Cache("deferred_music");
        // Without a content server the cached deferred_music doesn't count, so intro, which needs
        // it, drops out as well.
        var loader = hasContentServer
            ? _world.Loader()
            : new AssetBundleLoader(string.Empty, new SearchOptions(OptionEvent.DefEvent, OptionPlatform.StandaloneWindows, OptionLocalization.DefLoc, OptionScreen.HD));

        Assert.Null(_world.StartUp(loader).ErrorMessage);

        var set = BundleLibrary.Worker.LibraryOperation.Values.OfType<BundleDownloadFromWebOperation>()
            .Where(o => o.IsDone && o.OperationName.Contains('.')).Select(o => o.OperationName.Split('.')[0]).Order().ToList();
        Assert.Equal(expected.Split(' ').Order().ToList(), set);
        Assert.Empty(_world.Requested);
    }
}
