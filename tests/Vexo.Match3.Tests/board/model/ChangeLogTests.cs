/*
 * Checks how a board records its changes: which tick each change is logged under, how logged
 * changes are grouped for reading back, and what the change, source and group records hold and
 * print. Most tests log through the Sync helper, which syncs one piece on the board and returns
 * the record that landed in Board.HistoryChange, a map from tick number to a list of changes.
 * Pushing a tick between those calls decides where the next change goes. GetLoggerInfo then cuts a
 * range of ticks, which Change.SortBySyncGroup and SyncGroupSorter must group alike. Later tests
 * cover the goal callback and build records directly. xUnit makes a new instance for each test
 * case, so every case starts from a newly added piece.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class ChangeLogTests : BoardFixture
{
    /// <summary>
    /// The piece that the Sync helper logs. Its cell (1,2), type and red colour come back in the
    /// merged sources and text forms expected further down, so changing them here breaks those
    /// tests.
    /// </summary>
    private readonly IFieldObject _piece;

    public ChangeLogTests()
    {
        _piece = Add(ObjectType.BaseRegular, new Point(1, 2), color: ObjectColor.Red);
    }

    /// <summary>
    /// A push opens no tick itself; it only marks that the next change must open one. So a and b
    /// share tick 0, c opens tick 1, and the two pushes in a row leave a single mark, which puts d
    /// in tick 2 and not 3.
    /// </summary>
    [Fact]
    public void Ticks_OpenOnFirstChangeAndAfterEachPush_DoublePushOpensOne()
    {
        var a = Sync();
        var b = Sync();
        FieldGridLog.PushLastHistoryTick(Board);
        var c = Sync();
        FieldGridLog.PushLastHistoryTick(Board);
        FieldGridLog.PushLastHistoryTick(Board);
        var d = Sync();

        Assert.Equal([0, 1, 2], Board.HistoryChange.Keys);
        Assert.Equal([a, b], Board.HistoryChange[0]);
        Assert.Equal([c], Board.HistoryChange[1]);
        Assert.Equal([d], Board.HistoryChange[2]);
        Assert.Equal(2, Board.LastHistoryTick);
    }

    // The log keeps its newest tick at hand; a tick number set from outside still decides where a change goes.
    [Fact]
    public void Changes_GoToTheTickNumberedNewest_EvenWhenTheNumberIsSetFromOutside()
    {
        Sync();
        FieldGridLog.PushLastHistoryTick(Board);
        var b = Sync();
        FieldGridLog.PushLastHistoryTick(Board);
        var c = Sync();

        // The Sync for c has already used up the last push, so no new tick is due and the number
        // alone picks the list: d joins b under tick 1, then e joins c under tick 2.
        Board.LastHistoryTick = 1;
        var d = Sync();
        Board.LastHistoryTick = 2;
        var e = Sync();

        Assert.Equal([b, d], Board.HistoryChange[1]);
        Assert.Equal([c, e], Board.HistoryChange[2]);
    }

    // A change without a group is refused before the log is touched: no tick is opened for it, even with a push pending.
    [Fact]
    public void ChangeWithoutAGroup_IsRefused_LeavingTheLogAsItWas()
    {
        var logged = Sync();
        FieldGridLog.PushLastHistoryTick(Board);
        // The null group has to be set after construction, because ChangeData given no group makes
        // a default one, and the change would then be accepted.
        var orphan = new Change(Guid.NewGuid(), new ChangeData(null, null, default)) { Group = null };

        var refused = Assert.Throws<InvalidOperationException>(() => FieldGridLog.AddChangeLog(Board, orphan));

        Assert.Contains("needs a sync group", refused.Message);
        Assert.Equal([0], Board.HistoryChange.Keys);
        Assert.Equal([logged], Board.HistoryChange[0]);
        // The pending push must survive the refusal: the newest tick is still 0 and the mark is
        // still set, so the next valid change opens tick 1.
        Assert.Equal((0, true), (Board.LastHistoryTick, Board.IsCurrentPush));
        Assert.Equal(1, Sync().Group!.Tick);
    }

    /// <summary>
    /// A group takes its tick when its first change is logged, here tick 1. Logging it again under
    /// tick 2 files the change there but leaves the group's number alone, and so does assigning 7
    /// once the tick is set.
    /// </summary>
    [Fact]
    public void Group_KeepsTheTickOfItsFirstChange()
    {
        var group = new SyncGroup(EffectEnum.Match, ObjectColor.Red);
        Sync();
        FieldGridLog.PushLastHistoryTick(Board);
        Sync(group);
        FieldGridLog.PushLastHistoryTick(Board);
        var later = Sync(group);

        Assert.Equal(1, group.Tick);
        Assert.Contains(later, Board.HistoryChange[2]);
        group.Tick = 7;
        Assert.Equal(1, group.Tick);
    }

    [Fact]
    public void GetLoggerInfo_SlicesExistingTicksSharingTheirLists()
    {
        // The push before the first change does not skip a number: the four changes land in ticks
        // 0 to 3.
        for (var i = 0; i < 4; i++)
        {
            FieldGridLog.PushLastHistoryTick(Board);
            Sync();
        }

        // Both bounds are inclusive, and a tick that was never opened is left out, so 2 to 4
        // yields ticks 2 and 3. A start above the end yields an empty slice and no exception.
        var slice = FieldGridLog.GetLoggerInfo(Board, 2, 4);

        Assert.Equal([2, 3], slice.Keys);
        // The slice holds the log's own lists, not copies, so whoever edits a list taken from a
        // slice edits the history too.
        Assert.Same(Board.HistoryChange[2], slice[2]);
        Assert.Empty(FieldGridLog.GetLoggerInfo(Board, 3, 2));
    }

    [Fact]
    public void SortBySyncGroup_GroupsInFirstMetOrderKeepingLoggedOrder()
    {
        // Both groups have the same effect and colour, so the test fails if changes are grouped by
        // those values instead of by group.
        var groupA = new SyncGroup(EffectEnum.Match, ObjectColor.Red);
        var groupB = new SyncGroup(EffectEnum.Match, ObjectColor.Red);
        Sync();
        FieldGridLog.PushLastHistoryTick(Board);
        var a = Sync(groupA);
        var b = Sync(groupB);
        var c = Sync(groupA);
        FieldGridLog.PushLastHistoryTick(Board);
        var d = Sync(groupB);

        // Starting at tick 1 leaves out the first Sync. Group A comes first because a was logged
        // before b, and group B gathers b from tick 1 and d from tick 2 into one list.
        var sorted = Change.SortBySyncGroup(FieldGridLog.GetLoggerInfo(Board, 1, 2));

        Assert.Equal([groupA, groupB], sorted.Keys);
        Assert.Equal([a, c], sorted[groupA]);
        Assert.Equal([b, d], sorted[groupB]);
        Assert.Empty(Change.SortBySyncGroup(new LogicLoggerData()));
    }

    // The sorter serves again for every slice: a group met in an earlier sorting, and the lists it had, must not
    // carry over into the next one.
    [Fact]
    public void Sorter_GroupsEachSliceAsTheMapDoes_OneAfterAnother()
    {
        var groupA = new SyncGroup(EffectEnum.Match, ObjectColor.Red);
        var groupB = new SyncGroup(EffectEnum.Match, ObjectColor.Red);
        Sync();
        FieldGridLog.PushLastHistoryTick(Board);
        Sync(groupA);
        Sync(groupB);
        Sync(groupA);
        FieldGridLog.PushLastHistoryTick(Board);
        Sync(groupB);
        var sorter = new SyncGroupSorter();

        // The ranges make the groups shift between sortings: 1 to 2 gives A and B with two changes
        // each, 2 to 2 only B with one, 0 to 2 puts the first Sync's own group ahead of both, and
        // 3 to 3 is an empty slice that must bring the count down to 0.
        foreach (var (from, to) in new[] { (1, 2), (2, 2), (0, 2), (3, 3) })
        {
            var slice = FieldGridLog.GetLoggerInfo(Board, from, to);
            sorter.Sort(slice);
            var map = Change.SortBySyncGroup(slice);
            // The sorter is read by index and the map by key, so the order of groups is compared
            // first; the loop below relies on GroupAt to look up the matching map entry.
            Assert.Equal(map.Keys, Enumerable.Range(0, sorter.Count).Select(sorter.GroupAt));
            for (var i = 0; i < sorter.Count; i++)
            {
                Assert.Equal(map[sorter.GroupAt(i)].Count, sorter.CountAt(i));
                Assert.Same(map[sorter.GroupAt(i)][0], sorter.FirstAt(i));
                Assert.Equal(map[sorter.GroupAt(i)], sorter.ChangesAt(i));
            }
        }
    }

    // More groups than the sorter first has room for: the groups met before it grows keep their changes.
    [Fact]
    public void Sorter_GroupsASliceOfManyGroupsAsTheMapDoes()
    {
        var shared = new SyncGroup(EffectEnum.Match, ObjectColor.Red);
        // Every tenth change, 15 in all, goes to the shared group, and each of the other 135 gets
        // a default group of its own, which makes 136 groups. The shared group is met first, at i
        // = 0, and still gains changes late in the loop, at i = 140.
        for (var i = 0; i < 150; i++)
        {
            Sync(i % 10 == 0 ? shared : null);
        }

        var slice = FieldGridLog.GetLoggerInfo(Board, 0, 0);
        var map = Change.SortBySyncGroup(slice);
        var sorter = new SyncGroupSorter();
        sorter.Sort(slice);

        Assert.Equal(map.Count, sorter.Count);
        for (var i = 0; i < sorter.Count; i++)
        {
            Assert.Equal(map.Keys.ElementAt(i), sorter.GroupAt(i));
            Assert.Equal(map[sorter.GroupAt(i)], sorter.ChangesAt(i));
        }
    }

    // A slice with a change that has no group stops the sorting; the lists it took before must not leak into the
    // next sorting's groups.
    [Fact]
    public void Sorter_AfterAFaultySliceGroupsTheNextAsTheMapDoes()
    {
        var shared = new SyncGroup(EffectEnum.Match, ObjectColor.Red);
        var a = Sync(shared);
        var b = Sync(shared);
        // This record is built by hand and put straight into a slice, since AddChangeLog refuses a
        // change that has no group.
        var orphan = new Sync(_piece, Data());
        orphan.Group = null;
        var sorter = new SyncGroupSorter();

        // The orphan stands last on purpose: by the time the sorter throws, it has already taken
        // in a group of one change and a group of two.
        Assert.Throws<InvalidOperationException>(() => sorter.Sort(new LogicLoggerData { { 0, [Sync(), a, b, orphan] } }));
        FieldGridLog.PushLastHistoryTick(Board);
        var first = Sync();
        var second = Sync();
        // Only tick 1 is sorted, so each of the two groups must hold exactly its own single
        // change; anything left from a or b would show in the counts or the lists.
        sorter.Sort(FieldGridLog.GetLoggerInfo(Board, 1, 1));

        Assert.Equal(2, sorter.Count);
        Assert.Equal((1, 1), (sorter.CountAt(0), sorter.CountAt(1)));
        Assert.Equal([first], sorter.ChangesAt(0));
        Assert.Equal([second], sorter.ChangesAt(1));
    }

    // Groups of one change share one lent list: each asking must give that group's own change, also after a
    // consumer emptied the list it was lent.
    [Fact]
    public void Sorter_LendsEachSingleChangeGroupItsOwnChange()
    {
        var shared = new SyncGroup(EffectEnum.Match, ObjectColor.Red);
        var first = Sync();
        var a = Sync(shared);
        var second = Sync();
        var b = Sync(shared);
        var sorter = new SyncGroupSorter();

        // The groups come out in the order first met: first alone, then the shared group with a
        // and b, then second alone. Index 1 is thus the only group with more than one change.
        sorter.Sort(FieldGridLog.GetLoggerInfo(Board, 0, 0));

        Assert.Equal(3, sorter.Count);
        Assert.Equal([first], sorter.ChangesAt(0));
        Assert.Equal([a, b], sorter.ChangesAt(1));
        // Clearing a lent list must not lose the change itself: asking for group 0 again fills the
        // list anew with first, and the counts still read 1, 2, 1 because they do not come from
        // the lent list.
        sorter.ChangesAt(0).Clear();
        Assert.Equal([second], sorter.ChangesAt(2));
        Assert.Equal([first], sorter.ChangesAt(0));
        Assert.Equal([1, 2, 1], new[] { sorter.CountAt(0), sorter.CountAt(1), sorter.CountAt(2) });
    }

    [Fact]
    public void GoalCallback_SeesEveryLoggedChangeWithTheGoalList()
    {
        List<IQuestItem> quests = [new TestQuestItem()];
        var seen = new List<Change>();
        Board.QuestList = quests;
        // The callback has to be in place before anything is logged, since it is called as each
        // change is logged.
        Board.QuestAction = (change, list) =>
        {
            Assert.Same(quests, list);
            seen.Add(change);
        };

        var sync = Sync();
        FieldGridControl.MoveFieldObject(Board, _piece, new Point(1, 1), Data(), true);
        // Sync, move and remove log one change each, and with no push between them all three stand
        // in tick 0, in the same order as the callback saw them.
        FieldGridControl.Remove(Board, _piece, Data(), true, new DestructionSettings(DestructionShape.Round, 1), false);

        Assert.Equal(3, seen.Count);
        Assert.Same(sync, seen[0]);
        Assert.Equal(seen, Board.HistoryChange[0]);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void MultiColourGoalRise_StunsTheBossObstacleOncePerUnit(bool hasMultiColourGoal, int expectedStuns)
    {
        var goal = new TestQuestItem { ItemType = hasMultiColourGoal ? QuestItemType.MultipleColors : QuestItemType.Simple, CollectedCount = 4 };
        Board.QuestList = [new TestQuestItem(), goal];
        // The callback itself raises the goal from 4 to 7, so the stun count comes from the rise
        // across the call: 7 - 4 = 3 stuns. A goal of the Simple type rises just as much and stuns
        // nothing.
        Board.QuestAction = (_, _) => goal.CollectedCount = 7;
        var stunned = new ConditionItem([ObjectType.BossObstacle], null, 0, 0, 0, 0, 0, 5, 0, 0, ConditionAttribute.ResetStunByMove);
        FieldGridGenerationConditions.AddGenerationCondition(Board, stunned);

        Sync();

        Assert.Equal(expectedStuns, stunned.StunCount);
    }

    /// <summary>
    /// Rises are neither added up nor passed on: with 3 and 5 the obstacle is stunned 3 times, not
    /// 8, and with 0 and 2 it is not stunned at all, because the second goal does not stand in for
    /// a first one that stayed still.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(0, 2, 0)]
    [InlineData(2, 0, 2)]
    public void MultiColourGoalRise_OnlyTheFirstMultiColourGoalStuns(int firstRise, int secondRise, int expectedStuns)
    {
        var first = new TestQuestItem { ItemType = QuestItemType.MultipleColors, CollectedCount = 1 };
        var second = new TestQuestItem { ItemType = QuestItemType.MultipleColors, CollectedCount = 1 };
        // A goal of another type stands at the front, so the first multi-colour goal must be found
        // by its type and not by its place in the list.
        Board.QuestList = [new TestQuestItem(), first, second];
        Board.QuestAction = (_, _) =>
        {
            first.CollectedCount = 1 + firstRise;
            second.CollectedCount = 1 + secondRise;
        };
        var stunned = new ConditionItem([ObjectType.BossObstacle], null, 0, 0, 0, 0, 0, 9, 0, 0, ConditionAttribute.ResetStunByMove);
        FieldGridGenerationConditions.AddGenerationCondition(Board, stunned);

        Sync();

        Assert.Equal(expectedStuns, stunned.StunCount);
    }

    /// <summary>
    /// The default group does not take over the effect passed in: Match and Red go in, yet the
    /// group carries Default and Uncertain. A null source becomes an empty one.
    /// </summary>
    [Fact]
    public void ChangeData_WithoutGroup_MakesDefaultGroupHoldingTheId()
    {
        var id = Guid.NewGuid();
        var data = new ChangeData(id, null, null, new ChangeEffect(EffectEnum.Match, ObjectColor.Red));

        Assert.NotNull(data.Group);
        Assert.Equal(EffectEnum.Default, data.Group!.ChangeEffectGroup.EffectType);
        Assert.Equal(ObjectColor.Uncertain, data.Group.ChangeEffectGroup.Color);
        Assert.Equal([id], data.Group.ObjectIds);
        Assert.True(data.Source.IsEmpty);
        // ChangeData.Empty does not get these defaults: its group is null and its source does not
        // report itself as empty, so code handed this value cannot count on either.
        Assert.Null(ChangeData.Empty.Group);
        Assert.False(ChangeData.Empty.Source.IsEmpty);
    }

    /// <summary>
    /// The empty id is dropped on adding, while the same id added twice is kept twice. RemoveId
    /// takes out one occurrence only, so one of the two remains. A group with nothing logged yet
    /// shows int.MinValue as its tick.
    /// </summary>
    [Fact]
    public void SyncGroupIds_SkipTheEmptyId_KeepDuplicates()
    {
        var group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain);
        var id = Guid.NewGuid();
        group.AddId(Guid.Empty);
        group.AddId(id);
        group.AddId(id);
        group.RemoveId(id);
        Assert.Equal([id], group.ObjectIds);
        Assert.Equal(int.MinValue, group.Tick);
    }

    // a: add a new id, e: add the empty id, r: read the list, d: remove the first id, s: set a list of one new id.
    [Theory]
    [InlineData("a")]
    [InlineData("ar")]
    [InlineData("aa")]
    [InlineData("ara")]
    [InlineData("raa")]
    [InlineData("aaraar")]
    [InlineData("ada")]
    [InlineData("da")]
    [InlineData("adra")]
    [InlineData("eaeea")]
    [InlineData("sa")]
    [InlineData("asa")]
    [InlineData("arsa")]
    public void SyncGroupIds_ReadAsOneListInOrder_WhenAddedReadRemovedOrSetInAnyOrder(string steps)
    {
        var group = SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain);
        // A plain list that follows the same steps as the group. For "adra" it goes from one id to
        // none, is compared while empty, and ends with the id added last.
        var expected = new List<Guid>();
        List<Guid>? read = null;
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'a':
                    var id = Guid.NewGuid();
                    group.AddId(id);
                    expected.Add(id);
                    break;
                case 'e':
                    group.AddId(Guid.Empty);
                    break;
                case 'r':
                    Assert.Equal(expected, group.ObjectIds);
                    // Reading must hand out one and the same list each time. In "aaraar" the
                    // second read has to return the list of the first, by then holding four ids.
                    Assert.Same(read ?? group.ObjectIds, group.ObjectIds);
                    read = group.ObjectIds;
                    break;
                case 'd':
                    // With nothing to remove, the step is skipped for the group as well, so the
                    // "da" case comes down to a single add.
                    if (expected.Count > 0)
                    {
                        group.RemoveId(expected[0]);
                        expected.RemoveAt(0);
                    }

                    break;
                case 's':
                    read = [Guid.NewGuid()];
                    group.ObjectIds = read;
                    // The expected ids are copied into a list of their own. Were it the very list
                    // given to the group, later adds would change both sides at once and the
                    // comparison would prove nothing.
                    expected = [.. read];
                    break;
            }
        }

        Assert.Equal(expected, group.ObjectIds);
        Assert.Equal(expected, new ChangeData(group, null, default).Group!.ObjectIds);
    }

    // A source keeps its pattern name by number: none, the empty text and a name stay apart, the same text given
    // again (another string) is the same name, and a merge or a copy of the source keeps it.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Line4")]
    [InlineData("a pattern no source had before")]
    public void MatchPatternName_ComesBackAsGiven_AndTravelsWithTheSource(string? name)
    {
        var source = new SourceOfChange { MatchPatternName = name, QueueCount = 2 };
        // A non-empty name is rebuilt as a separate string object, so the two sources can only be
        // equal through the text and not through a shared reference.
        var again = new SourceOfChange { MatchPatternName = name is null ? null : new string(name.AsSpan()), QueueCount = 2 };

        Assert.Equal(name, source.MatchPatternName);
        Assert.Equal(source, again);
        Assert.Equal(name, source.MergeSourceFrom(_piece).MatchPatternName);
        Assert.Equal(name, new Change(_piece, new ChangeData(null, source, default)).Source.MatchPatternName);
        // Joining null with "x" gives "x", so this line also compares against a different name in
        // the case without one.
        Assert.NotEqual(source, new SourceOfChange { MatchPatternName = name + "x", QueueCount = 2 });
    }

    // Boards on several threads name their sources at once: every thread reads back the name it gave.
    [Fact]
    public void MatchPatternName_GivenOnManyThreadsAtOnce_ComesBackOnEach()
    {
        // Only 16 different names are spread over 64 entries, so each is given four times and
        // threads can meet on the same new name.
        var names = Enumerable.Range(0, 64).Select(static i => "threaded pattern " + (i % 16)).ToArray();

        var read = names.AsParallel().WithDegreeOfParallelism(8).Select(static name => new SourceOfChange { MatchPatternName = name }.MatchPatternName).ToArray();

        // A parallel query does not keep the order of its input, so both sides are sorted before
        // they are compared.
        Assert.Equal(names.OrderBy(static n => n), read.OrderBy(static n => n));
    }

    [Fact]
    public void MergeSourceFrom_Empty_TakesTheObjectsIdTypeColourAndCell()
    {
        var merged = SourceOfChange.Empty.MergeSourceFrom(_piece);
        Assert.Equal((_piece.InfoParameters.Id, ObjectType.BaseRegular, ObjectColor.Red, new Point(1, 2), false), (merged.Id, merged.SourceType, merged.SourceColor, merged.Position, merged.IsEmpty));

        // A merge fills only what is missing: the source keeps its own type, AreaBomb, but its
        // Uncertain colour counts as unset and is replaced by the piece's red.
        var own = new SourceOfChange(Guid.NewGuid(), ObjectType.AreaBomb, ObjectColor.Uncertain).MergeSourceFrom(_piece);
        Assert.Equal((ObjectType.AreaBomb, ObjectColor.Red), (own.SourceType, own.SourceColor));
        // An empty source has no pattern name at all, while one made from a piece has the empty
        // text; the two must stay distinguishable.
        Assert.Null(SourceOfChange.Empty.MatchPatternName);
        Assert.Equal(string.Empty, new SourceOfChange(_piece).MatchPatternName);
    }

    /// <summary>
    /// The expected texts are exact, down to tabs, line breaks and the trailing comma and space, so
    /// any change to an Info method shows up here. The flag passed to Info turns the colour tags
    /// on.
    /// </summary>
    [Fact]
    public void TextForms_FollowTheRecordKinds()
    {
        var source = new SourceOfChange(_piece);
        var data = new ChangeData(null, source, new ChangeEffect(EffectEnum.Match, ObjectColor.Red));
        var id = _piece.InfoParameters.Id;

        Assert.Equal(
            "Sync : Id = " + id + ", Position = {x=1,y=2}, Type = BaseRegular, Color = Red\n"
            + "\t[Source ID = " + id + ", type = BaseRegular, direction = Center, color = Red][EffectType: Match]",
            new Sync(_piece, data).Info(false));
        Assert.EndsWith(", ", new Create(_piece, Direction.Down, data).Info(false));
        // The move is given only its starting cell; the end of the arrow is the cell the piece
        // stands on, (1,2).
        Assert.Equal("Move : Id = " + id + ", Move = {x=0,y=0}->{x=1,y=2}, Type = BaseRegular, Color = Red", new Move(_piece, Point.Zero, data).Info(false));
        Assert.StartsWith("<color=#FF7514>Id = ", new Change(_piece, data).Info(true));
        Assert.Contains("<color=#71BC78>Id = </color>", new Create(_piece, Direction.Down, data).Info(true));
        var conversion = new Conversion(_piece, data);
        // SetNewObject supplies the right-hand side of each arrow. The same piece is used for both
        // sides, so old and new values read alike.
        conversion.SetNewObject(_piece);
        Assert.Equal(
            "Conversion : Id = " + id + ", ConvertType = Basic, Position = {x=1,y=2}, Type = BaseRegular->BaseRegular, Color = Red->Red, "
            + "Level = 0->0, TriggerTargetType = OnlySelf->OnlySelf, \n\t[Source ID = " + id + ", type = BaseRegular, direction = Center, color = Red][EffectType: Match]",
            conversion.Info(false));
        // A swap is followed by the source text alone, without the effect part that ends the sync
        // and conversion texts.
        Assert.Equal(
            "Swap : Id = " + id + ", From position = {x=0,y=0}, To position = {x=1,y=2}\n" + source.Info(false),
            new Swap(_piece, Point.Zero, new Point(1, 2), data).Info(false));
        Assert.StartsWith("\t[Source ", source.Info(false));
        Assert.EndsWith("]", source.Info(false));
    }

    [Fact]
    public void SetupFieldObject_WithNoObject_LeavesTheRecord()
    {
        var record = new Change(_piece, Data());
        record.SetupFieldObject(null);
        Assert.Equal(_piece.InfoParameters.Id, record.Id);
    }

    // Set up again from a second object, a record takes the second's path (none included) when the second can move,
    // and keeps the first's when it cannot.
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void SetupFieldObject_Again_TakesTheMoversPathOrKeepsTheOneBefore(bool isFirstOnPath, bool isSecondMovable, bool isSecondOnPath)
    {
        // The two paths are separate arrays, and the final check is by reference, so the record
        // must hold the mover's own array and not a copy of it.
        Point[] firstPath = [new(0, 1)];
        Point[] secondPath = [new(1, 0), new(1, 0)];
        var first = Factory.Make(ObjectType.BaseRegular, new Point(4, 4), isMovable: true);
        first.MoveableParameters!.PathPoints = isFirstOnPath ? firstPath : null;
        var second = Factory.Make(ObjectType.BaseRegular, new Point(5, 5), isMovable: isSecondMovable);
        // The path belongs to the movement parameters, which may be null, so the rows above give a
        // second path only to an object that can move.
        if (isSecondOnPath)
        {
            second.MoveableParameters!.PathPoints = secondPath;
        }

        var record = new Change(first, Data());
        record.SetupFieldObject(second);

        // Being movable is what decides, not having a path: a movable second object without a path
        // clears the first one's path to null, while an immovable one leaves it in place.
        var expected = isSecondMovable ? (isSecondOnPath ? secondPath : null) : (isFirstOnPath ? firstPath : null);
        Assert.Same(expected, record.CustomMovePath);
    }

    /// <summary>
    /// The target piece has neither shape nor trigger. Pivot and orientation therefore stay those
    /// of the old object, but the size reads (1,1) and not the old (2,2), and the target side of
    /// the trigger falls back to OnlySelf with power 0.
    /// </summary>
    [Fact]
    public void Conversion_OfPieceWithoutShapeOrTrigger_KeepsOldShapeValuesAndRecordsOnlySelf()
    {
        var shaped = Factory.Make(ObjectType.HiddenObject, Point.Zero);
        var shape = Factory.Composition<IShapeParameters>();
        shape.Pivot = new Point(1, 0);
        shape.Size = new Point(2, 2);
        shape.Orientation = Direction.Left;
        shaped.ShapeParameters = shape;

        var conversion = new Conversion(shaped, Data());
        conversion.SetNewObject(_piece);

        Assert.Equal((new Point(1, 0), Direction.Left, new Point(1, 1)), (conversion.Pivot, conversion.Orientation, conversion.Size));
        Assert.Equal((DestructionShape.OnlySelf, 0), (conversion.ToTriggerTargetType, conversion.ToDestroyPower));
        Assert.Equal((ObjectType.HiddenObject, ObjectType.BaseRegular), (conversion.FromType, conversion.ToType));
    }

    /// <summary>
    /// Leaving the group out gives the change a new default group of its own, which is why two
    /// plain Sync calls count as two groups when sorted.
    /// </summary>
    private static ChangeData Data(SyncGroup? group = null) => new(group, null, default);

    private Change Sync(SyncGroup? group = null)
    {
        FieldGridControl.SyncFieldObject(Board, _piece, Data(group));
        // The tick is looked up only after the sync, because logging may have opened a new one.
        // The change just logged is the last in that list, as changes are added at the end.
        var tick = Board.HistoryChange[Board.LastHistoryTick];
        return tick[^1];
    }
}
