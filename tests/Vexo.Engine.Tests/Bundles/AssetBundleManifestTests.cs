/*
 * Checks a bundle manifest's answers about names, hashes and dependencies, that it survives being
 * written into a bundle and read back, and that malformed JSON is refused with a reason. Manifest
 * builds the same three linked bundles afresh for each use.
 */
using Vexo.Engine.Bundles;
using Vexo.Engine.Hosting;

namespace Vexo.Engine.Tests.Bundles;

public sealed class AssetBundleManifestTests
{
    private static readonly BundleHash s_a = BundleHash.Parse("000000000000000000000000000000aa");
    private static readonly BundleHash s_b = BundleHash.Parse("000000000000000000000000000000bb");

    /// <summary>
    /// A bundle is known by its name, a dot and its variant, or by the name alone when the variant
    /// is empty, as for shaders. Dependencies use these full names, and core and shaders need each
    /// other on purpose.
    /// </summary>
    private static AssetBundleManifest Manifest() => new(
    [
        new BundleInfo("ui", "defevent_defloc_hd", s_a, ["core.defevent_defloc_hd"]),
        new BundleInfo("core", "defevent_defloc_hd", s_b, ["shaders"]),
        new BundleInfo("shaders", "", s_b, ["core.defevent_defloc_hd"]),
    ]);

    [Fact]
    public void Queries_NamesVariantsHashesAndAllDependencies()
    {
        var manifest = Manifest();

        Assert.Equal(["ui.defevent_defloc_hd", "core.defevent_defloc_hd", "shaders"], manifest.GetAllAssetBundles());
        Assert.Equal(["ui.defevent_defloc_hd", "core.defevent_defloc_hd"], manifest.GetAllAssetBundlesWithVariant());
        Assert.Equal(s_a, manifest.GetAssetBundleHash("ui.defevent_defloc_hd"));
        // The name without its variant matches nothing, and an unknown bundle gives None instead
        // of an exception.
        Assert.Equal(BundleHash.None, manifest.GetAssetBundleHash("ui"));
        // A cycle (core needs shaders, shaders need core) ends; each bundle is listed once, nearest first.
        Assert.Equal(["core.defevent_defloc_hd", "shaders"], manifest.GetAllDependencies("ui.defevent_defloc_hd"));
        Assert.Empty(manifest.GetAllDependencies("missing"));
    }

    [Fact]
    public void ManifestBundle_RoundTrips()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        var path = folder.File("Windows");

        AssetBundleWriter.WriteManifest("Windows", Manifest(), path);
        var read = AssetBundle.LoadFromFile(path)!.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;

        // Compares names and hashes as pairs, in order, against a newly built manifest. The
        // dependencies are checked through the query below.
        Assert.Equal(Manifest().Bundles.Select(b => (b.FullName, b.Hash)), read.Bundles.Select(b => (b.FullName, b.Hash)));
        Assert.Equal(["core.defevent_defloc_hd", "shaders"], read.GetAllDependencies("ui.defevent_defloc_hd"));
    }

    /// <summary>
    /// One fault per row: text that is not JSON, a format number other than 1, a name that climbs
    /// out of its folder, a hash of the wrong length, and the same bundle listed twice.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"format\":2,\"bundles\":[]}")]
    [InlineData("{\"format\":1,\"bundles\":[{\"name\":\"../x\",\"hash\":\"000000000000000000000000000000aa\"}]}")]
    [InlineData("{\"format\":1,\"bundles\":[{\"name\":\"ui\",\"hash\":\"short\"}]}")]
    [InlineData("{\"format\":1,\"bundles\":[{\"name\":\"ui\",\"hash\":\"000000000000000000000000000000aa\"},{\"name\":\"ui\",\"hash\":\"000000000000000000000000000000aa\"}]}")]
    public void Unreadable_IsRefusedWithAReason(string json)
    {
        Assert.False(AssetBundleManifest.TryParse(System.Text.Encoding.UTF8.GetBytes(json), out var manifest, out var error));
        Assert.Null(manifest);
        Assert.NotEmpty(error);
    }
}
