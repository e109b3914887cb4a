/*
 * Sorts object types into groups with fixed pattern lists, holding no state, so the answers depend
 * on the argument alone. The editor's types go through a switch to a category, while the board's
 * types get independent yes-or-no tests whose lists overlap. A type missing from a list gets
 * Uncategorized or false rather than an exception, so a new enumeration value must be added to
 * each list it belongs in.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Logic.Contracts;

/// <summary>The classification of object types beyond their category.</summary>
public static partial class SystemDataTypesHeper
{
    /// <summary>The level editor's question: is the editor type a regular element.</summary>
    public static ObjectCategory GetCategory(LeObjectType type) => type switch
    {
        LeObjectType.Fish or LeObjectType.AreaBomb or LeObjectType.LineHorizontalBomb or LeObjectType.LineVerticalBomb
            or LeObjectType.SodaCanBomb or LeObjectType.MegaBomb or LeObjectType.ChangeColor or LeObjectType.Nest
            or LeObjectType.Ingredient or LeObjectType.Leaf or LeObjectType.Flower or LeObjectType.FlowerGenerator
            or LeObjectType.Ingredient2 or LeObjectType.TierRegular or LeObjectType.CustomPathObject
            or LeObjectType.CustomPathObjectCatcher or LeObjectType.Flowerbed or LeObjectType.Frog
            => ObjectCategory.RegularElements,
        _ => ObjectCategory.Uncategorized,
    };

    /// <summary>
    /// Every type listed here is also in IsOccupant, but not the reverse: Nest occupies yet does
    /// not match.
    /// </summary>
    public static bool IsMatchable(ObjectType type) => type is ObjectType.BaseRegular or ObjectType.AreaBomb
        or ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb or ObjectType.TargetBomb or ObjectType.MegaBomb
        or ObjectType.ChangeColor or ObjectType.Frog;

    /// <summary>
    /// Cage, ColoredBlocker and ConsumableRopes answer false here, while StaticObstacle answers
    /// true.
    /// </summary>
    public static bool IsOccupant(ObjectType type) => type is ObjectType.BaseRegular or ObjectType.AreaBomb
        or ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb or ObjectType.TargetBomb or ObjectType.MegaBomb
        or ObjectType.ChangeColor or ObjectType.Nest or ObjectType.Ingredient or ObjectType.Leaf or ObjectType.Flower
        or ObjectType.FlowerGenerator or ObjectType.Ingredient2 or ObjectType.StaticObstacle or ObjectType.TierRegular
        or ObjectType.CustomPathObject or ObjectType.CustomPathObjectCatcher or ObjectType.Flowerbed or ObjectType.Frog;

    /// <summary>
    /// Shares no type with IsOccupant.
    /// </summary>
    public static bool IsObstacleBlockElement(ObjectType type) => type is ObjectType.Cage or ObjectType.ColoredBlocker;

    /// <summary>
    /// Cuts across the other tests: Nest is also an occupant, Cage a block element, ConsumableRopes
    /// neither; ColoredBlocker and StaticObstacle are not counted.
    /// </summary>
    public static bool IsObstacleForAnalytic(ObjectType type) => type is ObjectType.Nest or ObjectType.Cage
        or ObjectType.ConsumableRopes or ObjectType.Leaf or ObjectType.Flower;
}
