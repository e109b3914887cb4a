namespace Vexo.Content.Bundles;

/// <summary>
/// The part of a section of an asset-link object that lookups read: its items, the folder they come from, and the
/// cache of names. A name is searched once: what it found (or that it found nothing) is the answer afterwards,
/// whatever type a later caller wants.
/// </summary>
public abstract class LinkKeyBase
{
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _requested = new(StringComparer.Ordinal);

    /// <summary>The items, in order; a null entry stands for a missing reference.</summary>
    public List<AssetReference?> Items { get; set; } = new();

    /// <summary>The folder the items come from.</summary>
    public string Path { get; set; } = string.Empty;

    public string Section { get; set; } = string.Empty;

    /// <summary>
    /// The item whose path (folder + "/" + name) ends with "/" + the name given, without regard to case; missing,
    /// destroyed and nameless items are skipped. A bare name or a longer tail of the path both serve.
    /// </summary>
    public object? GetObjectByName(string objectName)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        if (_cache.TryGetValue(objectName, out var cached))
        {
            return cached;
        }

        if (!_requested.Add(objectName))
        {
            return null;
        }

        var tail = "/" + objectName;
        foreach (var item in Items)
        {
            if (item is null || item.Name.Length == 0 || !item.Exists)
            {
                continue;
            }

            if ((Path + "/" + item.Name).EndsWith(tail, StringComparison.OrdinalIgnoreCase) && item.TryGet(out var asset))
            {
                _cache[objectName] = asset;
                return asset;
            }
        }

        return null;
    }

    /// <summary>Every item that is there, in order (read now when not yet read).</summary>
    internal IEnumerable<object> AllAssets()
    {
        foreach (var item in Items)
        {
            if (item is not null && item.Exists && item.TryGet(out var asset))
            {
                yield return asset;
            }
        }
    }
}
