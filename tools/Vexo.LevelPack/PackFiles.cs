using System.Text;

namespace Vexo.LevelPack;

/// <summary>The files of a pack by their path under the resources folder, in the order they were added.</summary>
public sealed class PackFiles
{
    private readonly List<KeyValuePair<string, byte[]>> _files = new();

    public IReadOnlyList<KeyValuePair<string, byte[]>> Files => _files;

    public void Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public void Add(string path, byte[] bytes)
    {
        if (_files.Exists(f => f.Key == path))
        {
            throw new InvalidOperationException($"The pack already holds {path}.");
        }

        _files.Add(new(path, bytes));
    }

    public byte[]? Get(string path) => _files.Find(f => f.Key == path).Value;

    /// <summary>The files of the pack that a resources folder holds now, read as they are.</summary>
    public static PackFiles Read(string resources)
    {
        var files = new PackFiles();
        if (!Directory.Exists(resources))
        {
            return files;
        }

        foreach (var full in Directory.EnumerateFiles(resources, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(resources, full).Replace('\\', '/');
            if (PackPaths.IsOwned(path))
            {
                files.Add(path, File.ReadAllBytes(full));
            }
        }

        return files;
    }
}
