/*
 * Turns the text of one level body into a ParserLevelConfig. ReadBody splits the body at ";",
 * strips the outer characters of the sections through Section, and passes the pieces to one reader
 * method per section, which together fill the same config. Board settings come before objects,
 * whose cells depend on the width and bottom-left point, and option rows come before the option
 * settings that refer to them by position. The level identity and the property table are fixed at
 * construction and serve both the main and the tutorial body. Structural errors throw a
 * LevelFormatException, while many numeric fields that do not parse become 0.
 */
using System.Globalization;

namespace Vexo.Board.Levels.Format;

public sealed partial class Parser
{
    /// <summary>Reads the bodies of one text against its property table; local to one read, so reads never share state.</summary>
    private sealed class BodyReader
    {
        private readonly int _levelNumber;
        private readonly int _levelVersion;
        /// <summary>
        /// Goes into error messages only; ReadLevelName has already taken the number and version
        /// from it.
        /// </summary>
        private readonly string _levelName;
        /// <summary>
        /// Maps a table index to a parameter key and value. Objects name their parameters by these
        /// indexes, so the table has to be filled before a body is read.
        /// </summary>
        private readonly Dictionary<int, KeyValuePair<string, string>> _properties;

        public BodyReader(int levelNumber, int levelVersion, string levelName, Dictionary<int, KeyValuePair<string, string>> properties)
        {
            _levelNumber = levelNumber;
            _levelVersion = levelVersion;
            _levelName = levelName;
            _properties = properties;
        }

        /// <summary>
        /// Returns null when the body has fewer than five sections, which leaves the set without
        /// that configuration. A used section shorter than its two brackets throws instead.
        /// </summary>
        public ParserLevelConfig? ReadBody(string body, bool isTutorial)
        {
            // Trimming removes any run of braces at the ends and does not require one, so a body
            // without braces is read the same way.
            var sections = body.TrimStart('{').TrimEnd('}').Split(';');
            if (sections.Length < 5)
            {
                return null;
            }

            // Five sections lack the level settings; seven or more carry the option settings last.
            var offset = sections.Length == 5 ? -1 : 0;
            var config = new ParserLevelConfig
            {
                IsTutorial = isTutorial,
                LevelNumber = _levelNumber,
                LevelVersion = _levelVersion,
            };
            var place = isTutorial ? "tutorial body" : "main body";

            if (offset == 0)
            {
                ReadLevelSettings(config, Section(sections[0], place, "level settings"), place);
            }

            // The indexes are those of the long layout. With five sections the offset of -1 moves
            // them down by one: objects from 1 to 0, board settings from 4 to 3, option rows from
            // 5 to 4.
            ReadBoardSettings(config, Section(sections[4 + offset], place, "board settings"), place);
            ReadGoals(config, Section(sections[2 + offset], place, "goals"), place);
            ReadScores(config, Section(sections[3 + offset], place, "score targets"), place);
            ReadRows(config, Section(sections[5 + offset], place, "option rows"), place);
            ReadObjects(config, Section(sections[1 + offset], place, "objects"), place);
            // This section exists only in the long layout, so index 6 takes no offset. Six
            // sections mean option rows without option settings, and sections after the seventh
            // are ignored.
            if (sections.Length >= 7)
            {
                ReadRowSettings(config, Section(sections[6], place, "option settings"), place);
            }

            return config;
        }

        /// <summary>
        /// Drops the first and last character without checking that they are brackets, so "[]"
        /// becomes the empty text that the section readers treat as no content.
        /// </summary>
        private string Section(string section, string body, string name) => Unbracket(section, body + ", " + name, _levelName);

        /// <summary>
        /// Builds the exception and leaves the throw to the caller, which lets it stand in a throw
        /// expression inside a conditional.
        /// </summary>
        private LevelFormatException Error(string body, string section, string problem) =>
            Fail(_levelName, body + ", " + section, problem);

        /// <summary>
        /// The section is "seed,moves": "abc,5" gives the seed text "abc" and 5 tutorial moves. The
        /// seed stays text and is not parsed. A missing or empty second part leaves TutorialMoves
        /// as the config was created, but one that is not a number throws.
        /// </summary>
        private void ReadLevelSettings(ParserLevelConfig config, string section, string body)
        {
            var parts = section.Split(',');
            config.SeedText = parts[0];
            if (parts.Length > 1 && parts[1].Length > 0)
            {
                config.TutorialMoves = TryNumber(parts[1], out var moves)
                    ? moves
                    : throw Error(body, "level settings", "tutorial moves \"" + parts[1] + "\" are not a number");
            }
        }

