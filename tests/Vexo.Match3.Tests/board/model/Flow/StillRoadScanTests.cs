using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>A step on standing roads keeps the last step's candidates and may pass over roads it knows still; after
/// any change to a still board it must move what a step on fresh roads, with a registration of its own, moves.</summary>
public class StillRoadScanTests
{
    public enum Change
    {
        None,
        BottomPieceRemoved,
        PieceAddedAtTheEndOfAFeedingRoad,
        PieceAddedOnTopOfAStillColumn,
    }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.BottomPieceRemoved)]
    [InlineData(Change.PieceAddedAtTheEndOfAFeedingRoad)]
    [InlineData(Change.PieceAddedOnTopOfAStillColumn)]
    public void AChangeToAStillBoard_MovesWhatAFullScanMoves(Change change)
    {
        var played = Build();
        var reference = Build();
        PlayUntilStill(played, false);
        PlayUntilStill(reference, true);
        Apply(played, change);
        Apply(reference, change);

        played.Update();
        Assert.True(played.Model.IsRegistrationKept, "the step after the change should keep its candidates");
        var isPlayedMoving = FieldGridTrafficControl.MakeMove(played.Grid, played.LogicData, played.Generation);
        var isReferenceMoving = StepScanningEveryRoad(reference);

        Assert.Equal(isReferenceMoving, isPlayedMoving);
        Assert.Equal(reference.Picture(), played.Picture());
        Assert.Equal(change != Change.None, isPlayedMoving);
        PlayUntilStill(played, false);
        PlayUntilStill(reference, true);
        Assert.Equal(reference.Picture(), played.Picture());
    }

    // A generator column, a column of pieces with a free cell above them, and a row flowing right into that cell
    // from the side.
    private static FlowBoard Build()
    {
        var board = FlowBoard.Parse("G.  .", "a.  .", "b.  c", "d.  e");
        board.Generation.IsNoneWithoutPoolEntries = true;
        board.AddPlaceholder(new Point(2, 2), Direction.Right);
        board.AddPlaceholder(new Point(3, 2), Direction.Right);
        return board;
    }

    private static void Apply(FlowBoard board, Change change)
    {
        switch (change)
        {
            case Change.BottomPieceRemoved:
                var bottom = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(4, 0), false)
                    .First(o => o.MoveableParameters?.MoveType == MoveType.ByGravity);
                FieldGridControl.Remove(board.Grid, bottom, true);
                break;
            case Change.PieceAddedAtTheEndOfAFeedingRoad:
                board.AddPiece(new Point(3, 2), 'p');
                break;
            case Change.PieceAddedOnTopOfAStillColumn:
                board.AddPiece(new Point(4, 3), 'p');
                break;
        }
    }

    private static void PlayUntilStill(FlowBoard board, bool isScanningEveryRoad)
    {
        for (var step = 0; step < 40; step++)
        {
            var isMoving = isScanningEveryRoad
                ? StepScanningEveryRoad(board)
                : Step(board);
            if (!isMoving)
            {
                return;
            }
        }

        Assert.Fail("the board should come to rest");
    }

    private static bool Step(FlowBoard board)
    {
        board.Update();
        return FieldGridTrafficControl.MakeMove(board.Grid, board.LogicData, board.Generation);
    }

    // Fresh roads give the step a registration of its own, so it scans every road.
    private static bool StepScanningEveryRoad(FlowBoard board)
    {
        board.Model.NoteObjectsChanged();
        board.Model.DropKeptRoads();
        board.Update();
        Assert.False(board.Model.IsRegistrationKept);
        return FieldGridTrafficControl.MakeMove(board.Grid, board.LogicData, board.Generation);
    }
}
