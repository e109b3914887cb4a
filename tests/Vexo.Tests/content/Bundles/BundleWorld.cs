using System.Text;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Bundles;
using Vexo.Engine.Hosting;
using Vexo.Engine.Tests.Networking;

namespace Vexo.Tests.Content.Bundles;

/// <summary>
/// A headless world with a built-in bundle folder and, on a loopback content server, the "deferred_" bundles: bundles
/// are added by name and entries, then <see cref="WriteManifest"/> writes the manifest bundle listing them all. The
/// application version is "1.2.3" and the device is online unless a test says otherwise.
/// </summary>
internal sealed class BundleWorld : IDisposable
{
    public const string Version = "1.2.3";
    public const string Key = "defevent_defloc_hd";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "vexo-bundles-" + Guid.NewGuid().ToString("N"));
    private readonly List<BundleInfo> _bundles = new();
    private readonly Dictionary<string, byte[]> _served = new(StringComparer.Ordinal);

    // Loopback ports are reused across test processes: a late retry from another run could reach this server, so
    // only requests under this world's own prefix are served and counted.
    private readonly string _prefix = "/w" + Guid.NewGuid().ToString("N")[..8];

    public BundleWorld(string? persistentPath = null)
    {
        BundleLibrary.Reset();
        ResourcesCache.Reset();
        Directory.CreateDirectory(BuiltInFolder);
        Persistent = persistentPath ?? Path.Combine(_root, "persistent");
        Host = new HeadlessHost(new HeadlessHostOptions { DataPath = Path.Combine(_root, "app"), PersistentDataPath = Persistent });
        BundleLibrary.ApplicationVersion = () => Version;
        BundleLibrary.IsInternetReachable = () => Online;
        Server = new LoopbackServer(Serve);
    }

    public HeadlessHost Host { get; private set; }

    public LoopbackServer Server { get; }

    public LogCapture Logs { get; } = new();

    public string Persistent { get; }

    public bool Online { get; set; } = true;

    /// <summary>What the server answers for a bundle instead of its bytes.</summary>
    public Func<string, Reply?> Override { get; set; } = _ => null;

    /// <summary>The names asked of the server, in order.</summary>
    public List<string> Requested { get; } = new();

    public string BuiltInFolder => Path.Combine(_root, "app", "StreamingAssets", "AssetBundle");

    /// <summary>The loader's base address: the server's root for this version and platform.</summary>
    public string BaseUrl => Server.Url(_prefix + "/" + Version + "/StandaloneWindows/");

    public static string ManifestBundle => BundleConstants.BundleManifestName!;

    public string PathOf(string bundle) => Path.Combine(BuiltInFolder, bundle);

    /// <summary>Adds a bundle (name without variant) of text entries; "deferred_" ones go to the server.</summary>
    public BundleWorld Add(string name, IReadOnlyDictionary<string, string>? entries = null, params string[] dependencies)
    {
        var full = name + "." + Key;
        var bytes = Pack(full, (entries ?? new Dictionary<string, string> { ["readme.txt"] = name })
            .Select(e => (e.Key, Encoding.UTF8.GetBytes(e.Value))));
        if (name.StartsWith(BundleConstants.DeferredPrefix, StringComparison.Ordinal))
        {
            _served[full] = bytes;
        }
        else
        {
            File.WriteAllBytes(PathOf(full), bytes);
        }

        _bundles.Add(new BundleInfo(name, Key, BundleHash.Compute(bytes), dependencies.Select(d => d + "." + Key).ToList()));
        return this;
    }

    public BundleWorld WriteManifest()
    {
        AssetBundleWriter.WriteManifest(ManifestBundle, new AssetBundleManifest(_bundles), PathOf(ManifestBundle));
        return this;
    }

    public AssetBundleLoader Loader() =>
        new(BaseUrl, new SearchOptions(OptionEvent.DefEvent, OptionPlatform.StandaloneWindows, OptionLocalization.DefLoc, OptionScreen.HD));

    /// <summary>Starts the start-up load and steps frames (without moving the clock) until its final report.</summary>
    public LoadingProgress StartUp(AssetBundleLoader? loader = null)
    {
        LoadingProgress? final = null;
        (loader ?? Loader()).LoadFromCacheOrDownload(p =>
        {
            if (p.IsLoaded)
            {
                final = p;
            }
        });
        Settle(() => final is not null, "the start-up load");
        return final!;
    }

    /// <summary>Steps frames without moving the clock until the condition holds: background reads and transfers
    /// end in real time, and the idle time-out must not see that time.</summary>
    public void Settle(Func<bool> condition, string label)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new TimeoutException(label + ": not reached");
            }

            Host.Step(1, 0f);
            Thread.Yield();
        }
    }

    /// <summary>Ends this run and starts the next one on the same folders, as a new start of the game would.</summary>
    public void Restart()
    {
        Host.Dispose();
        BundleLibrary.Reset();
        ResourcesCache.Reset();
        Host = new HeadlessHost(new HeadlessHostOptions { DataPath = Path.Combine(_root, "app"), PersistentDataPath = Persistent });
        BundleLibrary.ApplicationVersion = () => Version;
        BundleLibrary.IsInternetReachable = () => Online;
    }

    /// <summary>Puts a downloaded bundle into the versioned cache, as an earlier start would have.</summary>
    public void Cache(string name)
    {
        var full = name + "." + Key;
        var download = AssetBundleDownload.Start(BaseUrl + full, _bundles.First(b => b.FullName == full).Hash);
        Settle(() => download.IsDone, "caching " + full);
        Assert.Null(download.Error);
        lock (Requested)
        {
            Requested.Clear();
        }
    }

    public void Dispose()
    {
        Logs.Dispose();
        Host.Dispose();
        Server.Dispose();
        BundleLibrary.Reset();
        ResourcesCache.Reset();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open; the temporary folder is the system's to clean.
        }
    }

    public static byte[] Pack(string name, IEnumerable<(string Entry, byte[] Bytes)> entries)
    {
        var file = Path.GetTempFileName();
        try
        {
            AssetBundleWriter.Write(name, entries, file);
            return File.ReadAllBytes(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private Reply Serve(ReceivedRequest request)
    {
        if (!request.Target.StartsWith(_prefix + "/", StringComparison.Ordinal))
        {
            return new Reply(404, Encoding.UTF8.GetBytes("not found"));
        }

        var name = request.Target[(request.Target.LastIndexOf('/') + 1)..];
        lock (Requested)
        {
            Requested.Add(name);
        }

        if (Override(name) is { } reply)
        {
            return reply;
        }

        return _served.TryGetValue(name, out var bytes) ? new Reply(200, bytes) : new Reply(404, Encoding.UTF8.GetBytes("not found"));
    }
}
