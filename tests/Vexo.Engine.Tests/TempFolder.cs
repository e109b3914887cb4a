/*
 * Gives file tests a place of their own on disk, with a GUID in the folder name so that instances
 * do not collide, and resolves relative names against it.
 */
namespace Vexo.Engine.Tests;

/// <summary>A fresh folder under the system's temporary folder, deleted at dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vexo-engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Only builds the path; nothing is created.
    /// </summary>
    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public string Write(string relative, byte[] bytes)
    {
        var full = File(relative);
        // The relative name may contain subfolders, which must exist before the write.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllBytes(full, bytes);
        return full;
    }

    public string Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing.
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
