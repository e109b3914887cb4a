/*
 * Holds one goal of a level and moves it between objects: into another IQuestItem, into a fresh
 * copy, and to and from the ParserQuestItem of the level format. LevelConfig loads goals through
 * ConvertFrom, clones them through CopyTo(IQuestItem) and writes them through
 * CopyTo(ParserQuestItem). These three methods carry the same ten values, so a value added to one
 * must be added to the others or it is lost on that route. IsQuestEquals is the rule that matches
 * pieces to the goal.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Levels.Config;

/// <summary>One goal of a designed level. It only stores counts; the turn engine's own goals do the counting.</summary>
public class LeQuestItem : IQuestItem
{
    public event Action<IQuestItem, QuestChangeParams>? DataChanged;

    public SecureInt CollectedCount { get; set; }

    public ObjectColor Color { get; set; }

    public int Index { get; set; }

    public bool IsCheckField { get; set; }

    public bool IsCheckForWin { get; set; } = true;

    public bool IsCompleted { get; set; }

    public bool IsStuckable { get; set; }

    public QuestItemType ItemType { get; set; } = QuestItemType.Simple;

    public int RemainingCollectCount { get; set; }

    public int RemainingCollectCountVisual { get; set; }

    public int TargetLevel { get; set; }

    public SecureInt TotalCount { get; set; }

    public ObjectType Type { get; set; } = ObjectType.None;

    /// <summary>
    /// Further types that count besides Type; null means there are none. A LeQuestItem filled by
    /// CopyTo gets this same list, so adding to it in one goal changes the other too.
    /// </summary>
    public List<ObjectType>? SubTypes { get; set; }

    public int VisualCount { get; set; }

    public int ShownCollectedCount { get; set; }

    public IQuestItem CopySelf()
    {
        var copy = new LeQuestItem();
        CopyTo(copy);
        return copy;
    }

    /// <summary>
    /// Progress and display values (Index, IsCompleted, the remaining and shown counts) are not
    /// carried over: the target keeps its own. A null target is ignored.
    /// </summary>
    public void CopyTo(IQuestItem? target)
    {
        if (target is null)
        {
            return;
        }

        target.Type = Type;
        target.SubTypes = SubTypes;
        target.Color = Color;
        target.TargetLevel = TargetLevel;
        target.TotalCount = TotalCount;
        target.IsStuckable = IsStuckable;
        target.IsCheckForWin = IsCheckForWin;
        target.ItemType = ItemType;
        target.CollectedCount = CollectedCount;
        target.IsCheckField = IsCheckField;
    }

    public void CopyTo(ParserQuestItem? target)
    {
        if (target is null)
        {
            return;
        }

        // Types are stored as the format's own indexes and so go through ParserHelper, while
        // colour and item type are stored as their enum numbers; renumbering those two enums would
        // change what saved levels mean.
        target.Type = ParserHelper.GetIndexOfObjectType(Type);
        target.SubTypes = ParserHelper.GetIndexesOfObjectTypes(SubTypes);
        target.Color = (int)Color;
        target.TargetLevel = TargetLevel;
        target.TotalCount = TotalCount;
        target.CollectedCount = CollectedCount;
        target.IsStuckable = IsStuckable;
        target.IsCheckForWin = IsCheckForWin;
        target.ItemType = (int)ItemType;
        target.IsCheckField = IsCheckField;
    }

    public void ConvertFrom(ParserQuestItem? source)
    {
        if (source is null)
        {
            return;
        }

        Type = ParserHelper.GetObjectTypeByIndex(source.Type);
        SubTypes = ParserHelper.GetListObjectTypeByIndexes(source.SubTypes);
        Color = (ObjectColor)source.Color;
        TargetLevel = source.TargetLevel;
        TotalCount = new SecureInt(source.TotalCount);
        CollectedCount = new SecureInt(source.CollectedCount);
        IsStuckable = source.IsStuckable;
        IsCheckForWin = source.IsCheckForWin;
        ItemType = (QuestItemType)source.ItemType;
        IsCheckField = source.IsCheckField;
    }

    /// <summary>
    /// Whether a piece of <paramref name="type"/> and <paramref name="color"/> counts: a goal of type None takes every
    /// type, and a piece must carry every colour bit of the goal (a goal colour of 0 takes every colour).
    /// </summary>
    public bool IsQuestEquals(ObjectType type, ObjectColor color)
    {
        var typeMatches = Type == ObjectType.None || Type == type || (SubTypes?.Contains(type) ?? false);
        // With goal bits 6, a piece of 7 gives 7 & 6 = 6 and counts, while a piece of 2 gives 2
        // and does not.
        var colorMatches = ((int)color & (int)Color) == (int)Color;
        return typeMatches && colorMatches;
    }

    public void ChangeCollectedCountWithEvent(int newCount, QuestChangeParams changeParams)
    {
    }

    public void ChangeTotalCountWithEvent(int newCount, QuestChangeParams changeParams)
    {
    }

    protected virtual void OnDataChanged(IQuestItem questItem, QuestChangeParams changeParams) =>
        DataChanged?.Invoke(questItem, changeParams);
}
