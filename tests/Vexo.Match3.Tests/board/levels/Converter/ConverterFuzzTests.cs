using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Converter;
using Vexo.Board.Levels.Format;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Levels.Factory;
using Vexo.Match3.Tests.Board.Model;

namespace Vexo.Match3.Tests.Board.Levels.Converter;

/// <summary>From level text to a flowing board, a broken level fails only with the reader's error or the converter's
/// <see cref="FormatException"/>, which the level start reports; nothing else may escape, and the flow copes with
/// whatever pieces the text describes.</summary>
public class ConverterFuzzTests
{
    // A 3-wide board of twelve cells holding one record of every kind the converter reads values for: ropes,
    // generator, bombs, mover with a path, hidden object, transformer, two linked portals, flowerbed, coloured
    // blocker, cells with their own gravity, path object and catcher, drop icon, remover, conveyor.
    private const string Rich =
        "[1:loc:2|4,2:level:3,3:spam:2|5,4:color:16,5:path:1|2|3,6:gravity:2,7:trans:35|2,8:tid:3,9:moveType:1,"
        + "10:size:4,11:piv:0,12:ori:1,13:cntGen:2,14:freq:2,15:show:4,16:loc:1,17:path:2,18:gravity:4,19:tid:1,"
        + "20:loc:2,21:loc:8]={[9,4];[|1|0&|1|1&|1|2&|1|3&|1|4&|1|5&|1|6&|1|7&|1|8&|1|9&|1|10&|1|11&1,2|15|0&3|3|1"
        + "&4|2|2&4|2|3&4|2|6&4|2|7&5,9|18|3&10,11,12|24|4&7|36|5&8,20|29|6&19,21|29|10&13|34|7&14,4|28|3&6|1|8"
        + "&5|26|9&5|27|1&|37|2&15|30|4&16,17,14|38|5&18|1|11];[0|5|16||||,13|3||1|2|1|1|2:4];[10,20];"
        + "[xy:-1|2,w:3,moves:7,colors:508];[2|3:1|2|3|4|5|0|7|8|9,0|0|0|0|0|0|0|0|0];[0:2|1|16^5|0|0,1:4|0|0]}";

    private const string Alphabet = "[]{};,:|&^=+-_ 0123456789xyw";

    [Fact]
    public void MutatedTexts_BuildAFlowingBoardOrFailWithTheKnownErrors()
    {
        Assert.Equal(33, BuildAndFlow(Rich, isStrict: true));

        var random = new Random(20261227);
        for (var i = 0; i < 2000; i++)
        {
            var text = Rich.ToCharArray();
            for (var e = random.Next(1, 4); e > 0; e--)
            {
                text[random.Next(text.Length)] = Alphabet[random.Next(Alphabet.Length)];
            }

            var mutated = new string(text);
            try
            {
                BuildAndFlow(mutated, isStrict: false);
            }
            catch (LevelFormatException)
            {
            }
            catch (Exception e)
            {
                Assert.Fail("Building \"" + mutated + "\" threw " + e);
            }
        }
    }

    // Converts every record (a bad one is skipped unless strict, as the level start reports it), files the pieces on
    // a board and runs a few flow passes; answers the number of pieces built.
    private static int BuildAndFlow(string text, bool isStrict)
    {
        using var scope = new FactoryScope();
        var set = new LevelSet();
        set.ConvertFrom(Parser.Deserialize(text, "5_1"));
        var config = set.MainConfig!;
        var grid = new FieldGrid(scope.Factory) { RandomSeed = 5 };
        grid.Reset();
        grid.QuestList = new List<IQuestItem>();
        var converter = new FieldObjectsConverterService();
        var built = 0;
        foreach (var record in config.Field)
        {
            try
            {
                foreach (var piece in converter.ConvertToFieldObject(record, config, scope.Factory))
                {
                    FieldGridControl.AddFieldObject(grid, piece);
                    built++;
                }
            }
            catch (FormatException) when (!isStrict)
            {
            }
        }

        var logicData = new TestLogicData(grid, new FieldUpdateSettings(Direction.Down));
        var generation = new NoSpawning();
        for (var pass = 0; pass < 4; pass++)
        {
            FieldGridLog.PushLastHistoryTick(grid);
            FieldGridTrafficControl.InitTrafficMap(grid);
            FieldGridTrafficControl.UpdateTrafficCells(grid, logicData, generation);
            FieldGridTrafficControl.MakeMove(grid, logicData, generation);
            grid.TrafficModel.GetCustomGravityPath();
        }

        // The intact level really flows, so the mutations exercise roads, portals and conveyors.
        Assert.True(!isStrict || grid.TrafficModel.RoadSegmentsList.Count > 1);
        return built;
    }

    private sealed class NoSpawning : IGenerationPart
    {
        public ObjectType GetObjectTypeFromGenerator(Point position, IMatch3LogicData logicData, bool isLastGeneration, bool isResetMoveCount) =>
            ObjectType.None;

        public bool BaseSpawnObjects(Point position, IMatch3LogicData logicData, bool isLastGeneration) => false;
    }
}
