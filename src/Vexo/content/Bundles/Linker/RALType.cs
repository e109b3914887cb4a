namespace Vexo.Content.Bundles;

/// <summary>Where an asset-link object is meant to be stored.</summary>
public enum RALType
{
    DefaultResource = 0,
    DefaultResourceForDevelop = 1,
    MainAssetBundle = 2,
    MainAssetBundleForDevelop = 3,
    DeferredAssetBundle = 4,
    DeferredAssetBundleForDevelop = 5,
    Ignore = 1000,
}

/// <summary>A per-platform replacement of an asset-link object's storage type.</summary>
public readonly record struct TypeOverride(OptionPlatform TargetPlatform, RALType Type);
