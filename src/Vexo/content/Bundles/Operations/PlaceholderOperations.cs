namespace Vexo.Content.Bundles;

/// <summary>A bundle served by on-demand resources, which this platform does not have: it fails when stepped.</summary>
public sealed class ODROperation : SetupBundleOperation
{
    public ODROperation(string bundleName)
        : base(bundleName)
    {
        BundleLibrary.Log(BundleLibrary.LogType.Info, "Requesting bundle " + bundleName + " through ODR");
    }

    protected override void Update() =>
        ErrorMessage = "Loading bundle " + OperationName + " through ODR is not implemented on this platform.";
}

/// <summary>A bundle served by an asset catalogue, which this platform does not have: it fails when stepped.</summary>
public sealed class AssetCatalogOperation : SetupBundleOperation
{
    public AssetCatalogOperation(string bundleName)
        : base(bundleName)
    {
        BundleLibrary.Log(BundleLibrary.LogType.Info, "Requesting bundle " + bundleName + " through asset catalog");
    }

    protected override void Update() =>
        ErrorMessage = "Loading bundle " + OperationName + " through an asset catalog is not implemented on this platform.";
}
