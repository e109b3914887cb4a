namespace Vexo.Board.Levels.Library;

/// <summary>The record in which the editor's browser build hands a saved level (its level text) to the hosting page.</summary>
public sealed class LevelInfoWeb
{
    public string Config { get; set; } = string.Empty;
}
