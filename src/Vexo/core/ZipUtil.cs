using System.IO.Compression;

namespace Vexo.Core;

/// <summary>Unpacks a zip archive entry by entry to the paths a function chooses.</summary>
public static class ZipUtil
{
    private const int BufferSize = 2048;

    /// <summary>
    /// Writes every entry of the archive, in archive order, to the path <paramref name="outputPath"/> gives for its
    /// name (created or overwritten); an entry whose path is null is left out. A damaged archive or a failed write
    /// closes what is open and is passed on.
    /// </summary>
    /// <exception cref="InvalidDataException">The archive is damaged.</exception>
    /// <exception cref="IOException">A file cannot be written.</exception>
    public static void Load(Stream archive, Func<string, string?> outputPath)
    {
        using var zip = new ZipArchive(archive, ZipArchiveMode.Read, leaveOpen: false);
        var buffer = new byte[BufferSize];
        foreach (var entry in zip.Entries)
        {
            Log.Info("Unzip: " + entry.FullName);
            var path = outputPath(entry.FullName);
            if (path is null)
            {
                continue;
            }

            using var input = entry.Open();
            using var output = new FileStream(path, FileMode.Create, FileAccess.Write);
            int read;
            while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            {
                output.Write(buffer, 0, read);
            }
        }
    }
}
