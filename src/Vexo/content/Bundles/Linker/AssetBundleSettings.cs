using Vexo.Core;

namespace Vexo.Content.Bundles;

/// <summary>The table naming the bundle of an asset-link object whose bundle is not named after the link.</summary>
public sealed class AssetBundleSettings : ConfigBase
{
    /// <summary>The packed resource it is read from.</summary>
    public const string ResourcePath = "BundleSettings";

    public List<string>? Bundles { get; set; } = new();

    public List<AssetBundleLinkerData>? AssetLinkers { get; set; } = new();

    /// <summary>Makes the lists that are missing.</summary>
    public void OnEnable()
    {
        Bundles ??= new List<string>();
        AssetLinkers ??= new List<AssetBundleLinkerData>();
    }

    public void AddLinker(string linkerName, string bundleName)
    {
        OnEnable();
        AssetLinkers!.Add(new AssetBundleLinkerData(linkerName, bundleName));
    }

    /// <summary>The bundle of the first pair whose link name is exactly the one given; null when none.</summary>
    public string? GetBundleName(string linkerName)
    {
        foreach (var pair in AssetLinkers ?? [])
        {
            if (pair.LinkerName == linkerName)
            {
                return pair.BundleName;
            }
        }

        return null;
    }
}

/// <summary>One link name and the bundle that holds it.</summary>
public readonly record struct AssetBundleLinkerData(string LinkerName, string BundleName);
