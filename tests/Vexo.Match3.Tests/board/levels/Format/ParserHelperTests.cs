/*
 * Checks the parser's small conversions: file index to object type and back, cell to index and
 * back, and lists to joined text. The expected numbers are part of the level format, so changing
 * one changes how stored levels are read.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Levels.Format;

public class ParserHelperTests
{
    [Theory]
    [InlineData(0, ObjectType.None)]
    [InlineData(2, ObjectType.BaseRegular)]
    [InlineData(29, ObjectType.Teleport)]
    [InlineData(30, ObjectType.Remover)]
    [InlineData(31, ObjectType.BossObstacle)]
    [InlineData(34, ObjectType.Flowerbed)]
    [InlineData(35, ObjectType.Frog)]
    [InlineData(36, ObjectType.Transformer)]
    [InlineData(37, ObjectType.DropIcon)]
    [InlineData(38, ObjectType.Conveyor)]
    [InlineData(39, ObjectType.None)]
    [InlineData(-1, ObjectType.None)]
    public void GetObjectTypeByIndex_FollowsTheFileTable(int index, ObjectType type)
    {
        Assert.Equal(type, ParserHelper.GetObjectTypeByIndex(index));
    }

    [Fact]
    public void GetIndexOfObjectType_InvertsTheTable_AndPathDecorHasNone()
    {
        // PathDecor is left out because it has no index of its own: it gives 0, which reads back
        // as None.
        foreach (var type in System.Enum.GetValues<ObjectType>().Where(t => t != ObjectType.PathDecor))
        {
            Assert.Equal(type, ParserHelper.GetObjectTypeByIndex(ParserHelper.GetIndexOfObjectType(type)));
        }

        Assert.Equal(0, ParserHelper.GetIndexOfObjectType(ObjectType.PathDecor));
        Assert.Empty(ParserHelper.GetIndexesOfObjectTypes(null));
    }

    /// <summary>
    /// The index is (y - 3) * 5 + (x + 2) here, so (0, 5) gives 2 * 5 + 2 = 12. The last case lies
    /// left of the board: -1 must return to (-3, 3), not wrap to the end of the row below.
    /// </summary>
    [Theory]
    [InlineData(-2, 3, 0)]
    [InlineData(2, 3, 4)]
    [InlineData(-2, 4, 5)]
    [InlineData(0, 5, 12)]
    [InlineData(-3, 3, -1)]
    public void ConvertPointToIndex_UsesBottomLeftAndWidth(int x, int y, int index)
    {
        var bottomLeft = new Point(-2, 3);

        Assert.Equal(index, ParserHelper.ConvertPointToIndex(new Point(x, y), bottomLeft, 5));
        Assert.Equal(new Point(x, y), ParserHelper.ConvertIndexToPoint(index, bottomLeft, 5));
    }

    [Fact]
    public void ConvertIndexToPoint_ExtremeValues_DoNotOverflow()
    {
        // Dividing int.MinValue by -1 overflows and throws in plain C# arithmetic, so this pair
        // needs its own handling.
        var cell = ParserHelper.ConvertIndexToPoint(int.MinValue, new Point(0, 0), -1);

        Assert.Equal(new Point(0, int.MinValue), cell);
    }

    [Fact]
    public void ConvertListToJsonKeyValue_WritesNumbersJoined()
    {
        Assert.Equal("2|5|-1", ParserExtension.ConvertListToJsonKeyValue(string.Empty, new[] { 2, 5, -1 }, "|"));
        // Frog is written as 37 here although its index in the file table is 35, so this text must
        // not be read back through that table.
        Assert.Equal("k:13:37", ParserExtension.ConvertListToJsonKeyValue("k", new[] { ObjectType.Ingredient, ObjectType.Frog }, ":"));
        Assert.Equal(string.Empty, ParserExtension.ConvertListToJsonKeyValue(string.Empty, Array.Empty<int>(), "|"));
    }
}
