/*
 * Pins down the level text format in both directions: what the parser reads, what it writes, which
 * faults it rejects and which it tolerates. Most tests build a one-body text with Text, replace
 * the section under test, and inspect the main configuration that comes back. A body holds its
 * sections in a fixed order, separated by semicolons, behind a property table that both bodies
 * share. Other test classes reuse Text and ExampleText, so a change to the defaults reaches them
 * too.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Levels.Format;

public class ParserTests
{
    internal const string ExampleText =
        "[1:color:4]={[123,0];[|1|0&1|2|1&|1|1];[2|10|4|1|||];[100,200,300];[xy:0|0,w:2,moves:20,colors:126];[2:0|0|0|0|100|0|0|0|0];[]}";

    /// <summary>
    /// Width 2 with its corner at (0, 0), so in tests that keep this board cell 1 is (1, 0) and
    /// cell 3 is (1, 1).
    /// </summary>
    private const string Board = "[xy:0|0,w:2,moves:20,colors:126]";

    /// <summary>A one-body text with the given sections in place of the defaults.</summary>
    internal static string Text(
        string table = "[]",
        string settings = "[1,0]",
        string objects = "[]",
        string goals = "[]",
        string scores = "[1]",
        string board = Board,
        string rows = "[]",
        string rowSettings = "[]") =>
        table + "={" + string.Join(";", settings, objects, goals, scores, board, rows, rowSettings) + "}";

    [Fact]
    public void Serialize_ExampleLevel_GivesTheDocumentedText()
    {
        using var scope = new EditorConfigScope();
        var config = new LevelConfig
        {
            FieldWidth = 2,
            SeedText = "123",
            Moves = 20,
            MaxColors = (ObjectColor)126,
            Scores = [100, 200, 300],
        };
        config.Field.Add(new FieldObjectInfo { Type = ObjectType.BaseCell, Position = new Point(0, 0) });
        // The only object with a property, so the table gets the single entry "1:color:4" and this
        // object is written as "1|2|1": property 1, type 2, cell 1. The cells without properties
        // have an empty first part.
        var orange = new FieldObjectInfo { Type = ObjectType.BaseRegular, Position = new Point(1, 0) };
        orange.Parameters.Add("color", "4");
        config.Field.Add(orange);
        config.Field.Add(new FieldObjectInfo { Type = ObjectType.BaseCell, Position = new Point(1, 0) });
        config.Quests.Add(new LeQuestItem { Type = ObjectType.BaseRegular, TotalCount = 10, Color = ObjectColor.Orange });
        config.Options.Add(new OptionsItem { Types = [ObjectType.BaseRegular], Chance = 100 });
        var parsed = new ParserLevelSet();

        // The editor's configuration is not written directly; it is first converted into the
        // parser's own set.
        new LevelSet { MainConfig = config }.ConvertTo(parsed);

        Assert.Equal(ExampleText, Parser.Serialize(parsed));
    }

    /// <summary>
    /// Holds for texts already in the writer's form. A row naming several types, for instance, is
    /// split on reading and would be written differently.
    /// </summary>
    [Theory]
    [InlineData(ExampleText)]
    [InlineData("[1:loc:2,2:level:3]={[9,4];[1,2|15|0&|1|1];[0|5|16||||,13|3||1|2|1|1|2:4];[10];[xy:-1|2,w:3,moves:7,colors:508];[2:1|2|3|4|5|0|7|8|9,3:0|0|0|0|0|0|0|0|0];[0:2|1|16^5|0|0,1:4|0|0]}+{[,0];[|1|0&|2|1];[];[5];[xy:-1|2,w:3,moves:3,colors:4];[];[]}")]
    public void Deserialize_ThenSerialize_GivesTheSameText(string text)
    {
        var parsed = Parser.Deserialize(text, "1_1");

        Assert.Equal(text, Parser.Serialize(parsed));
    }

    /// <summary>
    /// The name is split at "_". Without a second part the version is 1, while an empty second part
    /// gives 0; a number part that cannot be read gives 0, and a third part is ignored.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 1)]
    [InlineData("12_3", 12, 3)]
    [InlineData("x_3", 0, 3)]
    [InlineData("12_", 12, 0)]
    [InlineData("12_3_9", 12, 3)]
    [InlineData(null, 0, 1)]
    public void Deserialize_LevelName_GivesNumberAndVersion(string? name, int number, int version)
    {
        // Even without a text there is a main configuration, carrying the number and version from
        // the name.
        var withoutText = Parser.Deserialize(null, name);
        var withText = Parser.Deserialize(ExampleText, name);

        Assert.Equal((number, version), (withoutText.MainConfig!.LevelNumber, withoutText.MainConfig.LevelVersion));
        Assert.Equal((number, version), (withText.MainConfig!.LevelNumber, withText.MainConfig.LevelVersion));
    }

    /// <summary>
    /// Each text has one fault, paired with words the message must contain. Setting positions count
    /// from 0, so with a single row both 1 and -1 point at no row. The last entry keeps the body
    /// and puts "x" where the table belongs.
    /// </summary>
    public static TheoryData<string, string> MalformedTexts => new()
    {
        { Text(settings: "[1,x]"), "level settings" },
        { Text(scores: "[100,a]"), "score targets" },
        { Text(board: "[xy:0|0,moves:20,colors:126]"), "\"w\" is missing" },
        { Text(board: "[xy:0|0,w:2,w:3,moves:20,colors:126]"), "appears twice" },
        { Text(board: "[xy:0|0,w2,moves:20,colors:126]"), "has no \":\"" },
        { Text(board: "[xy:0,w:2,moves:20,colors:126]"), "\"xy\"" },
        { Text(table: "[1:color:4,1:level:2]"), "property table" },
        { Text(table: "[1:color:4,2:color:8]", objects: "[1,2|2|0]"), "appears twice in one object" },
        { Text(objects: "[a|2|0]"), "property index" },
        { Text(objects: "[|2|x]"), "cell index" },
        { Text(objects: "[|2|0]", board: "[xy:0|0,w:0,moves:20,colors:126]"), "width is 0" },
        { Text(goals: "[2|10|4|1]"), "fewer than five fields" },
        { Text(rows: "[2:0|0|0|0]", rowSettings: "[1:2|0|0]"), "option settings" },
        { Text(rows: "[2:0|0|0|0]", rowSettings: "[-1:2|0|0]"), "option settings" },
        { Text(objects: ""), "objects" },
        { Text(objects: "[|2|2000000000]"), "farther than 127 from (0, 0)" },
        { Text(objects: "[|2|0]", board: "[xy:-128|0,w:2,moves:20,colors:126]"), "gives the cell (-128, 0)" },
        { "x=" + Text().Split('=')[1], "property table" },
    };

    [Theory]
    [MemberData(nameof(MalformedTexts))]
    public void Deserialize_MalformedText_FailsNamingLevelAndPlace(string text, string place)
    {
        var error = Assert.Throws<LevelFormatException>(() => Parser.Deserialize(text, "7_2"));

        Assert.Contains("\"7_2\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(place, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// "2|0" lacks one of the three parts of an object. This message has its own form: it gives the
    /// level number instead of the quoted name, and the whole section without its brackets.
    /// </summary>
    [Fact]
    public void Deserialize_ObjectEntryOfTwoParts_FailsWithTheObjectSectionText()
    {
        var error = Assert.Throws<LevelFormatException>(() => Parser.Deserialize(Text(objects: "[|1|0&2|0]"), "7_2"));

        Assert.Equal("LevelNumber: 7\nReadFieldObjects error: |1|0&2|0", error.Message);
    }

    /// <summary>
    /// The same fault that makes Deserialize throw is returned here as text, and that same text is
    /// logged as an error.
    /// </summary>
    [Fact]
    public void TryDeserialize_MalformedText_LogsAnErrorAndReturnsFalse()
    {
        using var log = new LogCapture();

        var ok = Parser.TryDeserialize(Text(scores: "[x]"), "7_2", out var set, out var error);

        Assert.False(ok);
        Assert.Null(set);
        Assert.True(log.Contains(LogLevel.Error, error!));
    }

    /// <summary>
    /// Not every fault stops the reading. The table entries with too many parts or a bad index are
    /// dropped, and so are the object's references to 2 and 9. Unreadable counts, moves and colors
    /// become 0, and unknown board keys are ignored.
    /// </summary>
    [Fact]
    public void Deserialize_LenientSections_ReadWhatFitsAndSkipTheRest()
    {
        var text = Text(
            table: "[1:color:4,2:bad:va:lue,x:level:2]",
            objects: "[1,2,9|2|1&|z|0&|39|0]",
            goals: "[x|1|2|3|4,2|five|4||-3|1|1|23:x:2]",
            board: "[xy:a|3,w:2,moves:m,colors:,extra:1]",
            rows: "[1:2:0|0|0|0,2:0|0]");

        var config = Parser.Deserialize(text, "1").MainConfig!;

        var record = Assert.Single(config.Field, r => r.Type == 2);
        Assert.Equal(new Dictionary<string, string> { ["color"] = "4" }, record.Parameters);
        // A type number that the file table does not know is still kept in the record as it
        // stands.
        Assert.Contains(config.Field, r => r.Type == 39);
        Assert.Equal(new KeyValuePair<int, int>(0, 3), config.BottomLeftPoint);
        Assert.Equal((2, 0, 0), (config.FieldWidth, config.Moves, config.MaxColors));
        // The goal starting with "x" is dropped. In the other, "five" becomes 0 and "23:x:2" loses
        // just its middle entry.
        var goal = Assert.Single(config.Quests);
        Assert.Equal((2, 0, 4, -3, true, 1), (goal.Type, goal.TotalCount, goal.Color, goal.TargetLevel, goal.IsStuckable, goal.ItemType));
        Assert.Equal([23, 2], goal.SubTypes);
        // Neither row fits: one has two colons, the other two numbers where the accepted rows have
        // at least four.
        Assert.Empty(config.Options);
    }

    [Fact]
    public void Deserialize_TextWithoutEquals_GivesEmptyMainConfiguration()
    {
        var set = Parser.Deserialize("{[1,0];[];[];[1]}", "4_5");

        Assert.Empty(set.MainConfig!.Field);
        Assert.Equal((4, 5, 0), (set.MainConfig.LevelNumber, set.MainConfig.LevelVersion, set.MainConfig.Moves));
        Assert.Null(set.TutorialConfig);
    }

    /// <summary>
    /// A main body of four sections gives no configuration, while five are enough. In the last case
    /// the second body has five sections and an empty third body follows, and no tutorial comes
    /// out.
    /// </summary>
    [Theory]
    [InlineData("[]={[];[];[1];[xy:0|0,w:2,moves:20,colors:126]}", false, false)]
    [InlineData("[]={[];[];[1];[xy:0|0,w:2,moves:20,colors:126];[]}", true, false)]
    [InlineData("[]={[1,0];[];[];[1];[xy:0|0,w:2,moves:5,colors:1];[]}+{[1,0];[];[];[1];[xy:0|0,w:2,moves:6,colors:1];[]}", true, true)]
    [InlineData("[]={[1,0];[];[];[1];[xy:0|0,w:2,moves:5,colors:1];[]}+{[];[];[];[1];[xy:0|0,w:2,moves:6,colors:1]}+{}", true, false)]
    public void Deserialize_BodyShapes_GiveTheConfigurationsPresent(string text, bool hasMain, bool hasTutorial)
    {
        var set = Parser.Deserialize(text, "3_1");

        Assert.Equal(hasMain, set.MainConfig is not null);
        Assert.Equal(hasTutorial, set.TutorialConfig is not null);
        if (hasTutorial)
        {
            Assert.True(set.TutorialConfig!.IsTutorial);
            Assert.False(set.MainConfig!.IsTutorial);
            // The 6 moves come from the second body, the main one has 5; number and version come
            // from the shared name.
            Assert.Equal((3, 1, 6), (set.TutorialConfig.LevelNumber, set.TutorialConfig.LevelVersion, set.TutorialConfig.Moves));
        }
    }

    /// <summary>
    /// An object with a "loc" list becomes one record per entry, each with its own parameters:
    /// "1|4" gives one record with loc 1 and one with loc 4, both keeping level 2 and the same
    /// cell.
    /// </summary>
    [Fact]
    public void Deserialize_LocList_GivesOneRecordPerSide()
    {
        var config = Parser.Deserialize(Text(table: "[1:level:2,2:loc:1|4]", objects: "[1,2|15|3]"), "1").MainConfig!;

        Assert.Collection(
            config.Field,
            r => Assert.Equal(new Dictionary<string, string> { ["level"] = "2", ["loc"] = "1" }, r.Parameters),
            r => Assert.Equal(new Dictionary<string, string> { ["level"] = "2", ["loc"] = "4" }, r.Parameters));
        Assert.All(config.Field, r => Assert.Equal(new KeyValuePair<int, int>(1, 1), r.Position));
    }

    // Each of these was written by the writer and must come back as written.
    [Fact]
    public void Deserialize_SingleObjectRecord_IsKept()
    {
        var config = Parser.Deserialize(Text(objects: "[|2|1]"), "1").MainConfig!;

        var record = Assert.Single(config.Field);
        Assert.Equal((2, new KeyValuePair<int, int>(1, 0)), (record.Type, record.Position));
    }

    [Fact]
    public void Deserialize_CellsAtTheBoardLimits_AreRead()
    {
        // At width 2, index -254 is row -127 and index 255 is row 127 with column 1, the outermost
        // rows accepted.
        var config = Parser.Deserialize(Text(objects: "[|2|-254&|2|255]"), "1").MainConfig!;

        Assert.Equal([new KeyValuePair<int, int>(0, -127), new KeyValuePair<int, int>(1, 127)], config.Field.Select(r => r.Position));
    }

    [Fact]
    public void Deserialize_GoalNotDecidingTheWin_StaysNotDecidingIt()
    {
        // The fourth field decides: "1" in the first goal gives true, the empty field in the
        // second gives false.
        var config = Parser.Deserialize(Text(goals: "[2|10|4|1|||,13|3||||1|]"), "1").MainConfig!;

        Assert.Equal([true, false], config.Quests.Select(q => q.IsCheckForWin));
    }

    [Fact]
    public void Deserialize_EmptyScoreSection_ReadsAsNoScores()
    {
        // An empty list is valid, unlike a list with an unreadable number, which fails the whole
        // read.
        var config = Parser.Deserialize(Text(scores: "[]"), "1").MainConfig!;

        Assert.Empty(config.Scores);
    }

    [Fact]
    public void Deserialize_RowOfSeveralTypes_GivesOneRowPerType_AndSettingsNameRowsAfterTheSplit()
    {
        // A row without types (no ":") is no row; "2|3" is two rows; the settings' position 2 is then the row of type 4.
        var text = Text(rows: "[0|0|0|0|1|0|0|0|0,2|3:0|0|0|0|2|0|0|0|0,4:0|0|0|0|3|0|0|0|0]", rowSettings: "[2:4|2|16]");

        var parsed = Parser.Deserialize(text, "1");
        var config = parsed.MainConfig!;

        Assert.Equal([[2], [3], [4]], config.Options.Select(r => r.Types.ToArray()));
        // Both rows split from "2|3" carry the chance 2 of the row they came from.
        Assert.Equal([2, 2, 3], config.Options.Select(r => r.Chance));
        Assert.Empty(config.Options[1].ObjectTypesSettings);
        var setting = Assert.Single(config.Options[2].ObjectTypesSettings);
        Assert.Equal((4, 2, 16), (setting.Type, setting.Level, setting.Color));
        Assert.All(config.Options, r => Assert.Equal(0, r.Attribute));
        // Writing keeps the split: the row without types is gone, each type has its own row, and
        // the setting still names position 2.
        Assert.Contains(";[2:0|0|0|0|2|0|0|0|0,3:0|0|0|0|2|0|0|0|0,4:0|0|0|0|3|0|0|0|0];[2:4|2|16]}", Parser.Serialize(parsed));
    }

    [Fact]
    public void Deserialize_MalformedSetting_IsReadAsZeros()
    {
        // "^" separates the settings of one row. "7|1" has two fields instead of three, yet it
        // stays in the list as zeros rather than being dropped.
        var config = Parser.Deserialize(Text(rows: "[2:0|0|0|0]", rowSettings: "[0:2|1|16^7|1]"), "1").MainConfig!;

        Assert.Equal([(2, 1, 16), (0, 0, 0)], config.Options[0].ObjectTypesSettings.Select(s => (s.Type, s.Level, s.Color)));
    }

    /// <summary>
    /// One table serves both bodies and is numbered from the main one first: level 2 gets 1, then
    /// color 8 gets 2. The tutorial record holds color before level, so its references are written
    /// as "2,1".
    /// </summary>
    [Fact]
    public void Serialize_TutorialUsesPropertiesOfMainFirst()
    {
        var set = new ParserLevelSet { TutorialConfig = new ParserLevelConfig { FieldWidth = 1 } };
        set.MainConfig!.FieldWidth = 1;
        set.MainConfig.Field.Add(Record(("level", "2")));
        set.TutorialConfig.Field.Add(Record(("color", "8"), ("level", "2")));

        var text = Parser.Serialize(set);

        Assert.StartsWith("[1:level:2,2:color:8]={[,0];[1|2|0];", text, StringComparison.Ordinal);
        Assert.Contains("+{[,0];[2,1|2|0];", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Serialize_NoMainConfiguration_GivesEmptyText()
    {
        Assert.Equal(string.Empty, Parser.Serialize(new ParserLevelSet { MainConfig = null }));
    }

    /// <summary>
    /// The order of the pairs matters to callers, because the writer lists property references in
    /// the order the parameters were added.
    /// </summary>
    private static ParserFieldObjectInfo Record(params (string Key, string Value)[] parameters)
    {
        var record = new ParserFieldObjectInfo { Type = 2 };
        foreach (var (key, value) in parameters)
        {
            record.Parameters.Add(key, value);
        }

        return record;
    }
}
