/*
 * Runs the bundle packer over small source trees written for the test and inspects the files,
 * manifest and problems it produces. A test writes sources with Write, packs them with Pack, then
 * reads the output back from disk or through AssetBundle. Source and output folders lie under one
 * temporary root that belongs to the test instance. xUnit creates a new instance for each test
 * case, so no case sees the files of another, while repeated packs within a test share the same
 * output.
 */
using System.Text;
using Vexo.Content.Bundles;
using Vexo.Engine.Bundles;

namespace Vexo.BundlePack.Tests;

public sealed class BundlePackerTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vexo-pack-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creating the source folder also creates the root above it, which Dispose needs:
    /// Directory.Delete throws when the folder is missing.
    /// </summary>
    public BundlePackerTests() => Directory.CreateDirectory(Source);

    private string Source => Path.Combine(_root, "src");

    private string Output => Path.Combine(_root, "out");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Folders_BecomeBundles_DeferredOnesForTheServer_WithAManifestNamedAfterThePlatform()
    {
        Write("ui.defevent_defloc_hd/texts/hello.txt", "hello");
        Write("deferred_voice.defevent_defloc_hd/texts/hi.txt", "hi");

        var result = Pack();

        Assert.Empty(result.Problems);
        var builtIn = Path.Combine(Output, "StreamingAssets", "AssetBundle");
        // The exact list proves two things at once: the manifest file carries the platform's name,
        // and the deferred bundle is not among the built-in files.
        Assert.Equal(["Linux", "ui.defevent_defloc_hd"], Directory.GetFiles(builtIn).Select(Path.GetFileName).Order());
        Assert.True(File.Exists(Path.Combine(Output, "ContentServer", "1.2.3", "StandaloneWindows", "deferred_voice.defevent_defloc_hd")));
        var manifest = AssetBundle.LoadFromFile(Path.Combine(builtIn, "Linux"))!.LoadAsset<AssetBundleManifest>("assetbundlemanifest")!;
        // The manifest names the deferred bundle too, although its file lies in the server folder.
        Assert.Equal(["deferred_voice.defevent_defloc_hd", "ui.defevent_defloc_hd"], manifest.GetAllAssetBundlesWithVariant());
        // The hash is computed again from the bytes on disk, so the manifest must describe the
        // file as finally written.
        Assert.Equal(BundleHash.Compute(File.ReadAllBytes(Path.Combine(builtIn, "ui.defevent_defloc_hd"))), manifest.GetAssetBundleHash("ui.defevent_defloc_hd"));
    }

    [Fact]
    public void SameSources_GiveTheSameBundles_AndARemovedFolderLeavesTheOutput()
    {
        Write("ui.defevent_defloc_hd/a.txt", "a");
        Write("map.defevent_defloc_hd/b.txt", "b");
        // Bundle names come without their variant here, hence the key "ui" for the folder
        // ui.defevent_defloc_hd.
        var first = Pack().Bundles.ToDictionary(b => b.Name, b => b.Hash);
        // The folder must go between the two packs: the second one then runs over an output that
        // still holds the map bundle and has to remove it.
        Directory.Delete(Path.Combine(Source, "map.defevent_defloc_hd"), recursive: true);

        var second = Pack();

        Assert.Equal(first["ui"], Assert.Single(second.Bundles).Hash);
        Assert.False(File.Exists(Path.Combine(Output, "StreamingAssets", "AssetBundle", "map.defevent_defloc_hd")));
    }

    [Fact]
    public void TemplatesALinkLists_AreWrittenAsEntriesNamingThem()
    {
        // No template file is written; the link's item alone must produce the entry. The entry is
        // found under a lower-case path, while its text keeps the name's case without folder or
        // extension: windows/RateUsWindow.template gives RateUsWindow.
        Write("ui.defevent_defloc_hd/remoteassetlinker/ui.asset",
            """{"type":"RemoteAssetLinker","CollectionLinks":[{"Section":"Windows","Path":"windows","Items":["windows/RateUsWindow.template"]}]}""");

        Assert.Empty(Pack().Problems);

        var bundle = AssetBundle.LoadFromFile(Path.Combine(Output, "StreamingAssets", "AssetBundle", "ui.defevent_defloc_hd"))!;
        Assert.Equal("RateUsWindow", bundle.LoadAsset<Engine.Resources.TextAsset>("windows/rateuswindow.template")!.Text);
    }

    /// <summary>
    /// A row holds one source file, its content and a part of the expected message. Rows must cause
    /// exactly one problem, since the test asserts a single one.
    /// </summary>
    [Theory]
    [InlineData("ui.defevent_defloc_hd/code/Cheat.dll", "MZ", "Bundles hold assets only")]
    [InlineData("ui.defevent_defloc_hd/code/script.cs", "class A {}", "Bundles hold assets only")]
    [InlineData("UI.defevent_defloc_hd/a.txt", "a", "is not a bundle name")]
    [InlineData("ui/a.txt", "a", "is not a bundle name")]
    [InlineData("ui.defevent_nowhere_hd/a.txt", "a", "is not a bundle name")]
    [InlineData("ui.defevent_defloc_hd/broken.asset", "{ nope", "is broken")]
    [InlineData("ui.defevent_defloc_hd/odd.asset", """{"type":"Spaceship"}""", "unknown type 'Spaceship'")]
    [InlineData("ui.defevent_defloc_hd/sound.asset", """{"type":"SoundSettings","AudioClip":"clips/gone.ogg"}""", "refers to 'clips/gone.ogg'")]
    [InlineData("ui.defevent_defloc_hd/remoteassetlinker/ui.asset",
        """{"type":"RemoteAssetLinker","CollectionLinks":[{"Section":"S","Items":["gone.png"]}]}""", "refers to 'gone.png', which the bundle does not hold")]
    [InlineData("ui.defevent_defloc_hd/remoteassetlinker/ui.asset",
        """{"type":"RemoteAssetLinker","CollectionLinks":[{"Section":"S","Path":"empty","Filter":".asset"}]}""", "holds nothing")]
    public void BadSources_AreReportedWithTheirFile_AndFailThePack(string file, string content, string problem)
    {
        Write(file, content);

        var result = Pack();

        var found = Assert.Single(result.Problems);
        Assert.Contains(problem, found.Message, StringComparison.Ordinal);
        Assert.StartsWith(Source, found.File, StringComparison.Ordinal);
        // The same sources go through the command line as well, where a reported problem has to
        // become exit code 1.
        Assert.Equal(1, BundlePackCommand.Run([Source, Output, "--platform", "Linux", "--version", "1.2.3"], TextWriter.Null, TextWriter.Null));
    }

    private PackResult Pack() => BundlePacker.Pack(Source, Output, "Linux", "1.2.3.0");

    private void Write(string relative, string content)
    {
        var path = Path.Combine(Source, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Encoding.UTF8 puts a byte order mark first, so the JSON sources reach the packer with
        // one.
        File.WriteAllText(path, content, Encoding.UTF8);
    }
}
