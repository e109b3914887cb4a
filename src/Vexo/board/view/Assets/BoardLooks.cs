using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.View.Configs;
using Vexo.Content.Art;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The kinds of board object the game shows, each with its sprite, its object layer and whether it occupies its
/// cell: every combination of type, colour, level and side that the art draws, and for the types the board colours
/// without drawing them per colour, each colour with the one picture.
/// </summary>
public static class BoardLooks
{
    /// <summary>The sorting layer of everything on the board.</summary>
    public const string BoardSortingLayer = "Board";

    /// <summary>The sorting layer of texts over the board.</summary>
    public const string OverlaySortingLayer = "BoardOverlay";

    /// <summary>The object layer of the playing pieces.</summary>
    public const int PieceLayer = 5;

    /// <summary>Types the board gives a colour without drawing them per colour.</summary>
    private static readonly HashSet<ObjectType> s_colouredWithOnePicture =
        [ObjectType.CustomPathObject, ObjectType.CustomPathObjectCatcher, ObjectType.Flowerbed, ObjectType.DropIcon, ObjectType.MegaBomb];

    /// <summary>Types that fall and move into cells, and so queue for the cells they enter.</summary>
    private static readonly HashSet<ObjectType> s_movers =
    [
        ObjectType.Ingredient, ObjectType.Ingredient2, ObjectType.Leaf, ObjectType.CustomPathObject, ObjectType.PopcornSeed,
        ObjectType.Popcorn, ObjectType.BossObstacle,
    ];

    /// <summary>Every kind the art draws, with the name of its sprite.</summary>
    public static IEnumerable<(FieldObjectViewDefinition Definition, string Sprite)> Kinds(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        foreach (var type in Enum.GetValues<ObjectType>())
        {
            if (type == ObjectType.None)
            {
                continue;
            }

            foreach (var color in ColorsOf(type))
            {
                for (var level = 0; level <= MaxLevelOf(type); level++)
                {
                    foreach (var side in SidesOf(type))
                    {
                        var sprite = ArtNames.ForObject(type, color, level, side);
                        if (atlas.TryGetSprite(sprite, out _))
                        {
                            yield return (new FieldObjectViewDefinition(type, color, level, side), sprite);
                        }
                    }
                }
            }
        }
    }

    /// <summary>The object layer a type is drawn on: cells at the back, then belts and portals, hidden objects, ice,
    /// the pieces, cages, ropes, and the generators' marks on top.</summary>
    public static int LayerOf(ObjectType type) => type switch
    {
        ObjectType.BaseCell => 0,
        ObjectType.Conveyor or ObjectType.Teleport or ObjectType.Remover or ObjectType.Transformer => 1,
        ObjectType.HiddenObject or ObjectType.PathDecor or ObjectType.CatchIngredient => 2,
        ObjectType.IceCell or ObjectType.HiddenObjectOverlay => 3,
        ObjectType.Cage => 7,
        ObjectType.Rope or ObjectType.ConsumableRopes => 8,
        ObjectType.Generator or ObjectType.DropIcon => 9,
        _ => PieceLayer,
    };

    /// <summary>Whether objects of the type occupy their cell (they fall, flow or travel into cells).</summary>
    public static bool IsCellOccupant(ObjectType type) =>
        SystemDataTypesHeper.GetCategory(type) is ObjectCategory.RegularElements or ObjectCategory.Boosters || s_movers.Contains(type);

    /// <summary>Whether a type's view plays the pieces' animations (destroy, arming, a refused swap, a level change).</summary>
    public static bool IsAnimated(ObjectType type) => LayerOf(type) is PieceLayer or 3 or 7 or 8;

    /// <summary>The highest level a type is shown at: the art's, or for an area bomb its two blasts, in one picture.</summary>
    private static int MaxLevelOf(ObjectType type) => type == ObjectType.AreaBomb ? 2 : ArtNames.MaxLevel(type);

    private static IEnumerable<ObjectColor> ColorsOf(ObjectType type)
    {
        if (ArtNames.IsDrawnPerColor(type))
        {
            return type == ObjectType.ColoredBlocker ? [.. ArtNames.GameColors, ObjectColor.AllColors] : ArtNames.GameColors;
        }

        return s_colouredWithOnePicture.Contains(type) ? [ObjectColor.Uncertain, .. ArtNames.GameColors] : [ObjectColor.Uncertain];
    }

    private static IEnumerable<Direction> SidesOf(ObjectType type) =>
        ArtNames.IsDrawnPerSide(type) ? [Direction.Center, .. ArtNames.Sides] : [Direction.Center];
}
