/*
 * Feeds short level sources to LevelSourceReader.ToLevelText and checks the level text it returns
 * or the error it throws. Source builds a nine-column level around one goal, one extra line and
 * one grid row, so a case varies only the part it is about. Good cases look for exact entries in
 * the result. Bad cases look for the file, line and, where given, column, followed by the reason.
 */
using Vexo.LevelSources;

namespace Vexo.LevelPack.Tests;

/// <summary>The level source's readable values become the numbers of the level text; what does not read is refused by line.</summary>
public sealed class LevelSourceReaderTests
{
    /// <summary>
    /// A cell pair x:y becomes x + 9 * y in this nine-wide level: -1:0 gives -1, 0:-1 gives -9, 0:1
    /// gives 9 and the size 2:2 gives 20. Names joined by | are written as numbers joined by | in
    /// the same order.
    /// </summary>
    [Theory]
    [InlineData("BaseRegular(color=Red)", "color:16")]
    [InlineData("BaseRegular(color=Random)", "color:1")]
    [InlineData("BaseCell(gravity=Up)", "gravity:2")]
    [InlineData("Rope(loc=Left|Up,level=2)", "loc:4|2", "level:2")]
    [InlineData("Generator(spam=BaseRegular|Remover|Frog)", "spam:2|30|35")]
    [InlineData("Conveyor(loc=-1:0,path=2)", "loc:-1", "path:2")]
    [InlineData("Conveyor(loc=0:-1)", "loc:-9")]
    [InlineData("CustomPathObject(path=1:0|0:-1|0:1)", "path:1|-9|9")]
    [InlineData("HiddenObject(size=2:2,piv=1:0,bind=1)", "size:20", "piv:1", "bind:1")]
    [InlineData("DropIcon(moveType=PingPong,freq=1)", "moveType:2", "freq:1")]
    public void A_legend_parameter_is_written_as_the_level_text_carries_it(string objects, params string[] properties)
    {
        // The letter q must also stand in the grid, since parameter values are converted where a
        // cell uses the letter.
        var text = LevelSourceReader.ToLevelText("level_001_1.txt", Source("goal Red 5", $"legend q = BaseCell {objects}", "q????????"));

        // The table is the part before the first '=', as in [1:color:4]. Dropping the brackets and
        // each entry's leading number leaves color:4, which is compared whole, so level:2 does not
        // match level:21.
        var table = text[..text.IndexOf('=', StringComparison.Ordinal)];
        Assert.All(properties, p => Assert.Contains(p, table.Trim('[', ']').Split(',').Select(static e => e[(e.IndexOf(':', StringComparison.Ordinal) + 1)..])));
    }

    /// <summary>
    /// Colours of one goal are added as bits: Red is 16, and Red|Blue gives 16 + 64 = 80. A goal on
    /// an object type leaves the colour field blank.
    /// </summary>
    [Theory]
    [InlineData("goal Red 5", "0|5|16|1||1|")]
    [InlineData("goal IceCell 3", "10|3||1||1|")]
    [InlineData("goal Red|Blue 40", "2|40|80|1||1|1")]
    public void A_goal_is_written_as_the_game_defines_it(string goal, string entry)
    {
        var text = LevelSourceReader.ToLevelText("level_001_1.txt", Source(goal, "legend q = BaseCell", "q????????"));

        // The semicolons on both sides make the entry the whole goal section, so an additional
        // goal would fail the match.
        Assert.Contains($";[{entry}];", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("legend q = BaseCell Conveyor(loc=1:-1)", "line 7, column 1", "the cell 1:-1 has no cell index in a level 9 cells wide")]
    [InlineData("legend q = BaseCell BaseRegular(tint=3)", "line 7, column 1", "unknown parameter \"tint\"")]
    [InlineData("legend q = BaseCell Pebble", "line 5", "\"Pebble\" is no object type")]
    [InlineData("legend R = BaseCell", "line 5", "the letter 'R' is already defined")]
    [InlineData("option Ingredient min=1 often=3", "line 5", "\"often=3\" is no option value")]
    [InlineData("moves 9", "line 5", "\"moves\" is given twice")]
    [InlineData("goal Red", "line 5", "a goal is written as a colour or an object type and a count")]
    [InlineData("seed 1.5", "line 5", "the seed \"1.5\" is no 32-bit integer")]
    [InlineData("rules 3", "line 5", "unknown setting \"rules\"")]
    public void A_line_that_does_not_read_is_refused_with_its_place(string line, string place, string message)
    {
        var error = Assert.Throws<LevelSourceException>(() =>
            LevelSourceReader.ToLevelText("level_001_1.txt", Source("goal Red 5", line, "q????????")));

        Assert.Contains("level_001_1.txt, " + place, error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_source_without_a_goal_is_refused_as_won_before_the_first_move()
    {
        // Written out by hand because Source always puts in a goal line.
        var error = Assert.Throws<LevelSourceException>(() =>
            LevelSourceReader.ToLevelText("level_001_1.txt", "moves 9\ncolors Red Blue Yellow Orange\nscores 1 2 3\ngrid\n???\n"));

        Assert.Contains("has no goal", error.Message, StringComparison.Ordinal);
    }

    /// <summary>A source whose fifth line is <paramref name="extra"/> and whose grid row 7 is <paramref name="row"/>.</summary>
    private static string Source(string goal, string extra, string row) =>
        string.Join('\n', "moves 9", "colors Orange Purple Red Blue", "scores 1 2 3", goal, extra, "grid", row, "?????????") + "\n";
}
