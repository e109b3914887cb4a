using Vexo.Commands;
using Vexo.Core;

namespace Vexo.App.Localization;

/// <summary>
/// A localisation archive: where it is fetched from, which of its entries are a language's texts, and how it is
/// put in place. Entry names come from outside, so only a plain language code (after removing "copy_") becomes a
/// file, and only inside the "Localization" folder.
/// </summary>
public static class LocaleArchive
{
    private const string StagingFolder = "Localization.unpacking";

    /// <summary>The archive's address on the host; null (with a warning) when the host is missing or not https.
    /// Plain http is accepted only for this machine's own address, where nothing crosses the network.</summary>
    public static string? Address(string host, string archiveName)
    {
        if (!Uri.TryCreate(host, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && !(uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
        {
            Log.Warning($"Localization: the archive host \"{host}\" is not an https address; the archive {archiveName} is not fetched.");
            return null;
        }

        return host.TrimEnd('/') + UpdateLocalizationCommand.ArchivePath + archiveName;
    }

    /// <summary>The texts file of an entry: the entry's name without its extension and every "copy_", when that
    /// is a plain language code; null (logged) for any other entry.</summary>
    public static string? OutputPath(string entryName)
    {
        var fileName = Path.GetFileName(entryName);
        var language = Path.GetFileNameWithoutExtension(entryName).Replace("copy_", string.Empty, StringComparison.Ordinal);
        if (fileName != entryName || entryName.Contains('\\') || Path.IsPathRooted(entryName) || !LocalizationUtils.IsLanguageTag(language))
        {
            Log.Warning($"Localization: the archive entry \"{entryName}\" names no language and is left out.");
            return null;
        }

        // The folder check stands behind the name check: the path must stay inside "Localization".
        return LocalizationUtils.GetFilePath(language);
    }

    /// <summary>
    /// Unpacks the archive into a folder aside and, only when every entry was read, moves the texts into
    /// "Localization"; a damaged archive leaves the old texts as they were. Returns whether the texts were replaced.
    /// </summary>
    public static bool Unpack(byte[] archive)
    {
        var staging = Path.Combine(FileUtils.GetPersistandPath(), StagingFolder);
        var unpacked = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            Reset(staging);
            Directory.CreateDirectory(staging);
            using var stream = new MemoryStream(archive, writable: false);
            ZipUtil.Load(stream, entry =>
            {
                if (OutputPath(entry) is not { } target)
                {
                    return null;
                }

                var staged = Path.Combine(staging, Path.GetFileName(target));
                unpacked[staged] = target;
                return staged;
            });
            foreach (var (staged, target) in unpacked)
            {
                File.Move(staged, target, overwrite: true);
            }

            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Localization Update Failed: the archive cannot be unpacked: " + e.Message);
            return false;
        }
        finally
        {
            TryReset(staging);
        }
    }

    private static void Reset(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void TryReset(string folder)
    {
        try
        {
            Reset(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Localization: the folder {folder} cannot be removed: {e.Message}");
        }
    }
}
