using Vexo.Core.Resources;

namespace Vexo.Content.Bundles;

/// <summary>
/// Loads one asset of type T from one bundle, at once: it succeeds only when the bundle is already loaded. Named after
/// the asset and dropped from the library once done. An asset-link object is found by the path that ends with its
/// link name + ".asset".
/// </summary>
public class LoadAssetOperation<T> : BundleOperation, ILoadAssetOperation where T : class
{
    public LoadAssetOperation(string bundleName, string assetName, bool isManifestBundle)
        : base(assetName)
    {
        CleanAfterFinish = true;
        TargetBundleName = BundleLibrary.RemapVariantName(bundleName);
        TargetBundleOperation = BundleLibrary.LoadAssetBundleInternal(bundleName, isManifestBundle) as SetupBundleOperation;
        BundleLibrary.Log(BundleLibrary.LogType.Info, "Loading " + assetName + " from " + TargetBundleName + " bundle");
        LibraryUpdate();
    }

    public SetupBundleOperation? TargetBundleOperation { get; }

    public string TargetBundleName { get; }

    public T? ResultAsset { get; protected set; }

    object? ILoadAssetOperation.ResultAsset => ResultAsset;

    /// <summary>The asset's name in the bundle: for an asset-link object the first path ending with the link name +
    /// ".asset" (without regard to case), else the operation's name. Null, with an error logged, when none does.</summary>
    public string? GetTargetName(LoadedAssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        if (typeof(T) != typeof(RemoteAssetLinker))
        {
            return OperationName;
        }

        if (BundleAssets.FindLinkEntry(bundle.AssetBundle, OperationName) is { } path)
        {
            return path;
        }

        BundleLibrary.Log(BundleLibrary.LogType.Error, "Not found " + OperationName + " in " + TargetBundleName);
        return null;
    }

    protected override void Update()
    {
        var bundle = BundleLibrary.GetBundleOperation(TargetBundleName);
        if (bundle is null)
        {
            ErrorMessage = string.Format("Source bundle: {0} for asset: {1} not found", TargetBundleName, OperationName);
        }
        else if (bundle.HasError)
        {
            ErrorMessage = string.Format("Source bundle: {0} for asset: {1} have error: {2}", TargetBundleName, OperationName, bundle.ErrorMessage);
        }
        else if (!bundle.IsDone || bundle is not SetupBundleOperation { LoadedBundle: { } loaded })
        {
            ErrorMessage = string.Format("Source bundle: {0} for asset: {1} not ready", TargetBundleName, OperationName);
        }
        else if (GetTargetName(loaded) is { } target && BundleAssets.Load<T>(loaded.AssetBundle, target) is { } asset)
        {
            ResultAsset = asset;
            Progress = 1f;
            IsDone = true;
        }
        else
        {
            ErrorMessage = string.Format("Asset: {0} not found in bundle: {1}", OperationName, TargetBundleName);
        }
    }
}
