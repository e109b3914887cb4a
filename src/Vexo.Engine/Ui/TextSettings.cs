namespace Vexo.Engine.Ui;

/// <summary>
/// The text renderer's settings shared by every label of a world: the list of fallback fonts, which the game reads
/// and grows (an East Asian font when such a language is chosen), and the sprite set inline sprites come from when a
/// label names none. The window host always draws with its own chain of fonts (Latin, Cyrillic and Greek, then CJK),
/// so text in any of those scripts shows whatever the list holds.
/// </summary>
public sealed class TextSettings
{
    /// <summary>The fallback fonts, first tried first.</summary>
    public List<FontAsset> FallbackFonts { get; } = new();

    /// <summary>The sprite set of labels that name none.</summary>
    public SpriteSet? DefaultSpriteSet { get; set; }

    /// <summary>The running world's settings.</summary>
    public static TextSettings Current => World.Require().TextSettings;
}
