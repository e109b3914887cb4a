/*
 * Supplies the fixed tables of object types, colours, goals and editor kinds that level loading
 * and the editor read. The constructor fills the get-only properties once, writing the short lists
 * in place and taking the option rows and the goals from two private builders. One static colour
 * list feeds both the public colours and the colour goals, so the two stay in step. The getters
 * hand out the stored arrays themselves, so a caller that wrote into one would change it for the
 * other readers of the same instance. GetColor stands apart from the tables and depends on its
 * arguments alone.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;

namespace Vexo.Board.Levels.EditorConfig;

/// <summary>This game's vocabulary; filled once by the constructor and never changed, so any thread may read it.</summary>
public sealed class LevelEditorConfigServiceVexo : ILevelEditorConfigService
{
    /// <summary>
    /// The order here becomes the order of ColorsUsedInGame and of the first goals in QuestItems.
    /// Adding a colour therefore also adds a goal for it.
    /// </summary>
    private static readonly ObjectColor[] s_gameColors =
    [
        ObjectColor.Orange, ObjectColor.Purple, ObjectColor.Red, ObjectColor.Yellow,
        ObjectColor.Blue, ObjectColor.Pink, ObjectColor.Brown,
    ];

    public LevelEditorConfigServiceVexo()
    {
        RefillableTypes = [ObjectType.Ingredient, ObjectType.Frog];
        SpamTypes = [ObjectType.BaseRegular, ObjectType.Ingredient, ObjectType.Leaf, ObjectType.TierRegular];
        TransformerTypes = [ObjectType.Frog];
        // The five bombs here are also the SubTypes of the DropIcon row in BuildCustomizableTypes.
        // The two lists are written out separately, so a new bomb has to be added to each.
        DropIconTypes =
        [
            ObjectType.BaseRegular, ObjectType.AreaBomb, ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb,
            ObjectType.TargetBomb, ObjectType.MegaBomb, ObjectType.TierRegular, ObjectType.Ingredient, ObjectType.Leaf,
        ];
        CustomizableTypes = BuildCustomizableTypes();
        // Cloned so that a write into the public array cannot reach the static list, which
        // BuildQuestItems reads for each new instance. Clone returns object, hence the cast.
        ColorsUsedInGame = (ObjectColor[])s_gameColors.Clone();
        QuestItems = BuildQuestItems();
        ShowScoreStars = false;
        // This list and the next two use LeObjectType, the editor's own enum, so their values
        // cannot be compared directly with the ObjectType lists above.
        Obstacles = [LeObjectType.Nest, LeObjectType.Cage, LeObjectType.Leaf, LeObjectType.Flower, LeObjectType.FlowerCarpet];
        DynamicTypes =
        [
            LeObjectType.MovablePlaceholder, LeObjectType.DropIcon, LeObjectType.Conveyor, LeObjectType.Transformer,
            LeObjectType.Teleport, LeObjectType.CustomPathObject, LeObjectType.HiddenObject, LeObjectType.Flowerbed,
            LeObjectType.Remover, LeObjectType.Generator,
        ];
        CellEffects = [LeObjectType.IceCell, LeObjectType.HiddenObjectOverlay, LeObjectType.CustomPathDecor];
    }

    public ObjectType[] RefillableTypes { get; }

    public ObjectType[] SpamTypes { get; }

    public ObjectType[] TransformerTypes { get; }

    public ObjectType[] DropIconTypes { get; }

    public CustomizableType[] CustomizableTypes { get; }

    public ObjectColor[] ColorsUsedInGame { get; }

    public GoalItemDefinition[] QuestItems { get; }

    public bool ShowScoreStars { get; }

    public LeObjectType[] Obstacles { get; }

    public LeObjectType[] DynamicTypes { get; }

    public LeObjectType[] CellEffects { get; }

    public ObjectColor GetColor(ObjectType type, ObjectColor color)
    {
        // A chosen colour wins for any type, without a check that the type can carry it: Nest with
        // Red gives Red.
        if (color != ObjectColor.Uncertain)
        {
            return color;
        }

        // Only Uncertain gets this far. Frog becomes RandomColor, while Leaf, and MegaBomb unlike
        // the other bombs, fall to the default and stay Uncertain. A new type that should get a
        // random colour must be named here.
        return type switch
        {
            ObjectType.BaseRegular or ObjectType.AreaBomb or ObjectType.LineHorizontalBomb
                or ObjectType.LineVerticalBomb or ObjectType.TargetBomb or ObjectType.TierRegular
                or ObjectType.ColoredBlocker or ObjectType.Frog => ObjectColor.RandomColor,
            _ => ObjectColor.Uncertain,
        };
    }

    /// <summary>
    /// The Has flags of CustomizableType start as true, so a row names only the parameters it
    /// closes to the designer, and a flag left out stays open. No row sets a number, so the fixed
    /// parameters hold 0. Ingredient, for example, closes five of the eight flags and leaves
    /// minimal count, frequency and priority open.
    /// </summary>
    private static CustomizableType[] BuildCustomizableTypes()
    {
        // Arguments run type, colour, level. The eight variants are Nest at levels 1 to 5, Cage at
        // 1 and 2, and Flower at 0; only the BossObstacle row uses them.
        var bossToggles = new List<ObjectTypeSettings>
        {
            new(ObjectType.Nest, ObjectColor.Uncertain, 1),
            new(ObjectType.Nest, ObjectColor.Uncertain, 2),
            new(ObjectType.Nest, ObjectColor.Uncertain, 3),
            new(ObjectType.Nest, ObjectColor.Uncertain, 4),
            new(ObjectType.Nest, ObjectColor.Uncertain, 5),
            new(ObjectType.Cage, ObjectColor.Uncertain, 1),
            new(ObjectType.Cage, ObjectColor.Uncertain, 2),
            new(ObjectType.Flower, ObjectColor.Uncertain, 0),
        };

        // Across these rows frequency stays open and level stays closed; the rows differ in the
        // other six flags and in the condition attribute.
        return
        [
            new CustomizableType
            {
                Type = ObjectType.Ingredient,
                Attribute = ConditionAttribute.OnlyLast | ConditionAttribute.LimitByQuest,
                HasMaximumCount = false, HasChance = false, HasLevel = false, HasStun = false, HasAmount = false,
            },
            new CustomizableType
            {
                Type = ObjectType.Leaf,
                Attribute = ConditionAttribute.ResetFrequencyByDestroy,
                HasChance = false, HasStun = false, HasLevel = false, HasMaximumCount = false, HasAmount = false,
            },
            OnlyFrequency(ObjectType.Flower),
            OnlyFrequency(ObjectType.FlowerGenerator),
            new CustomizableType
            {
                Type = ObjectType.TierRegular,
                Attribute = ConditionAttribute.LimitByQuest,
                HasStun = false, HasLevel = false, HasMaximumCount = false, HasAmount = false,
            },
            new CustomizableType
            {
                Type = ObjectType.BossObstacle,
                Attribute = ConditionAttribute.ResetStunByMove,
                HasChance = false, HasPriority = false, HasMinimalCount = false, HasLevel = false, HasAmount = false,
                ObjectTypeToggle = bossToggles,
            },
            new CustomizableType
            {
                Type = ObjectType.Frog,
                Attribute = ConditionAttribute.LimitByQuest,
                HasMinimalCount = false, HasStun = false, HasLevel = false, HasPriority = false, HasChance = false,
            },
            new CustomizableType
            {
                Type = ObjectType.DropIcon,
                Attribute = ConditionAttribute.None,
                HasMinimalCount = false, HasStun = false, HasLevel = false, HasMaximumCount = false,
                SubTypes =
                [
                    ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.TargetBomb,
                    ObjectType.MegaBomb, ObjectType.AreaBomb,
                ],
            },
        ];
    }

    /// <summary>
    /// Closes seven of the eight flags, leaving HasFrequency at its default of true. Each call
    /// makes a new object, so the two rows built with it can be changed independently.
    /// </summary>
    private static CustomizableType OnlyFrequency(ObjectType type) => new()
    {
        Type = type,
        Attribute = ConditionAttribute.ResetFrequencyByDestroy,
        HasMinimalCount = false, HasMaximumCount = false, HasPriority = false, HasChance = false,
        HasStun = false, HasLevel = false, HasAmount = false,
    };

    /// <summary>
    /// Yields fifteen goals: one for each of the seven colours, then eight told apart by type.
    /// </summary>
    private static GoalItemDefinition[] BuildQuestItems()
    {
        var items = new List<GoalItemDefinition>();
        foreach (var color in s_gameColors)
        {
            // A colour goal has the type None, so only its colour identifies it. The goals below
            // are the reverse: a real type with the colour Uncertain.
            items.Add(Goal(ObjectType.None, QuestItemType.Simple, color, false));
        }

        items.Add(Goal(ObjectType.Ingredient, QuestItemType.Simple, ObjectColor.Uncertain, false));
        items.Add(Goal(ObjectType.TierRegular, QuestItemType.Simple, ObjectColor.Uncertain, false));
        // True in the last argument sets CalculateFromField. It is given to this goal and the next
        // three, and to no others.
        items.Add(Goal(ObjectType.IceCell, QuestItemType.Simple, ObjectColor.Uncertain, true));
        items.Add(Goal(ObjectType.HiddenObject, QuestItemType.Simple, ObjectColor.Uncertain, true));
        items.Add(Goal(ObjectType.ColoredBlocker, QuestItemType.Simple, ObjectColor.Uncertain, true));
        items.Add(Goal(ObjectType.CustomPathObjectCatcher, QuestItemType.Simple, ObjectColor.Uncertain, true));
        items.Add(Goal(ObjectType.BaseRegular, QuestItemType.MultipleColors, ObjectColor.Uncertain, false));
        items.Add(Goal(ObjectType.Frog, QuestItemType.Simple, ObjectColor.Uncertain, false));
        return [.. items];
    }

    /// <summary>
    /// Fixes what the goals have in common: no sub-types, target level 0, stuckable, total count 0
    /// and no field check. The arguments are positional and several neighbours share a type, so
    /// swapping two bool parameters in the record would still compile and silently change each
    /// goal.
    /// </summary>
    private static GoalItemDefinition Goal(ObjectType type, QuestItemType itemType, ObjectColor color, bool fromField) =>
        new(type, null, itemType, color, 0, true, fromField, 0, false);
}
