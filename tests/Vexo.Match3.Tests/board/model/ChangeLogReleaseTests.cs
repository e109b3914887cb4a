using System.Reflection;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

/// <summary>The reuse protocol of the change log: nothing serves again before the consumer releases it, released
/// ticks leave the history oldest first, and what serves again looks new.</summary>
public sealed class ChangeLogReleaseTests : BoardFixture
{
    private readonly IFieldObject _piece;

    public ChangeLogReleaseTests()
    {
        _piece = Add(ObjectType.BaseRegular, new Point(1, 2), color: ObjectColor.Red, isMovable: true);
    }

    [Fact]
    public void WithoutRelease_EveryTickAndRecordStays()
    {
        var logged = LogTicks(4);

        FieldGridLog.RecycleReleased(Board);

        Assert.Equal([0, 1, 2, 3], Board.HistoryChange.Keys);
        Assert.Equal(logged, Board.HistoryChange.Values.SelectMany(static t => t));
    }

    [Fact]
    public void ReleasedTicks_LeaveOldestFirst_StopAtOneStillHeld_AndKeepTheOrder()
    {
        LogTicks(4);
        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 0, 0));
        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 2, 3));

        FieldGridLog.RecycleReleased(Board);
        Assert.Equal([1, 2, 3], Board.HistoryChange.Keys);

        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 1, 1));
        FieldGridLog.RecycleReleased(Board);
        // The newest tick stays, released or not: it may still be appended to.
        Assert.Equal([3], Board.HistoryChange.Keys);

        LogTicks(2);
        Assert.Equal([3, 4, 5], Board.HistoryChange.Keys);
        Assert.Equal([3, 4, 5], FieldGridLog.GetLoggerInfo(Board, 0, 9).Keys);
    }

    [Fact]
    public void ReleasedRecord_ServesAgainWithTheValuesOfANewOne()
    {
        var from = _piece.InfoParameters.Position;
        FieldGridControl.MoveFieldObject(Board, _piece, new Point(1, 1), Data(), true);
        var released = (Move)Board.HistoryChange[0][0];
        // The pool is shared by every board: the record may have served before this test.
        var reusesBefore = released.Reuses;
        // What a view and the scoring write into a record.
        released.Score = 40;
        released.IsVisualConfirm = true;
        released.NextTragetForMove = new Point(5, 5);
        FieldGridLog.PushLastHistoryTick(Board);
        FieldGridControl.SyncFieldObject(Board, _piece, Data());
        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 0, 0));
        FieldGridLog.RecycleReleased(Board);

        FieldGridLog.PushLastHistoryTick(Board);
        var data = Data();
        FieldGridControl.MoveFieldObject(Board, _piece, from, data, true);
        var reused = (Move)Board.HistoryChange[Board.LastHistoryTick][0];

        Assert.Same(released, reused);
        Assert.Equal(reusesBefore + 1, reused.Reuses);
        AssertSameValues(new Move(_piece, new Point(1, 1), data), reused);
    }

    // Both ways a group holds its ids: the lone id kept in the group, and the list once it was read.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Group_ServesAgainOnlyOnceEveryChangeLoggedWithItIsRecycled(bool isIdListRead)
    {
        var group = SyncGroup.Make(EffectEnum.Match, ObjectColor.Red);
        group.AddId(_piece.InfoParameters.Id);
        if (isIdListRead)
        {
            Assert.Equal([_piece.InfoParameters.Id], group.ObjectIds);
        }

        FieldGridControl.SyncFieldObject(Board, _piece, Data(group));
        FieldGridLog.PushLastHistoryTick(Board);
        FieldGridControl.SyncFieldObject(Board, _piece, Data(group));
        LogTicks(1);

        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 0, 0));
        FieldGridLog.RecycleReleased(Board);
        Assert.NotSame(group, SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain));

        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 1, 1));
        FieldGridLog.RecycleReleased(Board);
        var again = SyncGroup.Make(EffectEnum.Swap, ObjectColor.Blue);

        Assert.Same(group, again);
        Assert.Equal((EffectEnum.Swap, ObjectColor.Blue, int.MinValue, 0, 0), (again.ChangeEffectGroup.EffectType,
            again.ChangeEffectGroup.Color, again.Tick, again.ObjectIds.Count, again.ReadyCount));
        var id = Guid.NewGuid();
        again.AddId(id);
        Assert.Equal([id], again.ObjectIds);
    }

    public enum Hold
    {
        TriggerWaiting,
        LogClearedSinceTheSlice,
        SliceNotFromTheHistory,
    }

    [Theory]
    [InlineData(Hold.TriggerWaiting)]
    [InlineData(Hold.LogClearedSinceTheSlice)]
    [InlineData(Hold.SliceNotFromTheHistory)]
    public void Release_IsNotActedOn_While(Hold hold)
    {
        LogTicks(3);
        var slice = FieldGridLog.GetLoggerInfo(Board, 0, 1);
        switch (hold)
        {
            case Hold.TriggerWaiting:
                FieldGridState.AddTriggerAction(Board, new TestTrigger(1, "waiting"), true);
                break;
            case Hold.LogClearedSinceTheSlice:
                FieldGridLog.ClearAllLogs(Board);
                LogTicks(3);
                break;
            case Hold.SliceNotFromTheHistory:
                slice = new LogicLoggerData { [0] = Board.HistoryChange[0], [1] = Board.HistoryChange[1] };
                break;
        }

        FieldGridLog.Release(Board, slice);
        FieldGridLog.RecycleReleased(Board);

        Assert.Equal([0, 1, 2], Board.HistoryChange.Keys);
    }

    private static ChangeData Data(SyncGroup? group = null) => new(group, null, default);

    private static void AssertSameValues(Change expected, Change actual)
    {
        foreach (var property in expected.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            Assert.True(Equals(property.GetValue(expected), property.GetValue(actual)), property.Name + " differs from a new record's");
        }
    }

    // One Sync in each of the next ticks; the records in logged order.
    private List<Change> LogTicks(int count)
    {
        var logged = new List<Change>();
        for (var i = 0; i < count; i++)
        {
            FieldGridLog.PushLastHistoryTick(Board);
            FieldGridControl.SyncFieldObject(Board, _piece, Data());
            logged.Add(Board.HistoryChange[Board.LastHistoryTick][^1]);
        }

        return logged;
    }
}
