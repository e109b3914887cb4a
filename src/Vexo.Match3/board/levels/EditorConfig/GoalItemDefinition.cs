using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Levels.EditorConfig;

/// <summary>One kind of goal a level may have.</summary>
public sealed record GoalItemDefinition(
    ObjectType Type,
    IReadOnlyList<ObjectType>? SubTypes,
    QuestItemType ItemType,
    ObjectColor Color,
    int TargetLevel,
    bool IsStuckable,
    bool CalculateFromField,
    int TotalCount,
    bool IsCheckField);
