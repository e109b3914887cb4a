using Vexo.Core;
using Vexo.Engine.Networking;
using Vexo.Engine.Routines;

namespace Vexo.Engine.Bundles;

/// <summary>
/// A bundle asked for by address and hash: taken from the versioned cache when it holds that version, else
/// downloaded, checked against the hash, opened and then cached. A download whose hash differs is refused and the
/// cache keeps what it had. Without a hash (<see cref="BundleHash.None"/>) the bundle is downloaded each time,
/// unchecked and uncached (the manifest bundle comes this way). Finished on the main thread.
/// </summary>
public sealed class AssetBundleDownload : AsyncOperation, IDisposable
{
    /// <summary>The largest bundle downloaded (256 MiB).</summary>
    public const long MaxBundleBytes = 256L * 1024 * 1024;

    private readonly BundleCache _cache;
    private WebRequest? _request;
    private Task<(AssetBundle? Bundle, string? Error, bool FromCache)>? _opening;

    private AssetBundleDownload(string url, BundleHash hash, BundleCache cache)
    {
        Url = url;
        Hash = hash;
        Name = BundleCache.NameOf(url);
        _cache = cache;
    }

    public string Url { get; }

    public BundleHash Hash { get; }

    /// <summary>The name the bundle is cached under.</summary>
    public string Name { get; }

    /// <summary>The bundle once done, or null.</summary>
    public AssetBundle? AssetBundle { get; private set; }

    /// <summary>Why there is no bundle, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether the bundle came from the cache.</summary>
    public bool IsFromCache { get; private set; }

    /// <summary>The bundle file's bytes once done.</summary>
    public byte[] Bytes => AssetBundle?.RawBytes ?? [];

    /// <summary>Starts getting a bundle; see the class summary.</summary>
    public static AssetBundleDownload Start(string url, BundleHash hash)
    {
        ArgumentNullException.ThrowIfNull(url);
        var world = World.Require();
        var download = new AssetBundleDownload(url, hash, world.BundleCache);
        download.Begin(world);
        return download;
    }

    /// <summary>Stops the download; the operation is done at once with the error "Request aborted".</summary>
    public void Abort()
    {
        if (IsDone)
        {
            return;
        }

        _request?.Abort();
        Error = "Request aborted";
        Complete();
    }

    public void Dispose()
    {
        Abort();
        _request?.Dispose();
    }

    internal Task? Transfer => (Task?)_opening ?? _request?.Transport;

    private void Begin(World world)
    {
        if (Hash.IsValid && _cache.IsVersionCached(Name, Hash))
        {
            _opening = Task.Run(() => _cache.TryRead(Name, Hash, out var cached)
                && AssetBundle.TryOpen(cached, $"the cache ({Name} {Hash})", Hash, out var bundle, out _)
                ? (bundle, (string?)null, true)
                : (null, null, false));
        }
        else
        {
            _request = new WebRequest(Url) { MaxResponseBytes = MaxBundleBytes }.Send();
        }

        world.Operations.Add(Poll);
    }

    private bool Poll()
    {
        if (IsDone)
        {
            return true;
        }

        if (_opening is null)
        {
            var request = _request!;
            Progress = request.Progress * 0.9f;
            if (!request.IsDone)
            {
                return false;
            }

            if (request.Error is { } failed)
            {
                return Finish(null, $"Cannot download the bundle {Name} from {Url}: {failed}");
            }

            var bytes = request.Bytes;
            _opening = Task.Run(() => OpenDownloaded(bytes));
            return false;
        }

        if (!_opening.IsCompleted)
        {
            return false;
        }

        var (bundle, error, fromCache) = _opening.Result;
        if (bundle is null && error is null)
        {
            // The cached copy was damaged and dropped: fetch it again.
            _opening = null;
            _request = new WebRequest(Url) { MaxResponseBytes = MaxBundleBytes }.Send();
            return false;
        }

        IsFromCache = fromCache;
        return Finish(bundle, error);
    }

    private (AssetBundle?, string?, bool) OpenDownloaded(byte[] bytes)
    {
        if (!AssetBundle.TryOpen(bytes, Url, Hash.IsValid ? Hash : null, out var bundle, out var error))
        {
            return (null, error, false);
        }

        if (Hash.IsValid && !_cache.TryStore(Name, Hash, bytes, out var storeError))
        {
            Log.Warning($"[Bundles] {storeError}");
        }

        return (bundle, null, false);
    }

    private bool Finish(AssetBundle? bundle, string? error)
    {
        AssetBundle = bundle;
        Error = error;
        if (error is not null)
        {
            Log.Error($"[Bundles] {error}");
        }

        Complete();
        return true;
    }
}
