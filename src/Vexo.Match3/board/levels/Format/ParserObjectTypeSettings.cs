namespace Vexo.Board.Levels.Format;

/// <summary>One per-type setting of an option row as the text carries it.</summary>
public sealed class ParserObjectTypeSettings
{
    /// <summary>The file type index.</summary>
    public int Type { get; set; }

    public int Color { get; set; }

    public int Level { get; set; }
}
