using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>An asset loaded from a bundle: in the background through the engine, or already read.</summary>
public sealed class BundleAssetRequest
{
    private readonly AssetBundleRequest? _request;
    private readonly object? _asset;

    internal BundleAssetRequest(AssetBundleRequest request)
    {
        _request = request;
    }

    /// <summary>A request done at once with that asset (or none).</summary>
    internal BundleAssetRequest(object? asset)
    {
        _asset = asset;
    }

    public bool IsDone => _request?.IsDone ?? true;

    public float Progress => _request?.Progress ?? 1f;

    /// <summary>The asset once done, or null.</summary>
    public object? Asset => _request is null ? _asset : _request.IsDone ? _request.Asset : null;
}
