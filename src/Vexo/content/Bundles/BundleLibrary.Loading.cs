using Vexo.Core.Resources;
using Vexo.Engine;

namespace Vexo.Content.Bundles;

public sealed partial class BundleLibrary
{
    /// <summary>Starts loading the manifest out of the manifest bundle; null while no base address is set.</summary>
    public static ManifestOperation? SetupManifest(string manifestBundleName)
    {
        if (BaseDownloadingURL is null)
        {
            return null;
        }

        var operation = new ManifestOperation(manifestBundleName);
        AddOperation(operation);
        return operation;
    }

    /// <summary>Starts loading the start-up set of bundles.</summary>
    public static CacheBaseOperation SetupBaseCache()
    {
        var operation = new CacheBaseOperation();
        AddOperation(operation);
        return operation;
    }

    /// <summary>Starts loading a group of bundles; the names are replaced by their variants in place.</summary>
    public static SetupBundleGroupOperation SetupBundleGroup(List<string> bundleNames)
    {
        ArgumentNullException.ThrowIfNull(bundleNames);
        for (var i = 0; i < bundleNames.Count; i++)
        {
            bundleNames[i] = RemapVariantName(bundleNames[i]);
        }

        var operation = new SetupBundleGroupOperation { BundleNames = bundleNames };
        AddOperation(operation);
        return operation;
    }

    /// <summary>Starts loading the asset-link object of that name out of its bundle; null without a manifest or
    /// when no bundle holds it.</summary>
    public static LoadAssetOperation<T>? LoadAssetLinker<T>(string linkerName, bool isAsync) where T : class
    {
        if (ActiveManifest is null || GetBundleNameByLinkerName(linkerName) is not { } bundle)
        {
            return null;
        }

        LoadAssetBundleInternal(bundle, false);
        var operation = isAsync
            ? new AsyncLoadAssetOperation<T>(bundle, linkerName, false)
            : new LoadAssetOperation<T>(bundle, linkerName, false);
        AddOperation(operation);
        return operation;
    }

    /// <summary>
    /// The bundle of an asset-link object: the last part of its path, mapped by the bundle settings when they name it,
    /// with the default variant key, matched against the manifest's bundles (equal, or ending with "_" + it, without
    /// regard to case; so "deferred_" may lead), then remapped to this device's variant. Null when none matches.
    /// </summary>
    public static string? GetBundleNameByLinkerName(string linkerName)
    {
        ArgumentNullException.ThrowIfNull(linkerName);
        return _allBundlesName is not null && FindBundleOfLink(_allBundlesName, linkerName) is { } bundle ? RemapVariantName(bundle) : null;
    }

    /// <summary>The first of the bundle names (with variants) that holds an asset-link object, by the rule above,
    /// before remapping; null when none does.</summary>
    public static string? FindBundleOfLink(IEnumerable<string> bundlesWithVariants, string linkerName)
    {
        var parts = linkerName.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        var name = parts[^1];
        if (BundleSettings.GetBundleName(name) is { } mapped)
        {
            name = mapped;
        }

        var formed = name + "." + SearchOptions.DefaultSearchOptions.GetKey();
        foreach (var bundle in bundlesWithVariants)
        {
            if (bundle.Equals(formed, StringComparison.OrdinalIgnoreCase)
                || bundle.EndsWith("_" + formed, StringComparison.OrdinalIgnoreCase))
            {
                return bundle;
            }
        }

        return null;
    }

    /// <summary>The operation loading that bundle: the one filed without error (running or done), else a new
    /// download (which replaces a failed one).</summary>
    public static BundleOperation LoadAssetBundleInternal(string bundleName, bool isLoadingAssetBundleManifest)
    {
        ArgumentNullException.ThrowIfNull(bundleName);
        var name = RemapVariantName(bundleName);
        if (GetBundleOperation(name) is { HasError: false } existing)
        {
            return existing;
        }

        var baseUrl = GetAssetBundleBaseDownloadingURL(name) ?? string.Empty;
        if (baseUrl.StartsWith("odr://", StringComparison.OrdinalIgnoreCase))
        {
            Log(LogType.Error, "Can't load bundle " + name + " through ODR: this Enjin version or build target doesn't support it.");
        }
        else if (baseUrl.StartsWith("res://", StringComparison.OrdinalIgnoreCase))
        {
            Log(LogType.Error, "Can't load bundle " + name + " through asset catalog: this Enjin version or build target doesn't support it.");
        }

        BundleOperation operation;
        if (baseUrl.Length == 0)
        {
            // Without a content server a downloaded bundle has no address: it fails at once instead of trying one.
            operation = new NoSourceOperation(name);
        }
        else
        {
            var url = (baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/") + name;
            operation = new BundleDownloadFromWebOperation(name, url, isLoadingAssetBundleManifest);
        }

        AddOperation(operation);
        return operation;
    }

    /// <summary>Whether the versioned cache holds that bundle with the hash the active manifest lists.</summary>
    public static bool IsAssetBundleInCache(string bundleName)
    {
        var hash = ActiveManifest?.GetAssetBundleHash(bundleName);
        return hash is { IsValid: true } valid && Caching.IsVersionCached(bundleName, valid);
    }

    /// <summary>
    /// The variant of a bundle this device should use: the base name (before the first ".") with the first key of
    /// the tag order the active manifest lists (exact); else, with a warning, the base name alone.
    /// </summary>
    public static string RemapVariantName(string bundleName)
    {
        ArgumentNullException.ThrowIfNull(bundleName);
        var dot = bundleName.IndexOf('.');
        var baseName = dot < 0 ? bundleName : bundleName[..dot];
        if (_allBundlesSet is not null)
        {
            foreach (var key in TagOrders)
            {
                var candidate = baseName + "." + key;
                if (_allBundlesSet.Contains(candidate))
                {
                    return candidate;
                }
            }
        }

        Log(LogType.Warning, "Remap variant is not exists: " + bundleName);
        return baseName;
    }

    /// <summary>The override's address for that bundle when it gives one, else the base address.</summary>
    public static string? GetAssetBundleBaseDownloadingURL(string bundleName) =>
        OverrideBaseDownloadingUrl?.Invoke(bundleName) ?? BaseDownloadingURL;

    public static bool UsesExternalBundleVariantResolutionMechanism(string name) => false;

    string? IBundleLibrary.GetBundleNameByLinkerName(string linkerName) => GetBundleNameByLinkerName(linkerName);

    bool IBundleLibrary.IsAssetBundleInCache(string bundleName) => IsAssetBundleInCache(bundleName);

    IBundleOperation? IBundleLibrary.GetBundleOperation(string bundleName) => GetBundleOperation(bundleName);

    IBundleOperation IBundleLibrary.LoadAssetBundleInternal(string bundleName, bool isLoadingAssetBundleManifest) =>
        LoadAssetBundleInternal(bundleName, isLoadingAssetBundleManifest);

    ILoadAssetOperation? IBundleLibrary.LoadAssetLinker(string linkerName, bool isAsync) => LoadAssetLinker<RemoteAssetLinker>(linkerName, isAsync);
}
