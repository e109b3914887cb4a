using Vexo.Core;
using Vexo.Core.Resources;

namespace Vexo.Content.Bundles;

/// <summary>
/// An asset-link object: named sections of references to assets, searched by section and name. The game asks for
/// its assets this way, never by file path; the resource cache keeps the loaded ones.
/// </summary>
public sealed partial class RemoteAssetLinker : ConfigBase, IAssetLinker
{
    /// <summary>The sections, searched in order.</summary>
    public List<LinkKey> CollectionLinks { get; set; } = new();

    public bool IsExternal { get; set; }

    public RALType AssetLinkerType { get; set; }

    public List<TypeOverride> OverrideRALTypes { get; set; } = new();

    public string BundleName { get; set; } = string.Empty;

    /// <summary>
    /// The first asset of type T with that name in that section (exact, case included). A recursive section that
    /// matches searches itself and then all its sub-sections; a sub-section is also reached by its own section name.
    /// </summary>
    public T? GetObject<T>(string sectionName, string assetName) where T : class
    {
        ArgumentNullException.ThrowIfNull(sectionName);
        ArgumentNullException.ThrowIfNull(assetName);
        foreach (var key in CollectionLinks)
        {
            var matches = key.Section == sectionName;
            if (matches && key.GetObjectByName(assetName) is T found)
            {
                return found;
            }

            if (!key.IsRecursive)
            {
                continue;
            }

            foreach (var sub in key.SubLinkKeys)
            {
                if ((matches || sub.Section == sectionName) && sub.GetObjectByName(assetName) is T inSub)
                {
                    return inSub;
                }
            }
        }

        return null;
    }

    /// <summary>Every asset of type T in that section, in the walk's order (duplicates kept); null when there is none.</summary>
    public List<T>? GetAllObject<T>(string sectionName) where T : class
    {
        ArgumentNullException.ThrowIfNull(sectionName);
        List<T>? result = null;
        foreach (var key in CollectionLinks)
        {
            var matches = key.Section == sectionName;
            if (matches)
            {
                AddToResult(ref result, key.AllAssets(), null);
            }

            if (!key.IsRecursive)
            {
                continue;
            }

            foreach (var sub in key.SubLinkKeys)
            {
                if (matches || sub.Section == sectionName)
                {
                    AddToResult(ref result, sub.AllAssets(), null);
                }
            }
        }

        return result;
    }

    /// <summary>Every asset in that section.</summary>
    public List<object>? GetObject(string sectionName) => GetAllObject<object>(sectionName);

    /// <summary>The first asset of that name in that section.</summary>
    public object? GetObject(string sectionName, string assetName) => GetObject<object>(sectionName, assetName);

    /// <summary>Appends the single target when it is given and is a T, else every T of the range; the list is made on
    /// the first append.</summary>
    public static void AddToResult<T>(ref List<T>? result, IEnumerable<object>? targets, object? singleTarget) where T : class
    {
        if (singleTarget is not null)
        {
            if (singleTarget is T one)
            {
                (result ??= new List<T>()).Add(one);
            }

            return;
        }

        foreach (var target in targets ?? [])
        {
            if (target is T item)
            {
                (result ??= new List<T>()).Add(item);
            }
        }
    }

    /// <summary>The storage type on that platform: its override, else the default.</summary>
    public RALType GetTypeByPlatform(OptionPlatform targetPlatform)
    {
        foreach (var entry in OverrideRALTypes)
        {
            if (entry.TargetPlatform == targetPlatform)
            {
                return entry.Type;
            }
        }

        return AssetLinkerType;
    }

    T[]? IAssetLinker.GetAllObject<T>(string section) where T : class => GetAllObject<T>(section)?.ToArray();
}
