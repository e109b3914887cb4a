using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>Repeated passes over hand-made boards end in a still board, and no pass moves a piece more than one cell.</summary>
public class CascadeTests
{
    private const int MaxPasses = 200;

    public static TheoryData<string> Boards => new()
    {
        nameof(Gaps),
        nameof(BlockersAndSides),
        nameof(PortalColumn),
        nameof(PortalLoop),
        nameof(ConveyorRow),
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Passes_EndInAStillBoard_OneCellPerPiecePerPass(string name)
    {
        var board = Build(name);
        var passes = 0;
        while (board.Pass())
        {
            Assert.True(++passes < MaxPasses, name + " was still moving after " + MaxPasses + " passes");
            AssertOneCellPerPiece(board);
        }

        AssertNothingCanFall(board);
    }

    public static TheoryData<string, bool> BoardsAndAskings()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Boards)
        {
            data.Add(name, false);
            data.Add(name, true);
        }

        return data;
    }

    // The step tests a cell's pieces through a mark kept with its list: after the rebuild and after the step, it must
    // say what the list says, on full reads, kept reads, moves and portal moves alike.
    [Theory]
    [MemberData(nameof(BoardsAndAskings))]
    public void Passes_LeaveEveryCellsPieceMarkAsItsList(string name, bool isAskedOnlyWithPool)
    {
        var board = Build(name);
        board.Generation.IsNoneWithoutPoolEntries = isAskedOnlyWithPool;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            FieldGridLog.PushLastHistoryTick(board.Grid);
            board.Update();
            AssertPieceMarksAsLists(board, "rebuild of pass " + pass);
            var isChanged = FieldGridTrafficControl.MakeMove(board.Grid, board.LogicData, board.Generation);
            AssertPieceMarksAsLists(board, "step of pass " + pass);
            if (!isChanged)
            {
                return;
            }
        }
    }

    private static void AssertPieceMarksAsLists(FlowBoard board, string when)
    {
        foreach (var cell in board.Model.TrafficMap!)
        {
            var hasPieces = cell.ObjectsForMove.Count > 0;
            Assert.True((hasPieces && !cell.IsMoveDoneInCurrentTick) == cell.IsCanBeSourceForMove, cell + " source mark after the " + when);
            Assert.False(hasPieces && cell.IsFreeForMovableObjects, cell + " free mark after the " + when);
        }
    }

    private static FlowBoard Build(string name) => name switch
    {
        nameof(Gaps) => Gaps(),
        nameof(BlockersAndSides) => BlockersAndSides(),
        nameof(PortalColumn) => PortalColumn(),
        nameof(PortalLoop) => PortalLoop(),
        nameof(ConveyorRow) => ConveyorRow(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static FlowBoard Gaps() => FlowBoard.Parse(
        "GG G",
        "a. b",
        ".X..",
        "c.X.",
        "....");

    private static FlowBoard BlockersAndSides()
    {
        var board = FlowBoard.Parse(
            "G.G",
            "...",
            "aXb",
            "...");
        board.AddBlocker(new Point(1, 2), Direction.Down);
        return board;
    }

    // A generator column ending in an entry portal; its pieces come out in another column.
    private static FlowBoard PortalColumn()
    {
        var board = FlowBoard.Parse(
            "G  ",
            ".  ",
            ". .",
            "  .");
        board.AddPortal(new Point(0, 1), Direction.Down, 1);
        board.AddPortal(new Point(2, 1), Direction.Up, 1);
        return board;
    }

    // The bottom of a column leads back to its own top: pieces run round until an exit sees a piece again.
    private static FlowBoard PortalLoop()
    {
        var board = FlowBoard.Parse(
            "a",
            ".",
            "b",
            ".");
        board.AddPortal(new Point(0, 0), Direction.Down, 1);
        board.AddPortal(new Point(0, 3), Direction.Up, 1);
        return board;
    }

    // A conveyor row under a generator; portals along its track take no part in the flow.
    private static FlowBoard ConveyorRow()
    {
        var board = FlowBoard.Parse(
            " G ",
            " . ");
        foreach (var x in new[] { 0, 1, 2 })
        {
            var conveyor = board.AddPlaceholder(new Point(x, -1), moveType: MoveType.Conveyor);
            conveyor.MoveableParameters!.PathPoints = new[] { Point.Right };
        }

        board.AddPortal(new Point(2, -1), Direction.Right, 3);
        board.AddPortal(new Point(0, -1), Direction.Left, 3);
        return board;
    }

    private static void AssertOneCellPerPiece(FlowBoard board)
    {
        var moves = board.LastPassChanges.OfType<Move>().ToList();
        Assert.Equal(moves.Count, moves.Select(m => m.Id).Distinct().Count());
        foreach (var move in moves.Where(m => m is not Vexo.Board.Model.Changes.Portal))
        {
            Assert.Equal(1, (move.Position - move.FromPosition).MaxDistance);
        }
    }

    // Every road cell holding pieces has no free cell after it along its road, nor a free destination beyond it.
    private static void AssertNothingCanFall(FlowBoard board)
    {
        board.Update();
        foreach (var road in board.Model.RoadSegmentsList)
        {
            var cells = road.TrafficCellsInSegment;
            for (var i = 0; i < cells.Count; i++)
            {
                if (cells[i].ObjectsForMove.Count == 0)
                {
                    continue;
                }

                var next = i + 1 < cells.Count ? cells[i + 1] : road.DirectOutMoveSource.IsPortalSource ? null : road.DirectOutMoveSource.ToTrafficCell;
                Assert.False(next?.IsFreeForMovableObjects == true, "a piece at " + cells[i].LocalCoordinates + " can still fall");
            }
        }

        Assert.False(FieldGridTrafficControl.MakeMove(board.Grid, board.LogicData, board.Generation));
    }
}
