using Vexo.Engine.Routines;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Bundles;

/// <summary>An asset decoded in the background and finished on the main thread.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    private readonly AssetBundle _bundle;
    private Task<(object? Asset, string? Error)>? _decoding;

    internal AssetBundleRequest(AssetBundle bundle, string name, Type type)
    {
        _bundle = bundle;
        AssetName = name;
        AssetType = type;
    }

    public string AssetName { get; }

    public Type AssetType { get; }

    /// <summary>The asset once done, or null when the bundle has none by that name or it is damaged.</summary>
    public object? Asset { get; private set; }

    /// <summary>Why there is no asset, or null.</summary>
    public string? Error { get; private set; }

    internal Task? Decoding => _decoding;

    internal void Start(World world)
    {
        // Templates are looked up in the world's library, which belongs to the main thread.
        _decoding = AssetType == typeof(Template)
            ? Task.FromResult(Load())
            : Task.Run(Load);
        world.Operations.Add(Poll);
    }

    private (object?, string?) Load() =>
        _bundle.TryLoadByName(AssetName, AssetType, out var asset, out var error) ? (asset, null) : (null, error);

    private bool Poll()
    {
        var decoding = _decoding!;
        if (!decoding.IsCompleted)
        {
            Progress = 0.5f;
            return false;
        }

        (Asset, Error) = decoding.Result;
        Complete();
        return true;
    }
}
