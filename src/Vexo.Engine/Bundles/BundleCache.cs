using System.Diagnostics.CodeAnalysis;
using Vexo.Core;
using Vexo.Engine.Storage;

namespace Vexo.Engine.Bundles;

/// <summary>
/// The versioned cache of downloaded bundles in the persistent folder: one file per bundle name and hash
/// ("BundleCache/NAME/HASH"). A new version is added beside the ones kept, so a failed or refused download never
/// costs the last good copy. Copies are checked against their hash when read; a damaged one is dropped. Names that
/// are not plain file names are never stored, so nothing is written outside the cache's folder.
/// </summary>
public sealed class BundleCache
{
    public const string FolderName = "BundleCache";

    internal BundleCache(string persistentDataPath)
    {
        Folder = Path.Combine(persistentDataPath, FolderName);
    }

    /// <summary>The cache's folder.</summary>
    public string Folder { get; }

    /// <summary>Whether the cache can be used (always, once the world runs: it needs no start-up work).</summary>
    public bool IsReady => true;

    /// <summary>The name a bundle is cached under: the last part of an address's path, or the name itself.</summary>
    public static string NameOf(string nameOrUrl)
    {
        ArgumentNullException.ThrowIfNull(nameOrUrl);
        if (Uri.TryCreate(nameOrUrl, UriKind.Absolute, out var uri) && !uri.IsFile && uri.Scheme != "odr")
        {
            nameOrUrl = Uri.UnescapeDataString(uri.AbsolutePath);
        }

        var slash = nameOrUrl.LastIndexOfAny(['/', '\\']);
        return slash >= 0 ? nameOrUrl[(slash + 1)..] : nameOrUrl;
    }

    /// <summary>Whether a copy of that bundle (a name or its address) with that hash is stored.</summary>
    public bool IsVersionCached(string nameOrUrl, BundleHash hash) =>
        TryPathOf(NameOf(nameOrUrl), hash, out var path) && File.Exists(path);

    /// <summary>The hashes stored for a bundle, newest first.</summary>
    public IReadOnlyList<BundleHash> GetCachedVersions(string nameOrUrl)
    {
        var name = NameOf(nameOrUrl);
        var folder = Path.Combine(Folder, name);
        if (!BundleEntryNames.IsSafeBundleName(name) || !Directory.Exists(folder))
        {
            return [];
        }

        return new DirectoryInfo(folder).GetFiles()
            .OrderByDescending(f => f.LastWriteTimeUtc)
            .Select(f => BundleHash.TryParse(f.Name, out var h) ? h : null)
            .Where(h => h is not null)
            .Select(h => h!.Value)
            .ToList();
    }

    /// <summary>Removes every cached bundle; false when some could not be removed.</summary>
    public bool ClearCache()
    {
        try
        {
            if (Directory.Exists(Folder))
            {
                Directory.Delete(Folder, recursive: true);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Bundles] Could not clear the bundle cache {Folder}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The stored bytes of a bundle version, checked against the hash (any thread).</summary>
    internal bool TryRead(string name, BundleHash hash, [NotNullWhen(true)] out byte[]? bytes)
    {
        bytes = null;
        if (!TryPathOf(name, hash, out var path) || !File.Exists(path))
        {
            return false;
        }

        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Bundles] Cannot read the cached bundle {path}: {ex.Message}");
            return false;
        }

        if (BundleHash.Compute(bytes) == hash)
        {
            return true;
        }

        Log.Warning($"[Bundles] The cached bundle {name} ({hash}) is damaged and is dropped.");
        bytes = null;
        TryDelete(path);
        return false;
    }

    /// <summary>Stores a bundle version (any thread); the bytes must have the hash.</summary>
    internal bool TryStore(string name, BundleHash hash, byte[] bytes, [NotNullWhen(false)] out string? error)
    {
        if (!TryPathOf(name, hash, out var path))
        {
            error = $"'{name}' cannot be cached: it is not a plain bundle name with a hash.";
            return false;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllBytes(path, bytes);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"Cannot store the bundle {name} in the cache: {ex.Message}";
            return false;
        }
    }

    private bool TryPathOf(string name, BundleHash hash, [NotNullWhen(true)] out string? path)
    {
        path = hash.IsValid && BundleEntryNames.IsSafeBundleName(name) ? Path.Combine(Folder, name, hash.ToString()) : null;
        return path is not null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Bundles] Cannot remove {path}: {ex.Message}");
        }
    }
}