        private void ReadBoardSettings(ParserLevelConfig config, string section, string body)
        {
            if (section.Length == 0)
            {
                return;
            }

            // Entries are collected before use, so they may stand in any order. Keys outside the
            // four required ones are accepted and ignored.
            var values = new Dictionary<string, string>();
            foreach (var part in section.Split(','))
            {
                // Only the first colon separates key from value; later ones stay in the value.
                var colon = part.IndexOf(':');
                if (colon < 0)
                {
                    throw Error(body, "board settings", "entry \"" + part + "\" has no \":\"");
                }

                if (!values.TryAdd(part.Substring(0, colon), part.Substring(colon + 1)))
                {
                    throw Error(body, "board settings", "key \"" + part.Substring(0, colon) + "\" appears twice");
                }
            }

            foreach (var key in new[] { WidthKey, BottomLeftKey, MovesKey, ColorsKey })
            {
                if (!values.ContainsKey(key))
                {
                    throw Error(body, "board settings", "key \"" + key + "\" is missing");
                }
            }

            // The keys must be present, but a value that is not a number reads as 0. A width of 0
            // therefore passes here and is refused in ReadObjects once an object needs it.
            config.FieldWidth = Lenient(values[WidthKey]);
            config.Moves = Lenient(values[MovesKey]);
            config.MaxColors = Lenient(values[ColorsKey]);
            var xy = values[BottomLeftKey].Split('|');
            if (xy.Length < 2)
            {
                throw Error(body, "board settings", "\"xy\" has no \"|\"");
            }

            config.BottomLeftPoint = new KeyValuePair<int, int>(Lenient(xy[0]), Lenient(xy[1]));
        }

        /// <summary>
        /// Fields are type, total count, color, win mark, target level, then optionally stuckable
        /// mark, item type and subtypes joined by ":". For example "3|10||1|" has exactly five
        /// fields and gives type 3, count 10, color 0, a winning goal and target level 0.
        /// </summary>
        private void ReadGoals(ParserLevelConfig config, string section, string body)
        {
            foreach (var entry in section.Split(','))
            {
                var fields = entry.Split('|');
                // An empty section still splits into one empty entry. It has no numeric type, so
                // it is skipped here and the section reads as no goals.
                if (!TryNumber(fields[0], out var type))
                {
                    continue;
                }

                if (fields.Length < 5)
                {
                    throw Error(body, "goals", "entry \"" + entry + "\" has fewer than five fields");
                }

                var goal = new ParserQuestItem
                {
                    Type = type,
                    TotalCount = Lenient(fields[1]),
                    Color = Lenient(fields[2]),

                    // The writer marks a winning goal with "1" here; reading it keeps non-winning goals so.
                    IsCheckForWin = fields[3].Trim() == "1",
                    TargetLevel = Lenient(fields[4]),
                };
                if (fields.Length > 5)
                {
                    goal.IsStuckable = Lenient(fields[5]) == 1;
                }

                if (fields.Length > 6)
                {
                    goal.ItemType = Lenient(fields[6]);
                }

                if (fields.Length > 7)
                {
                    foreach (var part in fields[7].Split(':'))
                    {
                        // Pieces that are not numbers are dropped, so an empty eighth field adds
                        // no subtypes.
                        if (TryNumber(part, out var subType))
                        {
                            goal.SubTypes.Add(subType);
                        }
                    }
                }

                config.Quests.Add(goal);
            }
        }

        private void ReadScores(ParserLevelConfig config, string section, string body)
        {
            // The writer gives a level without score targets an empty section; read it as none.
            if (section.Length == 0)
            {
                return;
            }

            foreach (var part in section.Split(','))
            {
                // Scores are strict: a stray comma leaves an empty part, which throws rather than
                // adding a 0.
                config.Scores.Add(TryNumber(part, out var score)
                    ? score
                    : throw Error(body, "score targets", "\"" + part + "\" is not a number"));
            }
        }

