using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Converter;
using Vexo.Board.Levels.Format;
using Vexo.Match3.Tests.Board.Levels.Factory;

namespace Vexo.Match3.Tests.Board.Levels.Converter;

/// <summary>From level text to pieces, a broken level fails only with the reader's error or the converter's
/// <see cref="FormatException"/>, which the level start reports; nothing else may escape.</summary>
public class ConverterFuzzTests
{
    // One record of every kind the converter reads values for: ropes, generator, mover with a path, hidden object,
    // transformer, portal, flowerbed, coloured blocker, cell gravity, path object and catcher, drop icon, conveyor.
    private const string Rich =
        "[1:loc:2|4,2:level:3,3:spam:2|5,4:color:16,5:path:1|2|3,6:gravity:2,7:trans:35|2,8:tid:3,9:moveType:1,"
        + "10:size:4,11:piv:0,12:ori:1,13:cntGen:2,14:freq:2,15:show:4,16:loc:1,17:path:2]="
        + "{[9,4];[1,2|15|0&3|3|1&4|2|2&|1|1&5,9|18|3&10,11,12|24|4&7|36|5&8,1|29|6&13|34|7&14,4|28|3&6|1|8&5|26|9"
        + "&5|27|1&|37|2&15|30|4&16,17,14|38|5];[0|5|16||||,13|3||1|2|1|1|2:4];[10,20];"
        + "[xy:-1|2,w:3,moves:7,colors:508];[2|3:1|2|3|4|5|0|7|8|9,0|0|0|0|0|0|0|0|0];[0:2|1|16^5|0|0,1:4|0|0]}";

    private const string Alphabet = "[]{};,:|&^=+-_ 0123456789xyw";

    [Fact]
    public void MutatedTexts_ConvertToPiecesOrFailWithTheKnownErrors()
    {
        using var scope = new FactoryScope();
        var converter = new FieldObjectsConverterService();
        var whole = new LevelSet();
        whole.ConvertFrom(Parser.Deserialize(Rich, "5_1"));
        Assert.Equal(18, whole.MainConfig!.Field.Sum(r => converter.ConvertToFieldObject(r, whole.MainConfig, scope.Factory).Count));

        var random = new Random(20261227);
        for (var i = 0; i < 3000; i++)
        {
            var text = Rich.ToCharArray();
            for (var e = random.Next(1, 4); e > 0; e--)
            {
                text[random.Next(text.Length)] = Alphabet[random.Next(Alphabet.Length)];
            }

            var mutated = new string(text);
            try
            {
                var set = new LevelSet();
                set.ConvertFrom(Parser.Deserialize(mutated, "5_1"));
                foreach (var record in set.MainConfig?.Field ?? [])
                {
                    try
                    {
                        converter.ConvertToFieldObject(record, set.MainConfig!, scope.Factory).ForEach(p => p.Recycling());
                    }
                    catch (FormatException)
                    {
                    }
                }
            }
            catch (LevelFormatException)
            {
            }
            catch (Exception e)
            {
                Assert.Fail("Converting \"" + mutated + "\" threw " + e);
            }
        }
    }
}
