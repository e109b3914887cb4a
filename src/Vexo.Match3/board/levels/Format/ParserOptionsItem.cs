/*
 * Carries one generation-option row as plain integers, with object types held as file type
 * indexes, and creates its two lists only when they are first read.
 */
namespace Vexo.Board.Levels.Format;

/// <summary>One generation-option row as the text carries it.</summary>
public sealed class ParserOptionsItem
{
    private List<ParserObjectTypeSettings>? _settings;
    private List<int>? _types;

    public List<ParserObjectTypeSettings> ObjectTypesSettings
    {
        // The new list is stored as well as returned, so items added through the getter stay in
        // the row; after null is assigned, the next read starts a fresh empty list.
        get => _settings ??= new();
        set => _settings = value;
    }

    /// <summary>File type indexes of the generated types.</summary>
    public List<int> Types
    {
        get => _types ??= new();
        set => _types = value;
    }

    public int Attribute { get; set; }

    public int MinimalCount { get; set; }

    public int MaximumCount { get; set; }

    public int Frequency { get; set; }

    public int Priority { get; set; }

    public int Chance { get; set; }

    public int Index { get; set; }

    public int Stun { get; set; }

    public bool HasRefillableTypes { get; set; }

    public int Level { get; set; }

    public int Amount { get; set; }
}
