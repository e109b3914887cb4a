using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Search;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Search;

/// <summary>
/// The search over the cells of some pieces reads a piece that led its cell from what the piece kept of the last
/// read, until the piece changes. Each change below happens behind the search's back, in place or through the
/// board's filing; the next search over the same pieces must find what a fresh walk over their cells finds.
/// </summary>
public sealed class KeptSnapshotReadTests
{
    public enum Change
    {
        Nothing,
        HiderFiledInFront,
        ColourSetInPlace,
        StatesClearedInPlace,
        StatesCopiedFromAnother,
        InformationCopiedFromAnother,
        MovedInPlace,
        TakenOffTheBoard,
        BoardEmptiedAndFiledBehind,
    }

    [Theory]
    [InlineData(Change.Nothing, 1)]
    [InlineData(Change.HiderFiledInFront, 0)]
    [InlineData(Change.ColourSetInPlace, 0)]
    [InlineData(Change.StatesClearedInPlace, 0)]
    [InlineData(Change.StatesCopiedFromAnother, 0)]
    [InlineData(Change.InformationCopiedFromAnother, 0)]
    [InlineData(Change.MovedInPlace, 0)]
    [InlineData(Change.TakenOffTheBoard, 0)]
    [InlineData(Change.BoardEmptiedAndFiledBehind, 0)]
    public void ASearchAfterAChange_FindsWhatAFreshWalkFinds(Change change, int expectedMatches)
    {
        using var board = new PlayBoard(
            "BYB",
            "RRR");
        var row = Enumerable.Range(0, 3).Select(x => FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, 0), false)[0]).ToList();
        var searcher = new MatchResultSearcher();
        Assert.Single(Search(searcher, board, row));
        Assert.All(row, piece => Assert.True(((FieldObject)piece).IsSnapshotKept));

        Apply(board, change, row);

        var cells = new HashSet<Point>(row.Select(static p => p.InfoParameters.Position), PointEqualityComparer.Instance);
        var fresh = new MatchResultSearcher();
        fresh.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, cells);
        var expected = Results(fresh);

        Assert.Equal(expected, Search(searcher, board, row));
        Assert.Equal(expectedMatches, expected.Count);
    }

    // A part another piece took over reports its changes to that piece: the piece left with it must keep no read, or
    // a change made through the part would go unseen by its next search.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APieceWhosePartAnotherPieceHolds_KeepsNoRead(bool isInformationTaken)
    {
        using var board = new PlayBoard(
            "BYB",
            "RRR");
        var row = Enumerable.Range(0, 3).Select(x => FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, 0), false)[0]).ToList();
        var middle = (FieldObject)row[1];
        var other = board.PieceFactory.CreateObject(ObjectType.ColoredBlocker);
        if (isInformationTaken)
        {
            other.InfoParameters = middle.InfoParameters;
        }
        else
        {
            other.StateParameters = middle.StateParameters;
        }

        var searcher = new MatchResultSearcher();
        Assert.Single(Search(searcher, board, row));
        Assert.False(middle.IsSnapshotKept);

        if (isInformationTaken)
        {
            middle.InfoParameters.Color = ObjectColor.Blue;
        }
        else
        {
            middle.StateParameters.IsUseColorForMatch.Current = false;
            middle.StateParameters.IsCanSwap.Current = false;
        }

        Assert.Empty(Search(searcher, board, row));
    }

    // A piece read while inside the grid may lie past it later (here the grid is cut to the left three columns or to
    // the bottom row): its kept read must leave the snapshot alone, as a read in full does, and not wrap into the
    // next row or past the end. Read into the top row, the right column's red would make a row of three.
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void KeptReadsPastTheGrid_AreLeftOut(int maxX, int maxY)
    {
        using var board = new PlayBoard(
            "BRRY",
            "YBYR");
        var pieces = board.Grid.SortedMainFieldObjects.Lists.ToArray().Select(static objects => objects[0]).ToList();
        var searcher = new MatchResultSearcher();
        Assert.Empty(Search(searcher, board, pieces));
        Assert.All(pieces, piece => Assert.True(((FieldObject)piece).IsSnapshotKept));

        board.Grid.MaxTopRightPoint = new Point(maxX, maxY);

        Assert.Empty(Search(searcher, board, pieces));
        Assert.All(pieces, piece => Assert.True(((FieldObject)piece).IsSnapshotKept));
    }

    // The whole-board and area searches (the hint's and the swap's) take a leader's colour from its kept read too:
    // after each change they must find what they find once every piece has forgotten its read, and the row's match
    // only while the row's cells still lead with its red pieces (a piece moved without being filed anew still does).
    [Theory]
    [MemberData(nameof(Changes))]
    public void BoardAndAreaSearchesAfterAChange_FindWhatReadsInFullFind(Change change)
    {
        using var board = new PlayBoard(
            "YBY",
            "BYB",
            "RRR");
        var row = Enumerable.Range(0, 3).Select(x => FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, 0), false)[0]).ToList();
        Assert.Single(Search(new MatchResultSearcher(), board, row));
        Apply(board, change, row);
        var area = new HashSet<Point>([new Point(0, 0), new Point(1, 0), new Point(2, 0), new Point(1, 1)], PointEqualityComparer.Instance);

        var kept = BoardAndAreaResults(board, area);
        foreach (var objects in board.Grid.SortedMainFieldObjects.Lists)
        {
            objects.ForEach(static o => ((FieldObject)o).ForgetSnapshot());
        }

        Assert.Equal(BoardAndAreaResults(board, area), kept);
        Assert.Equal(change is Change.Nothing or Change.MovedInPlace ? 2 : 0, kept.Count(static r => r.StartsWith("Line3 ", StringComparison.Ordinal)));
    }

    public static TheoryData<Change> Changes => new(Enum.GetValues<Change>());

    // The board's object count takes a kept piece's position from its read: after each change it must be what a walk
    // over the positions counts (a piece moved in place no longer stands where it is filed, so it drops out).
    [Theory]
    [MemberData(nameof(Changes))]
    public void TheBoardsObjectCountAfterAChange_IsWhatAWalkOverThePositionsCounts(Change change)
    {
        using var board = new PlayBoard(
            "BYB",
            "RRR");
        var row = Enumerable.Range(0, 3).Select(x => FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, 0), false)[0]).ToList();
        Search(new MatchResultSearcher(), board, row);
        Assert.All(row, piece => Assert.True(((FieldObject)piece).IsSnapshotKept));

        Apply(board, change, row);

        var walked = board.Grid.SortedMainFieldObjects.Sum(pair => pair.Value.Count(o => o.InfoParameters.Position == pair.Key));
        Assert.Equal(walked, FieldGridSearch.CountFieldObjects(board.Grid));
    }

    // A swap finds its pieces and takes as its area the cells of the pieces of the two swapped colours, a piece that
    // kept its read by what it kept: a piece recoloured since must count with its new colour, and one whose position
    // was set elsewhere since is no longer the piece pivoted at its old cell.
    [Theory]
    [InlineData(false, SwapResult.SwapMatchSuccess)]
    [InlineData(true, SwapResult.SwapLock)]
    public void ASwap_ReadsAPieceChangedSinceItsRead(bool isMovedAway, SwapResult expected)
    {
        using var board = new PlayBoard(
            "BRBY",
            "RBRY");
        var bottom = Enumerable.Range(0, 4).Select(x => FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(x, 0), false)[0]).ToList();
        Assert.Empty(Search(new MatchResultSearcher(), board, bottom));
        Assert.All(bottom, piece => Assert.True(((FieldObject)piece).IsSnapshotKept));
        bottom[3].InfoParameters.Color = ObjectColor.Red;
        if (isMovedAway)
        {
            bottom[0].InfoParameters.Position = new Point(0, 7);
        }

        var swap = new SwapLogicAction(new Point(0, 0), new Point(1, 0), FieldUpdateSettings.Default);
        swap.CommandExecute(board.Data, board.Data.Match3Logic);

        Assert.Equal(expected, swap.SwapResult);
    }

    // Matches over the whole board, then over the area, then the hints.
    private static List<string> BoardAndAreaResults(PlayBoard board, HashSet<Point> area)
    {
        var searcher = new MatchResultSearcher();
        searcher.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, (HashSet<Point>?)null);
        var results = Results(searcher);
        searcher.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, area);
        results.AddRange(Results(searcher));
        searcher.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, (HashSet<Point>?)null);
        while (searcher.IsHaveMoreData)
        {
            var hint = searcher.GetMatchResults(true);
            if (hint.MatchPositions is { Count: > 0 })
            {
                results.Add("hint " + hint.PatternName + " " + string.Join(" ", hint.MatchPositions.Select(p => $"{p.x},{p.y}")) + " at " + hint.CandidatPosition);
            }
        }

        return results;
    }

    // Changes a piece of the bottom row behind the searches' back.
    private static void Apply(PlayBoard board, Change change, List<IFieldObject> row)
    {
        var middle = row[1];
        var blue = FieldGridSearch.GetAllFieldObjectsByPosition(board.Grid, new Point(0, 1), false)[0];
        switch (change)
        {
            case Change.HiderFiledInFront:
                board.Piece(ObjectType.ColoredBlocker, new Point(1, 0), ObjectColor.Red);
                break;
            case Change.ColourSetInPlace:
                middle.InfoParameters.Color = ObjectColor.Blue;
                break;
            case Change.StatesClearedInPlace:
                middle.StateParameters.IsUseColorForMatch.Current = false;
                middle.StateParameters.IsCanSwap.Current = false;
                break;
            case Change.StatesCopiedFromAnother:
                middle.StateParameters.CopyFrom(board.PieceFactory.CreateObject(ObjectType.ColoredBlocker).StateParameters);
                break;
            case Change.InformationCopiedFromAnother:
                middle.InfoParameters.CopyFrom(blue.InfoParameters);
                break;
            case Change.MovedInPlace:
                middle.InfoParameters.Position = new Point(1, 1);
                break;
            case Change.TakenOffTheBoard:
                FieldGridControl.Remove(board.Grid, middle, true);
                break;
            case Change.BoardEmptiedAndFiledBehind:
                FieldGridControl.CleanAllObjects(board.Grid);
                board.Piece(ObjectType.ColoredBlocker, new Point(1, 0), ObjectColor.Red);
                foreach (var piece in row)
                {
                    FieldGridControl.AddFieldObject(board.Grid, piece);
                }

                break;
        }
    }

    // The matches a search over the pieces' cells finds, in the order it finds them.
    internal static List<string> Search(MatchResultSearcher searcher, PlayBoard board, List<IFieldObject> pieces)
    {
        searcher.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, pieces);
        return Results(searcher);
    }

    private static List<string> Results(MatchResultSearcher searcher)
    {
        var results = new List<string>();
        while (searcher.IsHaveMoreData)
        {
            var result = searcher.GetMatchResults(false);
            if (result.MatchPositions is { Count: > 0 })
            {
                results.Add(result.PatternName + " " + string.Join(" ", result.MatchPositions.Select(p => $"{p.x},{p.y}")));
                searcher.CleanByResult(result);
            }
        }

        return results;
    }
}
