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

    // The tick walk gives plain moves back by a way of their own; a portal, a kind derived from the move, must still
    // go to the portals' spares, or a plain move would be served as a portal.
    [Fact]
    public void RecycledTick_GivesAPlainMoveAndAPortalEachBackToItsOwnKind()
    {
        FieldGridControl.MoveFieldObject(Board, _piece, new Point(1, 1), Data(), true);
        FieldGridControl.MoveFieldObjectByPortal(Board, _piece, new Point(1, 2), Direction.Down, Direction.Up, Data());
        var move = (Move)Board.HistoryChange[0][0];
        var portal = (Portal)Board.HistoryChange[0][1];
        move.Score = 40;
        move.NextTragetForMove = new Point(5, 5);
        FieldGridLog.PushLastHistoryTick(Board);
        FieldGridControl.SyncFieldObject(Board, _piece, Data());
        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 0, 0));
        FieldGridLog.RecycleReleased(Board);

        var data = Data();
        var moveAgain = Move.Make(_piece, new Point(0, 5), data);
        var portalAgain = Portal.Make(_piece, new Point(0, 5), data);

        Assert.Same(move, moveAgain);
        Assert.Same(portal, portalAgain);
        AssertSameValues(new Move(_piece, new Point(0, 5), data), moveAgain);
        AssertSameValues(new Portal(_piece, new Point(0, 5), data), portalAgain);
    }

    // A run takes the spares of the thread it runs on once; after it the board's records must go to the spares of
    // whichever thread uses the board, or two threads would share one thread's spares.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RecycledRecord_ServesAgainOnTheThreadUsingTheBoard_AfterARunElsewhere(bool isRunOnThisThreadToo)
    {
        var worker = new Thread(() =>
        {
            FieldGridLog.EnterRun(Board);
            FieldGridLog.LeaveRun(Board);
        });
        worker.Start();
        worker.Join();
        if (isRunOnThisThreadToo)
        {
            FieldGridLog.EnterRun(Board);
        }

        FieldGridControl.MoveFieldObject(Board, _piece, new Point(1, 1), Data(), true);
        var released = Board.HistoryChange[0][0];
        FieldGridLog.PushLastHistoryTick(Board);
        FieldGridControl.SyncFieldObject(Board, _piece, Data());
        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 0, 0));
        FieldGridLog.RecycleReleased(Board);
        FieldGridLog.LeaveRun(Board);

        Assert.Same(released, Move.Make(_piece, new Point(0, 5), Data()));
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

    // The tick kept at hand for logging was recycled: a change for its number finds no tick, as with no tick kept.
    [Fact]
    public void RecycledTick_IsNotLoggedIntoAgain()
    {
        LogTicks(3);
        Board.LastHistoryTick = 0;
        FieldGridControl.SyncFieldObject(Board, _piece, Data());
        Board.LastHistoryTick = 2;
        FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, 0, 0));
        FieldGridLog.RecycleReleased(Board);
        Assert.Equal([1, 2], Board.HistoryChange.Keys);

        Board.LastHistoryTick = 0;
        Assert.Throws<InvalidOperationException>(() => FieldGridControl.SyncFieldObject(Board, _piece, Data()));
    }

    public static TheoryData<string> PooledKinds => new() { "Move", "Portal", "Sync", "Swap", "Create", "Destroy", "Conversion" };

    // A spare keeps the values of its last service until it is set up again: every value it had, written by the
    // board, the scoring or the view, and every part of the object it was made from, must be gone when it serves a
    // plain piece.
    [Theory]
    [MemberData(nameof(PooledKinds))]
    public void EveryPooledKind_ServesAgainWithTheValuesOfANewOne(string kind)
    {
        var served = RecycleRichRecord(kind);

        var data = Data();
        var again = MakeRecord(kind, _piece, data);

        Assert.Same(served, again);
        AssertSameValues(NewRecord(kind, _piece, data), again);
    }

    public static TheoryData<string, bool> PooledKindsForLesserObjects => new()
    {
        { "Move", false }, { "Portal", false }, { "Sync", false }, { "Swap", false }, { "Create", false },
        { "Destroy", false }, { "Conversion", false },
        // The kinds whose constructor takes no object as well.
        { "Move", true }, { "Portal", true }, { "Sync", true }, { "Swap", true }, { "Destroy", true },
    };

    // A spare keeps its values until it serves again; the set-up copies only the parts an object has, so serving a
    // record for an object without a movable part or a shape, or for none, must still write every value of those.
    [Theory]
    [MemberData(nameof(PooledKindsForLesserObjects))]
    public void EveryPooledKind_ServesAgainForAnObjectWithFewerParts_WithTheValuesOfANewOne(string kind, bool isWithoutObject)
    {
        var served = RecycleRichRecord(kind);
        // Changing every value flips the flags, which clears the shape's: the spare is left with all of them up.
        foreach (var property in served.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.PropertyType == typeof(bool) && property.SetMethod is { IsPublic: true })
            {
                property.SetValue(served, true);
            }
        }

        var still = isWithoutObject ? null! : Factory.Make(ObjectType.StaticObstacle, new Point(0, 4));

        var data = Data();
        var again = MakeRecord(kind, still, data);

        Assert.Same(served, again);
        AssertSameValues(NewRecord(kind, still, data), again);
    }

    // A record of the kind made from a piece with a path and a shape, every value then changed, and recycled.
    private Change RecycleRichRecord(string kind)
    {
        var rich = Factory.Make(ObjectType.BaseRegular, new Point(3, 3), color: ObjectColor.Blue, isMovable: true);
        rich.MoveableParameters!.PathPoints = [new Point(0, 1), new Point(1, 0)];
        rich.MoveableParameters.CurrentPathPoints = 1;
        var shape = Factory.Composition<IShapeParameters>();
        shape.Size = new Point(2, 2);
        shape.Pivot = new Point(1, 1);
        shape.IsFlip = true;
        shape.Orientation = Direction.Left;
        shape.CustomShape = [new Point(0, 0), new Point(1, 0)];
        rich.ShapeParameters = shape;
        var served = MakeRecord(kind, rich, Data());
        if (served is Create create)
        {
            create.ApplyShapeSettings(shape);
        }

        served.CustomMovePath = [new Point(4, 4)];
        SetEveryValue(served);
        Assert.True(served.Recycle());
        return served;
    }

    private static Change MakeRecord(string kind, IFieldObject piece, ChangeData data) => kind switch
    {
        "Move" => Move.Make(piece, new Point(0, 5), data),
        "Portal" => Portal.Make(piece, new Point(0, 5), data),
        "Sync" => Sync.Make(piece, data),
        "Swap" => Swap.Make(piece, new Point(0, 5), new Point(0, 6), data),
        "Create" => Create.Make(piece, Direction.Down, data),
        "Destroy" => Destroy.Make(piece, new DestructionSettings(DestructionShape.OnlySelf, 1), data),
        _ => Conversion.Make(piece, data),
    };

    private static Change NewRecord(string kind, IFieldObject piece, ChangeData data) => kind switch
    {
        "Move" => new Move(piece, new Point(0, 5), data),
        "Portal" => new Portal(piece, new Point(0, 5), data),
        "Sync" => new Sync(piece, data),
        "Swap" => new Swap(piece, new Point(0, 5), new Point(0, 6), data),
        "Create" => new Create(piece, Direction.Down, data),
        "Destroy" => new Destroy(piece, new DestructionSettings(DestructionShape.OnlySelf, 1), data),
        _ => new Conversion(piece, data),
    };

    // Every public value but the group, which the log counts its records by, set to one a new record does not have.
    private static void SetEveryValue(Change record)
    {
        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is not { IsPublic: true } || property.Name == nameof(Change.Group))
            {
                continue;
            }

            var type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            object value = type switch
            {
                _ when type == typeof(int) => 7,
                _ when type == typeof(bool) => !(bool)property.GetValue(record)!,
                _ when type == typeof(Point) => new Point(8, 9),
                _ when type == typeof(Guid) => Guid.NewGuid(),
                _ when type.IsEnum => Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1)!,
                _ when type.IsArray => Array.CreateInstance(type.GetElementType()!, 1),
                _ when type == typeof(ChangeEffect) => new ChangeEffect(new Point(2, 2), EffectEnum.Match, ObjectColor.Green),
                _ when type == typeof(SourceOfChange) => new SourceOfChange { QueueCount = 3, MatchPatternName = "line" },
                _ => throw new InvalidOperationException("No test value for " + property.Name),
            };
            property.SetValue(record, value);
        }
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

    // Once a push is pending nothing appends to the newest tick: it leaves with the released ticks before it, but
    // never past one still held, nor while a trigger waits; the next change opens the tick after it.
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, false, new int[0])]
    [InlineData(new[] { 0, 1 }, false, new[] { 2 })]
    [InlineData(new[] { 0, 2 }, false, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2 }, false, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 1, 2 }, true, new[] { 0, 1, 2 })]
    public void PushRecyclingNewest_TakesTheNewestTickWithTheReleasedOnesBefore(int[] released, bool isTriggerWaiting, int[] kept)
    {
        LogTicks(3);
        foreach (var tick in released)
        {
            FieldGridLog.Release(Board, FieldGridLog.GetLoggerInfo(Board, tick, tick));
        }

        if (isTriggerWaiting)
        {
            FieldGridState.AddTriggerAction(Board, new TestTrigger(1, "waiting"), true);
        }

        FieldGridLog.PushRecyclingNewest(Board);
        Assert.Equal(kept, Board.HistoryChange.Keys);

        FieldGridControl.SyncFieldObject(Board, _piece, Data());
        Assert.Equal([.. kept, 3], Board.HistoryChange.Keys);
        Assert.Equal([.. kept, 3], FieldGridLog.GetLoggerInfo(Board, 0, 9).Keys);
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
