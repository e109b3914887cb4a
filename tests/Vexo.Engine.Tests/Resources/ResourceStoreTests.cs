/*
 * Checks how the resource store finds, decodes, caches and refuses files below one root folder.
 * Each test gets a fresh temporary folder filled by the constructor and a headless host whose
 * world owns the store. Synchronous loads answer at once, while asynchronous ones only finish as
 * the host steps frames. Failures are expected as a null asset or an empty list plus an error in
 * the log or on the request, not as exceptions.
 */
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Resources;

namespace Vexo.Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder _resources = new();
    private readonly HeadlessHost _host;

    public ResourceStoreTests()
    {
        // Starts with a byte order mark, which the loaded text must not contain: the tests expect
        // exactly "42".
        _resources.Write("Levels/version.txt", "\uFEFF42");
        _resources.Write("Levels/targets_1.json", "{\"a\":1}");
        _resources.Write("Art/piece.png", TestPng.Encode(2, 3, (x, y) => y == 0 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)255, (byte)255)));
        // Has an image extension but no image data, so it is found and then fails in decoding.
        _resources.Write("Art/broken.png", "not a png");
        _resources.Write("Sounds/click.wav", TestWav.Pcm16(1, 8000, new short[800]));
        _host = new HeadlessHost(new HeadlessHostOptions { ResourcesRoot = _resources.Path });
    }

    public void Dispose()
    {
        // The host is closed before the folder its store reads from is removed.
        _host.Dispose();
        _resources.Dispose();
    }

    private ResourceStore Store => _host.World.Resources;

    [Fact]
    public void Load_ByPathWithoutExtension_ReadsTextBytesTextureSpriteAndSound()
    {
        Assert.Equal("42", Store.Load<TextAsset>("Levels/version")!.Text);
        // A path that does carry its extension is accepted as well.
        Assert.Equal("{\"a\":1}", Store.Load<TextAsset>("Levels/targets_1.json")!.Text);

        var texture = Store.Load<Texture>("Art/piece")!;
        Assert.Equal((2, 3), (texture.Width, texture.Height));
        // The encoder's first row is red and comes back as y = 2, the top of a texture three rows
        // high; y = 0 is the blue bottom row.
        Assert.Equal(Color.Red, texture.GetPixel(0, 2));
        Assert.Equal(Color.Blue, texture.GetPixel(1, 0));

        var sprite = Store.Load<Sprite>("Art/piece")!;
        Assert.Equal(new Rect(0, 0, 2, 3), sprite.Rect);
        // The sprite wraps the texture already cached for the path instead of decoding a second
        // one.
        Assert.Same(texture, sprite.Texture);

        // 800 samples at 8000 per second last 0.1 seconds.
        Assert.Equal(0.1f, Store.Load<AudioClip>("Sounds/click")!.Length, 4);
    }

    [Fact]
    public void Load_SamePathTwice_ReturnsTheCachedAssetUntilUnloaded_AndAnUnloadLeavesTheOthersCached()
    {
        var first = Store.Load<TextAsset>("Levels/version")!;
        var other = Store.Load<TextAsset>("Levels/targets_1")!;
        var texture = Store.Load<Texture>("Art/piece")!;
        Assert.Same(first, Store.Load<TextAsset>("Levels/version"));

        // Unloading drops just this asset from the cache, so the next load of its path builds a
        // new object while the two others keep their identity.
        Store.Unload(first);
        Assert.NotSame(first, Store.Load<TextAsset>("Levels/version"));
        Assert.Same(other, Store.Load<TextAsset>("Levels/targets_1"));
        Assert.Same(texture, Store.Load<Texture>("Art/piece"));
    }

    /// <summary>
    /// The parent step is refused at the start of a path and also in the middle: "Levels/../../x"
    /// first enters a real folder and then climbs above the root.
    /// </summary>
    [Theory]
    [InlineData("Levels/missing", "Resource not found: 'Levels/missing'")]
    [InlineData("../outside", "is not a path inside the resources folder")]
    [InlineData("/etc/passwd", "is not a path inside the resources folder")]
    [InlineData("Levels/../../x", "is not a path inside the resources folder")]
    [InlineData("Art/broken", "is not a readable image")]
    public void Load_MissingBrokenOrOutsidePath_LogsClearErrorAndGivesNull(string path, string message)
    {
        using var log = new LogCapture();

        // Art paths are asked for as textures so that the broken file reaches the image decoder;
        // the others are text. The cast gives both branches a common type.
        var asset = path.StartsWith("Art", StringComparison.Ordinal) ? (EngineObject?)Store.Load<Texture>(path) : Store.Load<TextAsset>(path);

        Assert.Null(asset);
        Assert.True(log.Contains(LogLevel.Error, message), string.Join("\n", log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void Links_AreFollowedOnlyWhileTheyStayInsideTheFolder()
    {
        using var outside = new TempFolder();
        outside.Write("secret.txt", "outside");
        // Three kinds of link: a file link leading out, a folder link leading out, and a relative
        // link to a neighbour in the same folder, which has to keep working.
        File.CreateSymbolicLink(_resources.File("Levels/leak.txt"), outside.File("secret.txt"));
        Directory.CreateSymbolicLink(_resources.File("Escape"), outside.Path);
        File.CreateSymbolicLink(_resources.File("Levels/alias.json"), "targets_1.json");
        using var log = new LogCapture();

        Assert.Null(Store.Load<TextAsset>("Levels/leak"));
        // Here the file itself is no link; only the folder above it is, so the check must cover
        // the whole path.
        Assert.Null(Store.Load<TextAsset>("Escape/secret"));
        Assert.Empty(Store.LoadAll<TextAsset>("Escape"));
        // The asynchronous path is tried separately, since it must apply the same rule as the
        // direct load.
        var request = Store.LoadAsync<TextAsset>("Levels/leak");
        _host.StepUntil(() => request.IsDone, 300, "async load done");
        Assert.Null(request.Asset);
        Assert.Equal("{\"a\":1}", Store.Load<TextAsset>("Levels/alias")!.Text);
        Assert.True(log.Contains(LogLevel.Error, "leads outside the resources folder through a link"));
    }

    [Fact]
    public void LoadAsync_IsDoneInALaterFrameWithTheAsset()
    {
        var request = Store.LoadAsync<TextAsset>("Levels/version");
        // Even a small file is not finished within the call itself, so callers can rely on the
        // request staying open until a frame has been stepped.
        Assert.False(request.IsDone);

        _host.StepUntil(() => request.IsDone, 300, "async load done");

        Assert.Null(request.Error);
        Assert.Equal(1f, request.Progress);
        Assert.Equal("42", ((TextAsset)request.Asset!).Text);
    }

    [Fact]
    public void LoadAsync_MissingPath_EndsWithErrorText()
    {
        var request = Store.LoadAsync<TextAsset>("nothing/here");
        _host.StepUntil(() => request.IsDone, 300, "async load done");

        Assert.Null(request.Asset);
        // The failed request still becomes done, and carries the reason in Error, so a caller
        // waiting on IsDone is not left hanging.
        Assert.Contains("Resource not found: 'nothing/here'", request.Error);
    }

    [Fact]
    public void LoadAll_ReadsEveryMatchingFileOfAFolderInNameOrder()
    {
        var texts = Store.LoadAll<TextAsset>("Levels");

        // The constructor writes version before targets_1, so this order comes from sorting by
        // name and not from creation. Both .txt and .json count as text, and names carry no
        // extension.
        Assert.Equal(new[] { "targets_1", "version" }, texts.Select(t => t.Name));
        // An unknown folder gives an empty list, not null.
        Assert.Empty(Store.LoadAll<TextAsset>("Nope"));
    }
}
