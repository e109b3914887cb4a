using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>A pass on standing roads whose last marking changed nothing passes the marking over; the marks it leaves
/// must be those the marking would make, whatever changed since.</summary>
public class KeptMarkingTests
{
    private static readonly string[] s_rows = ["GGG", "...", "...", "..."];
    private static readonly Point s_top = new(1, 3);

    public enum Change
    {
        None,
        TopGeneratorRemoved,
        GeneratorAddedUnderATop,
        GeneratorClosedByTheGeneration,
        PieceAboveAGeneratorOfAnUnfedRoad,
        PortalMarkSetApart,
    }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.TopGeneratorRemoved)]
    [InlineData(Change.GeneratorAddedUnderATop)]
    [InlineData(Change.GeneratorClosedByTheGeneration)]
    [InlineData(Change.PieceAboveAGeneratorOfAnUnfedRoad)]
    [InlineData(Change.PortalMarkSetApart)]
    public void MarksAfterTheChange_AreThoseOfAMarking(Change change)
    {
        var played = Parse();
        var reference = Parse();
        for (var i = 0; i < 3; i++)
        {
            played.Update();
            UpdateMarkingAnew(reference);
        }

        Assert.True(played.Model.IsMarkingKept(played.Model.GeneratorPoolStamp), "the still board's marking should be kept");
        Apply(played, change, static b => b.Update());
        Apply(reference, change, UpdateMarkingAnew);
        played.Update();
        UpdateMarkingAnew(reference);

        Assert.Equal(Describe(reference), Describe(played));
    }

    [Fact]
    public void ABoardWithARoadNoGeneratorFeeds_IsMarkedEveryPass()
    {
        // Pieces standing in such a road switch generators off, and the marking alone looks at them.
        var board = FlowBoard.Parse("G.", "..", "..");
        board.Generation.IsNoneWithoutPoolEntries = true;
        board.Update();
        board.Update();

        Assert.False(board.Model.IsMarkingKept(board.Model.GeneratorPoolStamp));
    }

    private static FlowBoard Parse()
    {
        var board = FlowBoard.Parse(s_rows);
        board.Generation.IsNoneWithoutPoolEntries = true;
        return board;
    }

    private static void UpdateMarkingAnew(FlowBoard board)
    {
        board.Model.DropKeptMarking();
        board.Update();
    }

    private static void Apply(FlowBoard board, Change change, Action<FlowBoard> update)
    {
        switch (change)
        {
            case Change.TopGeneratorRemoved:
                RemoveGenerator(board, s_top);
                break;
            case Change.GeneratorAddedUnderATop:
                board.AddGenerator(new Point(1, 1));
                break;
            case Change.GeneratorClosedByTheGeneration:
                board.Generation.ClosedCells.Add(s_top);
                break;
            case Change.PieceAboveAGeneratorOfAnUnfedRoad:
                // The column's generator moves to its foot; passes on the still board then find nothing to change
                // until a piece comes to stand above it.
                RemoveGenerator(board, s_top);
                board.AddGenerator(new Point(1, 0));
                update(board);
                update(board);
                board.AddPiece(s_top, 'a');
                break;
            case Change.PortalMarkSetApart:
                board.Model.RoadSegmentsList[0].IsHavePortalIn = true;
                break;
        }
    }

    private static void RemoveGenerator(FlowBoard board, Point cell)
    {
        var generator = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, cell, false).First(o => o.GeneratorParameters != null);
        FieldGridControl.Remove(board.Grid, generator, true);
    }

    // Every cell's flow state and marks, and every road's portal mark.
    private static List<string> Describe(FlowBoard board)
    {
        var lines = board.DescribeCells(true);
        lines.AddRange(board.Model.RoadSegmentsList.Select(static r => $"road {r.TrafficCellsInSegment[0].LocalCoordinates} portal={r.IsHavePortalIn}"));
        return lines;
    }
}
