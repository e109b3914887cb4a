using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>Loads the manifest out of the manifest bundle; when it ends with one, that manifest becomes the
/// library's active manifest before the final report goes out.</summary>
public sealed class ManifestOperation : AsyncLoadAssetOperation<AssetBundleManifest>
{
    public ManifestOperation(string bundleName)
        : base(bundleName, BundleConstants.ManifestName, true)
    {
    }

    public override bool IsDone
    {
        get => base.IsDone;
        set
        {
            if (value && ResultAsset is { } manifest)
            {
                BundleLibrary.ActiveManifest = manifest;
            }

            base.IsDone = value;
        }
    }
}
