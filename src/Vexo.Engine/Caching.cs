using Vexo.Engine.Bundles;

namespace Vexo.Engine;

/// <summary>The running world's versioned cache of downloaded bundles.</summary>
public static class Caching
{
    public static bool IsReady => Cache.IsReady;

    /// <summary>Whether the cache holds that bundle (a name or its address) with that hash.</summary>
    public static bool IsVersionCached(string nameOrUrl, BundleHash hash) => Cache.IsVersionCached(nameOrUrl, hash);

    public static IReadOnlyList<BundleHash> GetCachedVersions(string nameOrUrl) => Cache.GetCachedVersions(nameOrUrl);

    public static bool ClearCache() => Cache.ClearCache();

    private static BundleCache Cache => World.Require().BundleCache;
}
