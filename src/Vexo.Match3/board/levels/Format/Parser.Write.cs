/*
 * Writes a level set as the text that the reading half of Parser takes apart. Write first turns
 * the main and then the tutorial configuration into a SerializedLevel of ready-made entries, and
 * both add their object parameters to one shared property list. Only then can the property table
 * be printed, because it stands first in the text but is filled while the objects are converted.
 * AppendBody lays out the sections, whose order and separators have to match BodyReader.
 */
using System.Globalization;
using System.Text;

namespace Vexo.Board.Levels.Format;

public sealed partial class Parser
{
    /// <summary>
    /// Without a main configuration the result is empty even if a tutorial is present.
    /// </summary>
    private string Write(ParserLevelSet set)
    {
        if (set.MainConfig is null)
        {
            return string.Empty;
        }

        // Shared by both bodies, so a parameter used in each is stored once in the table.
        var properties = new List<string>();
        var main = BuildWorkingRecord(set.MainConfig, properties);
        SerializedLevel? tutorial = null;
        if (set.TutorialConfig is not null)
        {
            tutorial = BuildWorkingRecord(set.TutorialConfig, properties);
            tutorial.IsTutorial = true;
        }

        var text = new StringBuilder();
        text.Append('[');
        for (var i = 0; i < properties.Count; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            // Table numbers start at 1, matching the index + 1 in ObjectEntry. The properties
            // "loc:1" and "level:2" give "[1:loc:1,2:level:2]=".
            text.Append(Number(i + 1)).Append(':').Append(properties[i]);
        }

        text.Append("]=");
        AppendBody(text, main);
        if (tutorial is not null)
        {
            text.Append('+');
            AppendBody(text, tutorial);
        }

        return text.ToString();
    }

    /// <summary>
    /// Adds the properties of this configuration's objects to the given list as a side effect. The
    /// level number is copied but does not reach the text; on reading it comes from the level name.
    /// </summary>
    private static SerializedLevel BuildWorkingRecord(ParserLevelConfig config, List<string> properties)
    {
        var level = new SerializedLevel
        {
            CachedProperties = properties,
            FieldWidth = config.FieldWidth,
            BottomLeftPoint = [config.BottomLeftPoint.Key, config.BottomLeftPoint.Value],
            LevelNumber = config.LevelNumber,
            Moves = config.Moves,
            Colors = config.MaxColors,
            RandomSeed = config.SeedText ?? string.Empty,
            TutorialMoves = config.TutorialMoves,
        };

        foreach (var record in config.Field)
        {
            level.Field.Add(ObjectEntry(record, config, properties));
        }

        foreach (var goal in config.Quests)
        {
            level.Goals.Add(GoalEntry(goal));
        }

        level.ScoreTargets.AddRange(config.Scores);
        foreach (var row in config.Options)
        {
            level.Options.Add(RowEntry(row));
        }

        // Entries name a row by its position, so rows without settings are skipped but still
        // counted. If only row 2 has settings, the section holds a single entry starting with
        // "2:".
        for (var i = 0; i < config.Options.Count; i++)
        {
            var settings = config.Options[i].ObjectTypesSettings;
            if (settings.Count == 0)
            {
                continue;
            }

            var entry = new StringBuilder().Append(Number(i)).Append(':');
            for (var s = 0; s < settings.Count; s++)
            {
                if (s > 0)
                {
                    entry.Append('^');
                }

                entry.Append(Number(settings[s].Type)).Append('|')
                    .Append(Number(settings[s].Level)).Append('|')
                    .Append(Number(settings[s].Color));
            }

            level.OptionsSettings.Add(entry.ToString());
        }

        return level;
    }

