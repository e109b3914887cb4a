using Vexo.Engine.Bundles;
using Vexo.Engine.Resources;

namespace Vexo.Content.Bundles;

/// <summary>An asset loaded from a bundle in the background; an authored asset is read from its text on the main
/// thread once the text is in.</summary>
public sealed class BundleAssetRequest
{
    private readonly AssetBundleRequest _request;
    private readonly Func<TextAsset?, object?>? _read;
    private object? _asset;
    private bool _isRead;

    internal BundleAssetRequest(AssetBundleRequest request, Func<TextAsset?, object?>? read)
    {
        _request = request;
        _read = read;
    }

    public bool IsDone => _request.IsDone;

    public float Progress => _request.Progress;

    /// <summary>The asset once done, or null.</summary>
    public object? Asset
    {
        get
        {
            if (!_request.IsDone)
            {
                return null;
            }

            if (!_isRead)
            {
                _isRead = true;
                _asset = _read is null ? _request.Asset : _read(_request.Asset as TextAsset);
            }

            return _asset;
        }
    }
}
