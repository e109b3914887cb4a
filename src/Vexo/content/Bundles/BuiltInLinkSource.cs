using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>
/// The asset links asked for before the bundle set-up has made a manifest active (the first screen's and the texts'),
/// read at once from the built-in bundles: the built-in manifest names the bundle, which is opened (checked against
/// the manifest's hash) and kept. Once a manifest is active the bundle library serves every link instead.
/// </summary>
public sealed class BuiltInLinkSource : IResourcesSource
{
    private readonly Dictionary<string, AssetBundle?> _bundles = new(StringComparer.Ordinal);
    private AssetBundleManifest? _manifest;
    private bool _isManifestRead;

    public IAssetLinker? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var manifest = ReadManifest();
        if (manifest is null)
        {
            return null;
        }

        var bundleName = BundleLibrary.FindBundleOfLink(manifest.GetAllAssetBundlesWithVariant()
            .Where(n => !n.StartsWith(BundleConstants.DeferredPrefix, StringComparison.OrdinalIgnoreCase)), path);
        if (bundleName is null)
        {
            Log.Error("[Bundle] No built-in bundle holds the asset link " + path + ".");
            return null;
        }

        if (!_bundles.TryGetValue(bundleName, out var bundle))
        {
            bundle = AssetBundle.LoadFromFile(Folder + bundleName, manifest.GetAssetBundleHash(bundleName));
            _bundles[bundleName] = bundle;
        }

        if (bundle is null || BundleAssets.FindLinkEntry(bundle, path) is not { } entry)
        {
            Log.Error("[Bundle] The built-in bundle " + bundleName + " holds no asset link " + path + ".");
            return null;
        }

        return BundleAssets.Load<RemoteAssetLinker>(bundle, entry);
    }

    public IResourceLoad LoadAsync(string path) => new DoneLoad(Load(path));

    public void Unload(IAssetLinker linker)
    {
    }

    public void UnloadUnusedAssets()
    {
    }

    private static string Folder => Utility.ToLocalPath(Utility.GetStreamingAssetsPath());

    private AssetBundleManifest? ReadManifest()
    {
        if (_isManifestRead)
        {
            return _manifest;
        }

        _isManifestRead = true;
        if (BundleConstants.BundleManifestName is not { } name || AssetBundle.LoadFromFile(Folder + name) is not { } bundle)
        {
            Log.Error("[Bundle] The built-in manifest bundle cannot be read; no built-in asset link can be loaded.");
            return null;
        }

        _manifest = bundle.LoadAsset<AssetBundleManifest>(BundleConstants.ManifestName);
        bundle.Unload(false);
        return _manifest;
    }

    private sealed class DoneLoad(object? asset) : IResourceLoad
    {
        public bool IsDone => true;

        public float Progress => 1f;

        public object? Asset => asset;
    }
}
