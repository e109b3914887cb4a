/*
 * Feeds cut, mutated and random texts to the parser and accepts two outcomes: a normal read, or a
 * LevelFormatException. The first two tests work on one dense text and also write back whatever
 * was read. The third starts from real levels too, picks one of five mutations, and checks that a
 * successful read stays within the parser's public limits. Random seeds are fixed so that a
 * failure can be repeated.
 */
using System.Globalization;
using System.Text;
using Vexo.Board.Levels.Format;
using Vexo.Match3.Tests.Board.Logic.Building;

namespace Vexo.Match3.Tests.Board.Levels.Format;

/// <summary>The level text is outside input: whatever it holds, reading fails only with the reader's own error.</summary>
public class ParserFuzzTests
{
    /// <summary>
    /// Holds both a main and a tutorial body with most sections filled, so cuts and edits land in
    /// many different parts of the format.
    /// </summary>
    private const string Rich =
        "[1:loc:2|4,2:level:3,3:spam:2|5,4:color:16]={[9,4];[1,2|15|0&3|3|1&4|2|2&|1|1];[0|5|16||||,13|3||1|2|1|1|2:4];[10,20];"
        + "[xy:-1|2,w:3,moves:7,colors:508];[2|3:1|2|3|4|5|0|7|8|9,0|0|0|0|0|0|0|0|0];[0:2|1|16^5|0|0,1:4|0|0]}"
        + "+{[,0];[|1|0&|2|1];[];[5];[xy:-1|2,w:3,moves:3,colors:4];[];[]}";

    /// <summary>
    /// Mostly the format's own separators, digits and key letters, so a random edit tends to
    /// disturb the structure rather than just add a foreign character.
    /// </summary>
    private const string Alphabet = "[]{};,:|&^=+-_ 0123456789xyw";

    [Fact]
    public void Deserialize_EveryTruncation_ReadsOrFailsWithItsOwnError()
    {
        // The upper end is included, so the empty text and the whole text are both tried.
        for (var length = 0; length <= Rich.Length; length++)
        {
            AssertReadsOrFailsCleanly(Rich.Substring(0, length));
            AssertReadsOrFailsCleanly(Rich.Substring(length));
        }
    }

    [Fact]
    public void Deserialize_RandomMutationsAndTexts_ReadOrFailWithItsOwnError()
    {
        var random = new Random(20261227);
        for (var i = 0; i < 3000; i++)
        {
            var text = Rich.ToCharArray();
            // The upper end of Next is exclusive: one to five edits, which may hit the same place
            // twice.
            var edits = random.Next(1, 6);
            for (var e = 0; e < edits; e++)
            {
                text[random.Next(text.Length)] = Alphabet[random.Next(Alphabet.Length)];
            }

            AssertReadsOrFailsCleanly(new string(text));

            var noise = new char[random.Next(0, 80)];
            for (var c = 0; c < noise.Length; c++)
            {
                noise[c] = Alphabet[random.Next(Alphabet.Length)];
            }

            AssertReadsOrFailsCleanly(new string(noise));
        }
    }

    /// <summary>
    /// The ends of the int range, a number beyond it, and signed, padded and exponent spellings
    /// that number parsing may treat differently.
    /// </summary>
    private static readonly string[] s_numbers = ["2147483647", "-2147483648", "99999999999", "-1", "0", "+5", "-0", " 7 ", "1e9"];

    [Fact]
    public void Deserialize_MutatedLevelTexts_ReadWithinTheBoundsOrFailWithTheReadersOwnError()
    {
        string[] corpus = [.. TestLevels.All.Select(l => l.Text), Rich, ParserTests.ExampleText];
        var random = new Random(20260117);
        for (var i = 0; i < 3000; i++)
        {
            var text = corpus[random.Next(corpus.Length)];
            var mutated = random.Next(5) switch
            {
                0 => FlipBytes(text, random),
                1 => random.Next(2) == 0 ? text[..random.Next(text.Length)] : text[random.Next(text.Length)..],
                2 => ReplaceNumber(text, random),
                3 => ShareLongLocList(text, random),
                _ => RepeatPiece(text, random),
            };

            AssertReadsWithinBoundsOrFailsCleanly(mutated);
        }
    }

