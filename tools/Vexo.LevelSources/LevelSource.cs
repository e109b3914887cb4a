using Vexo.Board.Levels.Config;

namespace Vexo.LevelSources;

/// <summary>One level version of the sources: its row, its file and its level text, read as the game reads it.</summary>
/// <param name="Row">The levels.tsv row.</param>
/// <param name="File">The source file's path.</param>
/// <param name="Text">The level text.</param>
/// <param name="Config">The level as loading makes it (read, converted and post-processed).</param>
public sealed record LevelSource(LevelRow Row, string File, string Text, LevelConfig Config)
{
    public override string ToString() => Row.Name;
}
