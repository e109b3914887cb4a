/*
 * Checks the counting, copying and matching rules of QuestItem. Counts changed through the event
 * setters notify DataChanged subscribers, and the copy tests use such subscribers to see which
 * object was written to. The round trip through ParserQuestItem shows which values a stored goal
 * carries, and the last test covers IsQuestEquals alone.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model.Contracts;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Quests;

public class QuestItemTests
{
    [Fact]
    public void CountSettersRaiseOnlyOnRealChange()
    {
        var quest = new QuestItem { TotalCount = 4 };
        var heard = 0;
        quest.DataChanged += (_, _) => heard++;

        // The first two calls set the values already held, 0 and 4, and stay silent; only the
        // change to 6 is heard.
        quest.ChangeCollectedCountWithEvent(0, default);
        quest.ChangeTotalCountWithEvent(4, default);
        quest.ChangeCollectedCountWithEvent(6, default);

        Assert.Equal(1, heard);
        // Collecting 6 of 4 leaves 0, not -2: the remaining counts stop at zero and the goal is
        // complete.
        Assert.Equal((0, 0, true), (quest.RemainingCollectCount, quest.RemainingCollectCountVisual, quest.IsCompleted));
    }

    [Fact]
    public void CopyCarriesValuesThroughEventsButNotIndexOrSubscribers()
    {
        var source = new QuestItem
        {
            Type = ObjectType.Leaf, SubTypes = [ObjectType.Nest], Color = ObjectColor.Red, TargetLevel = 2, IsStuckable = true,
            IsCheckForWin = true, ItemType = QuestItemType.MultipleColors, IsCheckField = true, CollectedCount = 1, TotalCount = 7,
            Index = 3,
        };
        var sourceHeard = 0;
        source.DataChanged += (_, _) => sourceHeard++;
        var target = new QuestItem { Index = 9 };
        var targetHeard = new List<QuestChangeParams>();
        target.DataChanged += (_, p) => targetHeard.Add(p);

        source.CopyTo(target);
        var copy = (QuestItem)source.CopySelf();

        Assert.Equal(9, target.Index);
        // SubTypes is handed over by reference, so source and target share one collection.
        Assert.Same(source.SubTypes, target.SubTypes);
        Assert.Equal((1, 7, ObjectColor.Red, QuestItemType.MultipleColors), ((int)target.CollectedCount, (int)target.TotalCount, target.Color, target.ItemType));
        // Two notifications with default parameters arrive, which fits the two counts that change,
        // to 1 and to 7.
        Assert.Equal([default, default], targetHeard);
        Assert.Equal(0, sourceHeard);
        // CopySelf starts with Index 0 instead of the source's 3, just as CopyTo left the target's
        // 9 alone.
        Assert.Equal((0, 7, 2), (copy.Index, (int)copy.TotalCount, copy.TargetLevel));
    }

    [Fact]
    public void ParserRecordRoundTripLeavesCounts()
    {
        var source = new QuestItem { Type = ObjectType.IceCell, Color = ObjectColor.Blue, IsCheckForWin = true, CollectedCount = 2, TotalCount = 8 };
        var record = new ParserQuestItem();

        source.CopyTo(record);
        var back = new QuestItem();
        back.ConvertFrom(record);

        // The source's 2 and 8 do not reach the record, so counts have to be set separately after
        // a goal is read back.
        Assert.Equal((0, 0), (record.CollectedCount, record.TotalCount));
        Assert.Equal((ObjectType.IceCell, ObjectColor.Blue, true, 0), (back.Type, back.Color, back.IsCheckForWin, (int)back.TotalCount));
    }

    /// <summary>
    /// Type None accepts any type, and a listed sub-type (Nest here) serves as well as the type
    /// itself. Colours match when they share a bit, so Red|Blue accepts Blue but Red does not;
    /// Uncertain accepts Red but cannot rescue a wrong type.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.None, ObjectColor.Uncertain, ObjectType.Cage, ObjectColor.Red, true)]
    [InlineData(ObjectType.Leaf, ObjectColor.Uncertain, ObjectType.Nest, ObjectColor.Red, true)]
    [InlineData(ObjectType.Leaf, ObjectColor.Red | ObjectColor.Blue, ObjectType.Leaf, ObjectColor.Blue, true)]
    [InlineData(ObjectType.Leaf, ObjectColor.Red, ObjectType.Leaf, ObjectColor.Blue, false)]
    [InlineData(ObjectType.Leaf, ObjectColor.Uncertain, ObjectType.Cage, ObjectColor.Red, false)]
    public void QuestEqualsByTypeSubTypeAndSharedColourBit(ObjectType goalType, ObjectColor goalColor, ObjectType type, ObjectColor color, bool expected)
    {
        var quest = new QuestItem { Type = goalType, Color = goalColor, SubTypes = [ObjectType.Nest] };

        Assert.Equal(expected, quest.IsQuestEquals(type, color));
    }
}
