using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text.Json;
using Vexo.Core;

namespace Vexo.Engine.Bundles;

/// <summary>
/// A loaded bundle: a zip file holding the index entry "bundle.json" (its format and name) and its assets
/// (pictures, sounds, text and bytes, template names; never code). Asset names are the entry paths in lower case;
/// an asset is found by that path, by the path without its extension, or by its file name without extension.
/// Bundles are outside input: an entry that would leave the bundle, a broken zip or a missing index refuses the
/// whole bundle.
/// </summary>
public sealed partial class AssetBundle : EngineObject
{
    /// <summary>The index entry every bundle has.</summary>
    public const string IndexEntry = "bundle.json";

    /// <summary>The largest asset read from a bundle (256 MiB); a larger one is refused as damaged.</summary>
    public const long MaxAssetBytes = 256L * 1024 * 1024;

    internal const int Format = 1;

    private const int MaxEntries = 100_000;

    private readonly byte[] _file;
    private readonly ZipArchive _archive;
    private readonly string[] _assetNames;
    private readonly Dictionary<string, ZipArchiveEntry> _entries;

    private AssetBundle(string name, byte[] file, ZipArchive archive, Dictionary<string, ZipArchiveEntry> entries)
    {
        Name = name;
        _file = file;
        _archive = archive;
        _entries = entries;
        _assetNames = entries.Keys.Order(StringComparer.Ordinal).ToArray();
        Hash = BundleHash.Compute(file);
    }

    /// <summary>The hash of the bundle's file.</summary>
    public BundleHash Hash { get; }

    /// <summary>Whether <see cref="Unload"/> was called; nothing more can be loaded from it.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The bundle file's bytes.</summary>
    internal byte[] RawBytes => _file;

    /// <summary>Every asset name (lower-case entry paths), sorted.</summary>
    public string[] GetAllAssetNames() => _assetNames.ToArray();

    public bool Contains(string name) => TryFindEntry(name, out _);