        private void ReadRows(ParserLevelConfig config, string section, string body)
        {
            if (section.Length == 0)
            {
                return;
            }

            foreach (var entry in section.Split(','))
            {
                // An entry is "types:numbers"; a row without types carries no ":" and is not a row.
                var parts = entry.Split(':');
                if (parts.Length != 2)
                {
                    continue;
                }

                var numbers = parts[1].Split('|');
                // The first four numbers are required and the later ones default to 0, so shorter
                // entries remain readable. An entry with fewer than four is skipped without an
                // error.
                if (numbers.Length < 4)
                {
                    continue;
                }

                // One row per type: the option settings name rows by their position in this split.
                foreach (var type in parts[0].Split('|'))
                {
                    if (!TryNumber(type, out var index))
                    {
                        continue;
                    }

                    // Checked before each add, so row 256 is still accepted and row 257 throws.
                    // Pieces that are not numbers were skipped above and do not count.
                    if (config.Options.Count == MaxOptionRows)
                    {
                        throw Error(body, "option rows", "more than " + MaxOptionRows.ToString(CultureInfo.InvariantCulture)
                            + " rows, one per type");
                    }

                    // The types of one entry share its numbers but get separate rows:
                    // "5|6:1|2|3|4" adds one row for type 5 and one for type 6, both with minimal
                    // count 1 and maximum count 4.
                    var row = new ParserOptionsItem
                    {
                        MinimalCount = Lenient(numbers[0]),
                        Frequency = Lenient(numbers[1]),
                        Priority = Lenient(numbers[2]),
                        MaximumCount = Lenient(numbers[3]),
                        Chance = numbers.Length >= 5 ? Lenient(numbers[4]) : 0,
                        Stun = numbers.Length >= 7 ? Lenient(numbers[6]) : 0,
                        Level = numbers.Length >= 8 ? Lenient(numbers[7]) : 0,
                        Amount = numbers.Length >= 9 ? Lenient(numbers[8]) : 0,
                    };
                    row.Types.Add(index);
                    config.Options.Add(row);
                }
            }
        }

        /// <summary>
        /// Entries are joined by "&amp;" because the property indexes inside them use commas. An
        /// entry is "indexes|type|cell", so "1,3|7|10" is an object of type 7 in cell 10 with table
        /// properties 1 and 3.
        /// </summary>
        private void ReadObjects(ParserLevelConfig config, string section, string body)
        {
            // An empty section holds no object; a lone entry is an object like any other.
            if (section.Length == 0)
            {
                return;
            }

            // Counts the records per cell across the whole section, for the limit in AddRecord.
            var perCell = new Dictionary<KeyValuePair<int, int>, int>();
            foreach (var entry in section.Split('&'))
            {
                var parts = entry.Split('|');
                if (parts.Length < 3)
                {
                    throw new LevelFormatException(
                        "LevelNumber: " + _levelNumber.ToString(CultureInfo.InvariantCulture)
                        + "\nReadFieldObjects error: " + section);
                }

                // The type is tested before the cell index, so an entry without a numeric type is
                // skipped even when its cell index is unreadable.
                if (!TryNumber(parts[1], out var type))
                {
                    continue;
                }

                if (!TryNumber(parts[2], out var cellIndex))
                {
                    throw Error(body, "objects", "cell index \"" + parts[2] + "\" is not a number");
                }

                // The conversion below divides by the width. Without this check a 0 would raise a
                // DivideByZeroException, which TryDeserialize does not catch.
                if (config.FieldWidth == 0)
                {
                    throw Error(body, "objects", "the board width is 0");
                }

                // With bottom-left (-4, -4) and width 9, index 10 gives x = -4 + 10 % 9 = -3 and y
                // = -4 + 10 / 9 = -3.
                var position = ParserExtension.ConvertIndexToPoint(cellIndex, config.BottomLeftPoint, config.FieldWidth);
                if (!ParserHelper.IsWithinBoardLimits(position.Key, position.Value))
                {
                    throw Error(body, "objects", "cell index " + cellIndex.ToString(CultureInfo.InvariantCulture) + " gives the cell ("
                        + position.Key.ToString(CultureInfo.InvariantCulture) + ", " + position.Value.ToString(CultureInfo.InvariantCulture)
                        + "), farther than " + ParserHelper.MaxCellCoordinate.ToString(CultureInfo.InvariantCulture) + " from (0, 0)");
                }

                var record = new ParserFieldObjectInfo { Type = type, Position = position };
                if (parts[0].Length > 0)
                {
                    ReadObjectProperties(record, parts[0], body);
                }

                AddRecords(config, record, perCell, body);
            }
        }

