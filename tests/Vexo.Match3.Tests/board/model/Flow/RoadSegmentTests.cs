/*
 * Checks how an update turns a small board into roads, runs of cells that flow one way, and which
 * moves and generators those roads allow. Boards are parsed from rows given top first, with y
 * counted up from the bottom, and extra objects are added before Update so that the roads take
 * them in. Straight move candidates come from a separate RegisterDirectMove, which works on the
 * updated road list. Where a single rule is tested, cells, sources and roads are built by hand
 * instead.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Match3.Tests.Board.Model.Flow;

public class RoadSegmentTests
{
    [Fact]
    public void ColumnUnderGenerator_IsOneRoadWeightedFromTheTop()
    {
        var board = FlowBoard.Parse("G", ".", ".", ".", ".");

        board.Update();

        var road = Assert.Single(board.Model.RoadSegmentsList);
        Assert.Equal(Direction.Down, road.GravityDirection);
        // Cells are listed in flow order, so index 0 is the road's entry, here the top cell, and
        // the weights count up from 1 there.
        Assert.Equal(
            new[] { new Point(0, 4), new Point(0, 3), new Point(0, 2), new Point(0, 1), new Point(0, 0) },
            road.TrafficCellsInSegment.Select(c => c.LocalCoordinates));
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, road.TrafficCellsInSegment.Select(c => c.RoadWeight));
        Assert.All(road.TrafficCellsInSegment, c => Assert.True(c.IsCapturedByGenerator));
        Assert.Same(road.TrafficCellsInSegment[0], road.GetTopGenerator());
    }

    [Fact]
    public void SecondGeneratorDownTheRoute_IsSwitchedOff()
    {
        var board = FlowBoard.Parse("G", ".", "G", ".");

        board.Update();

        Assert.True(board.Model.GetTrafficCell(0, 3)!.IsHaveGenerator);
        Assert.False(board.Model.GetTrafficCell(0, 1)!.IsHaveGenerator);
    }

    // While the roads stand the cells are not all rebuilt, yet every pass switches the lower generator off again. It
    // may hold no pool entries, which a generation part that is asked for every cell still answers for.
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void SecondGeneratorDownTheRoute_StaysSwitchedOffPassAfterPass(bool isAskedOnlyWithPool, bool hasPoolEntries)
    {
        var board = FlowBoard.Parse("G", ".", ".", ".");
        board.Generation.IsNoneWithoutPoolEntries = isAskedOnlyWithPool;
        var lower = board.AddGenerator(new Point(0, 1));
        if (!hasPoolEntries)
        {
            // Leaves the lower generator without pool entries; with the flag above off, the
            // generation still answers for it, so the route must take the mark off.
            lower.GeneratorParameters!.SpamTypes = [];
        }

        // The first pass builds the roads and the later two run on standing ones, where the lower
        // mark must end up off again.
        for (var pass = 0; pass < 3; pass++)
        {
            board.Update();

            Assert.True(board.Model.GetTrafficCell(0, 3)!.IsHaveGenerator);
            Assert.False(board.Model.GetTrafficCell(0, 1)!.IsHaveGenerator);
        }
    }

    [Fact]
    public void BlockedSide_SplitsTheColumnButLinksTheRoads()
    {
        var board = FlowBoard.Parse(".", ".", ".", ".");
        board.AddBlocker(new Point(0, 2), Direction.Down);

        board.Update();

        Assert.Equal(2, board.Model.RoadSegmentsList.Count);
        // The closed side lies between y 2 and y 1, so the upper road holds (0, 3) and (0, 2) and
        // the lower one (0, 1) and (0, 0).
        var upper = board.Model.GetTrafficCell(0, 3)!.RoadSegment!;
        var lower = board.Model.GetTrafficCell(0, 1)!.RoadSegment!;
        Assert.NotSame(upper, lower);
        Assert.Same(lower.TrafficCellsInSegment[0], upper.DirectOutMoveSource.ToTrafficCell);
        Assert.Contains(upper.DirectOutMoveSource, lower.DirectInMoveSource);
    }

    [Fact]
    public void RoadsMeetingHeadOn_AreNotLinked()
    {
        var board = FlowBoard.Parse();
        // Each cell flows into the other, so these are two one-cell roads whose exits face each
        // other; linking them would make a loop.
        board.AddPlaceholder(new Point(0, 1), Direction.Down);
        board.AddPlaceholder(new Point(0, 0), Direction.Up);

        board.Update();

        Assert.Equal(2, board.Model.RoadSegmentsList.Count);
        Assert.All(board.Model.RoadSegmentsList, road =>
        {
            Assert.False(road.DirectOutMoveSource.IsExist);
            Assert.Empty(road.DirectInMoveSource);
        });
    }

    [Fact]
    public void RoadFlowingIntoAnothersMiddle_IsNotAnInSourceThere()
    {
        // A Right road at the bottom; the column above its second cell falls into its middle.
        var board = FlowBoard.Parse(" .", " .", "   ");
        board.AddPlaceholder(new Point(0, 0), Direction.Right);
        board.AddPlaceholder(new Point(1, 0), Direction.Right);
        board.AddPlaceholder(new Point(2, 0), Direction.Right);
        board.Update();

        var column = board.Model.GetTrafficCell(1, 2)!.RoadSegment!;
        var bottom = board.Model.GetTrafficCell(1, 0)!.RoadSegment!;
        Assert.Same(board.Model.GetTrafficCell(1, 0), column.DirectOutMoveSource.ToTrafficCell);
        // A source counts as an inflow only at a road's first cell, and (1, 0) comes second, after
        // (0, 0).
        Assert.DoesNotContain(column.DirectOutMoveSource, bottom.DirectInMoveSource);

        var snapped = new BranchedList<TrafficCell>();
        RoadSegment.CollectRoute(column.TrafficCellsInSegment[0], true, snapped);
        Assert.Equal(2, snapped.Count);
        var followed = new BranchedList<TrafficCell>();
        // With true the route ended after the column's two cells, where the flow enters a road's
        // middle. With false it goes on from there: (1, 2), (1, 1), (1, 0), (2, 0), leaving out
        // (0, 0), which lies before the entry.
        RoadSegment.CollectRoute(column.TrafficCellsInSegment[0], false, followed);
        Assert.Equal(4, followed.Count);
    }

    [Fact]
    public void StandingPiecesOutsideAnyRoute_SwitchOffTheGeneratorBelow()
    {
        // The upper road has no generator; its piece stands above a blocked side, over a generator road.
        var board = FlowBoard.Parse("a", "G", ".");
        board.AddBlocker(new Point(0, 2), Direction.Down);

        board.Update();
        Assert.False(board.Model.GetTrafficCell(0, 1)!.IsHaveGenerator);

        // The same board without the piece keeps its generator on, so it is the standing piece and
        // not the road above that switches it off.
        var empty = FlowBoard.Parse(".", "G", ".");
        empty.AddBlocker(new Point(0, 2), Direction.Down);
        empty.Update();
        Assert.True(empty.Model.GetTrafficCell(0, 1)!.IsHaveGenerator);
    }

    [Fact]
    public void MappingRoadSegments_OrdersByInSourcesWithTheBoardsQuicksort()
    {
        // B has the fewest in sources and comes first; A and C tie, and C ends up ahead. A stable
        // sort would give BAC here and ABC below, so swapping the sort would reorder equal roads.
        Assert.Equal("BCA", OrderOf(1, 0, 1));
        Assert.Equal("CBA", OrderOf(0, 0, 0));
    }

    [Fact]
    public void SetupSourceMoveToDestination_RespectsGeneratorWeights()
    {
        var board = FlowBoard.Parse("G", ".", ".");
        board.AddPlaceholder(new Point(1, 2));
        board.Update();
        var road = board.Model.GetTrafficCell(0, 2)!.RoadSegment!;
        var second = road.TrafficCellsInSegment[1];
        var side = board.Model.GetTrafficCell(1, 2)!;

        // Refused: the source lies outside the generator's route, and the target, weight 2, is
        // captured by it.
        new MoveSource(side, second).SetupSourceMoveToDestination();
        Assert.Empty(second.MoveFromCandidates);

        // This is the side cell again, the only one of its road; a source of weight 3 leaving the
        // generator's route for it is refused too.
        var first = board.Model.GetTrafficCell(1, 2)!.RoadSegment!.TrafficCellsInSegment[0];
        new MoveSource(road.TrafficCellsInSegment[2], first).SetupSourceMoveToDestination();
        Assert.Empty(first.MoveFromCandidates);
        // The generator's own cell, weight 1, does accept the source from outside.
        new MoveSource(side, road.TrafficCellsInSegment[0]).SetupSourceMoveToDestination();
        Assert.Single(road.TrafficCellsInSegment[0].MoveFromCandidates);
    }

    // The scan reads a cell's only straight origin from the cell: it must be what the candidates say after every
    // way they change. Each step files a straight source from the named cell into the cell ("o:x" into another
    // cell x), or forgets the candidates ("-").
    [Theory]
    [InlineData("", null)]
    [InlineData("a", "a")]
    [InlineData("a b", null)]
    [InlineData("a -", null)]
    [InlineData("a - b", "b")]
    [InlineData("a b - b", "b")]
    [InlineData("a:x", null)]
    [InlineData("a:x - b", "b")]
    public void OnlyStraightOrigin_FollowsTheCandidates(string steps, string? expected)
    {
        var cells = "abx".ToDictionary(name => name, name => new TrafficCell(new Point(name - 'a', 1)));
        var cell = new TrafficCell(new Point(0, 0));
        // Empty entries are dropped so that the empty case runs no step; otherwise an empty string
        // would reach step[0] and throw.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "-")
            {
                cell.ForgetCandidates();
                continue;
            }

            // For a:x the third character names the target, yet the source is still filed into the
            // tested cell, which then must not report a as its origin.
            var to = step.Length > 1 ? cells[step[2]] : cell;
            cell.AddCandidate(new MoveSource(cells[step[0]], to));
        }

        var hasOrigin = cell.TryGetOnlyStraightOrigin(out var origin);

        Assert.Equal(expected != null, hasOrigin);
        Assert.Same(expected == null ? null : cells[expected[0]], origin);
    }

    [Fact]
    public void OnlyStraightOrigin_IsTheCellAboveAfterRegistrationAndNoneOnceTheCellIsCleared()
    {
        var board = FlowBoard.Parse("a", ".");
        board.Update();
        FieldGridTrafficControl.RegisterDirectMove(board.Model.RoadSegmentsList, board.Grid);
        var road = Assert.Single(board.Model.RoadSegmentsList);
        var lower = road.TrafficCellsInSegment[1];

        Assert.True(lower.TryGetOnlyStraightOrigin(out var origin));
        Assert.Same(road.TrafficCellsInSegment[0], origin);

        // Clearing must drop the remembered origin too, or a scan could still read a cell that is
        // no longer a candidate.
        lower.SetDefaultParameters();
        Assert.False(lower.TryGetOnlyStraightOrigin(out _));
    }

    [Fact]
    public void OnlyStraightOrigin_IsNoneForAPortalCandidate()
    {
        var board = FlowBoard.Parse("a.");
        board.AddPortal(new Point(0, 0), Direction.Down, 1);
        board.AddPortal(new Point(1, 0), Direction.Up, 1);
        board.Update();
        FieldGridTrafficControl.RegisterDirectMove(board.Model.RoadSegmentsList, board.Grid);
        var exit = board.Model.GetTrafficCell(1, 0)!;

        // A single candidate is not enough: this one comes from (0, 0) through the linked portals,
        // so it is not straight.
        Assert.True(Assert.Single(exit.MoveFromCandidates).IsPortalSource);
        Assert.False(exit.TryGetOnlyStraightOrigin(out _));
    }

    [Fact]
    public void DefaultMoveSource_DoesNotExist()
    {
        // MoveSource is a value type and cannot be null, so its default has to stand for a missing
        // link.
        Assert.False(default(MoveSource).IsExist);
        Assert.Null(default(MoveSource).ToTrafficCell);
    }

    private static string OrderOf(params int[] inSources)
    {
        var board = FlowBoard.Parse();
        var names = new Dictionary<RoadSegment, char>();
        var cell = new TrafficCell(new Point(0, 0));
        for (var i = 0; i < inSources.Length; i++)
        {
            var road = new RoadSegment(Direction.Down, true);
            for (var k = 0; k < inSources[i]; k++)
            {
                // Each source joins the same cell to itself, so the roads differ only in how many
                // they hold.
                road.DirectInMoveSource.Add(new MoveSource(cell, cell));
            }

            names[road] = (char)('A' + i);
            board.Model.RoadSegmentsList.Add(road);
        }

        FieldGridTrafficControl.MappingRoadSegments(board.Model);
        return string.Concat(board.Model.RoadSegmentsList.Select(r => names[r]));
    }
}
