using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Bundles;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Resources;

namespace Vexo.Engine.Tests.Bundles;

/// <summary>Assets of a bundle decoded ahead on worker threads: a load that comes before, during or after the worker
/// gets one asset, made once; templates are left to the main thread; a damaged entry is reported by its load.</summary>
public sealed class AssetBundlePrefetchTests : IDisposable
{
    private readonly BundleFixture _fixture = new();
    private readonly HeadlessHost _host;

    public AssetBundlePrefetchTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _fixture.Folder.File("persistent"), LoadsInBackground = true });
    }

    public void Dispose()
    {
        _host.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public async Task LoadsRightAfterThePrefetch_AndAfterItEnds_GetTheSameAssets()
    {
        var bundle = AssetBundle.LoadFromFile(_fixture.BundlePath, _fixture.Hash)!;

        var prefetch = bundle.Prefetch<object>(bundle.GetAllAssetNames().Append("missing.ogg"));
        var sound = bundle.LoadAsset<AudioClip>("tone");
        var picture = bundle.LoadAsset<Texture>("button");
        await prefetch.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(0.5f, sound!.Length, 4);
        Assert.Same(sound, bundle.LoadAsset<AudioClip>("tone"));
        Assert.Same(picture, bundle.LoadAsset<Texture>("UI/Button.png"));
        Assert.Equal("hello bundle", bundle.LoadAsset<TextAsset>("hello")!.Text);
        // The template's entry names a template no one registered: it was not looked up from a worker.
        Assert.True(bundle.Prefetch<AudioClip>(["tone"]).IsCompletedSuccessfully, "an asset already made is not decoded again");
    }

    [Fact]
    public async Task ADamagedSoundPrefetched_IsReportedByItsLoad()
    {
        var path = _fixture.RawZip("raw.bundle", "clips/bad.ogg");
        var bundle = AssetBundle.LoadFromFile(path)!;
        using var log = new LogCapture();

        await bundle.Prefetch<AudioClip>(["clips/bad.ogg"]).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(bundle.LoadAsset<AudioClip>("clips/bad.ogg"));
        Assert.True(log.Contains(LogLevel.Error, "is not a readable AudioClip"), string.Join("\n", log.Messages(LogLevel.Error)));
    }
}
