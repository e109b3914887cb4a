/*
 * Checks the parser's size limits from both sides: texts just past a limit must fail with a
 * message naming it, and texts exactly at a limit must be read in full. Small builders make the
 * long sections, and ParserTests.Text wraps them into a whole level text. The sizes matter because
 * a "loc" list multiplies records: objects times entries is what counts against the limits.
 */
using Vexo.Board.Levels.Format;

namespace Vexo.Match3.Tests.Board.Levels.Format;

/// <summary>A few kilobytes of text must not become millions of records: past its bounds a text is refused.</summary>
public class ParserBoundsTests
{
    /// <summary>
    /// At width 100 the indexes 0 to 4096 fall on different cells, so the limit on the total is met
    /// before the limit per cell.
    /// </summary>
    private const string WideBoard = "[xy:0|0,w:100,moves:20,colors:126]";

    private static string Locations(int count) => string.Join("|", Enumerable.Range(0, count));

    /// <summary><paramref name="count"/> entries of the form "properties|type|cell", cells from <paramref name="cellOf"/>.</summary>
    private static string Objects(int count, string properties, Func<int, int> cellOf) =>
        "[" + string.Join("&", Enumerable.Range(0, count).Select(i => properties + "|1|" + cellOf(i))) + "]";

    /// <summary>
    /// One row naming many types, which the reader splits into one row per type: Rows(257) is a
    /// single written row but counts as 257.
    /// </summary>
    private static string Rows(int types) => "[" + string.Join("|", Enumerable.Repeat("2", types)) + ":0|0|0|0]";

    /// <summary>
    /// Cell 3 on the default board of width 2 is (1, 1). Five objects with 16 entries make 80
    /// records in one cell, over 64, and 257 such objects make 4112 in total, over 4096.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        // One object whose "loc" list is one entry too long.
        { ParserTests.Text(table: "[1:loc:" + Locations(17) + "]", objects: Objects(1, "1", _ => 0)), "\"loc\" list of the object at (0, 0) has 17 entries, more than 16" },
        // The shape that made nine million records: thousands of objects sharing a long "loc" list.
        { ParserTests.Text(table: "[1:loc:" + Locations(3000) + "]", objects: Objects(3000, "1", i => i % 100), board: WideBoard), "more than 16" },
        { ParserTests.Text(objects: Objects(65, string.Empty, _ => 3)), "the cell (1, 1) holds more than 64 object records" },
        { ParserTests.Text(table: "[1:loc:" + Locations(16) + "]", objects: Objects(5, "1", _ => 0)), "holds more than 64" },
        { ParserTests.Text(objects: Objects(4097, string.Empty, i => i), board: WideBoard), "more than 4096 object records" },
        { ParserTests.Text(table: "[1:loc:" + Locations(16) + "]", objects: Objects(257, "1", i => i), board: WideBoard), "more than 4096" },
        { ParserTests.Text(rows: Rows(257)), "option rows: more than 256 rows" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Deserialize_TextPastABound_IsRefusedNamingTheBoundAndPlace(string text, string problem)
    {
        var error = Assert.Throws<LevelFormatException>(() => Parser.Deserialize(text, "3_1"));

        Assert.Contains("main body", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The largest sizes still accepted: 4 × 16 = 64 records in one cell, 256 × 16 = 4096 in total,
    /// and 256 option rows.
    /// </summary>
    public static TheoryData<string, int, int> AtTheBounds => new()
    {
        { ParserTests.Text(table: "[1:loc:" + Locations(16) + "]", objects: Objects(4, "1", _ => 0)), 64, 0 },
        { ParserTests.Text(table: "[1:loc:" + Locations(16) + "]", objects: Objects(256, "1", i => i), board: WideBoard), 4096, 0 },
        { ParserTests.Text(objects: Objects(2, string.Empty, i => i), rows: Rows(256)), 2, 256 },
    };

    [Theory]
    [MemberData(nameof(AtTheBounds))]
    public void Deserialize_TextAtTheBounds_IsRead(string text, int records, int rows)
    {
        var config = Parser.Deserialize(text, "3_1").MainConfig!;

        Assert.Equal((records, rows), (config.Field.Count, config.Options.Count));
    }
}
