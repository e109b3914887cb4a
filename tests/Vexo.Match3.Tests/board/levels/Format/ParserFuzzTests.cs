using Vexo.Board.Levels.Format;

namespace Vexo.Match3.Tests.Board.Levels.Format;

/// <summary>The level text is outside input: whatever it holds, reading fails only with the reader's own error.</summary>
public class ParserFuzzTests
{
    private const string Rich =
        "[1:loc:2|4,2:level:3,3:spam:2|5,4:color:16]={[9,4];[1,2|15|0&3|3|1&4|2|2&|1|1];[0|5|16||||,13|3||1|2|1|1|2:4];[10,20];"
        + "[xy:-1|2,w:3,moves:7,colors:508];[2|3:1|2|3|4|5|0|7|8|9,0|0|0|0|0|0|0|0|0];[0:2|1|16^5|0|0,1:4|0|0]}"
        + "+{[,0];[|1|0&|2|1];[];[5];[xy:-1|2,w:3,moves:3,colors:4];[];[]}";

    private const string Alphabet = "[]{};,:|&^=+-_ 0123456789xyw";

    [Fact]
    public void Deserialize_EveryTruncation_ReadsOrFailsWithItsOwnError()
    {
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

    private static void AssertReadsOrFailsCleanly(string text)
    {
        try
        {
            var set = Parser.Deserialize(text, "5_1");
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
