namespace Vexo.Content.Bundles;

/// <summary>
/// The bundles opened at start: every built-in bundle, and every downloaded one already in the cache (none without a
/// content server), less any whose dependencies are not all in the set.
/// </summary>
public sealed class CacheBaseOperation : SetupBundleGroupOperation
{
    private List<string>? _startSet;

    public CacheBaseOperation()
        : base(nameof(CacheBaseOperation))
    {
    }

    public override List<string> BundleNames
    {
        get => _startSet ??= Compute();
        set => base.BundleNames = value;
    }

    /// <summary>Removes, walking once from the start, each bundle with a dependency outside the list.</summary>
    public static void FilterByDependencies(List<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var manifest = BundleLibrary.ActiveManifest;
        if (manifest is null)
        {
            return;
        }

        var i = 0;
        while (i < names.Count)
        {
            var missing = manifest.GetAllDependencies(names[i])
                .Any(dependency => !names.Contains(BundleLibrary.RemapVariantName(dependency)));
            if (missing)
            {
                names.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private static List<string> Compute()
    {
        var names = new List<string>();
        var manifest = BundleLibrary.ActiveManifest;
        if (manifest is null)
        {
            return names;
        }

        var hasContentServer = BundleLibrary.HasContentServer;
        foreach (var bundle in manifest.GetAllAssetBundles())
        {
            var name = BundleLibrary.RemapVariantName(bundle);
            if (names.Contains(name))
            {
                continue;
            }

            var isDeferred = name.StartsWith(BundleConstants.DeferredPrefix, StringComparison.OrdinalIgnoreCase);
            if (!isDeferred || (hasContentServer && BundleLibrary.IsAssetBundleInCache(name)))
            {
                names.Add(name);
            }
        }

        FilterByDependencies(names);
        return names;
    }
}
