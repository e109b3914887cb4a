using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Search;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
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

        var cells = new HashSet<Point>(row.Select(static p => p.InfoParameters.Position), PointEqualityComparer.Instance);
        var fresh = new MatchResultSearcher();
        fresh.ResetSearcher(board.Grid, board.Data.MatchPatternLibrary, cells);
        var expected = Results(fresh);

        Assert.Equal(expected, Search(searcher, board, row));
        Assert.Equal(expectedMatches, expected.Count);
    }

    private static List<string> Search(MatchResultSearcher searcher, PlayBoard board, List<IFieldObject> pieces)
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
