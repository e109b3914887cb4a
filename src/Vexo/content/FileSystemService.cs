namespace Vexo.Content;

/// <summary>The one place the game's file access goes through: thin wrappers over the platform's file and directory
/// calls. No caching, no locking; a failing call throws the platform's error to the caller. Text is UTF-8.</summary>
public static class FileSystemService
{
    public static bool DirectoryExists(string path) => Directory.Exists(path);

    /// <summary>Makes the directory with any missing parents; nothing happens when it exists.</summary>
    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Deletes the directory with everything in it; nothing happens when it is missing.</summary>
    public static void DeleteDirectory(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }

    public static bool FileExists(string path) => File.Exists(path);

    /// <summary>Creates or overwrites the file; its folder must exist.</summary>
    public static void FileWriteAllText(string path, string data) => File.WriteAllText(path, data);

    /// <summary>Creates or overwrites the file, making its folder chain first when missing.</summary>
    public static void WriteAllBytes(string path, byte[] data)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, data);
    }

    public static string FileReadAllText(string path) => File.ReadAllText(path);

    public static DateTime GetFileCreationTimeUtc(string path) => File.GetCreationTimeUtc(path);

    /// <summary>The full path of the first file in the folder matching the pattern (<c>*</c>, <c>?</c>), in the
    /// platform's listing order; throws <see cref="FileNotFoundException"/> when none matches.</summary>
    public static string GetFileFullName(string documentPath, string name)
    {
        var first = Directory.EnumerateFiles(documentPath, name, SearchOption.TopDirectoryOnly).FirstOrDefault();
        return first is null
            ? throw new FileNotFoundException($"No file matching '{name}' in {documentPath}.")
            : Path.GetFullPath(first);
    }

    /// <summary>Full paths of the files directly in the folder (not its subfolders) matching the pattern.</summary>
    public static string[] DirectoryGetFiles(string path, string txt) =>
        Directory.GetFiles(path, txt, SearchOption.TopDirectoryOnly).Select(Path.GetFullPath).ToArray();

    public static string GetFileNameWithoutExtension(string filePath) => Path.GetFileNameWithoutExtension(filePath);

    /// <summary>Deletes the file; nothing happens when it is missing.</summary>
    public static void DeleteFile(string filePath)
    {
        // File.Delete also throws when the folder is missing; a missing file is no error here.
        if (File.Exists(filePath))
        {
            File.Delete(filePath);
        }
    }
}
