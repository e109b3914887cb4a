/*
 * Tests one conveyor track at a time and then a whole conveyor step. A ConveyorData is built from
 * its element, its path step and the pieces standing in its cell; SearchTargetForMove then finds
 * the track it pushes to, and ResetTrack moves it on to the next round. Tracks find each other
 * through a dictionary keyed by cell, so a cell without an entry is no conveyor. RunConveyorStep
 * repeats search, move and reset in that order until a round moves nothing.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

public class ConveyorDataTests
{
    /// <summary>
    /// The path step splits into a direction and a length. A step of (3, 0) gives the unit step (1,
    /// 0) with push power 3, and (0, 2) gives (0, 1) with power 2; the sign stays in the unit step,
    /// so (-1, 0) still has power 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, 0, Direction.Right, 3)]
    [InlineData(-1, 0, -1, 0, Direction.Left, 1)]
    [InlineData(0, 2, 0, 1, Direction.Up, 2)]
    public void Constructor_TakesTheUnitStepAndPushPowerFromThePathStep(
        int stepX, int stepY, int unitX, int unitY, Direction pushDirection, int pushPower)
    {
        var board = FlowBoard.Parse();
        // Only this portal is passed to the constructor; its partner with the same link looks the
        // opposite way. The portal is kept as PortalObject and is not a rider, so the group stays
        // null rather than empty.
        var facing = board.AddPortal(new Point(0, 0), pushDirection, 1);
        board.AddPortal(new Point(0, 0), pushDirection.Invert(), 1);

        var track = new ConveyorData(NewElement(board, new Point(0, 0)), new Point(stepX, stepY), new List<IFieldObject> { facing });

        Assert.Equal(new Point(unitX, unitY), track.MovePoint);
        Assert.Equal(pushPower, track.PushPower);
        Assert.Same(facing, track.PortalObject);
        Assert.Null(track.GroupForMove);
    }

    /// <summary>
    /// A piece marked as movable by conveyor joins the group, while one carrying the skip mark only
    /// flags the track and stays out of the group.
    /// </summary>
    [Fact]
    public void Constructor_CollectsRidersAndTheSkipMark()
    {
        var board = FlowBoard.Parse();
        var rider = board.NewPiece(new Point(0, 0));
        rider.StateParameters.IsConveyorCanMove.Default = true;
        var skip = board.NewPiece(new Point(0, 0));
        skip.StateParameters.IsConveyorSkip.Default = true;

        var track = new ConveyorData(NewElement(board, new Point(0, 0)), Point.Right, new List<IFieldObject> { rider, skip });

        Assert.Equal(new[] { rider }, track.GroupForMove!);
        Assert.True(track.IsSkipThisTrack);
    }

    /// <summary>
    /// The track at x = 0 pushes to x = 1, which is skipped, so the search goes on from there to x
    /// = 2. Such a jump is flagged through IsMoveFromPortal just like a portal move, although no
    /// portal is involved.
    /// </summary>
    [Fact]
    public void SearchTargetForMove_PassesOverSkippedTracks()
    {
        var board = FlowBoard.Parse();
        var tracks = Tracks(board, (0, 0, false), (1, 0, true), (2, 0, false));
        var first = tracks[new Point(0, 0)];

        first.SearchTargetForMove(first, tracks, board.Grid);

        Assert.Same(tracks[new Point(2, 0)], first.TargetForMove);
        Assert.True(first.IsMoveFromPortal);
    }

    [Fact]
    public void SearchTargetForMove_ClosedChainOfSkippedTracks_EndsWithoutTarget()
    {
        var board = FlowBoard.Parse();
        var tracks = Tracks(board, (0, 0, false), (1, 0, true), (2, 0, true));
        // The second skipped track pushes back, so the two skipped tracks hand over to each other.
        tracks[new Point(2, 0)].MovePoint = Point.Left;

        // From x = 1 the search goes to 2, back to 1, and so on. It has to notice the circle and
        // give up with a null target, or it would never return; the track at x = 0 runs into the
        // same circle.
        foreach (var track in tracks.Values)
        {
            track.SearchTargetForMove(track, tracks, board.Grid);
        }

        Assert.All(tracks.Values, track => Assert.Null(track.TargetForMove));
    }

    /// <summary>
    /// If the linked portal's cell (5, 5) has a track, that track is the target and the move counts
    /// as a portal move. Without one the portal is passed by, and the target is the ordinary
    /// neighbour at (1, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 5, 5)]
    [InlineData(false, 1, 0)]
    public void SearchTargetForMove_PortalFacingThePush_LeadsToTheLinkedPortalsTrack(bool linkedCellHasTrack, int targetX, int targetY)
    {
        var board = FlowBoard.Parse();
        var portal = board.AddPortal(new Point(0, 0), Direction.Right, 5);
        board.AddPortal(new Point(5, 5), Direction.Left, 5);
        var tracks = new Dictionary<Point, ConveyorData>(PointEqualityComparer.Instance)
        {
            [new Point(0, 0)] = new(NewElement(board, new Point(0, 0)), Point.Right, new List<IFieldObject> { portal }),
            [new Point(1, 0)] = new(NewElement(board, new Point(1, 0)), Point.Right, new List<IFieldObject>()),
        };
        if (linkedCellHasTrack)
        {
            tracks[new Point(5, 5)] = new ConveyorData(NewElement(board, new Point(5, 5)), Point.Right, new List<IFieldObject>());
        }

        var first = tracks[new Point(0, 0)];
        first.SearchTargetForMove(first, tracks, board.Grid);

        Assert.Same(tracks[new Point(targetX, targetY)], first.TargetForMove);
        Assert.Equal(linkedCellHasTrack, first.IsMoveFromPortal);
    }

    [Fact]
    public void ResetTrack_HandsOverTheIncomingGroupAndRunsDownUnskippedPower()
    {
        var board = FlowBoard.Parse();
        var tracks = Tracks(board, (0, 0, false), (1, 0, true));
        var normal = tracks[new Point(0, 0)];
        var skipped = tracks[new Point(1, 0)];
        var incoming = new List<IFieldObject> { board.NewPiece(new Point(0, 0)) };
        normal.IncomingGroupForMove = incoming;

        normal.ResetTrack();
        skipped.ResetTrack();
        // The second reset finds no incoming group, so the group becomes null, and the power stays
        // at 0 instead of going negative. The skipped track keeps its power of 1.
        normal.ResetTrack();

        Assert.Null(normal.GroupForMove);
        Assert.Null(normal.IncomingGroupForMove);
        Assert.Equal(0, normal.PushPower);
        Assert.Equal(1, skipped.PushPower);
    }

    /// <summary>
    /// Piece a starts at x = 0 and lands at x = 2, because b marks the track between them as
    /// skipped. Piece b is not a rider and stays at x = 1, and x = 3 has no track, so the picture
    /// is \".ba.\".
    /// </summary>
    [Fact]
    public void ConveyorStep_CarriesRidersOverASkippedTrack()
    {
        var board = FlowBoard.Parse("....");
        var rider = board.AddPiece(new Point(0, 0), 'a');
        rider.StateParameters.IsConveyorCanMove.Default = true;
        var blocker = board.AddPiece(new Point(1, 0), 'b');
        blocker.StateParameters.IsConveyorSkip.Default = true;
        var elements = Enumerable.Range(0, 3).Select(x => NewElement(board, new Point(x, 0))).ToList();

        RunConveyorStep(board, elements);

        Assert.Equal(new[] { ".ba." }, board.Picture());
    }

    /// <summary>
    /// The element is built directly and never put on the board, so it does not turn up among the
    /// pieces found standing in its cell.
    /// </summary>
    private static IFieldObject NewElement(FlowBoard board, Point cell)
    {
        var element = new FieldObject();
        element.InfoParameters.Type = ObjectType.Conveyor;
        element.InfoParameters.Position = cell;
        return element;
    }

    /// <summary>
    /// Each track pushes one cell to the right with power 1. A skipped cell gets a piece with the
    /// skip mark, since the constructor reads that state from the pieces it is given.
    /// </summary>
    private static Dictionary<Point, ConveyorData> Tracks(FlowBoard board, params (int X, int Y, bool IsSkipped)[] cells)
    {
        var tracks = new Dictionary<Point, ConveyorData>(PointEqualityComparer.Instance);
        foreach (var (x, y, isSkipped) in cells)
        {
            var cell = new Point(x, y);
            var riders = new List<IFieldObject>();
            if (isSkipped)
            {
                var skip = board.NewPiece(cell);
                skip.StateParameters.IsConveyorSkip.Default = true;
                riders.Add(skip);
            }

            tracks[cell] = new ConveyorData(NewElement(board, cell), Point.Right, riders);
        }

        return tracks;
    }

    // The turn engine's conveyor step, as far as these tracks need it: search, hand over and move, advance.
    private static void RunConveyorStep(FlowBoard board, List<IFieldObject> elements)
    {
        var tracks = new Dictionary<Point, ConveyorData>(PointEqualityComparer.Instance);
        foreach (var element in elements)
        {
            var cell = element.InfoParameters.Position;
            // The grid is read once, before anything moves. From then on riders are followed by
            // handing groups from track to track, not by looking at the cells again.
            var standing = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, cell, true);
            tracks[cell] = new ConveyorData(element, Point.Right, standing);
        }

        var isMoved = true;
        while (isMoved)
        {
            isMoved = false;
            // Every target is settled before the first piece moves, so no search sees a board that
            // is only half moved.
            foreach (var track in tracks.Values)
            {
                track.SearchTargetForMove(track, tracks, board.Grid);
            }

            foreach (var track in tracks.Values)
            {
                // A track rests when it has nowhere to push, no power left or no riders. In the
                // test with a and b, the second round finds the first two tracks without riders
                // and the third without power, so nothing moves and the loop ends.
                if (track.TargetForMove == null || track.PushPower == 0 || track.GroupForMove == null)
                {
                    continue;
                }

                // The group goes into the incoming field, not the current one. Otherwise a track
                // visited later in this loop would carry on the riders it had just received,
                // moving them twice in one round.
                track.TargetForMove.IncomingGroupForMove = track.GroupForMove;
                foreach (var rider in track.GroupForMove)
                {
                    FieldGridControl.MoveFieldObject(
                        board.Grid, rider, track.TargetForMove.TrackPosition, new Vexo.Board.Model.Changes.ChangeData(rider.InfoParameters.Id, null, null, default), true);
                }

                isMoved = true;
            }

            // Resetting waits until every track has moved, since it replaces the current group
            // with the incoming one and uses up power.
            foreach (var track in tracks.Values)
            {
                track.ResetTrack();
            }
        }
    }
}
