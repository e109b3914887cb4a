using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Logic.Contracts;

/// <summary>The static classification of object types.</summary>
public static partial class SystemDataTypesHeper
{
    /// <summary>The category of an object type.</summary>
    public static ObjectCategory GetCategory(ObjectType type) => type switch
    {
        ObjectType.BaseRegular or ObjectType.TierRegular => ObjectCategory.RegularElements,
        ObjectType.AreaBomb or ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb or ObjectType.TargetBomb
            or ObjectType.MegaBomb or ObjectType.ChangeColor or ObjectType.Frog => ObjectCategory.Boosters,
        ObjectType.IceCell or ObjectType.Ingredient or ObjectType.Leaf or ObjectType.Ingredient2
            or ObjectType.HiddenObjectOverlay => ObjectCategory.AdditionalElements,
        ObjectType.Nest or ObjectType.Cage or ObjectType.Rope or ObjectType.ConsumableRopes
            or ObjectType.MovablePlaceholder or ObjectType.Flower or ObjectType.ColoredBlocker
            or ObjectType.Flowerbed => ObjectCategory.Blockers,
        _ => ObjectCategory.Uncategorized,
    };
}
