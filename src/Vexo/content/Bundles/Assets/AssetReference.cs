using System.Diagnostics.CodeAnalysis;
using Vexo.Engine;
using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>
/// A reference from an authored asset to an entry of its bundle, read on first use and kept. Its name is the entry's
/// file name without extension, as written in the reference (the bundle itself keeps only lower-case paths).
/// </summary>
public sealed class AssetReference
{
    private readonly AssetBundle? _bundle;
    private object? _asset;
    private bool _isResolved;

    public AssetReference(AssetBundle? bundle, string entry, AssetKind kind)
    {
        _bundle = bundle;
        Entry = entry ?? throw new ArgumentNullException(nameof(entry));
        Kind = kind;
        var slash = entry.LastIndexOf('/');
        var file = entry[(slash + 1)..];
        var dot = file.LastIndexOf('.');
        Name = dot > 0 ? file[..dot] : file;
    }

    /// <summary>A reference to an asset already in memory.</summary>
    public AssetReference(string name, object asset)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Entry = name;
        _asset = asset ?? throw new ArgumentNullException(nameof(asset));
        _isResolved = true;
        Kind = AssetKind.Authored;
    }

    /// <summary>The entry's path in the bundle.</summary>
    public string Entry { get; }

    public string Name { get; }

    public AssetKind Kind { get; }

    /// <summary>Whether the entry is in the bundle (without reading it).</summary>
    public bool Exists => _isResolved ? _asset is not null : _bundle is { IsUnloaded: false } bundle && bundle.Contains(Entry);

    /// <summary>The asset, read once; null when the entry is missing or cannot be read (logged).</summary>
    public object? Asset
    {
        get
        {
            if (!_isResolved && _bundle is { IsUnloaded: false } bundle)
            {
                _isResolved = true;
                _asset = BundleAssets.Load(bundle, Entry, Kind, Name);
            }

            return _asset;
        }
    }

    /// <summary>Whether the asset is there and not destroyed.</summary>
    public bool TryGet([NotNullWhen(true)] out object? asset)
    {
        asset = Asset;
        if (asset is EngineObject { IsDestroyed: true })
        {
            asset = null;
        }

        return asset is not null;
    }

    public override string ToString() => Entry;
}
