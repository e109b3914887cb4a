/*
 * Checks how LevelSet turns a parsed level into an editable LevelConfig and back. Load and
 * LoadRows both end in ConvertFrom, one from level text through Parser.Deserialize and one from a
 * ParserLevelSet built by hand, and the tests then look at the colours, goals and option rows that
 * are left. Other tests go the opposite way through ConvertTo, some of them adding
 * Parser.Serialize to compare the text or to read the level again. Tests that call ConvertFrom
 * open an EditorConfigScope first and keep it until they end.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Board.Model.Contracts;

namespace Vexo.Match3.Tests.Board.Levels.Config;

public class LevelSetTests
{
    /// <summary>
    /// Width 2 and 20 moves are fixed in the text and only the four arguments vary. Their defaults
    /// make a readable level, so a test names just the part it is about.
    /// </summary>
    private static LevelConfig Load(string goals = "[]", string rows = "[]", string colors = "126", string rowSettings = "[]")
    {
        var text = "[]={[1,0];[];" + goals + ";[1];[xy:0|0,w:2,moves:20,colors:" + colors + "];" + rows + ";" + rowSettings + "}";
        var set = new LevelSet();
        set.ConvertFrom(Parser.Deserialize(text, "8_2"));
        return set.MainConfig!;
    }

    /// <summary>A level of parsed rows with these type indexes: a row of several types arrives only so, since the
    /// reader splits such rows into one per type.</summary>
    private static LevelConfig LoadRows(params int[][] rows)
    {
        var parsed = new ParserLevelSet();
        parsed.MainConfig!.FieldWidth = 2;
        foreach (var types in rows)
        {
            parsed.MainConfig.Options.Add(new ParserOptionsItem { Types = [.. types] });
        }

        var set = new LevelSet();
        set.ConvertFrom(parsed);
        return set.MainConfig!;
    }

    /// <summary>
    /// The result is the input masked with 508, the bits from 4 to 256. So 510 loses only 2,
    /// 1|4|1024 leaves 4, and 2147483646 comes down to 508. An empty mask stays 0 and is not
    /// replaced by a default.
    /// </summary>
    [Theory]
    [InlineData(510, 508)]
    [InlineData(2 | 16 | 32, 16 | 32)]
    [InlineData(0, 0)]
    [InlineData(1 | 4 | 1024, 4)]
    [InlineData(2147483646, 508)]
    public void PostProcess_ColourMask_KeepsOnlyTheGamesColours(int maxColors, int expected)
    {
        using var scope = new EditorConfigScope();

        Assert.Equal((ObjectColor)expected, Load(colors: maxColors.ToString(System.Globalization.CultureInfo.InvariantCulture)).MaxColors);
    }

    /// <summary>
    /// What a goal needs depends on the type index in front. Type 0 stays with 16 in the third
    /// field but goes with 2, which the colour mask also removes, or with 0. Type 2 with 96 stays
    /// only when the last field is 1. A dropped goal raises no error, it is just missing from
    /// Quests.
    /// </summary>
    [Theory]
    [InlineData("0|10|16|1|||", true)]
    [InlineData("0|10|2|1|||", false)]
    [InlineData("0|10|0|1|||", false)]
    [InlineData("0|10|16|1|2||", false)]
    [InlineData("13|10||1||1|", true)]
    [InlineData("13|10|16|1|||", false)]
    [InlineData("23|10||1|2||", false)]
    [InlineData("17|10||1|||", false)]
    [InlineData("2|10|96|1|||1", true)]
    [InlineData("2|10|96|1|||", false)]
    [InlineData("35|3||1|||", true)]
    public void PostProcess_Goals_StayOnlyWhenDefined(string goal, bool stays)
    {
        using var scope = new EditorConfigScope();

        Assert.Equal(stays ? 1 : 0, Load(goals: "[" + goal + "]").Quests.Count);
    }

    /// <summary>
    /// In row [13, 2] index 13 brings the refill flag and both attribute bits, and index 2, which
    /// has no attribute when alone, does not reset them. Rows are judged separately, so the last
    /// [2] comes out as plain as the first.
    /// </summary>
    [Fact]
    public void PostProcess_Rows_TakeRefillAndTheLastCustomizableAttribute()
    {
        using var scope = new EditorConfigScope();

        var rows = LoadRows([2], [13, 2], [17, 23], [2]).Options;

        Assert.Equal([false, true, false, false], rows.Select(r => r.HasRefillableTypes));
        Assert.Equal(
            [ConditionAttribute.None, ConditionAttribute.OnlyLast | ConditionAttribute.LimitByQuest, ConditionAttribute.LimitByQuest, ConditionAttribute.None],
            rows.Select(r => r.Attribute));
    }

    /// <summary>
    /// A lone index 37 is one row in the text but five bomb types in memory, while MainType still
    /// says DropIcon. Writing must fold the five back into the single 37 row, with its settings
    /// unchanged.
    /// </summary>
    [Fact]
    public void ConvertFrom_SingleDropIconRow_BecomesItsSubTypes_AndWritesBackAsDropIcon()
    {
        using var scope = new EditorConfigScope();
        var config = Load(rows: "[37:0|3|0|0|50|0|0|0|0]", rowSettings: "[0:4|1|16]");

        var row = Assert.Single(config.Options);
        Assert.Equal(ObjectType.DropIcon, row.MainType);
        Assert.Equal(
            [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.TargetBomb, ObjectType.MegaBomb, ObjectType.AreaBomb],
            row.Types);
        Assert.Equal(ConditionAttribute.None, row.Attribute);

        var parsed = new ParserLevelSet();
        new LevelSet { MainConfig = config }.ConvertTo(parsed);
        Assert.Contains(";[37:0|3|0|0|50|0|0|0|0];[0:4|1|16]}", Parser.Serialize(parsed), StringComparison.Ordinal);
    }

    /// <summary>
    /// Beside a second type, DropIcon is not expanded as it is in a row of its own, and MainType
    /// stays None, so MainType cannot be relied on for every row.
    /// </summary>
    [Fact]
    public void ConvertFrom_SeveralTypesInOneRow_KeepsThemWithoutMainType()
    {
        using var scope = new EditorConfigScope();

        var row = Assert.Single(LoadRows([37, 2]).Options);

        Assert.Equal([ObjectType.DropIcon, ObjectType.BaseRegular], row.Types);
        Assert.Equal(ObjectType.None, row.MainType);
    }

    /// <summary>
    /// A missing main configuration is not an error: the set still gets a usable config with 10
    /// moves and no field records, while no tutorial is made up.
    /// </summary>
    [Fact]
    public void ConvertFrom_NoMainConfiguration_GivesPostProcessedDefaults()
    {
        using var scope = new EditorConfigScope();
        var set = new LevelSet();

        set.ConvertFrom(new ParserLevelSet { MainConfig = null });

        Assert.Equal((10, 0, string.Empty), (set.MainConfig!.Moves, set.MainConfig.LevelNumber, set.MainConfig.SeedText));
        Assert.Empty(set.MainConfig.Field);
        Assert.NotNull(set.LevelEditorConfigService);
        Assert.Null(set.TutorialConfig);
    }

    /// <summary>
    /// The target decides what is written. A new ParserLevelSet has a main part but no tutorial, so
    /// there the tutorial with 9 moves is left out and ConvertTo does not create a place for it.
    /// </summary>
    [Fact]
    public void ConvertTo_WritesTheTutorialOnlyWhenTheTargetHasOne()
    {
        var set = new LevelSet { MainConfig = new LevelConfig { Moves = 4 }, TutorialConfig = new LevelConfig { Moves = 9 } };
        var fresh = new ParserLevelSet();
        var withTutorial = new ParserLevelSet { TutorialConfig = new ParserLevelConfig() };

        set.ConvertTo(fresh);
        set.ConvertTo(withTutorial);

        Assert.Null(fresh.TutorialConfig);
        Assert.Equal((4, 9), (withTutorial.MainConfig!.Moves, withTutorial.TutorialConfig.Moves));
    }

    [Fact]
    public void Goal_SavedAndReloaded_KeepsItsWinFlag()
    {
        using var scope = new EditorConfigScope();
        var config = new LevelConfig { FieldWidth = 1 };
        config.Quests.Add(new LeQuestItem { Type = ObjectType.Ingredient, TotalCount = 3, IsCheckForWin = false, IsStuckable = true });
        var parsed = new ParserLevelSet();
        new LevelSet { MainConfig = config }.ConvertTo(parsed);

        var reloaded = new LevelSet();
        // The goal passes through real text, so a flag lost by the writer or the reader shows up
        // here as well as one lost in either conversion.
        reloaded.ConvertFrom(Parser.Deserialize(Parser.Serialize(parsed), "1_1"));

        IQuestItem goal = Assert.Single(reloaded.MainConfig!.Quests);
        Assert.False(goal.IsCheckForWin);
        Assert.Equal(3, (int)goal.TotalCount);
    }
}
