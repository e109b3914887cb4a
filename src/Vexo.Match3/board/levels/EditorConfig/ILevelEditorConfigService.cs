using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Levels.EditorConfig;

/// <summary>
/// The game's fixed vocabulary of object kinds for level data. Level loading reads it on every load, so it is bound
/// in every build. The arrays are the service's own: read them, never write them.
/// </summary>
public interface ILevelEditorConfigService
{
    /// <summary>Types whose option rows refill the board.</summary>
    ObjectType[] RefillableTypes { get; }

    /// <summary>Types the editor offers for a generator to spawn.</summary>
    ObjectType[] SpamTypes { get; }

    /// <summary>Types the editor offers for a transformer to turn into.</summary>
    ObjectType[] TransformerTypes { get; }

    /// <summary>Types the editor offers for a drop icon to drop.</summary>
    ObjectType[] DropIconTypes { get; }

    /// <summary>The types with customizable generation options, one option row each.</summary>
    CustomizableType[] CustomizableTypes { get; }

    /// <summary>The colours pieces of this game may have.</summary>
    ObjectColor[] ColorsUsedInGame { get; }

    /// <summary>The goals a level may have; loading drops every other goal.</summary>
    GoalItemDefinition[] QuestItems { get; }

    /// <summary>Whether the editor's goal tab shows its score-star items.</summary>
    bool ShowScoreStars { get; }

    /// <summary>Editor kinds that the hide toggles hide.</summary>
    LeObjectType[] Obstacles { get; }

    /// <summary>Editor kinds listed in the dynamic tab, each with settings of its own.</summary>
    LeObjectType[] DynamicTypes { get; }

    /// <summary>Editor kinds that the hide toggles fade.</summary>
    LeObjectType[] CellEffects { get; }

    /// <summary>The colour to show or give a type when none is chosen: <paramref name="color"/> unless it is Uncertain.</summary>
    ObjectColor GetColor(ObjectType type, ObjectColor color);
}
