using Vexo.Engine.Routines;

namespace Vexo.Engine.Bundles;

/// <summary>A bundle file opened in the background and finished on the main thread; progress follows the reading.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    private Task<(AssetBundle? Bundle, string? Error)>? _opening;
    private long _read;
    private long _length = -1;

    internal AssetBundleCreateRequest(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>The bundle once done, or null when it could not be opened.</summary>
    public AssetBundle? AssetBundle { get; private set; }

    /// <summary>Why the bundle could not be opened, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The file's bytes once done (kept so a manifest bundle can be saved as it came).</summary>
    public byte[] Bytes => AssetBundle?.RawBytes ?? [];

    internal Task? Opening => _opening;

    internal void Start(World world, BundleHash? expected)
    {
        _opening = Task.Run(() => Open(expected));
        world.Operations.Add(Poll);
    }

    private (AssetBundle?, string?) Open(BundleHash? expected)
    {
        byte[] bytes;
        try
        {
            using var file = File.OpenRead(Path);
            Interlocked.Exchange(ref _length, file.Length);
            bytes = new byte[file.Length];
            var offset = 0;
            int n;
            while (offset < bytes.Length && (n = file.Read(bytes, offset, Math.Min(81920, bytes.Length - offset))) > 0)
            {
                offset += n;
                Interlocked.Exchange(ref _read, offset);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"Cannot read the bundle file {Path}: {ex.Message}");
        }

        return AssetBundle.TryOpen(bytes, Path, expected, out var bundle, out var error) ? (bundle, null) : (null, error);
    }

    private bool Poll()
    {
        var opening = _opening!;
        if (!opening.IsCompleted)
        {
            var length = Interlocked.Read(ref _length);
            Progress = length > 0 ? Math.Min(0.99f, (float)Interlocked.Read(ref _read) / length) : 0f;
            return false;
        }

        (AssetBundle, Error) = opening.Result;
        if (Error is not null)
        {
            Core.Log.Error($"[Bundles] {Error}");
        }

        Complete();
        return true;
    }
}
