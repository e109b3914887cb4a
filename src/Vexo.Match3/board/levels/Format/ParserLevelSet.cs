namespace Vexo.Board.Levels.Format;

/// <summary>A parsed level text: the main configuration and the optional tutorial one.</summary>
public sealed class ParserLevelSet
{
    /// <summary>The main configuration; none when the text's main body was too short to read.</summary>
    public ParserLevelConfig? MainConfig { get; set; } = new();

    public ParserLevelConfig? TutorialConfig { get; set; }
}
