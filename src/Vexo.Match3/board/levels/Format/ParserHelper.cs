using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.Format;

/// <summary>The object-type table of the level text and the cell-index conversion.</summary>
public static class ParserHelper
{
    /// <summary>
    /// How far from (0, 0) a level may reach. Real boards are a few cells across, but the board's flow map spans from
    /// (0, 0) to the farthest cell, so one stray cell index would make it billions of cells large.
    /// </summary>
    public const int MaxCellCoordinate = 127;

    /// <summary>Whether both coordinates lie within <see cref="MaxCellCoordinate"/> of 0.</summary>
    public static bool IsWithinBoardLimits(int x, int y) =>
        x is >= -MaxCellCoordinate and <= MaxCellCoordinate && y is >= -MaxCellCoordinate and <= MaxCellCoordinate;

    // The text's own numbering: equal to ObjectType up to 29, then shifted; PathDecor has no index.
    private static readonly ObjectType[] s_typeByIndex =
    [
        ObjectType.None, ObjectType.BaseCell, ObjectType.BaseRegular, ObjectType.Generator, ObjectType.AreaBomb,
        ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.TargetBomb, ObjectType.MegaBomb,
        ObjectType.ChangeColor, ObjectType.IceCell, ObjectType.Nest, ObjectType.Cage, ObjectType.Ingredient,
        ObjectType.CatchIngredient, ObjectType.Rope, ObjectType.ConsumableRopes, ObjectType.Leaf,
        ObjectType.MovablePlaceholder, ObjectType.Flower, ObjectType.FlowerGenerator, ObjectType.Ingredient2,
        ObjectType.StaticObstacle, ObjectType.TierRegular, ObjectType.HiddenObject, ObjectType.HiddenObjectOverlay,
        ObjectType.CustomPathObject, ObjectType.CustomPathObjectCatcher, ObjectType.ColoredBlocker,
        ObjectType.Teleport, ObjectType.Remover, ObjectType.BossObstacle, ObjectType.PopcornSeed, ObjectType.Popcorn,
        ObjectType.Flowerbed, ObjectType.Frog, ObjectType.Transformer, ObjectType.DropIcon, ObjectType.Conveyor,
    ];

    /// <summary>The type of a file type index; None outside the table.</summary>
    public static ObjectType GetObjectTypeByIndex(int index) =>
        index >= 0 && index < s_typeByIndex.Length ? s_typeByIndex[index] : ObjectType.None;

    /// <summary>The file type index of a type; 0 for a type without one.</summary>
    public static int GetIndexOfObjectType(ObjectType type)
    {
        var index = Array.IndexOf(s_typeByIndex, type);
        return index < 0 ? 0 : index;
    }

    /// <summary>A new list of the indexes of <paramref name="types"/>; empty for none.</summary>
    public static List<int> GetIndexesOfObjectTypes(IEnumerable<ObjectType>? types)
    {
        var result = new List<int>();
        if (types is null)
        {
            return result;
        }

        foreach (var type in types)
        {
            result.Add(GetIndexOfObjectType(type));
        }

        return result;
    }

    /// <summary>A new list of the types of <paramref name="indexes"/>.</summary>
    public static List<ObjectType> GetListObjectTypeByIndexes(IEnumerable<int> indexes)
    {
        var result = new List<ObjectType>();
        foreach (var index in indexes)
        {
            result.Add(GetObjectTypeByIndex(index));
        }

        return result;
    }

    /// <summary>The cell of a cell index in the rectangle starting at <paramref name="bottomLeft"/>, <paramref name="width"/> wide.</summary>
    public static Point ConvertIndexToPoint(int index, Point bottomLeft, int width)
    {
        var pair = ParserExtension.ConvertIndexToPoint(index, new KeyValuePair<int, int>(bottomLeft.x, bottomLeft.y), width);
        return new Point(pair.Key, pair.Value);
    }

    /// <summary>The cell index of <paramref name="point"/> in the rectangle starting at <paramref name="bottomLeft"/>.</summary>
    public static int ConvertPointToIndex(Point point, Point bottomLeft, int width) =>
        ParserExtension.ConvertPointToIndex(
            new KeyValuePair<int, int>(point.x, point.y),
            new KeyValuePair<int, int>(bottomLeft.x, bottomLeft.y),
            width);
}
