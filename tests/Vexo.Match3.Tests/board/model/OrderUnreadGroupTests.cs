using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Search;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic;
using Vexo.Match3.Tests.Board.Logic.Search;

namespace Vexo.Match3.Tests.Board.Model;

/// <summary>
/// A group whose order nobody reads fills a taken piece's place with its last piece. It must still hold exactly the
/// pieces a group kept in order holds, each once, whatever place the takes come from; and its one reader, the match
/// search over the cells of some pieces, must find the same matches whatever the order of those pieces.
/// </summary>
public sealed class OrderUnreadGroupTests : BoardFixture
{
    public static TheoryData<int[]> Takes() => new()
    {
        new[] { 0 },
        new[] { 2 },
        new[] { 4 },
        new[] { 1, 3 },
        new[] { 4, 0, 2 },
        new[] { 0, 1, 2, 3, 4 },
        new[] { 4, 3, 2, 1, 0 },
        new[] { 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Takes))]
    public void TakesFromAnyPlace_LeaveThePiecesAnOrderedGroupHolds(int[] takes)
    {
        var pieces = Enumerable.Range(0, 5).Select(x => Add(ObjectType.BaseRegular, new Point(x, 0))).ToList();
        var ordered = Group(5300, isOrderUnread: false);
        var unread = Group(5301, isOrderUnread: true);
        Assert.Equal(pieces, ordered.GetObjects(Board.SortedMainFieldObjects));
        Assert.Equal(pieces, unread.GetObjects(Board.SortedMainFieldObjects));
        // A second such group, filed in the other order, puts each piece elsewhere than the first.
        var reversed = Group(5302, isOrderUnread: true);
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            Assert.True(reversed.AddObject(pieces[i]));
        }

        foreach (var taken in takes)
        {
            var wasListed = ordered.RemoveObject(pieces[taken]);
            Assert.Equal(wasListed, unread.RemoveObject(pieces[taken]));
            Assert.Equal(wasListed, reversed.RemoveObject(pieces[taken]));
            AssertSameMembers(ordered, unread);
            AssertSameMembers(ordered, reversed);
        }

        // A taken piece is filed again once, and a listed one is not filed twice.
        foreach (var piece in pieces)
        {
            var isFiled = ordered.AddObject(piece);
            Assert.Equal(isFiled, unread.AddObject(piece));
            Assert.Equal(isFiled, reversed.AddObject(piece));
        }

        AssertSameMembers(ordered, unread);
        AssertSameMembers(ordered, reversed);
        Assert.Equal(pieces.Count, unread.GetObjects(null).Count);
    }

    // A piece listed twice (filed twice in its cell, so the scan lists it twice) leaves the list only at its second
    // take, as in a group kept in order.
    [Fact]
    public void APieceListedTwice_LeavesAtItsSecondTake()
    {
        var first = Add(ObjectType.BaseRegular, new Point(0, 0));
        var twice = Add(ObjectType.BaseRegular, new Point(1, 0));
        var last = Add(ObjectType.BaseRegular, new Point(2, 0));
        FieldGridSearch.GetAllFieldObjectsByPosition(Board, new Point(1, 0), false).Add(twice);
        var ordered = Group(5303, isOrderUnread: false);
        var unread = Group(5304, isOrderUnread: true);
        Assert.Equal([first, twice, twice, last], ordered.GetObjects(Board.SortedMainFieldObjects));
        Assert.Equal([first, twice, twice, last], unread.GetObjects(Board.SortedMainFieldObjects));

        Assert.True(unread.RemoveObject(twice));
        Assert.True(ordered.RemoveObject(twice));
        AssertSameMembers(ordered, unread);
        Assert.Contains(twice, unread.GetObjects(null));

        Assert.True(unread.RemoveObject(twice));
        Assert.True(ordered.RemoveObject(twice));
        AssertSameMembers(ordered, unread);
        Assert.DoesNotContain(twice, unread.GetObjects(null));
        Assert.False(unread.RemoveObject(twice));
    }

    // Taken out and filed again in one re-test, a piece moves to the end of a group kept in order and stays where it
    // is in one whose order goes unread; both hold the same pieces, each once.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void APieceFiledAgain_StaysInPlaceWhereTheOrderGoesUnread(int refiled)
    {
        var pieces = Enumerable.Range(0, 5).Select(x => Add(ObjectType.BaseRegular, new Point(x, 0))).ToList();
        var ordered = Group(5305, isOrderUnread: false);
        var unread = Group(5306, isOrderUnread: true);
        Assert.Equal(pieces, ordered.GetObjects(Board.SortedMainFieldObjects));
        Assert.Equal(pieces, unread.GetObjects(Board.SortedMainFieldObjects));

        ordered.CheckElementAfterTwoChanges(pieces[refiled], passedInBetween: false);
        unread.CheckElementAfterTwoChanges(pieces[refiled], passedInBetween: false);

        Assert.Equal(pieces[refiled], ordered.GetObjects(null)[^1]);
        Assert.Equal(pieces, unread.GetObjects(null));
        AssertSameMembers(ordered, unread);
        Assert.True(unread.RemoveObject(pieces[refiled]));
        Assert.DoesNotContain(pieces[refiled], unread.GetObjects(null));
    }

    [Fact]
    public void OnlyTheDetonationFilter_SaysItsOrderGoesUnread()
    {
        Assert.True(((ComplexMatch)Matches.MatchDetonationFilter).IsOrderUnread);
        Assert.False(new AllMatch(Matches.IsNotMoveMatch, Matches.IsUseColorForMatch, Matches.IsTriggerNotActiveMatch).IsOrderUnread);
    }

    public static TheoryData<string> Orders() => new() { "as found", "reversed", "odd ones first", "rotated" };

    // Two rows of three and a column sharing cells with both, a blocker hiding a colour, and a random-colour piece:
    // the search over their cells must answer alike for any order of the pieces, both before and after the pieces
    // kept their reads.
    [Theory]
    [MemberData(nameof(Orders))]
    public void MatchSearchOverPieces_FindsTheSameMatchesInAnyOrder(string order)
    {
        using var board = new PlayBoard(
            "RRRY",
            "BYRB",
            "YYRY",
            "BBB?");
        board.Piece(ObjectType.ColoredBlocker, new Point(3, 2), ObjectColor.Red);
        var pieces = new List<IFieldObject>();
        foreach (var list in board.Grid.SortedMainFieldObjects.Lists)
        {
            pieces.AddRange(list);
        }

        var reordered = Reorder(pieces, order);
        var expected = Search(new MatchResultSearcher(), board, pieces);
        Assert.NotEmpty(expected);

        var searcher = new MatchResultSearcher();
        Assert.Equal(expected, Search(searcher, board, reordered));
        // The second search reads the reads the first kept.
        Assert.Equal(expected, Search(searcher, board, reordered));
        Assert.Equal(expected, Search(searcher, board, pieces));
    }

    private MatchGroup Group(int id, bool isOrderUnread)
    {
        var test = new Match(static o => o.InfoParameters.Type == ObjectType.BaseRegular, id) { Reads = MatchReads.Other };
        return FieldGridSearch.GetMatchGroup(Board, new AllMatch(test) { IsOrderUnread = isOrderUnread });
    }

    private static void AssertSameMembers(MatchGroup ordered, MatchGroup unread)
    {
        static List<Guid> Ids(MatchGroup group) =>
            group.GetObjects(null).Select(static o => o.InfoParameters.Id).Order().ToList();

        Assert.Equal(Ids(ordered), Ids(unread));
    }

    private static List<IFieldObject> Reorder(List<IFieldObject> pieces, string order) => order switch
    {
        "reversed" => Enumerable.Reverse(pieces).ToList(),
        "odd ones first" => pieces.Where((_, i) => i % 2 == 1).Concat(pieces.Where((_, i) => i % 2 == 0)).ToList(),
        "rotated" => pieces.Skip(pieces.Count / 2).Concat(pieces.Take(pieces.Count / 2)).ToList(),
        _ => pieces.ToList(),
    };

    private static List<string> Search(MatchResultSearcher searcher, PlayBoard board, List<IFieldObject> pieces) =>
        KeptSnapshotReadTests.Search(searcher, board, pieces);
}
