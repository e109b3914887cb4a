using Vexo.Core.Resources;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the asset-bundle library's loader until content comes in bundles: everything the start-up loads
/// is packed with the game, so every set-up reports at once that it is loaded. Its owner replaces this file.
/// </summary>
public sealed class AssetBundleLoader
{
    public AssetBundleLoader(string baseAddress, BundleSearchOptions options)
    {
        BaseAddress = baseAddress;
        Options = options;
    }

    /// <summary>Where the manifest and the bundles would be downloaded from.</summary>
    public string BaseAddress { get; }

    public BundleSearchOptions Options { get; }

    /// <summary>Sets up the manifest and every bundle packed or cached.</summary>
    public void LoadFromCacheOrDownload(Action<LoadingProgress> progress) => progress(new LoadingProgress("bundles", true, 1f));

    /// <summary>Sets up the bundles holding the named links (or the named bundles).</summary>
    public void LoadLocalBundles(IReadOnlyList<string> names, bool areLinkNames, Action<LoadingProgress> progress) =>
        progress(new LoadingProgress(string.Join(", ", names), true, 1f));
}