    private static string FlipBytes(string text, Random random)
    {
        var chars = text.ToCharArray();
        for (var e = random.Next(1, 8); e > 0; e--)
        {
            // About one edit in three takes any character from 0 to 255; the others stay within
            // the alphabet. The text must not be empty, or there is no position to pick.
            chars[random.Next(chars.Length)] = random.Next(3) == 0 ? (char)random.Next(256) : Alphabet[random.Next(Alphabet.Length)];
        }

        return new string(chars);
    }

    private static string ReplaceNumber(string text, Random random)
    {
        // The search may start inside a number, and then just its tail is replaced: "126" entered
        // at the "2" can become "1-1". With no digit ahead, the new number is added at the end of
        // the text.
        var start = random.Next(text.Length);
        while (start < text.Length && !char.IsAsciiDigit(text[start]))
        {
            start++;
        }

        var end = start;
        while (end < text.Length && char.IsAsciiDigit(text[end]))
        {
            end++;
        }

        return text[..start] + s_numbers[random.Next(s_numbers.Length)] + text[end..];
    }

    /// <summary>A "loc" list of up to thousands of entries, carried by every object that had no properties.</summary>
    private static string ShareLongLocList(string text, Random random)
    {
        var list = string.Join("|", Enumerable.Range(0, random.Next(1, 5000)));
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        // There must be room for a table in brackets before the "="; otherwise, or with no "=",
        // the text is returned unchanged.
        if (equals < 2)
        {
            return text;
        }

        // The new entry goes in front of the old table, whose opening bracket is dropped. The
        // replacement finds "&|", so an object that opens its section, after "[" instead of "&",
        // keeps its empty property list.
        return "[999:loc:" + list + "," + text[1..equals] + text[equals..].Replace("&|", "&999|", StringComparison.Ordinal);
    }

    /// <summary>One piece of the text repeated up to thousands of times in place.</summary>
    private static string RepeatPiece(string text, Random random)
    {
        var start = random.Next(text.Length);
        var length = Math.Min(random.Next(1, 40), text.Length - start);
        var piece = text.Substring(start, length);
        var repeated = new StringBuilder(text.Length + (piece.Length * 5000));
        repeated.Append(text, 0, start);
        for (var r = random.Next(2, 5000); r > 0; r--)
        {
            repeated.Append(piece);
        }

        // The rest is taken from start, not from behind the piece, so the piece appears once more
        // than the loop wrote it.
        return repeated.Append(text, start, text.Length - start).ToString();
    }

    private static void AssertReadsWithinBoundsOrFailsCleanly(string text)
    {
        ParserLevelSet set;
        try
        {
            set = Parser.Deserialize(text, "5_1");
        }
        catch (LevelFormatException)
        {
            return;
        }
        catch (Exception e)
        {
            // The text is cut to 300 characters because a repeated piece can make it huge. The
            // return below is needed for the compiler, which otherwise sees set as possibly
            // unassigned.
            Assert.Fail("Reading \"" + text[..Math.Min(text.Length, 300)] + "\" threw " + e.GetType().Name + ": " + e.Message);
            return;
        }

        foreach (var config in new[] { set.MainConfig, set.TutorialConfig })
        {
            if (config == null)
            {
                continue;
            }

            Assert.InRange(config.Field.Count, 0, Parser.MaxObjectRecords);
            Assert.InRange(config.Options.Count, 0, Parser.MaxOptionRows);
            // DefaultIfEmpty makes the maximum 0 for a field without records, where Max alone
            // would throw.
            var fullest = config.Field.GroupBy(r => r.Position).Select(g => g.Count()).DefaultIfEmpty().Max();
            Assert.True(fullest <= Parser.MaxRecordsPerCell, fullest.ToString(CultureInfo.InvariantCulture) + " records in one cell");
        }
    }

    private static void AssertReadsOrFailsCleanly(string text)
    {
        try
        {
            var set = Parser.Deserialize(text, "5_1");
            // Whatever was read must also be writable; an unexpected exception from the writer
            // fails the test just as one from the reader does.
            Parser.Serialize(set);
        }
        catch (LevelFormatException)
        {
        }
        catch (Exception e)
        {
            Assert.Fail("Reading \"" + text + "\" threw " + e.GetType().Name + ": " + e.Message);
        }
    }
}