    /// <summary>Opens a bundle file at once; a missing or broken file, or one whose hash is not the expected one,
    /// is logged as an error and gives null.</summary>
    public static AssetBundle? LoadFromFile(string path, BundleHash? expected = null)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[Bundles] Cannot read the bundle file {path}: {ex.Message}");
            return null;
        }

        if (TryOpen(bytes, path, expected, out var bundle, out var error))
        {
            return bundle;
        }

        Log.Error($"[Bundles] {error}");
        return null;
    }

    /// <summary>Opens a bundle held in memory; a broken one is logged as an error and gives null.</summary>
    public static AssetBundle? LoadFromMemory(byte[] bytes, BundleHash? expected = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (TryOpen(bytes, "memory", expected, out var bundle, out var error))
        {
            return bundle;
        }

        Log.Error($"[Bundles] {error}");
        return null;
    }

    /// <summary>Opens a bundle held in memory; false, with why, when it is broken or not of the expected hash
    /// (nothing is logged: the caller reports). <paramref name="source"/> names it in the error.</summary>
    public static bool TryLoadFromMemory(byte[] bytes, string source, BundleHash? expected, [NotNullWhen(true)] out AssetBundle? bundle,
        [NotNullWhen(false)] out string? error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return TryOpen(bytes, source ?? "memory", expected, out bundle, out error);
    }

    /// <summary>Starts opening a bundle file in the background; the request is done, with the bundle or an error
    /// text, in a later frame.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path, BundleHash? expected = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        var request = new AssetBundleCreateRequest(path);
        request.Start(World.Require(), expected);
        return request;
    }

    /// <summary>Closes the bundle. Assets already taken from it stay usable unless
    /// <paramref name="unloadAllLoadedObjects"/> asks to destroy them too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        lock (_archive)
        {
            if (IsUnloaded)
            {
                return;
            }

            IsUnloaded = true;
            _archive.Dispose();
        }

        if (unloadAllLoadedObjects)
        {
            foreach (var asset in TakeLoaded())
            {
                Destroy(asset);
            }
        }
        else
        {
            TakeLoaded();
        }
    }

    /// <summary>Checks and opens a bundle's bytes (any thread).</summary>
    internal static bool TryOpen(byte[] bytes, string source, BundleHash? expected, [NotNullWhen(true)] out AssetBundle? bundle,
        [NotNullWhen(false)] out string? error)
    {
        bundle = null;
        if (expected is { IsValid: true } wanted && BundleHash.Compute(bytes) is var actual && actual != wanted)
        {
            error = $"The bundle from {source} has the hash {actual}, not the expected {wanted}; it is refused.";
            return false;
        }

        ZipArchive archive;
        try
        {
            archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        }
        catch (InvalidDataException ex)
        {
            error = $"The bundle from {source} is not a readable zip file: {ex.Message}";
            return false;
        }

        if (!TryIndex(archive, source, out var name, out var entries, out error))
        {
            archive.Dispose();
            return false;
        }

        bundle = new AssetBundle(name, bytes, archive, entries);
        return true;
    }

    private static bool TryIndex(ZipArchive archive, string source, [NotNullWhen(true)] out string? name,
        [NotNullWhen(true)] out Dictionary<string, ZipArchiveEntry>? entries, [NotNullWhen(false)] out string? error)
    {
        name = null;
        entries = null;
        if (archive.Entries.Count > MaxEntries)
        {
            error = $"The bundle from {source} has more than {MaxEntries} entries; it is refused.";
            return false;
        }

        var found = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
        ZipArchiveEntry? index = null;
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/') && entry.Length == 0)
            {
                // A folder entry.
                continue;
            }

            if (!BundleEntryNames.IsSafeEntry(entry.FullName))
            {
                error = $"The bundle from {source} holds the entry '{entry.FullName}', which leaves the bundle; it is refused.";
                return false;
            }

            if (entry.Length > MaxAssetBytes)
            {
                error = $"The bundle from {source} holds the entry '{entry.FullName}' of {entry.Length} bytes, more than {MaxAssetBytes}.";
                return false;
            }

            if (entry.FullName == IndexEntry)
            {
                index = entry;
            }
            else if (!found.TryAdd(entry.FullName.ToLowerInvariant(), entry))
            {
                error = $"The bundle from {source} holds '{entry.FullName}' twice.";
                return false;
            }
        }

        if (index is null || !TryReadIndex(index, out name))
        {
            error = $"The bundle from {source} is not a valid asset bundle: its index {IndexEntry} is missing or unreadable.";
            return false;
        }

        entries = found;
        error = null;
        return true;
    }

    private static bool TryReadIndex(ZipArchiveEntry index, [NotNullWhen(true)] out string? name)
    {
        name = null;
        try
        {
            using var stream = index.Open();
            using var document = JsonDocument.Parse(stream);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("format", out var format) && format.ValueKind == JsonValueKind.Number && format.GetInt32() == Format
                && root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
                && n.GetString() is { } text && BundleEntryNames.IsSafeBundleName(text))
            {
                name = text;
                return true;
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            // Reported by the caller as an unreadable index.
        }

        return false;
    }

    private bool TryFindEntry(string name, [NotNullWhen(true)] out ZipArchiveEntry? entry)
    {
        entry = null;
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        var wanted = name.ToLowerInvariant();
        if (_entries.TryGetValue(wanted, out entry))
        {
            return true;
        }

        foreach (var key in _assetNames)
        {
            var withoutExtension = WithoutExtension(key);
            if (withoutExtension == wanted || withoutExtension[(withoutExtension.LastIndexOf('/') + 1)..] == wanted)
            {
                entry = _entries[key];
                return true;
            }
        }

        return false;
    }

    private static string WithoutExtension(string path)
    {
        var slash = path.LastIndexOf('/');
        var dot = path.LastIndexOf('.');
        return dot > slash + 1 ? path[..dot] : path;
    }
}