    private static string ObjectEntry(ParserFieldObjectInfo record, ParserLevelConfig config, List<string> properties)
    {
        var indexes = new List<string>();
        foreach (var parameter in record.Parameters)
        {
            var property = parameter.Key + ":" + parameter.Value;
            // Equal key and value pairs reuse one table entry. The list only grows at its end, so
            // numbers already handed out stay valid.
            var index = properties.IndexOf(property);
            if (index < 0)
            {
                properties.Add(property);
                index = properties.Count - 1;
            }

            indexes.Add(Number(index + 1));
        }

        // The inverse of the reader's conversion: cell (-3, -3) with bottom-left (-4, -4) and
        // width 9 gives -3 + 9 * 1 + 4 = 10.
        var cell = ParserExtension.ConvertPointToIndex(record.Position, config.BottomLeftPoint, config.FieldWidth);
        // An object without parameters starts with "|", and the reader then skips the property
        // lookup.
        return string.Join(",", indexes) + "|" + Number(record.Type) + "|" + Number(cell);
    }

    /// <summary>
    /// Zero and false values are left empty to shorten the text, and the reader turns them back
    /// into 0 or false. A winning goal of type 3 and count 10 with nothing else set becomes
    /// "3|10||1|||". Subtypes add an eighth field only when there are some.
    /// </summary>
    private static string GoalEntry(ParserQuestItem goal)
    {
        var entry = new StringBuilder()
            .Append(Number(goal.Type)).Append('|')
            .Append(Number(goal.TotalCount)).Append('|')
            .Append(goal.Color != 0 ? Number(goal.Color) : string.Empty).Append('|')
            .Append(goal.IsCheckForWin ? "1" : string.Empty).Append('|')
            .Append(goal.TargetLevel > 0 ? Number(goal.TargetLevel) : string.Empty).Append('|')
            .Append(goal.IsStuckable ? "1" : string.Empty).Append('|')
            .Append(goal.ItemType != 0 ? Number(goal.ItemType) : string.Empty);
        if (goal.SubTypes.Count > 0)
        {
            entry.Append('|').Append(string.Join(":", goal.SubTypes.Select(Number)));
        }

        return entry.ToString();
    }

    private static string RowEntry(ParserOptionsItem row)
    {
        var entry = new StringBuilder();
        for (var i = 0; i < row.Types.Count; i++)
        {
            // The last type is followed by ":" and the others by "|", so types 5 and 6 give
            // "5|6:".
            entry.Append(Number(row.Types[i])).Append(i == row.Types.Count - 1 ? ':' : '|');
        }

        // The reader picks these numbers by position, so their order is part of the format.
        int[] numbers =
        [
            row.MinimalCount, row.Frequency, row.Priority, row.MaximumCount, row.Chance, row.Attribute, row.Stun,
            row.Level, row.Amount,
        ];
        entry.Append(string.Join("|", numbers.Select(Number)));
        return entry.ToString();
    }

    /// <summary>
    /// Brackets are written even around empty lists, so a body has seven sections and the reader
    /// finds the option settings at index 6. The literal keys in the board settings have to equal
    /// the key constants that the reader looks up.
    /// </summary>
    private static void AppendBody(StringBuilder text, SerializedLevel level)
    {
        text.Append("{[")
            .Append(level.RandomSeed).Append(',').Append(Number(level.TutorialMoves))
            .Append("];[")
            .Append(string.Join("&", level.Field))
            .Append("];[")
            .Append(string.Join(",", level.Goals))
            .Append("];[")
            .Append(string.Join(",", level.ScoreTargets.Select(Number)))
            .Append("];[")
            .Append(string.Format(CultureInfo.InvariantCulture, "{0}:{1}|{2}", "xy", level.BottomLeftPoint[0], level.BottomLeftPoint[1]))
            .Append(',').Append(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", "w", level.FieldWidth))
            .Append(',').Append(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", "moves", level.Moves))
            .Append(',').Append(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", "colors", level.Colors))
            .Append("];[")
            .Append(string.Join(",", level.Options))
            .Append("];[")
            .Append(string.Join(",", level.OptionsSettings))
            .Append("]}");
    }

    /// <summary>
    /// Invariant formatting keeps the minus sign independent of the machine's culture, as TryNumber
    /// expects.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
