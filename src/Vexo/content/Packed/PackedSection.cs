namespace Vexo.Content.Packed;

/// <summary>One section of a packed asset link: a folder of packed text files, the names of assets made in code, or
/// every code asset of the section.</summary>
public sealed class PackedSection
{
    private PackedSection(string? folder, IReadOnlyList<string> names, bool allCode)
    {
        Folder = folder;
        Names = names;
        IsAllCode = allCode;
    }

    /// <summary>The packed folder, or null for code assets.</summary>
    public string? Folder { get; }

    /// <summary>The names of the section's code assets, in order; empty for a folder or for all of them.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Whether the section holds every code asset of its name, whatever they are called.</summary>
    public bool IsAllCode { get; }

    public static PackedSection FromFolder(string folder) => new(folder.TrimEnd('/'), [], false);

    public static PackedSection FromNames(IReadOnlyList<string> names) => new(null, names, false);

    public static PackedSection AllCode { get; } = new(null, [], true);
}
