using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Parts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>A rebuild on standing roads passes over the cells nothing touched since the last one; the board it leaves
/// must be the one a rebuild of every cell and road makes.</summary>
public class SettledCellTests
{
    private static readonly string[] s_rows = ["GGG", "...", "a..", "...", "..."];
    private static readonly Point s_quietCell = new(2, 1);
    private static readonly string[] s_generatorRows = ["G.G", "...", "..."];
    private static readonly Point s_generatorCell = new(0, 2);
    private static readonly string[] s_columnRows = ["G", ".", ".", "."];

    public enum Change
    {
        None,
        PieceAdded,
        PieceRemoved,
        FullBlockerAdded,
        GeneratorAdded,
        GeneratorRemoved,
        PortalAdded,
        MotionFlagWrittenInPlace,
        PieceTurnedIntoBlocker,
        CellRebuiltOnItsOwn,
    }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.PieceAdded)]
    [InlineData(Change.PieceRemoved)]
    [InlineData(Change.FullBlockerAdded)]
    [InlineData(Change.GeneratorAdded)]
    [InlineData(Change.GeneratorRemoved)]
    [InlineData(Change.PortalAdded)]
    [InlineData(Change.MotionFlagWrittenInPlace)]
    [InlineData(Change.PieceTurnedIntoBlocker)]
    [InlineData(Change.CellRebuiltOnItsOwn)]
    public void AChangeToACellTheLastRebuildSettled_ReachesTheNextRebuild(Change change)
    {
        var played = BoardWithAQuietCell();
        var reference = BoardWithAQuietCell();
        played.Update();
        played.Update();
        reference.Update();
        Apply(played, change);
        Apply(reference, change);

        played.Update();
        RebuildEverything(reference);

        Assert.Equal(Describe(reference), Describe(played));
    }

    // Rows top first, parted by '/'.
    [Theory]
    [InlineData("GGGG/a.b./.X../c..d/....")]
    [InlineData("G.G/.a./b.c/.../.X./...")]
    // More than 64 cells: the generators and the pieces under them sit in the second word of the model's bits.
    [InlineData("G.G.G.G.G/a..b...c./.d......./...X...../........./b.......c/........./.........")]
    public void PassAfterPass_TheBoardIsThatOfFullRebuilds(string picture)
    {
        var rows = picture.Split('/');
        var played = Parse(rows);
        var reference = Parse(rows);
        var passes = 0;
        while (true)
        {
            played.Update();
            RebuildEverything(reference);
            Assert.Equal(Describe(reference), Describe(played));
            var isPlayedMoving = FieldGridTrafficControl.MakeMove(played.Grid, played.LogicData, played.Generation);
            var isReferenceMoving = FieldGridTrafficControl.MakeMove(reference.Grid, reference.LogicData, reference.Generation);
            Assert.Equal(isReferenceMoving, isPlayedMoving);
            if (!isPlayedMoving || ++passes == 40)
            {
                break;
            }
        }

        Assert.True(passes >= 5, "the pieces should have fallen and spawned for a few passes");
    }

    public enum GeneratorChange
    {
        None,
        CentralBlockerAdded,
        CentralBlockerRemoved,
        SideBlockerAdded,
        PieceAdded,
        PieceRemoved,
        PieceAddedUnderACentralBlocker,
        PieceRemovedUnderACentralBlocker,
        CellRebuiltOnItsOwn,
    }

    // The generation's own answer closes a generator under a central blocker; a generator cell keeps the answer it
    // was given while its read stands (plain pieces coming and going), and every other change to the cell must reach
    // that answer.
    [Theory]
    [InlineData(GeneratorChange.None)]
    [InlineData(GeneratorChange.CentralBlockerAdded)]
    [InlineData(GeneratorChange.CentralBlockerRemoved)]
    [InlineData(GeneratorChange.SideBlockerAdded)]
    [InlineData(GeneratorChange.PieceAdded)]
    [InlineData(GeneratorChange.PieceRemoved)]
    [InlineData(GeneratorChange.PieceAddedUnderACentralBlocker)]
    [InlineData(GeneratorChange.PieceRemovedUnderACentralBlocker)]
    [InlineData(GeneratorChange.CellRebuiltOnItsOwn)]
    public void AChangeToASettledGeneratorCell_ReachesItsGeneratorAnswer(GeneratorChange change)
    {
        var part = new M3LGenerationPart();
        var played = Parse(s_generatorRows);
        var reference = Parse(s_generatorRows);
        var blockers = new List<IFieldObject>();
        if (change is GeneratorChange.CentralBlockerRemoved or GeneratorChange.PieceAddedUnderACentralBlocker
            or GeneratorChange.PieceRemovedUnderACentralBlocker)
        {
            blockers.Add(played.AddBlocker(s_generatorCell, Direction.Center));
            blockers.Add(reference.AddBlocker(s_generatorCell, Direction.Center));
        }

        var pieces = new List<IFieldObject>();
        if (change is GeneratorChange.PieceRemoved or GeneratorChange.PieceRemovedUnderACentralBlocker)
        {
            pieces.Add(played.AddPiece(s_generatorCell, 'a'));
            pieces.Add(reference.AddPiece(s_generatorCell, 'a'));
        }

        Update(played, part);
        Update(played, part);
        Update(reference, part);
        Assert.True(played.Model.GetTrafficCell(s_generatorCell)!.IsGeneratorAnswerKept);
        foreach (var board in new[] { played, reference })
        {
            switch (change)
            {
                case GeneratorChange.CentralBlockerAdded:
                    board.AddBlocker(s_generatorCell, Direction.Center);
                    break;
                case GeneratorChange.CentralBlockerRemoved:
                    FieldGridControl.Remove(board.Grid, blockers[board == played ? 0 : 1], true);
                    break;
                case GeneratorChange.SideBlockerAdded:
                    board.AddBlocker(s_generatorCell, Direction.Down);
                    break;
                case GeneratorChange.PieceAdded or GeneratorChange.PieceAddedUnderACentralBlocker:
                    board.AddPiece(s_generatorCell, 'b');
                    break;
                case GeneratorChange.PieceRemoved or GeneratorChange.PieceRemovedUnderACentralBlocker:
                    FieldGridControl.Remove(board.Grid, pieces[board == played ? 0 : 1], true);
                    break;
                case GeneratorChange.CellRebuiltOnItsOwn:
                    board.AddBlocker(s_generatorCell, Direction.Center);
                    board.Model.GetTrafficCell(s_generatorCell)!.UpdateState(board.LogicData);
                    break;
            }
        }

        // The first pass rebuilds the cell and asks it again, the second passes over it. The reference asks every
        // cell, whatever answer it keeps.
        Update(played, part);
        RebuildEverything(reference, new AskingEveryPass());
        Assert.Equal(Describe(reference), Describe(played));
        Update(played, part);
        Assert.Equal(Describe(reference), Describe(played));
    }

    // A generation that does not keep its answers is asked again on every pass, even for a cell nothing touched.
    [Fact]
    public void AGenerationThatKeepsNoAnswer_IsAskedEveryPass()
    {
        var board = Parse(s_generatorRows);
        board.Update();
        board.Update();
        Assert.True(board.Model.GetTrafficCell(s_generatorCell)!.IsSettled);
        board.Generation.ClosedCells.Add(s_generatorCell);

        board.Update();

        Assert.False(board.Model.GetTrafficCell(s_generatorCell)!.IsHaveGenerator);
    }

    // A lower generator on an upper one's route keeps its own answer while the route switches it off; once the upper
    // one is closed it must be on again, though nothing touched its cell.
    [Fact]
    public void AGeneratorSwitchedOffByTheRouteAboveIt_IsOnAgainOnceThatOneIsClosed()
    {
        var part = new M3LGenerationPart();
        var lower = new Point(0, 1);
        var played = Parse(s_columnRows);
        var reference = Parse(s_columnRows);
        played.AddGenerator(lower);
        reference.AddGenerator(lower);
        for (var i = 0; i < 3; i++)
        {
            Update(played, part);
            Update(reference, part);
        }

        Assert.False(played.Model.GetTrafficCell(lower)!.IsHaveGenerator);
        played.AddBlocker(new Point(0, 3), Direction.Center);
        reference.AddBlocker(new Point(0, 3), Direction.Center);
        Update(played, part);
        RebuildEverything(reference, part);

        Assert.True(played.Model.GetTrafficCell(lower)!.IsHaveGenerator);
        Assert.Equal(Describe(reference), Describe(played));
    }

    // A pass with a generation that keeps no answer marks the cell with its own answer; a later pass that keeps
    // answers gives the cell the one it kept again.
    [Fact]
    public void AMarkGivenByAGenerationThatKeepsNoAnswer_GivesWayToTheKeptAnswer()
    {
        var part = new M3LGenerationPart();
        var board = Parse(s_generatorRows);
        Update(board, part);
        Update(board, part);
        board.Generation.ClosedCells.Add(s_generatorCell);
        board.Update();
        Assert.False(board.Model.GetTrafficCell(s_generatorCell)!.IsHaveGenerator);

        Update(board, part);

        Assert.True(board.Model.GetTrafficCell(s_generatorCell)!.IsHaveGenerator);
    }

    // A board moved to a new map keeps no cell of the old one settled: the old cells are touched no more.
    [Fact]
    public void ACellLeftOutOfANewMap_NoLongerReportsToTheModel()
    {
        var board = Parse(s_rows);
        board.Update();
        var cell = board.Model.GetTrafficCell(s_quietCell)!;
        var map = new TrafficCell[1, 1];
        map[0, 0] = new TrafficCell(Point.Zero);
        board.Model.TrafficMap = map;

        cell.ForgetRead();

        Assert.Equal(0UL, board.Model.UnsettledCells[0] & ~1UL);
    }

    // The board's own generation, asked again on every pass.
    private sealed class AskingEveryPass : M3LGenerationPart
    {
        public override bool IsSingleEntryAnswerKept => false;
    }

    // The quiet cell stands apart from the falling piece and the generators' column tops.
    private static FlowBoard BoardWithAQuietCell() => Parse(s_rows);

    // Cells are passed over only where the generation answers None for cells without pool entries.
    private static FlowBoard Parse(string[] rows)
    {
        var board = FlowBoard.Parse(rows);
        board.Generation.IsNoneWithoutPoolEntries = true;
        return board;
    }

    // Forgets every kept read and road, so the next rebuild makes each cell and road anew.
    private static void RebuildEverything(FlowBoard board) => RebuildEverything(board, board.Generation);

    private static void RebuildEverything(FlowBoard board, IGenerationPart part)
    {
        board.Model.NoteObjectsChanged();
        board.Model.DropKeptRoads();
        Update(board, part);
    }

    private static void Update(FlowBoard board, IGenerationPart part)
    {
        FieldGridTrafficControl.InitTrafficMap(board.Grid);
        FieldGridTrafficControl.UpdateTrafficCells(board.Grid, board.LogicData, part);
    }

    private static void Apply(FlowBoard board, Change change)
    {
        var grid = board.Grid;
        switch (change)
        {
            case Change.PieceAdded:
                board.AddPiece(s_quietCell, 'b');
                break;
            case Change.PieceRemoved:
                var fallen = FieldGridSearch.GetAllFieldObjectsByPosition(grid, new Point(0, 2), false)
                    .First(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
                FieldGridControl.Remove(grid, fallen, true);
                break;
            case Change.FullBlockerAdded:
                board.AddBlocker(s_quietCell, Direction.Center);
                break;
            case Change.GeneratorAdded:
                board.AddGenerator(s_quietCell);
                break;
            case Change.GeneratorRemoved:
                var generator = FieldGridSearch.GetAllFieldObjectsByPosition(grid, new Point(1, 4), false)
                    .First(o => o.GeneratorParameters != null);
                FieldGridControl.Remove(grid, generator, true);
                break;
            case Change.PortalAdded:
                board.AddPortal(s_quietCell, Direction.Down, linkId: 1);
                board.AddPortal(new Point(0, 0), Direction.Down, linkId: 1);
                break;
            case Change.MotionFlagWrittenInPlace:
                var piece = board.AddPiece(s_quietCell, 'b');
                board.Update();
                FieldGridControl.SetMotionFlag(grid, piece, piece.MoveableParameters!, true);
                break;
            case Change.PieceTurnedIntoBlocker:
                var turned = board.AddPiece(s_quietCell, 'b');
                board.Update();
                board.TurnIntoBlocker(turned);
                break;
            case Change.CellRebuiltOnItsOwn:
                // Rebuilt apart from a pass, the cell keeps its road and marks, which the next pass may leave as they are.
                board.Model.GetTrafficCell(s_quietCell)!.UpdateState(board.LogicData);
                break;
        }
    }

    // Every cell's flow state and marks, and every road with its cells in order.
    private static List<string> Describe(FlowBoard board)
    {
        var lines = board.DescribeCells(true);
        foreach (var road in board.Model.RoadSegmentsList)
        {
            var outTo = road.DirectOutMoveSource.ToTrafficCell?.LocalCoordinates.ToString() ?? "-";
            lines.Add($"road {road.GravityDirection} in={road.DirectInMoveSource.Count} out={outTo} portal={road.IsHavePortalIn} " +
                $"[{string.Join(" ", road.TrafficCellsInSegment.Select(static c => c.LocalCoordinates))}]");
        }

        return lines;
    }
}
