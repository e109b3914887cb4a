using Vexo.Engine;

namespace Vexo.Content.Bundles;

/// <summary>The fixed names of the bundle set-up.</summary>
public static class BundleConstants
{
    /// <summary>The manifest's asset inside the manifest bundle.</summary>
    public const string ManifestName = "assetbundlemanifest";

    /// <summary>Bundles whose name begins so come from the content server; every other one is built in.</summary>
    public const string DeferredPrefix = "deferred_";

    /// <summary>Where the build writes its bundles; not read at run time.</summary>
    public const string AssetBundlesOutputPath = "AssetBundles";

    /// <summary>The running platform's bundle folder name, which is also the manifest bundle's name.</summary>
    public static string? BundleManifestName => Utility.GetPlatformName();

    /// <summary>The folder of the saved manifest: the persistent folder's "AssetBundle".</summary>
    public static string LocalManifestDirPath => Application.PersistentDataPath.Replace('\\', '/') + "/AssetBundle";
}