        private void ReadObjectProperties(ParserFieldObjectInfo record, string indexes, string body)
        {
            foreach (var part in indexes.Split(','))
            {
                if (!TryNumber(part, out var index))
                {
                    throw Error(body, "objects", "property index \"" + part + "\" is not a number");
                }

                // An index that is a number but not in the table is passed over, and the object is
                // kept without that parameter.
                if (!_properties.TryGetValue(index, out var property))
                {
                    continue;
                }

                // Two different indexes can carry the same key, so repeats are caught by key and
                // not by index.
                if (!record.Parameters.TryAdd(property.Key, property.Value))
                {
                    throw Error(body, "objects", "parameter \"" + property.Key + "\" appears twice in one object");
                }
            }
        }

        private void AddRecords(
            ParserLevelConfig config, ParserFieldObjectInfo record, Dictionary<KeyValuePair<int, int>, int> perCell, string body)
        {
            // A "loc" list stands for one object per side of the cell.
            if (!record.Parameters.TryGetValue(ParserExtension.LocationInCell, out var locations))
            {
                AddRecord(config, record, perCell, body);
                return;
            }

            // The list length is checked before any copy is made. A "loc" of "1|2" yields two
            // records that differ only in that parameter; a single value yields one.
            var sides = locations.Split('|');
            if (sides.Length > MaxLocationsPerRecord)
            {
                throw Error(body, "objects", "the \"loc\" list of the object at " + Cell(record.Position) + " has "
                    + sides.Length.ToString(CultureInfo.InvariantCulture) + " entries, more than "
                    + MaxLocationsPerRecord.ToString(CultureInfo.InvariantCulture));
            }

            foreach (var location in sides)
            {
                var copy = new ParserFieldObjectInfo
                {
                    Type = record.Type,
                    Position = record.Position,
                    Parameters = new Dictionary<string, string>(record.Parameters)
                    {
                        [ParserExtension.LocationInCell] = location,
                    },
                };
                AddRecord(config, copy, perCell, body);
            }
        }

        /// <summary>
        /// Objects enter the field through here after the "loc" split, so both limits count the
        /// resulting records, not the entries in the text.
        /// </summary>
        private void AddRecord(ParserLevelConfig config, ParserFieldObjectInfo record, Dictionary<KeyValuePair<int, int>, int> perCell, string body)
        {
            if (config.Field.Count == MaxObjectRecords)
            {
                throw Error(body, "objects", "more than " + MaxObjectRecords.ToString(CultureInfo.InvariantCulture) + " object records");
            }

            // A cell not seen before leaves inCell at 0, so the result of the lookup is not
            // needed.
            perCell.TryGetValue(record.Position, out var inCell);
            if (inCell == MaxRecordsPerCell)
            {
                throw Error(body, "objects", "the cell " + Cell(record.Position) + " holds more than "
                    + MaxRecordsPerCell.ToString(CultureInfo.InvariantCulture) + " object records");
            }

            perCell[record.Position] = inCell + 1;
            config.Field.Add(record);
        }

        private static string Cell(KeyValuePair<int, int> position) =>
            "(" + position.Key.ToString(CultureInfo.InvariantCulture) + ", " + position.Value.ToString(CultureInfo.InvariantCulture) + ")";

        /// <summary>
        /// An entry is "row:settings" with the settings joined by "^": "0:1|2|3^4|5|6" adds two
        /// settings to row 0, the first with type 1, level 2 and color 3.
        /// </summary>
        private void ReadRowSettings(ParserLevelConfig config, string section, string body)
        {
            if (section.Length == 0)
            {
                return;
            }

            foreach (var entry in section.Split(','))
            {
                var parts = entry.Split(':');
                if (parts.Length != 2)
                {
                    continue;
                }

                // The position counts the rows that ReadRows added, one per type, not the entries
                // of the option rows section. With three rows, 0 to 2 are valid and 3 throws.
                if (!TryNumber(parts[0], out var position) || position < 0 || position >= config.Options.Count)
                {
                    throw Error(body, "option settings", "row \"" + parts[0] + "\" is not one of the "
                        + config.Options.Count.ToString(CultureInfo.InvariantCulture) + " option rows");
                }

                foreach (var setting in parts[1].Split('^'))
                {
                    var values = setting.Split('|');
                    // A setting without exactly three values still adds a default one, so the
                    // settings after it keep their places in the list.
                    config.Options[position].ObjectTypesSettings.Add(values.Length == 3
                        ? new ParserObjectTypeSettings
                        {
                            Type = Lenient(values[0]),
                            Level = Lenient(values[1]),
                            Color = Lenient(values[2]),
                        }
                        : new ParserObjectTypeSettings());
                }
            }
        }
    }
}
