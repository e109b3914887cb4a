using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Vexo.Engine.Storage;

namespace Vexo.Engine.Bundles;

/// <summary>
/// Packs folders into bundles, and a manifest into a manifest bundle. The same files always give the same bytes
/// (entries sorted, fixed times), so a bundle's hash changes only when its content does.
/// </summary>
public static class AssetBundleWriter
{
    // The earliest time a zip entry can carry.
    private static readonly DateTimeOffset s_entryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Packs every file below <paramref name="folder"/> (paths relative to it, in lower case) into the
    /// bundle file <paramref name="outputPath"/> named <paramref name="bundleName"/>; returns its hash.</summary>
    public static BundleHash Pack(string folder, string bundleName, string outputPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var root = Path.GetFullPath(folder);
        if (!Directory.Exists(root))
        {
            throw new DirectoryNotFoundException($"The folder to pack, {root}, does not exist.");
        }

        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            if (new FileInfo(file).LinkTarget is not null)
            {
                throw new InvalidOperationException($"{file} is a link; bundles hold plain files only.");
            }

            var entry = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/').ToLowerInvariant();
            if (entry == AssetBundle.IndexEntry || !files.TryAdd(entry, file))
            {
                throw new InvalidOperationException($"{file} collides with another entry of the bundle ('{entry}').");
            }
        }

        return Write(bundleName, files.Select(f => (f.Key, File.ReadAllBytes(f.Value))), outputPath);
    }

    /// <summary>Writes the manifest bundle: its only asset is the manifest, under "assetbundlemanifest".</summary>
    public static BundleHash WriteManifest(string manifestBundleName, AssetBundleManifest manifest, string outputPath)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        return Write(manifestBundleName, [(AssetBundleManifest.AssetName, manifest.ToJson())], outputPath);
    }

    /// <summary>Writes a bundle of the given entries; returns its hash.</summary>
    public static BundleHash Write(string bundleName, IEnumerable<(string Entry, byte[] Bytes)> entries, string outputPath)
    {
        if (!BundleEntryNames.IsSafeBundleName(bundleName))
        {
            throw new ArgumentException($"'{bundleName}' is not a bundle name (letters, digits, '.', '_' and '-').", nameof(bundleName));
        }

        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var index = JsonSerializer.SerializeToUtf8Bytes(new { format = AssetBundle.Format, name = bundleName });
            Add(zip, AssetBundle.IndexEntry, index);
            foreach (var (entry, bytes) in entries.OrderBy(e => e.Entry, StringComparer.Ordinal))
            {
                if (!BundleEntryNames.IsSafeEntry(entry) || entry == AssetBundle.IndexEntry)
                {
                    throw new ArgumentException($"'{entry}' cannot be an entry of a bundle.", nameof(entries));
                }

                Add(zip, entry, bytes);
            }
        }

        var file = buffer.ToArray();
        var folder = Path.GetDirectoryName(Path.GetFullPath(outputPath));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        AtomicFile.WriteAllBytes(outputPath, file);
        return BundleHash.Compute(file);
    }

    /// <summary>A template asset: the text of the registered template's name.</summary>
    public static byte[] TemplateEntry(string templateName) => Encoding.UTF8.GetBytes(templateName);

    private static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = s_entryTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
