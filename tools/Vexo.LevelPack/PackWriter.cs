namespace Vexo.LevelPack;

/// <summary>Writes a pack into a resources folder: each file through a temporary file and a rename, then removes
/// the files of the pack's kinds that the new pack no longer has.</summary>
public static class PackWriter
{
    /// <summary>Writes the pack; returns the paths written or removed because they changed.</summary>
    public static List<string> Write(string resources, PackFiles pack)
    {
        var changed = new List<string>();
        var old = PackFiles.Read(resources);
        foreach (var (path, bytes) in pack.Files)
        {
            if (old.Get(path) is { } same && same.AsSpan().SequenceEqual(bytes))
            {
                continue;
            }

            var full = Path.Combine(resources, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var temporary = full + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, full, true);
            changed.Add(path);
        }

        foreach (var (path, _) in old.Files.Where(f => pack.Get(f.Key) is null))
        {
            File.Delete(Path.Combine(resources, path));
            changed.Add(path);
        }

        return changed;
    }
}
