/*
 * Holds one goal's definition and its collected and total counts, and copies them to other quest
 * items or to and from parser records. The two Change methods store a count and raise DataChanged,
 * while assigning the count properties directly raises nothing. Parser records exchange the
 * definition only, so counts have to be set separately.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Logic.Quests;

/// <summary>One goal with its counts. The counting rules live in <see cref="QuestService"/>.</summary>
public class QuestItem : IQuestItem
{
    /// <summary>The record that goes with copies.</summary>
    private static readonly QuestChangeParams NoSource = new(false, ObjectType.None, ObjectColor.Uncertain);

    /// <summary>
    /// Raised after the new count is stored, so a handler reads the current value from the item.
    /// </summary>
    public event Action<IQuestItem, QuestChangeParams>? DataChanged;

    public SecureInt CollectedCount { get; set; } = new(0);

    public ObjectColor Color { get; set; } = ObjectColor.Uncertain;

    public int Index { get; set; }

    public bool IsCheckField { get; set; }

    public bool IsCheckForWin { get; set; }

    /// <summary>
    /// A goal with a total of zero or less counts as completed whatever was collected.
    /// </summary>
    public bool IsCompleted => TotalCount <= 0 || CollectedCount >= (int)TotalCount;

    public bool IsStuckable { get; set; }

    public QuestItemType ItemType { get; set; } = QuestItemType.Simple;

    /// <summary>
    /// Stops at zero when more is collected than needed: a total of 10 with 12 collected gives 0,
    /// not -2.
    /// </summary>
    public int RemainingCollectCount => Math.Max(0, (int)TotalCount - (int)CollectedCount);

    public int RemainingCollectCountVisual => RemainingCollectCount;

    public int TargetLevel { get; set; }

    public SecureInt TotalCount { get; set; } = new(0);

    public ObjectType Type { get; set; } = ObjectType.None;

    public List<ObjectType>? SubTypes { get; set; }

    /// <summary>
    /// The copy has the default index 0 and shares the SubTypes list with this item, so editing
    /// that list affects both.
    /// </summary>
    public IQuestItem CopySelf()
    {
        var copy = new QuestItem();
        CopyTo(copy);
        return copy;
    }

    /// <summary>Copies everything but the index and the subscribers; counts go through the event-raising setters.</summary>
    public void CopyTo(IQuestItem? target)
    {
        if (target == null)
        {
            return;
        }

        target.Type = Type;
        target.SubTypes = SubTypes;
        target.Color = Color;
        target.TargetLevel = TargetLevel;
        target.IsStuckable = IsStuckable;
        target.IsCheckForWin = IsCheckForWin;
        target.ItemType = ItemType;
        target.IsCheckField = IsCheckField;
        // Counts go last, so handlers on the target see the new definition. During the first event
        // the target still has its old total.
        target.ChangeCollectedCountWithEvent(CollectedCount, NoSource);
        target.ChangeTotalCountWithEvent(TotalCount, NoSource);
    }

    /// <summary>
    /// Writes the definition without index or counts. ConvertFrom reads the same fields back, so a
    /// new field belongs in both.
    /// </summary>
    public void CopyTo(ParserQuestItem? target)
    {
        if (target == null)
        {
            return;
        }

        target.Type = ParserHelper.GetIndexOfObjectType(Type);
        target.SubTypes = ParserHelper.GetIndexesOfObjectTypes(SubTypes);
        target.Color = (int)Color;
        target.TargetLevel = TargetLevel;
        target.IsStuckable = IsStuckable;
        target.IsCheckForWin = IsCheckForWin;
        target.ItemType = (int)ItemType;
        target.IsCheckField = IsCheckField;
    }

    /// <summary>
    /// Leaves the index and counts as they were and raises no event; a null source changes nothing.
    /// </summary>
    public void ConvertFrom(ParserQuestItem? source)
    {
        if (source == null)
        {
            return;
        }

        Type = ParserHelper.GetObjectTypeByIndex(source.Type);
        SubTypes = ParserHelper.GetListObjectTypeByIndexes(source.SubTypes);
        Color = (ObjectColor)source.Color;
        TargetLevel = source.TargetLevel;
        IsStuckable = source.IsStuckable;
        IsCheckForWin = source.IsCheckForWin;
        ItemType = (QuestItemType)source.ItemType;
        IsCheckField = source.IsCheckField;
    }

    /// <summary>
    /// Type and colour must both fit; the colour is not checked once the type fails.
    /// </summary>
    public bool IsQuestEquals(ObjectType type, ObjectColor color) =>
        QuestRules.IsTypeFit(this, type, false) && QuestRules.IsColorFit(this, color);

    public void ChangeCollectedCountWithEvent(int newCount, QuestChangeParams changeParams)
    {
        // Setting the same count again is silent, so handlers run only for real changes.
        if (CollectedCount == newCount)
        {
            return;
        }

        CollectedCount = newCount;
        DataChanged?.Invoke(this, changeParams);
    }

    /// <summary>
    /// Changing the total can also change completion: with 6 collected, lowering it from 10 to 5
    /// makes IsCompleted true.
    /// </summary>
    public void ChangeTotalCountWithEvent(int newCount, QuestChangeParams changeParams)
    {
        if (TotalCount == newCount)
        {
            return;
        }

        TotalCount = newCount;
        DataChanged?.Invoke(this, changeParams);
    }
}
