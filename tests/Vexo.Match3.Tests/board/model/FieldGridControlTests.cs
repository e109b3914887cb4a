/*
 * Drives the FieldGridControl calls that change a board and checks what they leave in three
 * places: the object lists filed by cell, the group lists handed out by FieldGridSearch, and the
 * change history. A typical test puts a piece on the fixture's Board, makes one call, then reads
 * Logged and the cell lists. Where groups matter, the list is fetched before the call, because the
 * point is that a list already handed out follows the board. Where QuestAction is set, it looks at
 * the change in the middle of the call.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;
using FieldUpdateSettings = Vexo.Board.Model.Flow.FieldUpdateSettings;
using FieldUpdateSettingsEqualityComparer = Vexo.Board.Model.Flow.FieldUpdateSettingsEqualityComparer;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class FieldGridControlTests : BoardFixture
{
    /// <summary>
    /// Built anew at each read, with neither a sync group nor a source; tests that compare those
    /// build their own ChangeData.
    /// </summary>
    private static ChangeData Data => new(null, null, new ChangeEffect(EffectEnum.Match, ObjectColor.Uncertain));

    /// <summary>
    /// Flattens the history into a new list at each read, so it must be read after the call under
    /// test; a list taken earlier would not show later records.
    /// </summary>
    private List<Change> Logged => Board.HistoryChange.Values.SelectMany(t => t).ToList();

    [Fact]
    public void AddWithLog_LogsCreateBeforeTheObjectIsOnTheBoard()
    {
        var piece = Factory.Make(ObjectType.BaseRegular, new Point(2, 3), color: ObjectColor.Blue, isMovable: true);
        piece.MoveableParameters!.PathPoints = [Point.Up];
        // Starts as true so that the test also fails if QuestAction is not called at all.
        var wasOnBoardWhenSeen = true;
        // Nothing has been filed in this cell before, so the key is missing until the piece is
        // filed; finding it here would mean the record came too late.
        Board.QuestAction = (change, _) => wasOnBoardWhenSeen = Board.SortedMainFieldObjects.ContainsKey(change.Position);

        FieldGridControl.AddFieldObject(Board, piece, Direction.Up, Data, true);

        var create = Assert.IsType<Create>(Assert.Single(Logged));
        Assert.False(wasOnBoardWhenSeen);
        Assert.Equal((Direction.Up, ObjectColor.Blue), (create.CreateDirection, create.Color));
        Assert.Same(piece, Assert.Single(Board.SortedMainFieldObjects[new Point(2, 3)]));
        // Adding a piece with path points also registers them with the traffic model under the
        // piece's id.
        Assert.Equal([Point.Up], Board.TrafficModel.CustomPathDictionary[piece.InfoParameters.Id]);
    }

    [Fact]
    public void AddPathMoverTwice_IsRefusedBeforeAnyRecord()
    {
        var piece = Factory.Make(ObjectType.CustomPathObject, new Point(1, 1), isMovable: true);
        piece.MoveableParameters!.PathPoints = [Point.Right];
        FieldGridControl.AddFieldObject(Board, piece, Direction.Center, Data, true);
        // Taken after the first add, so the comparison below shows whether the refused add filed
        // the piece a second time.
        var listed = Board.SortedMainFieldObjects[new Point(1, 1)].Count;

        Assert.Throws<InvalidOperationException>(() => FieldGridControl.AddFieldObject(Board, piece, Direction.Center, Data, true));

        // One record, from the first add: the second has to throw before it logs, or the history
        // would tell of a creation that did not happen.
        Assert.Single(Logged);
        Assert.Equal(listed, Board.SortedMainFieldObjects[new Point(1, 1)].Count);
    }

    [Fact]
    public void AddedObject_JoinsExistingMatcherGroups()
    {
        // Fetched while the board is empty. The piece added next must appear in this same list
        // without another search, and the cell object, which is not movable, must stay out.
        var group = FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsMoveParameterActiveMatch);
        var piece = Add(ObjectType.BaseRegular, Point.Zero, isMovable: true);
        Add(ObjectType.BaseCell, Point.Zero, layer: 0);
        Assert.Equal([piece], group);
    }

    [Fact]
    public void RemoveWithLog_RecordsTheObjectAsItWasThenRecyclesIt()
    {
        var goal = Add(ObjectType.Leaf, new Point(4, 4), color: ObjectColor.Green, isMovable: true);
        goal.InfoParameters.CurrentLevel = 2;
        var leaves = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.Leaf);
        // The record is kept from inside the call and read after it, when the piece has been
        // recycled. Its type, colour, level and position must therefore be held by the record and
        // not depend on the piece.
        Destroy? seen = null;
        Board.QuestAction = (change, _) => seen = (Destroy)change;

        // Of the two flags, true asks for the record and the last one, false, lets the piece be
        // recycled; the next test passes them the other way round.
        FieldGridControl.Remove(Board, goal, Data, true, new DestructionSettings(DestructionShape.Round, 1), false);

        Assert.NotNull(seen);
        Assert.Equal((ObjectType.Leaf, ObjectColor.Green, 2, new Point(4, 4)), (seen!.Type, seen.Color, seen.Level, seen.Position));
        Assert.Equal((DestructionShape.Round, 1), (seen.TriggerTargetType, seen.DestroyPower));
        Assert.False(goal.IsPartAlive);
        Assert.Empty(leaves);
        Assert.Empty(Board.SortedMainFieldObjects[new Point(4, 4)]);
    }

    [Fact]
    public void RemoveWithoutRecycling_KeepsTheObjectWhole_DropsItsPath()
    {
        var mover = Factory.Make(ObjectType.CustomPathObject, new Point(1, 1), isMovable: true);
        mover.MoveableParameters!.PathPoints = [Point.Up];
        FieldGridControl.AddFieldObject(Board, mover, Direction.Center, Data, false);

        FieldGridControl.Remove(Board, mover, Data, false, default, true);

        Assert.True(mover.IsPartAlive);
        Assert.NotNull(mover.MoveableParameters);
        Assert.Empty(Board.TrafficModel.CustomPathDictionary);
        Assert.Empty(Logged);
        // A path mover that is still on the board is refused a second add, so this add going
        // through shows that the removal let go of the mover and its path.
        FieldGridControl.AddFieldObject(Board, mover, Direction.Center, Data, false);
        Assert.Single(Board.SortedMainFieldObjects[new Point(1, 1)]);
    }

    [Fact]
    public void Move_RefilesTheObject_RecordsFromAndTo()
    {
        var piece = Add(ObjectType.BaseRegular, new Point(0, 1), isMovable: true);
        var group = FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsMoveParameterActiveMatch);

        FieldGridControl.MoveFieldObject(Board, piece, new Point(0, 0), Data, true);

        Assert.Empty(Board.SortedMainFieldObjects[new Point(0, 1)]);
        Assert.Same(piece, Assert.Single(Board.SortedMainFieldObjects[new Point(0, 0)]));
        var move = Assert.IsType<Move>(Assert.Single(Logged));
        Assert.Equal((new Point(0, 1), new Point(0, 0), (Point?)null), (move.FromPosition, move.ToPosition, move.NextTragetForMove));
        // The piece is listed once, neither dropped nor doubled by being refiled.
        Assert.Equal([piece], group);
        // The piece has left (0, 1), yet the bound stays there: a move does not shrink the board's
        // extent to the cells still occupied.
        Assert.Equal(new Point(0, 1), Board.MaxTopRightPoint);
    }

    [Fact]
    public void MoveToOwnCell_RefilesNothing_StillRecordsAMove()
    {
        var piece = Add(ObjectType.BaseRegular, new Point(3, 3));
        // Holds the cell's own list from before the call, so a piece taken out and filed again
        // twice, or left out, would show here.
        var cell = Board.SortedMainFieldObjects[new Point(3, 3)];
        FieldGridControl.MoveFieldObject(Board, piece, new Point(3, 3), Data, true);
        Assert.Same(piece, Assert.Single(cell));
        var move = Assert.IsType<Move>(Assert.Single(Logged));
        Assert.Equal(move.Position, move.FromPosition);
    }

    /// <summary>
    /// Path points are steps, not cells. With current 2 the step is (0, 1): from (4, 4) it leads
    /// forward to (4, 5), and with IsRevert back to (4, 3). The Cycle row stands on the last of its
    /// two steps at (5, 5) and expects (4, 4), which is (5, 5) less both steps together, (1, 1).
    /// </summary>
    [Theory]
    [InlineData(PathScheduleType.PingPong, false, 2, 4, 5)]
    [InlineData(PathScheduleType.PingPong, true, 2, 4, 3)]
    [InlineData(PathScheduleType.OneWay, false, 2, 4, 5)]
    [InlineData(PathScheduleType.Cycle, true, 1, 4, 4)]
    public void Move_OfPathMover_RecordsTheNextCellOfItsPath(PathScheduleType schedule, bool isRevert, int current, int nextX, int nextY)
    {
        var mover = Add(ObjectType.CustomPathObject, new Point(0, 0), isMovable: true);
        var moveable = mover.MoveableParameters!;
        moveable.PathScheduleType = schedule;
        moveable.IsRevert = isRevert;
        moveable.CurrentPathPoints = current;
        moveable.PathPoints = schedule == PathScheduleType.Cycle ? [new(1, 0), new(0, 1)] : [new(1, 0), new(1, 0), new(0, 1)];
        // The next cell is reckoned from the cell moved to, not from (0, 0) where the mover stands
        // before the call.
        var target = schedule == PathScheduleType.Cycle ? new Point(5, 5) : new Point(4, 4);

        FieldGridControl.MoveFieldObject(Board, mover, target, Data, true);

        Assert.Equal(new Point(nextX, nextY), ((Move)Logged.Single()).NextTragetForMove);
    }

    /// <summary>
    /// Two separate reasons for no next cell: index 3 is one past the last of three steps, while
    /// index 0 is a valid step but the schedule is None.
    /// </summary>
    [Theory]
    [InlineData(PathScheduleType.PingPong, 3)]
    [InlineData(PathScheduleType.None, 0)]
    public void Move_PastThePathOrWithoutSchedule_HasNoNextCell(PathScheduleType schedule, int current)
    {
        var mover = Add(ObjectType.CustomPathObject, Point.Zero, isMovable: true);
        mover.MoveableParameters!.PathScheduleType = schedule;
        mover.MoveableParameters.PathPoints = [new(1, 0), new(1, 0), new(0, 1)];
        mover.MoveableParameters.CurrentPathPoints = current;
        FieldGridControl.MoveFieldObject(Board, mover, new Point(1, 0), Data, true);
        Assert.Null(((Move)Logged.Single()).NextTragetForMove);
    }

    [Fact]
    public void MoveByPortal_RecordsSidesAndRefiles()
    {
        var piece = Add(ObjectType.BaseRegular, new Point(1, 5));
        // This call takes no log flag, and a Portal record is still expected. The first direction
        // is the side the piece enters by and the second the side it leaves by.
        FieldGridControl.MoveFieldObjectByPortal(Board, piece, new Point(6, 2), Direction.Down, Direction.Up, Data);
        var portal = Assert.IsType<Portal>(Assert.Single(Logged));
        Assert.Equal((new Point(1, 5), new Point(6, 2), Direction.Down, Direction.Up, (Point?)null), (portal.FromPosition, portal.ToPosition, portal.MoveInDirection, portal.MoveOutDirection, portal.NextTragetForMove));
        Assert.Same(piece, Assert.Single(Board.SortedMainFieldObjects[new Point(6, 2)]));
    }

    /// <summary>
    /// The kind comes from comparing the count before and after: 0 to 1 is Armed, 1 to 0 is
    /// Detonation, and 1 to 1 is Basic. The colour changes in all three rows, so it cannot be what
    /// decides the kind.
    /// </summary>
    [Theory]
    [InlineData(0, 1, ConvertType.Armed)]
    [InlineData(1, 0, ConvertType.Detonation)]
    [InlineData(1, 1, ConvertType.Basic)]
    public void Conversion_KindFollowsTheArmedCount(int armedBefore, int armedAfter, ConvertType expected)
    {
        var piece = Add(ObjectType.BaseRegular, Point.Zero, color: ObjectColor.Red);
        piece.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        piece.TriggerTargetParameters.ArmedCount = armedBefore;

        // The before-values have to be read ahead of this callback, since it overwrites both the
        // count and the colour that the record must give as FromColor.
        FieldGridControl.DynamicConversionFieldObject(Board, piece, o =>
        {
            o.TriggerTargetParameters!.ArmedCount = armedAfter;
            o.InfoParameters.Color = ObjectColor.Blue;
        }, Data, true);

        var conversion = Assert.IsType<Conversion>(Assert.Single(Logged));
        Assert.Equal(expected, conversion.ConvertType);
        Assert.Equal((ObjectColor.Red, ObjectColor.Blue), (conversion.FromColor, conversion.ToColor));
    }

    /// <summary>
    /// The kinds differ in which parts the piece has and which values are set, so that the two ways
    /// of recording are compared with parts present, with parts missing and with values away from
    /// their defaults.
    /// </summary>
    public enum ArmedPieceKind
    {
        Regular,
        ArmedBombOnLevel,
        WithoutTriggerPart,
        ShapedPathMoverOnSide,
    }

    // The logged arming fills the record's after-values from its before-values; the full conversion reads them again.
    [Theory]
    [InlineData(ArmedPieceKind.Regular)]
    [InlineData(ArmedPieceKind.ArmedBombOnLevel)]
    [InlineData(ArmedPieceKind.WithoutTriggerPart)]
    [InlineData(ArmedPieceKind.ShapedPathMoverOnSide)]
    public void LoggedArming_RecordsWhatTheFullConversionOfTheArmingRecords(ArmedPieceKind kind)
    {
        var piece = ArmedPiece(kind);
        // One instance serves both calls, so a difference between the two records can only come
        // from how the piece was read.
        var data = new ChangeData(new SyncGroup(EffectEnum.AreaBomb, ObjectColor.Green), new SourceOfChange(piece),
            new ChangeEffect(EffectEnum.AreaBomb, ObjectColor.Green));
        // Null for the kind without a trigger part, and then it has to stay null through both
        // calls.
        var armedBefore = piece.TriggerTargetParameters?.ArmedCount;

        FieldGridControl.DynamicConversionFieldObject(Board, piece, static o =>
        {
            if (o.TriggerTargetParameters is { } trigger)
            {
                trigger.ArmedCount += 1;
            }
        }, data, true, MatchReads.None);
        var armedByConversion = piece.TriggerTargetParameters?.ArmedCount;
        // Undoes the arming so that ArmLogged starts from the same state. For the armed bomb the
        // count goes from 1 to 2, back to 1 here, and to 2 again below; without this step the
        // second record would start from 2.
        if (piece.TriggerTargetParameters is { } part)
        {
            part.ArmedCount -= 1;
        }

        FieldGridControl.ArmLogged(Board, piece, data);

        Assert.Equal(armedByConversion, piece.TriggerTargetParameters?.ArmedCount);
        Assert.Equal(kind == ArmedPieceKind.WithoutTriggerPart ? null : armedBefore + 1, armedByConversion);
        var records = Logged.Cast<Conversion>().ToList();
        Assert.Equal(2, records.Count);
        Assert.Equal(RecordedValues(records[0]), RecordedValues(records[1]));
        // Armed means that the count rose, not that it left zero: the armed bomb goes from 1 to 2
        // and is still Armed. Without a trigger part there is no count to rise, which leaves
        // Basic.
        Assert.Equal(kind == ArmedPieceKind.WithoutTriggerPart ? ConvertType.Basic : ConvertType.Armed, records[1].ConvertType);
    }

    /// <summary>
    /// Sets the parts before the piece is added, so the board files a finished piece and needs no
    /// re-test for them. The bomb on a level relies on the trigger part made just above it, and the
    /// path mover on being the only kind made movable.
    /// </summary>
    private IFieldObject ArmedPiece(ArmedPieceKind kind)
    {
        var piece = Factory.Make(ObjectType.AreaBomb, new Point(3, 4), color: ObjectColor.Yellow,
            isMovable: kind == ArmedPieceKind.ShapedPathMoverOnSide);
        if (kind != ArmedPieceKind.WithoutTriggerPart)
        {
            var trigger = Factory.Composition<ITriggerTargetParameters>();
            trigger.DestructionCollection = new Dictionary<FieldUpdateSettings, DestructionSettings>(
                FieldUpdateSettingsEqualityComparer.Instance)
            {
                [FieldUpdateSettings.Default] = new DestructionSettings(DestructionShape.Round, 2),
            };
            piece.TriggerTargetParameters = trigger;
        }

        if (kind == ArmedPieceKind.ArmedBombOnLevel)
        {
            piece.InfoParameters.CurrentLevel = 2;
            piece.TriggerTargetParameters!.ArmedCount = 1;
        }

        if (kind == ArmedPieceKind.ShapedPathMoverOnSide)
        {
            piece.InfoParameters.DirectionInPosition = Direction.Left;
            var shape = Factory.Composition<IShapeParameters>();
            shape.Size = new Point(2, 1);
            shape.Pivot = new Point(1, 0);
            shape.IsFlip = true;
            shape.Orientation = Direction.Right;
            shape.CustomShape = [new(0, 0), new(1, 0)];
            piece.ShapeParameters = shape;
            piece.MoveableParameters!.PathPoints = [new(3, 4), new(4, 4)];
            piece.MoveableParameters.CurrentPathPoints = 1;
        }

        FieldGridControl.AddFieldObject(Board, piece);
        return piece;
    }

    /// <summary>
    /// Reads the properties by reflection, so one added to Conversion later is compared without a
    /// change here. Names are put beside the values so that a failure tells which property differs.
    /// </summary>
    private static List<string> RecordedValues(Conversion record) => typeof(Conversion).GetProperties()
        .Select(property => property.Name + "=" + Format(property.GetValue(record)))
        .ToList();

    /// <summary>
    /// An array's own ToString gives only its type name, which would make two different shapes look
    /// equal, so the points are written out.
    /// </summary>
    private static string Format(object? value) => value is Point[] points ? string.Join(",", points) : value?.ToString() ?? "null";

    [Fact]
    public void ConversionWithoutLog_StillRetestsTheGroups()
    {
        var piece = Add(ObjectType.BaseRegular, Point.Zero);
        // Both lists are taken before the conversion: the piece has to enter the first and leave
        // the second, so joining and dropping are both covered.
        var movers = FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsMoveParameterActiveMatch);
        var regulars = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular);
        Assert.Empty(movers);

        // The last argument, false, leaves out the record only; the groups are re-tested all the
        // same.
        FieldGridControl.DynamicConversionFieldObject(Board, piece, o =>
        {
            o.MoveableParameters = Factory.Composition<IMoveableParameters>();
            o.MoveableParameters.IsEnable = true;
            o.InfoParameters.Type = ObjectType.AreaBomb;
        }, ChangeData.Empty, false);

        Assert.Equal([piece], movers);
        Assert.Empty(regulars);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Unlike a conversion, this call does not re-test groups. The piece becomes a Leaf and is
    /// still listed among the regulars, so a change to something a matcher reads has to go through
    /// DynamicConversionFieldObject instead.
    /// </summary>
    [Fact]
    public void DynamicChange_RefilesOnAPositionChange_LeavesGroupsAlone()
    {
        var piece = Add(ObjectType.BaseRegular, Point.Zero);
        var regulars = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular);
        FieldGridControl.DynamicChangeFieldObject(Board, piece, o =>
        {
            o.InfoParameters.Position = new Point(0, 2);
            o.InfoParameters.Type = ObjectType.Leaf;
        });
        Assert.Same(piece, Assert.Single(Board.SortedMainFieldObjects[new Point(0, 2)]));
        Assert.Equal([piece], regulars);
    }

    /// <summary>
    /// A failed swap and a sync are entries in the history only: both pieces keep their cells,
    /// though the records name the cells they were swapped between.
    /// </summary>
    [Fact]
    public void SwapAndSync_RecordWithoutChangingTheBoard()
    {
        var a = Add(ObjectType.BaseRegular, new Point(0, 0));
        var b = Add(ObjectType.BaseRegular, new Point(1, 0));
        var group = new SyncGroup(EffectEnum.Swap, ObjectColor.Uncertain);
        var data = new ChangeData(group, null, default);

        FieldGridControl.SwapFieldObject(Board, a, new Point(0, 0), new Point(1, 0), SwapResult.SwapFailed, data);
        FieldGridControl.SwapFieldObject(Board, b, new Point(1, 0), new Point(0, 0), SwapResult.SwapFailed, data);
        FieldGridControl.SyncFieldObject(Board, a, data);

        Assert.Equal([a], Board.SortedMainFieldObjects[new Point(0, 0)]);
        Assert.Equal([b], Board.SortedMainFieldObjects[new Point(1, 0)]);
        var swaps = Logged.OfType<Swap>().ToList();
        Assert.Equal([(new Point(0, 0), new Point(1, 0)), (new Point(1, 0), new Point(0, 0))], swaps.Select(s => (s.FromPosition, s.ToPosition)));
        // The same group instance, not an equal one, has to be on both swaps and on the sync,
        // which is what ties the three records together.
        Assert.All(Logged, c => Assert.Same(group, c.Group));
        Assert.Equal(SwapResult.SwapFailed, swaps[0].SwapResult);
    }

    /// <summary>
    /// The win is checked before the moves: the first row wins with 0 moves left, although the
    /// second goal stands at 0 of 5, because that goal does not count for the win. In the last row
    /// neither goal counts, so nothing is left to collect and the result is Win.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 0, 5, false, 0, FieldStepResult.Win)]
    [InlineData(2, 3, true, 0, 5, false, 0, FieldStepResult.OutOfMoves)]
    [InlineData(2, 3, true, 0, 5, false, 1, FieldStepResult.Continue)]
    [InlineData(0, 1, false, 0, 1, false, 0, FieldStepResult.Win)]
    public void GameOverReason_ChecksOnlyTheGoalsForTheWin(
        int collected1, int total1, bool forWin1, int collected2, int total2, bool forWin2, int moves, FieldStepResult expected)
    {
        // Read before any quest list is set: a board without one reports None, whereas the empty
        // list set at the end reports Win.
        Assert.Equal(FieldStepResult.None, FieldGridControl.GetSessionGameOverReason(Board));
        Board.QuestList =
        [
            new TestQuestItem { CollectedCount = collected1, TotalCount = total1, IsCheckForWin = forWin1 },
            new TestQuestItem { CollectedCount = collected2, TotalCount = total2, IsCheckForWin = forWin2 },
        ];
        Board.CountMoves = moves;
        Assert.Equal(expected, FieldGridControl.GetSessionGameOverReason(Board));
        Board.QuestList = new List<IQuestItem>();
        Assert.Equal(FieldStepResult.Win, FieldGridControl.GetSessionGameOverReason(Board));
    }

    /// <summary>
    /// A cell that was filed and then emptied keeps an empty list, as the removal and move tests
    /// show. A cell with no list at all means the piece was not on the board, and removing it
    /// throws instead of passing silently.
    /// </summary>
    [Fact]
    public void Unfiling_ACellNeverFiled_Throws()
    {
        var piece = Factory.Make(ObjectType.BaseRegular, new Point(8, 8));
        Assert.Throws<InvalidOperationException>(() => FieldGridControl.Remove(Board, piece, true));
    }
}
