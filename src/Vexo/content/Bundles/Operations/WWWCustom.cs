using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>The kinds of request a bundle can be fetched with.</summary>
public enum RequestType
{
    /// <summary>A plain download.</summary>
    WWW = 0,

    /// <summary>A download through the versioned cache.</summary>
    WWWCache = 1,

    /// <summary>A bundle request kept in the versioned cache under its hash.</summary>
    EnjinWebRequest = 2,

    /// <summary>A local bundle file opened in the background.</summary>
    LoadFromFileAsync = 3,
}

/// <summary>What a bundle operation needs of one request for a bundle.</summary>
public interface IBundleRequest : IDisposable
{
    bool IsDone { get; }

    float Progress { get; }

    /// <summary>Why the request failed, or null.</summary>
    string? Error { get; }

    /// <summary>The bundle once done, or null.</summary>
    AssetBundle? AssetBundle { get; }

    /// <summary>The raw bytes of what was loaded.</summary>
    byte[] Bytes { get; }
}

/// <summary>
/// One request for a bundle: a local file opened in the background, or a download that is checked against the hash
/// and kept in the versioned cache (plain downloads, without a hash, are neither).
/// </summary>
public sealed class WWWCustom : IBundleRequest
{
    private readonly RequestType _type;
    private readonly AssetBundleCreateRequest? _fileLoad;
    private readonly AssetBundleDownload? _download;
    private readonly string? _operationError;

    public WWWCustom(RequestType type, string url, BundleHash hash)
    {
        ArgumentNullException.ThrowIfNull(url);
        _type = type;
        if (type == RequestType.LoadFromFileAsync)
        {
            try
            {
                _fileLoad = AssetBundle.LoadFromFileAsync(Utility.ToLocalPath(url), hash.IsValid ? hash : null);
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or IOException)
            {
                _operationError = ex.Message;
            }
        }
        else
        {
            _download = AssetBundleDownload.Start(url, type == RequestType.WWW ? BundleHash.None : hash);
        }
    }

    public RequestType Type => _type;

    public bool IsDone => _fileLoad?.IsDone ?? _download?.IsDone ?? true;

    public float Progress => _fileLoad?.Progress ?? _download?.Progress ?? 1f;

    public string? Error => _fileLoad?.Error ?? _download?.Error ?? _operationError;

    public AssetBundle? AssetBundle => _fileLoad?.AssetBundle ?? _download?.AssetBundle;

    public byte[] Bytes => _fileLoad?.Bytes ?? _download?.Bytes ?? [];

    public void Dispose() => _download?.Dispose();
}
