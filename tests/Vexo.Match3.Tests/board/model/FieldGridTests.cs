/*
 * Checks how the board keeps its pieces and its extent: filing order within a cell, cells covered
 * by larger pieces, bounds, removal, reset and the debug drawing. Pieces go in through Add or
 * FieldGridControl.AddFieldObject, and the tests then read the board's own maps, bounds and logs.
 * Bounds grow from piece positions and mover paths, not from the shape a piece covers. The reset
 * test fills the board's stores before emptying them, and tells apart what belongs to the played
 * board from the level's settings, which stay.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class FieldGridTests : BoardFixture
{
    /// <summary>
    /// The variable names give the layers. Filing 5, 1, 3, 3 covers an empty list, the end, the
    /// middle and a tie; in the tie the newcomer goes in front of its equal.
    /// </summary>
    [Fact]
    public void Filing_OrdersByLayerHighestFirst_LaterFirstAmongEquals()
    {
        var cell = new Point(1, 1);
        var five = Add(ObjectType.Cage, cell, layer: 5);
        var one = Add(ObjectType.BaseCell, cell, layer: 1);
        var three = Add(ObjectType.BaseRegular, cell, layer: 3);
        var threeLater = Add(ObjectType.Leaf, cell, layer: 3);

        Assert.Equal([five, threeLater, three, one], Board.SortedMainFieldObjects[cell]);
    }

    /// <summary>
    /// Shape entries are offsets from the piece's position, so (1,1) from (3,4) lists it in (4,5).
    /// The bounds ignore the offsets: the piece covers two columns and two rows, yet width and
    /// height are both 1.
    /// </summary>
    [Fact]
    public void MultiCellPiece_IsListedInEveryCellItCovers_BoundsTakeInItsPositionAlone()
    {
        var piece = Factory.Make(ObjectType.HiddenObject, new Point(3, 4));
        var shape = Factory.Composition<IShapeParameters>();
        shape.CustomShape = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        piece.ShapeParameters = shape;

        FieldGridControl.AddFieldObject(Board, piece);

        foreach (var cell in new[] { new Point(3, 4), new Point(4, 4), new Point(3, 5), new Point(4, 5) })
        {
            Assert.Same(piece, Assert.Single(Board.SortedMainFieldObjects[cell]));
        }

        Assert.Equal((new Point(3, 4), new Point(3, 4), 1, 1), (Board.MinDownLeftPoint, Board.MaxTopRightPoint, Board.Width, Board.Height));
    }

    [Fact]
    public void Bounds_TakeInEveryAddedPosition()
    {
        Add(ObjectType.BaseRegular, new Point(2, 5));
        Add(ObjectType.BaseRegular, new Point(-1, 3));

        Assert.Equal(new Point(-1, 3), Board.MinDownLeftPoint);
        Assert.Equal(new Point(2, 5), Board.MaxTopRightPoint);
        // Both end cells count: 2 - (-1) + 1 = 4 wide and 5 - 3 + 1 = 3 high.
        Assert.Equal((4, 3), (Board.Width, Board.Height));
    }

    /// <summary>
    /// Without pieces the size must be 0, not the 1 that a single cell gives, and the drawing has
    /// no rows below its title.
    /// </summary>
    [Fact]
    public void Bounds_OfEmptyBoard_AreZeroWide()
    {
        Assert.Equal((0, 0), (Board.Width, Board.Height));
        Assert.Equal("empty\n", FieldGridDebug.GetFieldText(Board, "empty"));
    }

    /// <summary>
    /// Path points are steps, not cells. With one step taken, the piece at (0,0) started from
    /// (-1,0) and still has (1,0) and (1,1) ahead, so the bounds run from (-1,0) to (1,1). A
    /// conveyor piece counts with its position alone.
    /// </summary>
    [Theory]
    [InlineData(MoveType.CustomPathBeforeGravity, new[] { -1, 0, 0, 0, 1, 0, 1, 1 })]
    [InlineData(MoveType.Conveyor, new[] { 0, 0 })]
    public void Bounds_OfPathMover_TakeInItsWholePathUnlessConveyor(MoveType moveType, int[] cells)
    {
        var piece = Factory.Make(ObjectType.CustomPathObject, Point.Zero, isMovable: true);
        piece.MoveableParameters!.MoveType = moveType;
        piece.MoveableParameters.PathPoints = [new(1, 0), new(1, 0), new(0, 1)];
        piece.MoveableParameters.CurrentPathPoints = 1;

        FieldGridControl.AddFieldObject(Board, piece);

        // The expected cells come as flat x, y pairs, so even indexes hold x and odd ones y.
        var xs = cells.Where((_, i) => i % 2 == 0).ToArray();
        var ys = cells.Where((_, i) => i % 2 == 1).ToArray();
        Assert.Equal(new Point(xs.Min(), ys.Min()), Board.MinDownLeftPoint);
        Assert.Equal(new Point(xs.Max(), ys.Max()), Board.MaxTopRightPoint);
    }

    /// <summary>
    /// The cell keeps its entry in the map after its last object goes, so looking it up still works
    /// and finds an empty list.
    /// </summary>
    [Fact]
    public void Remove_OnlyObject_LeavesTheCellWithAnEmptyList()
    {
        var piece = Add(ObjectType.BaseRegular, new Point(2, 2));
        FieldGridControl.Remove(Board, piece, false);
        Assert.Empty(Board.SortedMainFieldObjects[new Point(2, 2)]);
        Assert.False(piece.IsPartAlive);
    }

    [Fact]
    public void Reset_EmptiesBoardAndLog_KeepsLevelSettings()
    {
        var piece = Add(ObjectType.BaseRegular, new Point(1, 1), isMovable: true);
        // This list and the type group below are held across the reset, to show that the lists
        // themselves are emptied and not just dropped from their maps.
        var cellList = Board.SortedMainFieldObjects[new Point(1, 1)];
        var typeGroup = FieldGridSearch.GetAllFieldObjectsByType(Board, ObjectType.BaseRegular);
        // From here the remaining stores get contents, since the emptiness checks would prove
        // nothing on stores that were never filled.
        Board.RemovedObjects[3] = [Factory.Make(ObjectType.Remover, Point.Zero)];
        FieldGridState.AddTriggerAction(Board, new TestTrigger(0, "a"), false);
        FieldGridState.AddTriggerAction(Board, new TestTrigger(0, "b"), true);
        FieldGridGenerationConditions.AddGenerationCondition(Board, new ConditionItem([ObjectType.Leaf], null, 0, 0, 0, 0, 0, 0, 0, 0, ConditionAttribute.None));
        FieldGridControl.SyncFieldObject(Board, piece, new ChangeData(null, null, default));
        Board.TrafficModel.CustomPathDictionary[piece.InfoParameters.Id] = [Point.Up];
        List<IQuestItem> quests = [new TestQuestItem()];
        Board.QuestList = quests;
        Board.RandomSeed = 9;
        Board.CountMoves = 4;
        Board.LevelNumber = 12;
        Board.Hint = new HintData { IsHintSuccess = true };

        Board.Reset();

        Assert.Empty(cellList);
        Assert.Empty(typeGroup);
        Assert.Empty(Board.SortedMainFieldObjects);
        Assert.Empty(Board.CacheMatchers);
        Assert.Empty(Board.RemovedObjects);
        Assert.Empty(Board.CurrentTriggerWave);
        Assert.Empty(Board.NextTriggerWave);
        Assert.Empty(Board.GenerationConditions);
        Assert.Empty(Board.HistoryChange);
        Assert.Empty(Board.TrafficModel.CustomPathDictionary);
        // A reset board differs from a newly constructed one, which starts at tick 0 with no push
        // open.
        Assert.Equal((-1, true), (Board.LastHistoryTick, Board.IsCurrentPush));
        Assert.Equal((0, 0), (Board.Width, Board.Height));
        // The match made for the type query survives, while the groups built from matches are
        // gone.
        Assert.Single(Board.CacheTypeMatchers);
        Assert.Same(quests, Board.QuestList);
        Assert.Equal((9, 4, 12, true), (Board.RandomSeed, Board.CountMoves, Board.LevelNumber, Board.Hint.IsHintSuccess));
        // Reset only lets go of the piece; unlike Remove, it does not end its life.
        Assert.True(piece.IsPartAlive);
    }

    [Fact]
    public void FreshBoard_HasNoTickToWriteInto()
    {
        // Built directly because the fixture's Board already accepts changes, as the sync call in
        // the reset test shows. Here the same call must throw instead of recording a change
        // outside a tick.
        var board = new FieldGrid(Factory);
        Assert.Equal((0, false), (board.LastHistoryTick, board.IsCurrentPush));
        Assert.Throws<InvalidOperationException>(() => FieldGridControl.SyncFieldObject(board, Factory.Make(ObjectType.Nest, Point.Zero), new ChangeData(null, null, default)));
    }

    [Fact]
    public void LevelColors_IsAReadOnlyViewOfTheListGiven()
    {
        List<ObjectColor> colors = [ObjectColor.Red];
        Board.LevelColors = colors;
        // Added after the assignment: a copy would miss blue, and handing out the list itself
        // would fail the type check below.
        colors.Add(ObjectColor.Blue);
        Assert.Equal([ObjectColor.Red, ObjectColor.Blue], Board.LevelColors);
        Assert.False(Board.LevelColors is List<ObjectColor>);
    }

    [Fact]
    public void DebugField_DrawsMovingPiecesHighestRowFirst()
    {
        var bomb = Add(ObjectType.AreaBomb, new Point(1, 0), color: ObjectColor.Red, isMovable: true);
        bomb.TriggerTargetParameters = Factory.Composition<ITriggerTargetParameters>();
        bomb.TriggerTargetParameters.DestructionCollection = new(Vexo.Board.Model.Flow.FieldUpdateSettingsEqualityComparer.Instance)
        {
            [Vexo.Board.Model.Flow.FieldUpdateSettings.Default] = new DestructionSettings(DestructionShape.Round, 1),
        };
        Add(ObjectType.BaseRegular, new Point(0, 1), color: ObjectColor.Blue, isMovable: true);
        // This piece is not movable, so its cell is drawn as {NULL} like an empty one.
        Add(ObjectType.BaseCell, new Point(0, 0), layer: 0);

        var text = FieldGridDebug.GetFieldText(Board, "board");

        // Rows run from y=1 down to y=0, with x rising within each. The bomb's shape comes from
        // its Default destruction entry; the regular piece has no such settings and reads
        // OnlySelf.
        Assert.Equal(
            "board\n"
            + "{x=0,y=1}:<color=blue>B</color>(B,OnlySelf)\t{x=1,y=1}:{NULL}\t\t\n"
            + "{x=0,y=0}:{NULL}\t\t{x=1,y=0}:<color=red>R</color>(A,Round)\t\t\n",
            text);

        // The capture has to be open before the board is logged, or the line would be missed.
        using var log = new LogCapture();
        FieldGridDebug.DebugField(Board, "board");
        Assert.True(log.Contains(LogLevel.Info, text));
    }
}
