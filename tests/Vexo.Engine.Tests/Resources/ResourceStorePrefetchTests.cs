/*
 * Exercises the resource store's prefetch against real files in a temporary folder. The
 * constructor writes the files, and the first use of Store builds a host with background loading
 * unless the test has already set one of its own. Most tests prefetch, change or query something,
 * then load and compare. Three small helpers turn the Type in the theory data into the generic
 * store calls.
 */
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Resources;

namespace Vexo.Engine.Tests.Resources;

/// <summary>Resources decoded ahead on worker threads: the load that follows takes what the prefetch made (the file
/// changed since is not read again), reports a broken file as without a prefetch, and nothing is read ahead without
/// background decoding.</summary>
public sealed class ResourceStorePrefetchTests : IDisposable
{
    private readonly TempFolder _resources = new();
    private HeadlessHost? _host;

    public ResourceStorePrefetchTests()
    {
        _resources.Write("Levels/version.txt", "42");
        // Two wide and three high, with the row y = 0 red and the others blue, so a flipped image
        // would show in the pixel check.
        _resources.Write("Art/piece.png", TestPng.Encode(2, 3, (x, y) => y == 0 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)255, (byte)255)));
        _resources.Write("Art/broken.png", "not a png");
        _resources.Write("Sounds/click.wav", TestWav.Pcm16(1, 8000, new short[800]));
    }

    public void Dispose()
    {
        // The host goes first, as its store reads from the folder that is deleted next.
        _host?.Dispose();
        _resources.Dispose();
    }

    /// <summary>
    /// Built on first use so that a test can assign _host with other options beforehand; once Store
    /// has been read, the host stays the same for the whole test.
    /// </summary>
    private ResourceStore Store => (_host ??= new HeadlessHost(new HeadlessHostOptions { ResourcesRoot = _resources.Path, LoadsInBackground = true })).World.Resources;

    /// <summary>
    /// Texture and Sprite share one path on purpose: the requested type, not the path alone,
    /// decides what is made.
    /// </summary>
    public static TheoryData<string, string, Type> Files => new()
    {
        { "Levels/version", "Levels/version.txt", typeof(TextAsset) },
        { "Art/piece", "Art/piece.png", typeof(Texture) },
        { "Art/piece", "Art/piece.png", typeof(Sprite) },
        { "Sounds/click", "Sounds/click.wav", typeof(AudioClip) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public async Task ALoadAfterThePrefetch_TakesWhatTheWorkerMade_NotTheFileAsItIsNow(string path, string file, Type type)
    {
        // The wait has to end before the file is overwritten, or the worker might read the new
        // content. The time limit turns a hang into a failure.
        await Prefetch(type, path).WaitAsync(TimeSpan.FromSeconds(20));
        _resources.Write(file, "changed");

        var asset = Load(type, path);

        // For images and sound this is the telling check: the word "changed" cannot be decoded as
        // either, so a load that read the file again would not give an asset of this type.
        Assert.IsType(type, asset);
        Assert.NotEqual("changed", (asset as TextAsset)?.Text);
        Assert.Same(asset, Load(type, path));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public async Task IsDecodedAhead_OnceThePrefetchHasEnded_AndStillOnceLoaded(string path, string file, Type type)
    {
        // The shared theory data also carries the file name, which this test has no need of.
        _ = file;
        Assert.False(IsDecodedAhead(type, path));

        await Prefetch(type, path).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.True(IsDecodedAhead(type, path));

        Load(type, path);
        // Loading takes the decoded data, yet the answer stays true because the asset itself is
        // now at hand.
        Assert.True(IsDecodedAhead(type, path));
    }

    [Fact]
    public void IsNotDecodedAhead_AMissingResource()
    {
        // A missing path does not make the prefetch call throw; the resource just never counts as
        // decoded.
        Store.Prefetch<Texture>("Art/missing");

        Assert.False(Store.IsDecodedAhead<Texture>("Art/missing"));
    }

    [Fact]
    public void APrefetchedTexture_IsTheOneItsSpriteShares_AndALoadRightAfterThePrefetchGetsItToo()
    {
        // The task is deliberately not awaited, so the load may arrive while the worker is still
        // busy and must still give the right texture.
        Store.Prefetch<Texture>("Art/piece");
        var texture = Store.Load<Texture>("Art/piece")!;

        // The red row was y = 0 for the encoder and is y = 2 here, as GetPixel counts rows from
        // the bottom.
        Assert.Equal(Color.Red, texture.GetPixel(0, 2));
        Assert.Same(texture, Store.Load<Sprite>("Art/piece")!.Texture);
        Assert.True(Store.Prefetch<Texture>("Art/piece").IsCompletedSuccessfully, "an asset already loaded is not decoded again");
    }

    [Fact]
    public async Task ABrokenFilePrefetched_IsReportedByItsLoad_AsWithoutAPrefetch()
    {
        using var log = new LogCapture();
        // This await must not throw: a decoding failure stays out of the task and surfaces as a
        // logged error and a null asset at the load.
        await Store.Prefetch<Texture>("Art/broken").WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(Store.Load<Texture>("Art/broken"));
        Assert.True(log.Contains(LogLevel.Error, "is not a readable image"), string.Join("\n", log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void WithoutBackgroundDecoding_NothingIsReadAhead()
    {
        // Set before Store is first read, which would otherwise create a host that loads in the
        // background.
        _host = new HeadlessHost(new HeadlessHostOptions { ResourcesRoot = _resources.Path });
        using var log = new LogCapture();

        var prefetch = Store.Prefetch<TextAsset>("Levels/version");
        // Deleting the file shows whether anything was kept: had the prefetch read it, the load
        // below would still succeed.
        File.Delete(Path.Combine(_resources.Path, "Levels/version.txt"));

        Assert.True(prefetch.IsCompletedSuccessfully);
        Assert.Null(Store.Load<TextAsset>("Levels/version"));
        Assert.True(log.Contains(LogLevel.Error, "Resource not found: 'Levels/version'"));
    }

    /// <summary>
    /// A generic call needs its type at compile time, so each known Type is mapped by hand;
    /// anything not listed is treated as an AudioClip. The two helpers below follow the same
    /// pattern, and a new type in Files needs a branch in all three.
    /// </summary>
    private Task Prefetch(Type type, string path) =>
        type == typeof(TextAsset) ? Store.Prefetch<TextAsset>(path)
        : type == typeof(Texture) ? Store.Prefetch<Texture>(path)
        : type == typeof(Sprite) ? Store.Prefetch<Sprite>(path)
        : Store.Prefetch<AudioClip>(path);

    private bool IsDecodedAhead(Type type, string path) =>
        type == typeof(TextAsset) ? Store.IsDecodedAhead<TextAsset>(path)
        : type == typeof(Texture) ? Store.IsDecodedAhead<Texture>(path)
        : type == typeof(Sprite) ? Store.IsDecodedAhead<Sprite>(path)
        : Store.IsDecodedAhead<AudioClip>(path);

    private EngineObject? Load(Type type, string path) =>
        type == typeof(TextAsset) ? Store.Load<TextAsset>(path)
        : type == typeof(Texture) ? Store.Load<Texture>(path)
        : type == typeof(Sprite) ? Store.Load<Sprite>(path)
        : Store.Load<AudioClip>(path);
}
