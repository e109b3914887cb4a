using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>A loaded bundle, with the file's bytes for the manifest bundle (which is saved as it came).</summary>
public sealed class LoadedAssetBundle
{
    public LoadedAssetBundle(AssetBundle assetBundle, byte[]? byteArray = null)
    {
        AssetBundle = assetBundle ?? throw new ArgumentNullException(nameof(assetBundle));
        ByteArray = byteArray;
        ReferencedCount = 1;
    }

    public AssetBundle AssetBundle { get; }

    public byte[]? ByteArray { get; }

    public int ReferencedCount { get; set; }

    public event Action? Unload;

    /// <summary>Closes the bundle, keeping the assets already taken from it.</summary>
    public void OnUnload()
    {
        AssetBundle.Unload(false);
        Unload?.Invoke();
    }
}
