namespace Vexo.Core.Resources;

/// <summary>What the resource cache needs of the asset-bundle library.</summary>
public interface IBundleLibrary
{
    /// <summary>The bundle that holds the asset-link object of that name, or null (then it comes from the packed resources).</summary>
    string? GetBundleNameByLinkerName(string linkerName);

    /// <summary>Whether the bundle's current version is already in the download cache.</summary>
    bool IsAssetBundleInCache(string bundleName);

    /// <summary>The running or finished operation of the bundle, or null.</summary>
    IBundleOperation? GetBundleOperation(string bundleName);

    /// <summary>The bundle's operation when it exists without error, else a new download-and-load operation.</summary>
    IBundleOperation LoadAssetBundleInternal(string bundleName, bool isLoadingAssetBundleManifest);

    /// <summary>A load of the asset-link object from its bundle, or null when no bundle holds the name.</summary>
    ILoadAssetOperation? LoadAssetLinker(string linkerName, bool isAsync);
}

/// <summary>A bundle operation: progress, end, error text and the progress callbacks.</summary>
public interface IBundleOperation
{
    bool IsDone { get; }

    string? ErrorMessage { get; }

    float Progress { get; }

    /// <summary>The combined progress callback; callers add and remove theirs.</summary>
    Action<LoadingProgress>? Callback { get; set; }
}

/// <summary>The download and load of a bundle.</summary>
public interface ISetupBundleOperation : IBundleOperation
{
    /// <summary>The loaded bundle, or null.</summary>
    object? LoadedBundle { get; }
}

/// <summary>The load of one asset from a bundle.</summary>
public interface ILoadAssetOperation : IBundleOperation
{
    /// <summary>The loaded asset once done.</summary>
    object? ResultAsset { get; }
}
