/*
 * Puts two boards through the same steps and compares them: one was updated beforehand and may
 * keep its roads, the other takes the change ahead of its first update and has nothing to keep.
 * Both are turned into text, roads by Describe and move candidates by Candidates, so a mismatch
 * shows as a differing line. Matching text cannot tell a kept road from an equal rebuilt one, so
 * road ids are compared as well. Each board needs its own blocker or generator instance, because a
 * removal acts on that board's grid.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>Roads kept from the last pass must be exactly the roads a fresh build of the board would make.</summary>
public class RoadReuseTests
{
    /// <summary>
    /// Rows run from the top down while y counts up from the bottom, so the generators stand at y 4
    /// and the piece at (1, 2), just above the blocker the test puts at (1, 1).
    /// </summary>
    private static readonly string[] s_rows = ["GGG", "...", ".a.", "...", "..."];

    /// <summary>
    /// Pieces coming and going leave the roads standing; blockers and gravity shape the roads, so
    /// the last four values must force a rebuild.
    /// </summary>
    public enum Change
    {
        None,
        PieceAdded,
        PieceRemoved,
        FullBlockerAdded,
        SideBlockerAdded,
        BlockerRemoved,
        GravityTurned,
    }

    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.PieceAdded, true)]
    [InlineData(Change.PieceRemoved, true)]
    [InlineData(Change.FullBlockerAdded, false)]
    [InlineData(Change.SideBlockerAdded, false)]
    [InlineData(Change.BlockerRemoved, false)]
    [InlineData(Change.GravityTurned, false)]
    public void RoadsAfterTheChange_AreThoseOfAFreshBuild(Change change, bool isKept)
    {
        var played = FlowBoard.Parse(s_rows);
        var blocker = played.AddBlocker(new Point(1, 1), Direction.Center);
        played.Update();
        // A rebuilt road may be the same instance (roads are pooled) but is made anew, with a new id.
        var before = played.Model.RoadSegmentsList.Select(static r => r.RoadId).ToList();
        // The ids are already copied into a list; a lazy query would read them only in the last
        // assertion, after the second update, and compare the roads with themselves.
        Apply(played, change, blocker);
        played.Update();

        var fresh = FlowBoard.Parse(s_rows);
        var freshBlocker = fresh.AddBlocker(new Point(1, 1), Direction.Center);
        Apply(fresh, change, freshBlocker);
        fresh.Update();

        Assert.Equal(Describe(fresh), Describe(played));
        Assert.Equal(isKept, before.SequenceEqual(played.Model.RoadSegmentsList.Select(static r => r.RoadId)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CandidatesOfAStepOnKeptRoads_AreThoseOfAFreshRegistration(bool isGeneratorRemoved)
    {
        var played = SideRoadIntoGeneratorColumn(out var generator);
        played.Pass();
        played.Pass();
        // The column's layout, and so its road, stays; only the generator's marks go.
        if (isGeneratorRemoved)
        {
            FieldGridControl.Remove(played.Grid, generator, true);
        }

        // Candidates depend on generator marks as well as on roads, so this pass must follow the
        // removal even though the road stands.
        played.Pass();

        var fresh = SideRoadIntoGeneratorColumn(out var freshGenerator);
        if (isGeneratorRemoved)
        {
            FieldGridControl.Remove(fresh.Grid, freshGenerator, true);
        }

        fresh.Pass();

        Assert.Equal(Candidates(fresh), Candidates(played));
    }

    // A one-cell road flowing left into the middle of a generator's column, which the generator's marks keep it out of.
    private static FlowBoard SideRoadIntoGeneratorColumn(out Vexo.Board.Model.FieldObjects.IFieldObject generator)
    {
        var board = FlowBoard.Parse(".", ".", ".");
        generator = board.AddGenerator(new Point(0, 2));
        board.AddPlaceholder(new Point(1, 1), Direction.Left);
        board.AddPiece(new Point(1, 1), 'p');
        return board;
    }

    private static List<string> Candidates(FlowBoard board)
    {
        var lines = new List<string>();
        foreach (var cell in board.Model.TrafficMap!)
        {
            lines.Add(cell.LocalCoordinates + ": " + string.Join(" ", cell.MoveFromCandidates.Select(static s =>
                $"{s.FromTrafficCell?.LocalCoordinates}>{s.ToTrafficCell?.LocalCoordinates}")));
        }

        return lines;
    }

    private static void Apply(FlowBoard board, Change change, Vexo.Board.Model.FieldObjects.IFieldObject blocker)
    {
        switch (change)
        {
            case Change.PieceAdded:
                board.AddPiece(new Point(0, 0), 'b');
                break;
            case Change.PieceRemoved:
                // The cell may hold other objects, so the piece is picked out by its gravity
                // movement; First throws if there is none at (1, 2).
                var piece = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(1, 2), false)
                    .First(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
                FieldGridControl.Remove(board.Grid, piece, true);
                break;
            case Change.FullBlockerAdded:
                board.AddBlocker(new Point(2, 3), Direction.Center);
                break;
            case Change.SideBlockerAdded:
                // Closes only the lower side of (0, 3), which cuts the left column between y 3 and
                // y 2.
                board.AddBlocker(new Point(0, 3), Direction.Down);
                break;
            case Change.BlockerRemoved:
                FieldGridControl.Remove(board.Grid, blocker, true);
                break;
            case Change.GravityTurned:
                // No field object changes here, so the settings alone must make the next update
                // give up the old roads.
                board.LogicData.FieldUpdateSettings = new FieldUpdateSettings(Direction.Up);
                break;
        }
    }

    // Every road in order with its cells and their flow marks, and where it flows out.
    private static List<string> Describe(FlowBoard board)
    {
        var roads = board.Model.RoadSegmentsList;
        var lines = new List<string>();
        foreach (var road in roads)
        {
            // Marks follow the weight: 1cg is a first cell that is captured by a generator and has
            // a live one, and ! flags a cell whose own road reference points elsewhere.
            var cells = string.Join(" ", road.TrafficCellsInSegment.Select(c =>
                $"{c.LocalCoordinates}:{c.RoadWeight}{(c.IsCapturedByGenerator ? "c" : "")}{(c.IsHaveGenerator ? "g" : "")}{(ReferenceEquals(c.RoadSegment, road) ? "" : "!")}"));
            var outTo = road.DirectOutMoveSource.ToTrafficCell?.LocalCoordinates.ToString() ?? "-";
            lines.Add($"{road.GravityDirection} in={road.DirectInMoveSource.Count} out={outTo} portal={road.IsHavePortalIn} [{cells}]");
        }

        return lines;
    }
}
