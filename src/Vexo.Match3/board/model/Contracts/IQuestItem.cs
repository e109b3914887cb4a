using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.Contracts;

/// <summary>One goal of the level, as far as the board model reads it; the level data implements it.</summary>
public interface IQuestItem
{
    /// <summary>The goal's object type.</summary>
    ObjectType Type { get; set; }

    QuestItemType ItemType { get; set; }

    SecureInt CollectedCount { get; set; }

    SecureInt TotalCount { get; set; }

    ObjectColor Color { get; set; }

    /// <summary>The goal must be complete for a win.</summary>
    bool IsCheckForWin { get; set; }

    /// <summary>Whether a piece of that type and colour counts for this goal.</summary>
    bool IsQuestEquals(ObjectType type, ObjectColor color);
}
