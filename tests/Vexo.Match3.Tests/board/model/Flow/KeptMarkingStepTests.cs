using Vexo.Board.Model;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>A step under a standing kept marking passes its diagonal and portal rounds over; after any change it must
/// move what a step after a fresh marking moves.</summary>
public class KeptMarkingStepTests
{
    private static readonly string[] s_rows = ["GGG", "...", "...", "..."];
    private static readonly Point s_middleTop = new(1, 3);

    public enum Change
    {
        None,
        // The middle column loses its generator and its pieces: its top no longer lies on a route, and the pieces
        // beside it slide in diagonally.
        MiddleGeneratorAndPiecesRemoved,
        // The same, with the generator left but closed by the generation.
        MiddleClosedAndEmptied,
        PortalMarkSetApart,
    }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.MiddleGeneratorAndPiecesRemoved)]
    [InlineData(Change.MiddleClosedAndEmptied)]
    [InlineData(Change.PortalMarkSetApart)]
    public void StepsAfterTheChange_MoveAsAfterAFreshMarking(Change change)
    {
        var played = FillUntilStill();
        var reference = FillUntilStill();
        Assert.True(played.Model.IsKeptMarkingStanding, "the still board's marking should stand");

        Apply(played, change);
        Apply(reference, change);
        for (var pass = 0; pass < 8; pass++)
        {
            var isPlayedChanged = played.Pass();
            reference.Model.DropKeptMarking();
            var isReferenceChanged = reference.Pass();

            Assert.Equal(isReferenceChanged, isPlayedChanged);
            Assert.Equal(reference.LastPassChanges.Count, played.LastPassChanges.Count);
            Assert.Equal(reference.Picture(), played.Picture());
        }
    }

    [Fact]
    public void AnEmptiedColumnWithoutItsGenerator_TakesDiagonalSlides()
    {
        var board = FillUntilStill();
        Apply(board, Change.MiddleGeneratorAndPiecesRemoved);
        board.Pass();

        // One of the top pieces beside the empty column slid into its second cell.
        Assert.Equal('*', board.Picture()[1][1]);
    }

    private static FlowBoard FillUntilStill()
    {
        var board = FlowBoard.Parse(s_rows);
        board.Generation.IsNoneWithoutPoolEntries = true;
        for (var pass = 0; pass < 20 && board.Pass(); pass++)
        {
        }

        // Passes on the still board keep the marking.
        board.Pass();
        board.Pass();
        return board;
    }

    private static void Apply(FlowBoard board, Change change)
    {
        switch (change)
        {
            case Change.MiddleGeneratorAndPiecesRemoved:
                RemoveAll(board, o => o.GeneratorParameters != null || o.MoveableParameters != null);
                break;
            case Change.MiddleClosedAndEmptied:
                board.Generation.ClosedCells.Add(s_middleTop);
                RemoveAll(board, o => o.MoveableParameters != null);
                break;
            case Change.PortalMarkSetApart:
                board.Model.RoadSegmentsList[0].IsHavePortalIn = true;
                break;
        }
    }

    // Removes the middle column's objects that match.
    private static void RemoveAll(FlowBoard board, Func<Vexo.Board.Model.FieldObjects.IFieldObject, bool> isRemoved)
    {
        for (var y = 0; y <= s_middleTop.y; y++)
        {
            var cell = new Point(s_middleTop.x, y);
            foreach (var fieldObject in FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, cell, false).Where(isRemoved).ToList())
            {
                FieldGridControl.Remove(board.Grid, fieldObject, true);
            }
        }
    }
}
