/*
 * Reads the level table into rows that keep their line number, so that later checks in
 * LevelSourceSet can point at them. Read skips blank and comment lines, takes the first remaining
 * line as the header, and passes each later one to Row, which checks its cells. The first problem
 * throws; no partial table is returned.
 */
using System.Globalization;

namespace Vexo.LevelSources;

/// <summary>
/// levels.tsv: a header line, then one tab-separated row per level version with the columns level, version, map,
/// episode, mechanic, moves, wins. Lines starting with "#" are comments.
/// </summary>
public static class LevelsTable
{
    public const string FileName = "levels.tsv";

    /// <summary>
    /// The order is fixed: the header must match it exactly, and Row picks its cells by these
    /// positions.
    /// </summary>
    private static readonly string[] s_columns = ["level", "version", "map", "episode", "mechanic", "moves", "wins"];

    /// <summary>The rows in file order.</summary>
    /// <exception cref="LevelSourceException">A row does not read or is given twice.</exception>
    public static IReadOnlyList<LevelRow> Read(string file, string content)
    {
        var rows = new List<LevelRow>();
        var header = false;
        var lines = content.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Only the end is trimmed, so a leading tab still counts as an empty first cell.
            // Trailing tabs go, so a row with an empty last cell fails the column count.
            var line = lines[i].TrimEnd();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var cells = line.Split('\t').Select(static c => c.Trim()).ToArray();
            if (!header)
            {
                if (!cells.SequenceEqual(s_columns))
                {
                    throw new LevelSourceException(file, i + 1, $"the header must be the columns {string.Join(", ", s_columns)}, tab-separated");
                }

                header = true;
                continue;
            }

            var row = Row(file, i + 1, cells);
            if (rows.Find(r => r.Level == row.Level && r.Version == row.Version) is { } twin)
            {
                throw new LevelSourceException(file, i + 1, $"level {row.Name} is given twice (also line {twin.Line})");
            }

            rows.Add(row);
        }

        // Reached without a header only if all lines are blank or comments. A header alone gives
        // an empty list, which LevelSourceSet.Load refuses.
        if (!header)
        {
            throw new LevelSourceException(file, 0, "the table has no header line");
        }

        return rows;
    }

    private static LevelRow Row(string file, int line, string[] cells)
    {
        if (cells.Length != s_columns.Length)
        {
            throw new LevelSourceException(file, line, $"the row has {cells.Length} columns, the table {s_columns.Length}");
        }

        // Both bounds are inclusive, and digits only are accepted, so an empty cell or "-1" fails.
        int Number(int column, int min, int max)
        {
            return int.TryParse(cells[column], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
                ? value
                : throw new LevelSourceException(file, line, $"{s_columns[column]} \"{cells[column]}\" is no number from {min} to {max}");
        }

        if (cells[4].Length == 0)
        {
            throw new LevelSourceException(file, line, $"the mechanic is empty; a level that brings nothing new has \"{LevelRow.NoMechanic}\"");
        }

        // Levels to 9999 and versions to 9 fit the three or four digits and the single digit that
        // LevelSourceSet allows in file names. Arguments are evaluated left to right, so the
        // leftmost bad number is the one reported.
        return new LevelRow(Number(0, 1, 9999), Number(1, 1, 9), Number(2, 1, 99), Number(3, 1, 999), cells[4],
            Number(5, 1, 999), Number(6, 0, 20), line);
    }
}
