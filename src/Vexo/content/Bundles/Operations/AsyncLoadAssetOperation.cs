namespace Vexo.Content.Bundles;

/// <summary>Loads one asset of type T in the background once its bundle is loaded: progress is 0 until then, and
/// half the bundle's plus half the asset request's after.</summary>
public class AsyncLoadAssetOperation<T> : LoadAssetOperation<T> where T : class
{
    public AsyncLoadAssetOperation(string bundleName, string assetName, bool isManifestBundle)
        : base(bundleName, assetName, isManifestBundle)
    {
    }

    /// <summary>The background load of the asset, once started.</summary>
    public BundleAssetRequest? Request { get; private set; }

    protected override void Update()
    {
        var target = TargetBundleOperation;
        if (target is null)
        {
            ErrorMessage = string.Format("Source bundle: {0} for asset: {1} not found", TargetBundleName, OperationName);
            return;
        }

        var bundleProgress = target.Progress;
        if (target.HasError)
        {
            ErrorMessage = string.Format("Asset: {0} not load. Error on target bundle: {1}", OperationName, target.ErrorMessage);
            return;
        }

        if (!target.IsDone || target.LoadedBundle is not { } loaded)
        {
            return;
        }

        Request ??= BundleAssets.LoadAsync<T>(loaded.AssetBundle, GetTargetName(loaded) ?? string.Empty);
        var progress = bundleProgress * 0.5f + Request.Progress * 0.5f;
        if (Request.IsDone)
        {
            if (Request.Asset is T asset)
            {
                ResultAsset = asset;
                Progress = 1f;
                IsDone = true;
                return;
            }

            ErrorMessage = string.Format("Request asset: {0} not found by async loading", OperationName);
        }

        Progress = progress;
    }
}
