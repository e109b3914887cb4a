using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>A cell that keeps what it read from its objects between passes must still see every change a fresh
/// build of the board sees.</summary>
public class KeptCellReadTests
{
    private static readonly string[] s_rows = ["...", ".a.", "..."];
    private static readonly Point s_cell = new(1, 1);

    public enum Change
    {
        None,
        PieceTurnedIntoBlocker,
        PieceStoppedFalling,
        PlaceholderTakenAway,
        MotionFlagSet,
        MotionFlagWrittenInPlace,
        PieceMovedAway,
        GravityTurned,
        WidePieceShrunkThenTurnedIntoBlocker,
        PieceRemoved,
        MiddleOfThreePiecesRemoved,
        FallingSideBlockerRemoved,
        PlaceholderRemoved,
        PieceAddedInFront,
        MovingPieceAddedToEmptiedCell,
        BlockerAdded,
        SideBlockerAddedToEmptiedCell,
        PieceWithGeneratorPoolAddedToEmptiedCell,
        PlaceholderPieceAddedToEmptiedCell,
        PieceFiledTwiceThenTakenOutOnce,
        PieceTakenOutAndFiledBack,
    }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.PieceTurnedIntoBlocker)]
    [InlineData(Change.PieceStoppedFalling)]
    [InlineData(Change.PlaceholderTakenAway)]
    [InlineData(Change.MotionFlagSet)]
    [InlineData(Change.MotionFlagWrittenInPlace)]
    [InlineData(Change.PieceMovedAway)]
    [InlineData(Change.GravityTurned)]
    [InlineData(Change.WidePieceShrunkThenTurnedIntoBlocker)]
    [InlineData(Change.PieceRemoved)]
    [InlineData(Change.MiddleOfThreePiecesRemoved)]
    [InlineData(Change.FallingSideBlockerRemoved)]
    [InlineData(Change.PlaceholderRemoved)]
    [InlineData(Change.PieceAddedInFront)]
    [InlineData(Change.MovingPieceAddedToEmptiedCell)]
    [InlineData(Change.BlockerAdded)]
    [InlineData(Change.SideBlockerAddedToEmptiedCell)]
    [InlineData(Change.PieceWithGeneratorPoolAddedToEmptiedCell)]
    [InlineData(Change.PlaceholderPieceAddedToEmptiedCell)]
    [InlineData(Change.PieceFiledTwiceThenTakenOutOnce)]
    [InlineData(Change.PieceTakenOutAndFiledBack)]
    public void CellsAfterTheChange_AreThoseOfAFreshBuild(Change change)
    {
        var played = FlowBoard.Parse(s_rows);
        Prepare(played, change);
        // Two passes, so the second one already serves the cells from what the first one read.
        played.Update();
        played.Update();
        Apply(played, change);
        played.Update();

        var fresh = FlowBoard.Parse(s_rows);
        Prepare(fresh, change);
        Apply(fresh, change);
        fresh.Update();

        Assert.Equal(Describe(fresh), Describe(played));
    }

    // The first pass moves the pieces as any move does; later ones move them through kept cells as plain pieces. Both
    // must log a Move in a group of its own with the empty effect (no kind, no colour, no cell) and the piece's id.
    [Fact]
    public void PlainMovesThroughKeptCells_LogTheMovesAnyMoveLogs()
    {
        var board = FlowBoard.Parse(
            ".",
            "a",
            "b",
            ".",
            ".",
            ".",
            ".");
        var moves = new List<Move>();
        while (board.Pass())
        {
            moves.AddRange(board.LastPassChanges.OfType<Move>());
            Assert.True(moves.Count < 100);
        }

        Assert.Equal(8, moves.Count);
        foreach (var move in moves)
        {
            var group = move.Group!;
            Assert.Equal((EffectEnum.Default, ObjectColor.Uncertain, Point.None), (group.ChangeEffectGroup.EffectType,
                group.ChangeEffectGroup.Color, group.ChangeEffectGroup.Position));
            Assert.Equal([move.Id], group.ObjectIds);
        }
    }

    // The piece (layer 2) goes in front of the first object of its layer or below, whichever object stands first.
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 2, 2 })]
    [InlineData(new[] { 3, 1 })]
    [InlineData(new[] { 3, 2 })]
    [InlineData(new[] { 4, 3 })]
    [InlineData(new[] { 4, 3, 1 })]
    public void APlainPieceFallingIntoACell_IsFiledAmongItsObjectsAsAFilingThereFilesIt(int[] layers)
    {
        var played = FlowBoard.Parse("a", ".");
        var filedThere = FlowBoard.Parse(".", ".");
        var bottom = new Point(0, 0);
        foreach (var layer in layers)
        {
            played.AddCellObject(bottom, layer);
            filedThere.AddCellObject(bottom, layer);
        }

        filedThere.AddPiece(bottom, 'a');
        Assert.True(played.Pass());
        Assert.Contains(played.LastPassChanges, change => change is Move);
        Assert.Equal(Filing(filedThere, bottom), Filing(played, bottom));
        Assert.DoesNotContain(Filing(played, new Point(0, 1)), entry => entry.Type == ObjectType.BaseRegular);
    }

    private static List<(ObjectType Type, int Layer)> Filing(FlowBoard board, Point cell) =>
        board.Grid.SortedMainFieldObjects[cell].Select(o => (o.InfoParameters.Type, o.InfoParameters.Layer)).ToList();

    [Fact]
    public void PiecesFallingAndSlidingThroughKeptCells_LeaveEachCellAsAFreshBuildReadsIt()
    {
        var played = FlowBoard.Parse("ab.", "...", ".X.", "...");
        played.Update();
        played.Update();
        var passes = 0;
        while (played.Pass())
        {
            passes++;
            played.Update();
            var fresh = FlowBoard.Parse(played.Picture());
            fresh.Update();
            Assert.Equal(Describe(fresh), Describe(played));
        }

        Assert.True(passes >= 3, "the pieces should have fallen for a few passes");
    }

    public enum Faller
    {
        Plain,
        SideBlocker,
        WithGeneratorPool,
        Placeholder,
    }

    // Only a plain piece moves without its cells reading again: any other falling piece changes what they read.
    [Theory]
    [InlineData(Faller.Plain)]
    [InlineData(Faller.SideBlocker)]
    [InlineData(Faller.WithGeneratorPool)]
    public void AFallingPieceThatIsNotPlain_LeavesEachCellItPassesAsAFullReadSeesIt(Faller faller)
    {
        string[] rows = ["a", ".", ".", "."];
        var played = FlowBoard.Parse(rows);
        var reference = FlowBoard.Parse(rows);
        Prepare(played, faller);
        Prepare(reference, faller);
        // Only cells counted with pool entries are asked, so a stale count shows as a missing generator mark.
        played.Generation.IsNoneWithoutPoolEntries = true;
        reference.Generation.IsNoneWithoutPoolEntries = true;
        Assert.Equal(3, PassesUntilRest(played, reference));
    }

    // Pieces falling together move without their cells reading again only when every one of them is plain: the side
    // blocker stands first or second in the cell's filing.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TwoPiecesFallingTogether_OneOfThemASideBlocker_LeaveEachCellAsAFullReadSeesIt(int blockerInFiling)
    {
        string[] rows = ["a", ".", ".", "."];
        var played = FlowBoard.Parse(rows);
        var reference = FlowBoard.Parse(rows);
        foreach (var board in new[] { played, reference })
        {
            board.AddPiece(new Point(0, 3), 'b');
            var blocker = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 3), false)
                .Where(o => o.MoveableParameters?.MoveType == MoveType.ByGravity).ElementAt(blockerInFiling);
            blocker.InfoParameters.DirectionInPosition = Direction.Left;
            blocker.ObstacleParameters = new ObstacleParameters { IsEnable = true, Type = ObstacleType.BlockMove };
        }

        Assert.Equal(3, PassesUntilRest(played, reference));
    }

    // A plain piece taken out of a cell leaves the rest of what the cell read, and the pieces above then fall into it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void APieceTakenOutOfAColumn_LeavesEveryCellAsAFullReadSeesIt_PassAfterPass(int removedFromTop)
    {
        string[] rows = ["a", "b", "c", "."];
        var played = FlowBoard.Parse(rows);
        var reference = FlowBoard.Parse(rows);
        var passes = 0;
        while (true)
        {
            if (passes == 4)
            {
                // The column has come to rest on the bottom and every cell serves what it read.
                Remove(played, removedFromTop);
                Remove(reference, removedFromTop);
            }

            var isMoving = PassBoth(played, reference);
            if ((!isMoving && passes > 4) || ++passes == 12)
            {
                break;
            }
        }

        // The two pieces left lie on the bottom, in their order.
        var left = new[] { "a", "b", "c" }.Where((_, i) => i != removedFromTop);
        Assert.Equal([".", ".", .. left], played.Picture());
    }

    // A piece filed into an emptied cell that kept its read joins that read only when it is plain: any other piece
    // makes the cell read again, and every cell it falls through must see it as a full read does.
    [Theory]
    [InlineData(Faller.Plain)]
    [InlineData(Faller.SideBlocker)]
    [InlineData(Faller.WithGeneratorPool)]
    public void APieceFiledIntoAnEmptiedKeptCell_FallsAsAFullReadSeesIt(Faller faller)
    {
        string[] rows = ["a", ".", ".", "."];
        var played = FlowBoard.Parse(rows);
        var reference = FlowBoard.Parse(rows);
        played.Generation.IsNoneWithoutPoolEntries = true;
        reference.Generation.IsNoneWithoutPoolEntries = true;
        Assert.Equal(3, PassesUntilRest(played, reference));
        foreach (var board in new[] { played, reference })
        {
            // As a spawn comes in: moving, into the top cell the first piece left.
            var piece = board.NewPiece(new Point(0, 3));
            piece.MoveableParameters!.IsMoveDone = true;
            Prepare(piece, faller);
            FieldGridControl.AddFieldObject(board.Grid, piece);
        }

        Assert.Equal(2, PassesUntilRest(played, reference));
    }

    // A generator's spawns join its cell's kept read and the pieces taken out at the bottom leave theirs; pass after
    // pass every cell must stay as a full read sees it, with the spawned pieces' motion flags cleared as it clears them.
    [Fact]
    public void AColumnFedByAGenerator_WithPiecesTakenOutAtTheBottom_LeavesEveryCellAsAFullReadSeesIt()
    {
        string[] rows = ["G", ".", ".", "."];
        var played = FlowBoard.Parse(rows);
        var reference = FlowBoard.Parse(rows);
        var taken = 0;
        for (var pass = 0; pass < 24; pass++)
        {
            if (pass % 3 == 2 && TakeBottomPiece(played) | TakeBottomPiece(reference))
            {
                taken++;
            }

            PassBoth(played, reference);
        }

        Assert.True(taken >= 4, "pieces should have reached the bottom to be taken out");
    }

    // Removes the falling piece on the bottom cell, if any.
    private static bool TakeBottomPiece(FlowBoard board)
    {
        var piece = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 0), false)
            .FirstOrDefault(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
        if (piece != null)
        {
            FieldGridControl.Remove(board.Grid, piece, true);
        }

        return piece != null;
    }

    // One pass on both boards, the reference reading every cell in full; its cells and its step must be the played one's.
    private static bool PassBoth(FlowBoard played, FlowBoard reference)
    {
        played.Update();
        reference.Model.NoteObjectsChanged();
        reference.Update();
        Assert.Equal(reference.DescribeCells(true), played.DescribeCells(true));
        var isMoving = FieldGridTrafficControl.MakeMove(played.Grid, played.LogicData, played.Generation);
        Assert.Equal(FieldGridTrafficControl.MakeMove(reference.Grid, reference.LogicData, reference.Generation), isMoving);
        return isMoving;
    }

    // Passes both boards (see PassBoth) until nothing moves, at most ten times; the passes that moved something.
    private static int PassesUntilRest(FlowBoard played, FlowBoard reference)
    {
        var passes = 0;
        while (true)
        {
            var isMoving = PassBoth(played, reference);
            if (!isMoving || ++passes == 10)
            {
                return passes;
            }
        }
    }

    private static void Remove(FlowBoard board, int fromTop)
    {
        var pieces = Enumerable.Range(0, 4)
            .SelectMany(y => FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 3 - y), false))
            .Where(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
        FieldGridControl.Remove(board.Grid, pieces.ElementAt(fromTop), true);
    }

    private static void Prepare(FlowBoard board, Faller faller) =>
        Prepare(FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 3), false)
            .First(o => o.MoveableParameters?.MoveType == MoveType.ByGravity), faller);

    private static void Prepare(IFieldObject piece, Faller faller)
    {
        switch (faller)
        {
            case Faller.SideBlocker:
                piece.InfoParameters.DirectionInPosition = Direction.Left;
                piece.ObstacleParameters = new ObstacleParameters { IsEnable = true, Type = ObstacleType.BlockMove };
                break;
            case Faller.WithGeneratorPool:
                piece.GeneratorParameters = new GeneratorParameters { IsEnable = true, SpamTypes = [ObjectType.BaseRegular] };
                break;
            case Faller.Placeholder:
                piece.StateParameters.IsPlaceholder.Default = true;
                break;
        }
    }

    // A flow cell keeps the board's list for its cell once found; emptying the board drops those lists.
    [Fact]
    public void AfterTheBoardIsEmptied_ObjectsAreFiledWhereTheBoardLooksForThem()
    {
        var board = FlowBoard.Parse(s_rows);
        board.Update();
        FieldGridControl.CleanAllObjects(board.Grid);

        var placeholder = board.AddPlaceholder(s_cell);
        var piece = board.AddPiece(s_cell, 'b');
        board.Update();

        var filed = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, s_cell, false);
        Assert.Equal(2, filed.Count);
        Assert.Contains(placeholder, filed);
        Assert.Contains(piece, filed);
        Assert.Equal([piece], board.Model.GetTrafficCell(s_cell)!.ObjectsForMove);
        FieldGridControl.Remove(board.Grid, piece, true);
        Assert.Equal([placeholder], FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, s_cell, false));
    }

    // The wide piece covers its cell and the one to the right.
    private static void Prepare(FlowBoard board, Change change)
    {
        switch (change)
        {
            case Change.MiddleOfThreePiecesRemoved:
                board.AddPiece(s_cell, 'b');
                board.AddPiece(s_cell, 'c');
                return;
            case Change.FallingSideBlockerRemoved:
                var faller = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, s_cell, false).First(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
                faller.InfoParameters.DirectionInPosition = Direction.Left;
                faller.ObstacleParameters = new ObstacleParameters { IsEnable = true, Type = ObstacleType.BlockMove };
                return;
            case not Change.WidePieceShrunkThenTurnedIntoBlocker:
                return;
        }

        var piece = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, s_cell, false).First(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
        FieldGridControl.RemoveFieldObjectByShape(board.Grid, s_cell, piece);
        piece.ShapeParameters = new ShapeParameters { CustomShape = [new(0, 0), new(1, 0)] };
        FieldGridControl.SetupToPositionByShape(board.Grid, s_cell, piece);
    }

    private static void Apply(FlowBoard board, Change change)
    {
        var grid = board.Grid;
        var objects = FieldGridSearch.GetAllFieldObjectsByPosition(grid, s_cell, false);
        var piece = objects.First(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
        switch (change)
        {
            case Change.PieceTurnedIntoBlocker:
                board.TurnIntoBlocker(piece);
                break;
            case Change.PieceStoppedFalling:
                FieldGridControl.DynamicConversionFieldObject(
                    grid, piece, static p => p.MoveableParameters!.MoveType = MoveType.None, ChangeData.Empty, false);
                break;
            case Change.PlaceholderTakenAway:
                var placeholder = objects.First(o => o.StateParameters.IsPlaceholder.Current);
                FieldGridControl.DynamicConversionFieldObject(
                    grid, placeholder, static p => p.StateParameters.IsPlaceholder.Current = false, ChangeData.Empty, false);
                break;
            case Change.MotionFlagSet:
                FieldGridControl.ChangeMotionFlag(grid, piece, static p => p.MoveableParameters!.IsMoveDone = true);
                break;
            case Change.MotionFlagWrittenInPlace:
                FieldGridControl.SetMotionFlag(grid, piece, piece.MoveableParameters!, true);
                break;
            case Change.PieceMovedAway:
                FieldGridControl.MoveFieldObject(grid, piece, new Point(1, 0), ChangeData.Empty, false);
                break;
            case Change.WidePieceShrunkThenTurnedIntoBlocker:
                // The shrunk piece stays filed in both cells; the second change must reach the cell it left too.
                FieldGridControl.DynamicConversionFieldObject(
                    grid, piece, static p => p.ShapeParameters = new ShapeParameters { CustomShape = [new(0, 0)] }, ChangeData.Empty, false);
                board.Update();
                board.TurnIntoBlocker(piece);
                break;
            case Change.PieceRemoved or Change.FallingSideBlockerRemoved:
                FieldGridControl.Remove(grid, piece, true);
                break;
            case Change.MiddleOfThreePiecesRemoved:
                FieldGridControl.Remove(grid, objects.Where(o => o.MoveableParameters?.MoveType == MoveType.ByGravity).ElementAt(1), true);
                break;
            case Change.PlaceholderRemoved:
                FieldGridControl.Remove(grid, objects.First(o => o.StateParameters.IsPlaceholder.Current), true);
                break;
            case Change.PieceAddedInFront:
                board.AddPiece(s_cell, 'b');
                break;
            case Change.MovingPieceAddedToEmptiedCell:
                FieldGridControl.Remove(grid, piece, true);
                var spawned = board.NewPiece(s_cell);
                spawned.MoveableParameters!.IsMoveDone = true;
                FieldGridControl.AddFieldObject(grid, spawned);
                break;
            case Change.BlockerAdded:
                board.AddBlocker(s_cell, Direction.Left);
                break;
            case Change.SideBlockerAddedToEmptiedCell or Change.PieceWithGeneratorPoolAddedToEmptiedCell
                or Change.PlaceholderPieceAddedToEmptiedCell:
                FieldGridControl.Remove(grid, piece, true);
                var added = board.NewPiece(s_cell);
                Prepare(added, change switch
                {
                    Change.SideBlockerAddedToEmptiedCell => Faller.SideBlocker,
                    Change.PieceWithGeneratorPoolAddedToEmptiedCell => Faller.WithGeneratorPool,
                    _ => Faller.Placeholder,
                });
                FieldGridControl.AddFieldObject(grid, added);
                break;
            case Change.PieceFiledTwiceThenTakenOutOnce:
                // Filing twice lists the piece twice, and a full read then sees it falling twice.
                FieldGridControl.SetupToPositionByShape(grid, s_cell, piece);
                board.Update();
                FieldGridControl.RemoveFieldObjectByShape(grid, s_cell, piece);
                break;
            case Change.PieceTakenOutAndFiledBack:
                FieldGridControl.RemoveFieldObjectByShape(grid, s_cell, piece);
                FieldGridControl.SetupToPositionByShape(grid, s_cell, piece);
                break;
            case Change.GravityTurned:
                board.LogicData.FieldUpdateSettings = new FieldUpdateSettings(Direction.Up);
                break;
        }
    }

    private static List<string> Describe(FlowBoard board) => board.DescribeCells(false);
}
