using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vexo.Engine.Bundles;

/// <summary>
/// The list of a build's bundles, with their variants, hashes and dependencies. It is stored as JSON in the asset
/// "assetbundlemanifest" of the manifest bundle. Bundles are named with their variant ("ui.defevent_defloc_hd").
/// </summary>
public sealed class AssetBundleManifest : EngineObject
{
    /// <summary>The name of the manifest's asset inside the manifest bundle.</summary>
    public const string AssetName = "assetbundlemanifest";

    private const int Format = 1;

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly BundleInfo[] _bundles;
    private readonly Dictionary<string, BundleInfo> _byName;

    public AssetBundleManifest(IEnumerable<BundleInfo> bundles)
    {
        ArgumentNullException.ThrowIfNull(bundles);
        _bundles = bundles.ToArray();
        _byName = new Dictionary<string, BundleInfo>(StringComparer.Ordinal);
        foreach (var bundle in _bundles)
        {
            if (!_byName.TryAdd(bundle.FullName, bundle))
            {
                throw new ArgumentException($"The bundle '{bundle.FullName}' is listed twice.", nameof(bundles));
            }
        }

        Name = AssetName;
    }

    public IReadOnlyList<BundleInfo> Bundles => _bundles;

    /// <summary>Every bundle's full name (with its variant), in the manifest's order.</summary>
    public string[] GetAllAssetBundles() => _bundles.Select(b => b.FullName).ToArray();

    /// <summary>The full names of the bundles that have a variant.</summary>
    public string[] GetAllAssetBundlesWithVariant() => _bundles.Where(b => b.Variant.Length > 0).Select(b => b.FullName).ToArray();

    /// <summary>The bundle's hash, or <see cref="BundleHash.None"/> for a bundle not listed.</summary>
    public BundleHash GetAssetBundleHash(string fullName) => _byName.TryGetValue(fullName, out var b) ? b.Hash : BundleHash.None;

    /// <summary>The bundles the bundle needs directly; empty for a bundle not listed.</summary>
    public string[] GetDirectDependencies(string fullName) => _byName.TryGetValue(fullName, out var b) ? b.Dependencies.ToArray() : [];

    /// <summary>Every bundle the bundle needs, directly or through others, nearest first, each once.</summary>
    public string[] GetAllDependencies(string fullName)
    {
        var all = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { fullName };
        var queue = new Queue<string>(GetDirectDependencies(fullName));
        while (queue.TryDequeue(out var next))
        {
            if (!seen.Add(next))
            {
                continue;
            }

            all.Add(next);
            foreach (var more in GetDirectDependencies(next))
            {
                queue.Enqueue(more);
            }
        }

        return all.ToArray();
    }

    /// <summary>The manifest as its stored JSON.</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(new Document
    {
        Format = Format,
        Bundles = _bundles.Select(b => new Entry
        {
            Name = b.Name,
            Variant = b.Variant,
            Hash = b.Hash.ToString(),
            Dependencies = b.Dependencies.ToList(),
        }).ToList(),
    }, s_json);

    /// <summary>Reads a stored manifest; anything unreadable gives false and why.</summary>
    public static bool TryParse(ReadOnlySpan<byte> json, [NotNullWhen(true)] out AssetBundleManifest? manifest,
        [NotNullWhen(false)] out string? error)
    {
        manifest = null;
        Document? document;
        try
        {
            document = JsonSerializer.Deserialize<Document>(json, s_json);
        }
        catch (JsonException ex)
        {
            error = $"the manifest is not readable JSON: {ex.Message}";
            return false;
        }

        if (document is null || document.Format != Format || document.Bundles is null)
        {
            error = $"the manifest is not of format {Format}";
            return false;
        }

        var bundles = new List<BundleInfo>();
        foreach (var entry in document.Bundles)
        {
            if (entry?.Name is not { } name || !BundleEntryNames.IsSafeBundleName(name + "." + (entry.Variant ?? "x"))
                || !BundleHash.TryParse(entry.Hash, out var hash))
            {
                error = $"the manifest lists a bundle without a valid name and hash ('{entry?.Name}')";
                return false;
            }

            bundles.Add(new BundleInfo(name, entry.Variant ?? string.Empty, hash.Value, entry.Dependencies ?? []));
        }

        try
        {
            manifest = new AssetBundleManifest(bundles);
        }
        catch (ArgumentException ex)
        {
            error = ex.Message;
            return false;
        }

        error = null;
        return true;
    }

    private sealed class Document
    {
        public int Format { get; set; }

        public List<Entry>? Bundles { get; set; }
    }

    private sealed class Entry
    {
        public string? Name { get; set; }

        public string? Variant { get; set; }

        public string? Hash { get; set; }

        public List<string>? Dependencies { get; set; }
    }
}
