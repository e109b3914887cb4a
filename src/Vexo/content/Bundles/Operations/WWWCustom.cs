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
/// One request for a bundle: a local file, or a download that is checked against the hash and kept in the versioned
/// cache (plain downloads, without a hash, are neither). A local file is read and opened at once: built-in bundles are
/// small and on the device, and reading them in the frame that asks keeps the start-up quick and its frames in step.
/// </summary>
public sealed class WWWCustom : IBundleRequest
{
    private readonly RequestType _type;
    private readonly AssetBundleDownload? _download;
    private readonly AssetBundle? _fileBundle;
    private readonly byte[]? _fileBytes;
    private readonly string? _operationError;

    public WWWCustom(RequestType type, string url, BundleHash hash)
    {
        ArgumentNullException.ThrowIfNull(url);
        _type = type;
        if (type == RequestType.LoadFromFileAsync)
        {
            var path = Utility.ToLocalPath(url);
            try
            {
                _fileBytes = File.ReadAllBytes(path);
            }
            catch (Exception ex) when (ex is ArgumentException or UnauthorizedAccessException or IOException or NotSupportedException)
            {
                _operationError = $"Cannot read the bundle file {path}: {ex.Message}";
                return;
            }

            if (AssetBundle.TryLoadFromMemory(_fileBytes, path, hash.IsValid ? hash : null, out var bundle, out var error))
            {
                _fileBundle = bundle;
            }
            else
            {
                _operationError = error;
            }
        }
        else
        {
            _download = AssetBundleDownload.Start(url, type == RequestType.WWW ? BundleHash.None : hash);
        }
    }

    public RequestType Type => _type;

    public bool IsDone => _download?.IsDone ?? true;

    public float Progress => _download?.Progress ?? 1f;

    public string? Error => _download?.Error ?? _operationError;

    public AssetBundle? AssetBundle => _download?.AssetBundle ?? _fileBundle;

    public byte[] Bytes => _download?.Bytes ?? _fileBytes ?? [];

    public void Dispose() => _download?.Dispose();
}
