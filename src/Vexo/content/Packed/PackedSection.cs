namespace Vexo.Content.Packed;

/// <summary>One section of a packed asset link: a folder of packed text files, or the names of assets made in code.</summary>
public sealed class PackedSection
{
    private PackedSection(string? folder, IReadOnlyList<string> names)
    {
        Folder = folder;
        Names = names;
    }

    /// <summary>The packed folder, or null for a list of names.</summary>
    public string? Folder { get; }

    /// <summary>The names of the section's code assets, in order; empty for a folder.</summary>
    public IReadOnlyList<string> Names { get; }

    public static PackedSection FromFolder(string folder) => new(folder.TrimEnd('/'), []);

    public static PackedSection FromNames(IReadOnlyList<string> names) => new(null, names);
}
