/*
 * Builds the level text of one source file for LevelSourceSet.Load. ToLevelText hands a source
 * that is already level text straight back; otherwise it reads settings line by line into a
 * ParserLevelConfig until "grid", then collects rows up to a blank line. Only after the loop does
 * it check the required settings, let WriteGrid turn letters into field objects through the
 * legend, and serialize the result. Helpers for goals, options and legends throw FormatException
 * without a place; Place.Read adds the file and line.
 */
using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Board.Logic;

namespace Vexo.LevelSources;

/// <summary>
/// Turns a level source into its level text. A source is either the level text itself (its first character is
/// '[') or a grid with settings, one per line ("//" starts a comment line):
/// <code>
/// moves 20
/// colors Orange Purple Red Yellow Blue
/// seed 1234            (optional: a board of its own; without it every attempt draws a new board)
/// tutorial 2           (optional: moves the hint hand shows at once)
/// scores 1000 2000 3000
/// goal Red 20          (a colour and a count, or an object type and a count)
/// option Ingredient min=1 max=2 freq=4   (optional generation rows: min max freq priority chance stun level amount)
/// legend k = BaseCell IceCell(level=2) BaseRegular(color=Random)
/// grid
/// ?????????            (rows top first, one letter per cell; see LevelLegend)
/// </code>
/// The grid's bottom-left cell is (0, 0); cells in parameters are written x:y from there.
/// </summary>
public static class LevelSourceReader
{
    /// <summary>
    /// Option refuses a key that is missing here. A key added here also needs its own case in
    /// Option's switch, or its value lands in Amount.
    /// </summary>
    private static readonly string[] s_optionKeys = ["min", "max", "freq", "priority", "chance", "stun", "level", "amount", "settings"];

    /// <summary>The level text of a source.</summary>
    /// <param name="file">The file's name, for messages.</param>
    /// <param name="content">The file's content.</param>
    /// <exception cref="LevelSourceException">The source does not read; the message names the file and the place.</exception>
    public static string ToLevelText(string file, string content)
    {
        // Used only to recognise and return level text. The grid form splits the untrimmed
        // content, so that line numbers in messages match the file even when it opens with blank
        // lines.
        var trimmed = content.Trim();
        if (trimmed.StartsWith('['))
        {
            // Nothing is parsed here; LevelSourceSet.Check deserializes the text later and reports
            // what does not read.
            return trimmed;
        }

        var lines = content.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var config = new ParserLevelConfig { BottomLeftPoint = new(0, 0), SeedText = string.Empty };
        var legend = new LevelLegend();
        // Holds the once-only settings met so far: it catches a repeat during the loop and a
        // missing one after it.
        var seen = new HashSet<string>();
        // Stays -1 until the "grid" line, so it also tells the loop whether it is still reading
        // settings.
        var gridStart = -1;
        var gridRows = new List<string>();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            // Tested before comments and settings, because any character may be a legend letter:
            // below "grid" a line starting with "//" is a row, not a comment.
            if (gridStart >= 0)
            {
                if (line.Length == 0)
                {
                    // The first blank line ends the source and the text after it is not read. A
                    // blank line right below "grid" therefore leaves no rows, which WriteGrid
                    // refuses.
                    break;
                }

                gridRows.Add(line);
                continue;
            }

            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            var place = new Place(file, i + 1);
            var space = line.IndexOfAny([' ', '\t']);
            var word = space < 0 ? line : line[..space];
            var rest = space < 0 ? string.Empty : line[(space + 1)..].Trim();
            // Goals, options and legends may repeat and never enter the set, because the left test
            // already stops them.
            if (word is not ("goal" or "option" or "legend") && !seen.Add(word))
            {
                throw place.Error($"\"{word}\" is given twice");
            }

            switch (word)
            {
                case "moves":
                    config.Moves = place.Positive(rest, "moves");
                    break;
                case "colors":
                    // An unknown colour name raises a FormatException in ColorMask; Read turns it
                    // into an error at this line.
                    config.MaxColors = place.Read(() => ParameterValues.ColorMask(Words(rest)));
                    break;
                case "seed":
                    config.SeedText = place.Seed(rest);
                    break;
                case "tutorial":
                    config.TutorialMoves = place.Positive(rest, "tutorial moves");
                    break;
                case "scores":
                    config.Scores = Words(rest).Select(w => place.Positive(w, "score")).ToList();
                    break;
                case "goal":
                    config.Quests.Add(place.Read(() => Goal(Words(rest))));
                    break;
                case "option":
                    config.Options.Add(place.Read(() => Option(Words(rest))));
                    break;
                case "legend":
                    // Legend lines have to stand above "grid", since everything below it is taken
                    // as rows.
                    place.Read(() => Define(legend, rest));
                    break;
                case "grid":
                    gridStart = i + 1;
                    break;
                default:
                    throw place.Error($"unknown setting \"{word}\"; the settings are moves, colors, seed, tutorial, scores, goal, option, legend, grid");
            }
        }

