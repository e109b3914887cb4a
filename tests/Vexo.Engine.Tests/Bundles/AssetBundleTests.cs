/*
 * Exercises asset bundles from packing to unloading: loading from a file, loading over several
 * frames, downloading through the cache, and refusing damaged or unexpected content. The fixture
 * packs one bundle, ui.hd, and supplies its path, bytes and hash. Asynchronous operations do part
 * of their work in background tasks and finish in host frames, so FinishAsync alternates between
 * awaiting and stepping. Failures give a null bundle and a logged error, which tests read through
 * a LogCapture opened before the failing call.
 */
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Bundles;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Resources;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Networking;

namespace Vexo.Engine.Tests.Bundles;

public sealed class AssetBundleTests : IDisposable
{
    private readonly BundleFixture _fixture = new();
    private readonly HeadlessHost _host;

    public AssetBundleTests()
    {
        // The persistent data path lies in the fixture's folder, so the fixture must exist before
        // the host and is disposed after it. Downloads cached by one test stay out of the others.
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _fixture.Folder.File("persistent") });
    }

    public void Dispose()
    {
        _host.Dispose();
        _fixture.Dispose();
    }

    /// <summary>Steps frames, waiting in real time for each background part, until the operation is done.</summary>
    private async Task FinishAsync(AsyncOperation operation, Func<Task?> background)
    {
        // The limit of 20 frames makes an operation that never finishes fail the assert below
        // instead of hanging the run.
        for (var i = 0; i < 20 && !operation.IsDone; i++)
        {
            // Asked again in each frame, because the task may appear only after a step. When there
            // is none, the frame is simply stepped.
            if (background() is { } task)
            {
                await task.WaitAsync(TimeSpan.FromSeconds(20));
            }

            // Awaiting the task is not enough: the operation becomes done in a frame.
            _host.Step();
        }

        Assert.True(operation.IsDone, "the operation finished");
    }

    [Fact]
    public void Written_LoadsEveryKindOfAssetByPathOrName()
    {
        // The bundle holds only an entry that names the template, so the template itself must be
        // registered before it is loaded.
        _host.World.Templates.Register("RateUsWindow", () => new SceneObject("RateUsWindow"));

        var bundle = AssetBundle.LoadFromFile(_fixture.BundlePath, _fixture.Hash)!;

        Assert.Equal("ui.hd", bundle.Name);
        Assert.Equal(["ui/button.png", "ui/rateuswindow.template", "ui/sounds/tone.ogg", "ui/texts/hello.txt"], bundle.GetAllAssetNames());
        var texture = bundle.LoadAsset<Texture>("UI/Button.png")!;
        // Upper case, a missing extension and a missing folder all lead to the same entry, and the
        // texture is made once: the sprite shares it too.
        Assert.Same(texture, bundle.LoadAsset<Texture>("ui/button"));
        Assert.Same(texture, bundle.LoadAsset<Sprite>("button")!.Texture);
        Assert.Equal(Color.Blue, texture.GetPixel(3, 0));
        Assert.Equal("hello bundle", bundle.LoadAsset<TextAsset>("hello")!.Text);
        Assert.Equal(0.5f, bundle.LoadAsset<AudioClip>("tone")!.Length, 4);
        Assert.Equal("RateUsWindow", bundle.LoadAsset<Template>("rateuswindow")!.Name);
        Assert.Null(bundle.LoadAsset<Texture>("missing"));
    }

    [Fact]
    public void Writer_SameFiles_GiveTheSameHash()
    {
        var again = AssetBundleWriter.Pack(_fixture.Folder.File("pack"), "ui.hd", _fixture.Folder.File("out/again"));

        Assert.Equal(_fixture.Hash, again);
        // The hash is that of the finished file's bytes, so packing must give identical bytes each
        // time for the first assert to hold.
        Assert.Equal(_fixture.Hash, BundleHash.Compute(_fixture.Bytes));
    }

    [Fact]
    public async Task LoadAsync_ReportsProgress_ThenTheBundleAndItsAsset()
    {
        var request = AssetBundle.LoadFromFileAsync(_fixture.BundlePath);
        // Nothing can be done before a frame has been stepped, even for a local file.
        Assert.False(request.IsDone);
        await FinishAsync(request, () => request.Opening);

        Assert.Equal(1f, request.Progress);
        Assert.Equal(_fixture.Bytes, request.Bytes);
        var load = request.AssetBundle!.LoadAssetAsync<Texture>("button");
        await FinishAsync(load, () => load.Decoding);

        Assert.Equal(4, ((Texture)load.Asset!).Width);
    }

    [Fact]
    public async Task Download_IsFetchedOnce_ThenComesFromTheCache()
    {
        var bytes = _fixture.Bytes;
        using var server = new LoopbackServer(_ => new Reply(200, bytes));
        var url = server.Url("/bundles/ui.hd");

        var first = AssetBundleDownload.Start(url, _fixture.Hash);
        await FinishAsync(first, () => first.Transfer);
        var second = AssetBundleDownload.Start(url, _fixture.Hash);
        await FinishAsync(second, () => second.Transfer);

        // Both downloads used the same address and hash, yet the server saw one request: the
        // second was served from the cache.
        Assert.Single(server.Received);
        Assert.Equal((false, true), (first.IsFromCache, second.IsFromCache));
        // The cache files the bundle under the last part of its address, here ui.hd, together with
        // its hash.
        Assert.True(Caching.IsVersionCached("ui.hd", _fixture.Hash));
        Assert.Equal("hello bundle", second.AssetBundle!.LoadAsset<TextAsset>("hello")!.Text);
    }

    [Fact]
    public async Task Download_WithAnotherHash_IsRefused_AndTheCacheKeepsItsLastGoodCopy()
    {
        var bytes = _fixture.Bytes;
        // An address ending in "cut" promises the whole bundle but breaks off half way; others get
        // it complete.
        using var server = new LoopbackServer(r => r.Target.EndsWith("cut") ? new Reply(200, bytes, CutAfter: bytes.Length / 2) : new Reply(200, bytes));
        var good = AssetBundleDownload.Start(server.Url("/ui.hd"), _fixture.Hash);
        await FinishAsync(good, () => good.Transfer);
        var wanted = BundleHash.Parse("0123456789abcdef0123456789abcdef");
        // Opened after the good download, so the count at the end covers only the two failures.
        using var log = new LogCapture();

        // The cache holds this bundle under its true hash, not the wanted one, so it is fetched
        // again. The bytes arrive whole but do not match and are refused.
        var refused = AssetBundleDownload.Start(server.Url("/ui.hd"), wanted);
        await FinishAsync(refused, () => refused.Transfer);
        var cut = AssetBundleDownload.Start(server.Url("/v3/cut"), BundleHash.Parse("fedcba9876543210fedcba9876543210"));
        await FinishAsync(cut, () => cut.Transfer);

        Assert.Null(refused.AssetBundle);
        Assert.Contains($"not the expected {wanted}", refused.Error);
        Assert.Null(cut.AssetBundle);
        Assert.StartsWith("Cannot download the bundle cut", cut.Error);
        // Neither failure left a trace: the good version is still the only one, and nothing is
        // stored for the cut download.
        Assert.Equal([_fixture.Hash], Caching.GetCachedVersions("ui.hd"));
        Assert.Empty(Caching.GetCachedVersions("cut"));
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void LoadFromFile_WithAnotherHash_IsRefused()
    {
        using var log = new LogCapture();

        Assert.Null(AssetBundle.LoadFromFile(_fixture.BundlePath, BundleHash.Parse("0123456789abcdef0123456789abcdef")));
        Assert.True(log.Contains(LogLevel.Error, "not the expected"));
    }

    /// <summary>
    /// Ways out of the bundle: a parent step at the start, two steps up after one down, an absolute
    /// path, a drive letter, and backslashes used as separators.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("/etc/x")]
    [InlineData("c:/x")]
    [InlineData("a\\..\\x")]
    public void Entry_LeavingTheBundle_RefusesIt(string entry)
    {
        // The harmless ok.txt does not help: one bad entry refuses the whole bundle.
        var path = _fixture.RawZip("slip.zip", "ok.txt", entry);
        using var log = new LogCapture();

        Assert.Null(AssetBundle.LoadFromFile(path));
        Assert.True(log.Contains(LogLevel.Error, "which leaves the bundle"));
    }

    [Theory]
    [InlineData("not a zip at all")]
    [InlineData("")]
    public void BrokenFiles_AreRefusedWithAReason(string content)
    {
        var broken = _fixture.Folder.Write("broken.zip", content);
        var noIndex = _fixture.Folder.File("noindex.zip");
        // A sound zip that lacks a bundle's index. The block closes it before loading, since the
        // archive's directory is written only on dispose.
        using (var zip = System.IO.Compression.ZipFile.Open(noIndex, System.IO.Compression.ZipArchiveMode.Create))
        {
            zip.CreateEntry("a.txt");
        }

        using var log = new LogCapture();

        Assert.Null(AssetBundle.LoadFromFile(broken));
        Assert.Null(AssetBundle.LoadFromFile(noIndex));
        Assert.Null(AssetBundle.LoadFromFile(_fixture.Folder.File("missing.zip")));
        // Three different causes, each with its own message: not a zip, a zip that is no bundle,
        // and a file that is not there.
        Assert.True(log.Contains(LogLevel.Error, "is not a readable zip file"));
        Assert.True(log.Contains(LogLevel.Error, "is not a valid asset bundle"));
        Assert.True(log.Contains(LogLevel.Error, "Cannot read the bundle file"));
    }

    [Fact]
    public void Unload_KeepsTakenAssets_UnlessAskedToDestroyThem()
    {
        var kept = AssetBundle.LoadFromFile(_fixture.BundlePath)!;
        var keptTexture = kept.LoadAsset<Texture>("button")!;
        // A second, separate load of the same file, so that unloading one bundle says nothing
        // about the assets of the other.
        var dropped = AssetBundle.LoadFromFile(_fixture.BundlePath)!;
        var droppedTexture = dropped.LoadAsset<Texture>("button")!;

        kept.Unload(false);
        dropped.Unload(true);

        Assert.False(keptTexture.IsDestroyed);
        Assert.Equal(Color.Red, keptTexture.GetPixel(0, 0));
        Assert.True(droppedTexture.IsDestroyed);
        // Even with its assets kept alive, an unloaded bundle gives out nothing more. It throws,
        // unlike a missing asset, which gives null.
        Assert.Throws<InvalidOperationException>(() => kept.LoadAsset<Texture>("button"));
    }
}
