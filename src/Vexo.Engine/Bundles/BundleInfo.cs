namespace Vexo.Engine.Bundles;

/// <summary>One bundle of a manifest: its name, its variant ("" for none), its hash and the full names (with
/// variants) of the bundles it needs directly.</summary>
public sealed record BundleInfo(string Name, string Variant, BundleHash Hash, IReadOnlyList<string> Dependencies)
{
    /// <summary>The name with its variant ("ui.defevent_defloc_hd"), as bundles are asked for.</summary>
    public string FullName => Variant.Length == 0 ? Name : Name + "." + Variant;
}
