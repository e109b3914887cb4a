namespace Vexo.LevelSources;

/// <summary>One row of levels.tsv: a level version, where it stands on the map and what the bot must show of it.</summary>
/// <param name="Level">The level number.</param>
/// <param name="Version">The version; 1 is the level itself, higher ones the medal track.</param>
/// <param name="Map">The map (location) of the level.</param>
/// <param name="Episode">The episode (stage) of the level, numbered across all maps.</param>
/// <param name="Mechanic">The mechanic the level brings in, or "-".</param>
/// <param name="Moves">The level's moves, as its source states them.</param>
/// <param name="Wins">Games out of 20 the hint-following bot wins.</param>
/// <param name="Line">The row's line in levels.tsv.</param>
public sealed record LevelRow(int Level, int Version, int Map, int Episode, string Mechanic, int Moves, int Wins, int Line)
{
    /// <summary>The mechanic column of a level that brings nothing new.</summary>
    public const string NoMechanic = "-";

    /// <summary>The level's name in the level text reader: number, "_", version.</summary>
    public string Name => $"{Level}_{Version}";

    /// <summary>The source file of the row: "level_012_1.txt".</summary>
    public string FileName => $"level_{Level:000}_{Version}.txt";

    public override string ToString() => Name;
}