        var whole = new Place(file, 0);
        // Seed, tutorial, option and legend are left out because a source may do without them.
        foreach (var (required, what) in new[] { ("moves", "moves"), ("colors", "colours"), ("scores", "score targets"), ("grid", "grid") })
        {
            if (!seen.Contains(required))
            {
                throw whole.Error($"the source has no {what} (a \"{required}\" line)");
            }
        }

        // Counts the quests rather than asking the set, which never holds "goal".
        if (config.Quests.Count == 0)
        {
            throw whole.Error("the source has no goal (a \"goal\" line): such a level is won before the first move");
        }

        WriteGrid(file, gridStart, gridRows, legend, config);
        return Parser.Serialize(new ParserLevelSet { MainConfig = config });
    }

    /// <summary>
    /// Adds one field record per object of each cell's letter. The firstLine argument is the number
    /// of the "grid" line, so row r stands on line firstLine + r + 1.
    /// </summary>
    private static void WriteGrid(string file, int firstLine, List<string> rows, LevelLegend legend, ParserLevelConfig config)
    {
        if (rows.Count == 0)
        {
            throw new LevelSourceException(file, firstLine, "the grid has no rows");
        }

        // The longest row sets the width; a shorter row simply adds no objects for its missing
        // cells on the right. Max throws on an empty list, so the check for no rows has to come
        // first.
        var width = rows.Max(r => r.Length);
        if (rows.Count > GameSettings.GameFieldHeight)
        {
            // Points at the first row too many, the one with index GameFieldHeight.
            throw new LevelSourceException(file, firstLine + GameSettings.GameFieldHeight + 1,
                $"the grid has {rows.Count} rows; the game field has {GameSettings.GameFieldHeight}");
        }

        config.FieldWidth = width;
        for (var r = 0; r < rows.Count; r++)
        {
            var line = firstLine + r + 1;
            if (rows[r].Length > GameSettings.GameFieldWidth)
            {
                throw new LevelSourceException(file, line, GameSettings.GameFieldWidth + 1,
                    $"the row has {rows[r].Length} cells; the game field has {GameSettings.GameFieldWidth} columns");
            }

            // Rows come top first but y counts up from the bottom: of three rows, r = 0 gets y = 2
            // and r = 2 gets y = 0.
            var y = rows.Count - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var letter = rows[r][x];
                if (!legend.TryGet(letter, out var objects))
                {
                    throw new LevelSourceException(file, line, x + 1, $"unknown legend letter '{letter}'");
                }

                foreach (var o in objects)
                {
                    var record = new ParserFieldObjectInfo { Type = ParserHelper.GetIndexOfObjectType(o.Type), Position = new(x, y) };
                    foreach (var (key, value) in o.Parameters)
                    {
                        try
                        {
                            // Resolved here and not at the legend line, because a cell parameter
                            // becomes an index that depends on the width, known only once all rows
                            // are read.
                            record.Parameters.Add(key, ParameterValues.Resolve(o.Type, key, value, width));
                        }
                        catch (FormatException e)
                        {
                            throw new LevelSourceException(file, line, x + 1, $"letter '{letter}', {o.Type}: {e.Message}");
                        }
                    }

                    config.Field.Add(record);
                }
            }
        }
    }

    /// <summary>"Red 20" (a colour goal), "Red|Blue 40" (pieces of any of the colours) or "IceCell 12" (an object goal).</summary>
    private static ParserQuestItem Goal(string[] words)
    {
        // NumberStyles.None takes digits only, so "Red -5" and "Red +5" fail like "Red 0" and a
        // lone "Red".
        if (words.Length != 2 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
        {
            throw new FormatException("a goal is written as a colour or an object type and a count above 0");
        }

        var goal = new ParserQuestItem { TotalCount = count, IsCheckForWin = true, IsStuckable = true };
        var colors = words[0].Split('|');
        if (colors.Length > 1)
        {
            // Pieces of any of these colours: the goal that also wears the boss down.
            goal.Type = ParserHelper.GetIndexOfObjectType(ObjectType.BaseRegular);
            goal.ItemType = (int)QuestItemType.MultipleColors;
            goal.Color = ParameterValues.ColorMask(colors);
        }
        else if (Enum.TryParse<ObjectColor>(words[0], false, out var color) && Enum.IsDefined(color) && !int.TryParse(words[0], out _))
        {
            // Enum.TryParse also accepts numbers, so the condition turns away names such as "1". A
            // name found in both enums would count as a colour, as this branch comes before the
            // type.
            goal.Color = (int)color;
        }
        else
        {
            goal.Type = ParserHelper.GetIndexOfObjectType(ParameterValues.Type(words[0]));
        }

        return goal;
    }

    /// <summary>"Ingredient min=1 freq=4 ..." with types joined by "|" and settings "Type/level/colour^...".</summary>
    private static ParserOptionsItem Option(string[] words)
    {
        if (words.Length == 0)
        {
            throw new FormatException("an option row names its types");
        }

        var row = new ParserOptionsItem();
        // "A|B" gives one row with two type indexes, in the written order.
        row.Types.AddRange(words[0].Split('|').Select(t => ParserHelper.GetIndexOfObjectType(ParameterValues.Type(t))));
        var given = new HashSet<string>();
        foreach (var word in words.Skip(1))
        {
            var parts = word.Split('=', 2);
            // The order of the tests matters: the length comes first, and only a known key is
            // recorded as given.
            if (parts.Length != 2 || !s_optionKeys.Contains(parts[0]) || !given.Add(parts[0]))
            {
                throw new FormatException($"\"{word}\" is no option value; they are written key=value once each with the keys {string.Join(", ", s_optionKeys)}");
            }

            // Handled before the integer parse below, since its value is a list such as
            // "IceCell/2/Red^IceCell/1/0".
            if (parts[0] == "settings")
            {
                row.ObjectTypesSettings.AddRange(parts[1].Split('^').Select(Setting));
                continue;
            }

            // A leading sign is allowed and no range is checked, so "priority=-1" reads as -1.
            var value = int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
                ? n
                : throw new FormatException($"\"{word}\" has no integer value");
            switch (parts[0])
            {
                case "min": row.MinimalCount = value; break;
                case "max": row.MaximumCount = value; break;
                case "freq": row.Frequency = value; break;
                case "priority": row.Priority = value; break;
                case "chance": row.Chance = value; break;
                case "stun": row.Stun = value; break;
                case "level": row.Level = value; break;
                // Only "amount" gets here: unknown keys were refused above and "settings" has
                // already continued.
                default: row.Amount = value; break;
            }
        }

        return row;
    }

    /// <summary>
    /// "IceCell/2/Red" becomes the type's index, level 2 and the number of Red. Its
    /// FormatExceptions pass through Option to the Read around it, which adds the line.
    /// </summary>
    private static ParserObjectTypeSettings Setting(string text)
    {
        var parts = text.Split('/');
        if (parts.Length != 3 || !int.TryParse(parts[1], out var level))
        {
            throw new FormatException($"\"{text}\" is no type setting; it is written Type/level/colour");
        }

        return new ParserObjectTypeSettings
        {
            Type = ParserHelper.GetIndexOfObjectType(ParameterValues.Type(parts[0])),
            Level = level,
            Color = parts[2] == "0" ? 0 : ParameterValues.Color(parts[2]),
        };
    }

    private static void Define(LevelLegend legend, string text)
    {
        // Splits at the first "=", so "k = IceCell(level=2)" keeps the later one in the object
        // text. It also means "=" cannot be a legend letter: the text before it would be empty.
        var equals = text.IndexOf('=');
        if (equals < 0 || text[..equals].Trim().Length != 1)
        {
            throw new FormatException("a legend line is written: legend letter = objects");
        }

        legend.Define(text[..equals].Trim()[0], text[(equals + 1)..].Trim());
    }

    /// <summary>
    /// Runs of blanks count as one separator, and empty text gives an empty array, which Goal and
    /// Option refuse.
    /// </summary>
    private static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A line of a source, to name in messages.</summary>
    private readonly record struct Place(string File, int Line)
    {
        public LevelSourceException Error(string message) => new(File, Line, message);

        /// <summary>
        /// Converts only FormatException; a LevelSourceException, which already names its place,
        /// passes through unchanged.
        /// </summary>
        public T Read<T>(Func<T> read)
        {
            try
            {
                return read();
            }
            catch (FormatException e)
            {
                throw Error(e.Message);
            }
        }

        /// <summary>
        /// The dummy result makes the lambda a Func, so the call goes to the generic overload and
        /// not back to this one.
        /// </summary>
        public void Read(Action read) => Read(() => { read(); return 0; });

        /// <summary>
        /// Also refuses empty text, so a bare "moves" line is an error, and numbers too large for
        /// an int.
        /// </summary>
        public int Positive(string text, string what) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
                ? value
                : throw Error($"\"{text}\" is no number of {what} above 0");

        /// <summary>
        /// Parses only to check; the text itself is passed on, so "007" stays "007".
        /// </summary>
        public string Seed(string text) =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                ? text
                : throw Error($"the seed \"{text}\" is no 32-bit integer, so the board would draw one from the clock");
    }
}
