using System.IO.Compression;
using Vexo.Engine.Bundles;

namespace Vexo.Engine.Tests.Bundles;

/// <summary>A folder of resources packed into the bundle "ui.hd": a picture, a text, a sound and a template name.</summary>
internal sealed class BundleFixture : IDisposable
{
    public BundleFixture()
    {
        Folder.Write("pack/UI/Button.png", TestPng.Encode(4, 2, (x, _) => x < 2 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)255, (byte)255)));
        Folder.Write("pack/UI/texts/hello.txt", "hello bundle");
        Folder.Write("pack/UI/sounds/tone.ogg", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg")));
        Folder.Write("pack/UI/RateUsWindow.template", "RateUsWindow");
        BundlePath = Folder.File("out/ui.hd");
        Hash = AssetBundleWriter.Pack(Folder.File("pack"), "ui.hd", BundlePath);
    }

    public TempFolder Folder { get; } = new();

    public string BundlePath { get; }

    public BundleHash Hash { get; }

    public byte[] Bytes => File.ReadAllBytes(BundlePath);

    /// <summary>A zip with a valid index and the given extra entries, written as it is (no checks).</summary>
    public string RawZip(string name, params string[] entries)
    {
        var path = Folder.File(name);
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            using (var index = new StreamWriter(zip.CreateEntry(AssetBundle.IndexEntry).Open()))
            {
                index.Write("{\"format\":1,\"name\":\"raw\"}");
            }

            foreach (var entry in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
                writer.Write("x");
            }
        }

        return path;
    }

    public void Dispose() => Folder.Dispose();
}
