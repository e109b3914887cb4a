using System.Globalization;

namespace Vexo.Board.Levels.Format;

public sealed partial class Parser
{
    private const string WidthKey = "w";
    private const string BottomLeftKey = "xy";
    private const string MovesKey = "moves";
    private const string ColorsKey = "colors";

    // Bounds far above any designed level (a full 9x9 board holds a few hundred records, a cell a handful, a "loc"
    // list at most its sides and centre): past them a text is refused, so no text makes the reader build millions
    // of records out of a few kilobytes.

    /// <summary>Object records one body may hold.</summary>
    public const int MaxObjectRecords = 4096;

    /// <summary>Object records one cell may hold.</summary>
    public const int MaxRecordsPerCell = 64;

    /// <summary>Entries of one object's "loc" list.</summary>
    public const int MaxLocationsPerRecord = 16;

    /// <summary>Option rows one body may hold, counted after the split into one row per type.</summary>
    public const int MaxOptionRows = 256;

    private ParserLevelSet Read(string? data, string? levelName)
    {
        var (number, version) = ReadLevelName(levelName);
        var set = new ParserLevelSet();
        set.MainConfig!.LevelNumber = number; // the constructor made the main configuration
        set.MainConfig.LevelVersion = version;
        if (string.IsNullOrEmpty(data))
        {
            return set;
        }

        var halves = data.Split('=');
        if (halves.Length < 2)
        {
            return set;
        }

        var reader = new BodyReader(number, version, levelName ?? string.Empty, ReadPropertyTable(halves[0], levelName));
        var bodies = halves[1].Split('+');
        set.MainConfig = reader.ReadBody(bodies[0], isTutorial: false);
        set.TutorialConfig = bodies.Length == 2 ? reader.ReadBody(bodies[1], isTutorial: true) : null;
        return set;
    }

    /// <summary>Number, "_", version: a part that is no number reads 0; a name without "_" has version 1.</summary>
    internal static (int Number, int Version) ReadLevelName(string? levelName)
    {
        var parts = (levelName ?? string.Empty).Split('_');
        var number = TryNumber(parts[0], out var n) ? n : 0;
        var version = parts.Length < 2 ? 1 : TryNumber(parts[1], out var v) ? v : 0;
        return (number, version);
    }

    private static Dictionary<int, KeyValuePair<string, string>> ReadPropertyTable(string table, string? levelName)
    {
        var result = new Dictionary<int, KeyValuePair<string, string>>();
        var inner = Unbracket(table, "property table", levelName);
        if (inner.Length == 0)
        {
            return result;
        }

        foreach (var entry in inner.Split(','))
        {
            var parts = entry.Split(':');
            if (parts.Length != 3 || !TryNumber(parts[0], out var index))
            {
                continue;
            }

            if (!result.TryAdd(index, new KeyValuePair<string, string>(parts[1], parts[2])))
            {
                throw Fail(levelName, "property table", "index " + parts[0] + " appears twice");
            }
        }

        return result;
    }

    private static string Unbracket(string section, string place, string? levelName)
    {
        if (section.Length < 2)
        {
            throw Fail(levelName, place, "shorter than its two brackets");
        }

        return section.Substring(1, section.Length - 2);
    }

    private static bool TryNumber(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static int Lenient(string text, int fallback = 0) => TryNumber(text, out var value) ? value : fallback;

    private static LevelFormatException Fail(string? levelName, string place, string problem) =>
        new("Level \"" + levelName + "\", " + place + ": " + problem + ".");
}
