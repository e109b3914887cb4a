using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.Board.Model.Contracts;

/// <summary>One goal of the level. Level configurations hold them as records; the turn engine counts its own copies.</summary>
public interface IQuestItem
{
    /// <summary>Raised when the goal's counts change through its change operations.</summary>
    event Action<IQuestItem, QuestChangeParams>? DataChanged;

    SecureInt CollectedCount { get; set; }

    ObjectColor Color { get; set; }

    /// <summary>The goal's place in the session's list, counted from 1.</summary>
    int Index { get; set; }

    bool IsCheckField { get; set; }

    /// <summary>The goal must be complete for a win.</summary>
    bool IsCheckForWin { get; set; }

    bool IsCompleted { get; }

    bool IsStuckable { get; set; }

    QuestItemType ItemType { get; set; }

    int RemainingCollectCount { get; }

    int RemainingCollectCountVisual { get; }

    int TargetLevel { get; set; }

    SecureInt TotalCount { get; set; }

    /// <summary>The goal's object type.</summary>
    ObjectType Type { get; set; }

    List<ObjectType>? SubTypes { get; set; }

    /// <summary>A new goal of the same class with this goal's values.</summary>
    IQuestItem CopySelf();

    /// <summary>Copies type, sub-types, colour, target level, flags, item type and counts; leaves <see cref="Index"/>.</summary>
    void CopyTo(IQuestItem? target);

    void CopyTo(ParserQuestItem? target);

    void ConvertFrom(ParserQuestItem? source);

    /// <summary>Whether a piece of that type and colour counts for this goal.</summary>
    bool IsQuestEquals(ObjectType type, ObjectColor color);

    void ChangeCollectedCountWithEvent(int newCount, QuestChangeParams changeParams);

    void ChangeTotalCountWithEvent(int newCount, QuestChangeParams changeParams);
}
