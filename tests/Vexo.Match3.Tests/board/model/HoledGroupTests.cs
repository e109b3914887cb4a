using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

/// <summary>
/// A group whose order is read rarely leaves a hole where a piece was taken or moved to the end from, and closes its
/// holes when read and when the board's index is told a wave ended. Whatever the filings, moves to the end and takes,
/// its list must then be, in order, the list a group kept in order by shifting holds.
/// </summary>
public sealed class HoledGroupTests : BoardFixture
{
    // Steps on pieces 0 to 5 (0 to 4 listed by the first read): "m" re-tests a piece taken out and filed again (a
    // listed piece moves to the end, an unlisted one is filed), "t" takes it, "a" offers it, "r" reads both groups
    // in between, "w" ends a wave (the board's index closes the holes).
    public static TheoryData<string> Steps() => new()
    {
        "m0",
        "m4",
        "t0",
        "t4",
        "m1 m3 m0",
        "t0 t1 t2",
        "t4 t3 t2 t1 t0",
        "t0 t1 t2 t3 t4 a2",
        "t0 m2 t3 m1",
        "m2 t2 a2 m0",
        "a5 m5 t1 m3 t5",
        "m0 r t4 m1 r m0 t2",
        "t1 w a1 m1 t0 a0 r m4",
        "t0 t1 w t2 t3 t4 a3 a1 m3 a0",
        "m3 m3 m3 t3 m3 w m3",
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void FilingsMovesAndTakes_LeaveTheOrderAShiftedGroupKeeps(string steps)
    {
        // Piece 5 is made off the board, so the first read does not list it.
        var pieces = Enumerable.Range(0, 5).Select(x => Add(ObjectType.BaseRegular, new Point(x, 0))).ToList();
        pieces.Add(Factory.Make(ObjectType.BaseRegular, new Point(5, 0)));
        var ordered = Group(5310, isOrderReadRarely: false);
        var holed = Group(5311, isOrderReadRarely: true);
        var live = holed.GetObjects(Board.SortedMainFieldObjects);
        Assert.Equal(pieces[..5], ordered.GetObjects(Board.SortedMainFieldObjects));
        Assert.Equal(pieces[..5], live);

        foreach (var step in steps.Split(' '))
        {
            if (step == "r")
            {
                Assert.Equal(ordered.GetObjects(null), holed.GetObjects(null));
                continue;
            }

            if (step == "w")
            {
                Board.MatchGroups.CloseHoles();
                Assert.Equal(ordered.GetObjects(null), live);
                continue;
            }

            var piece = pieces[step[1] - '0'];
            switch (step[0])
            {
                case 'm':
                    ordered.CheckElementAfterTwoChanges(piece, passedInBetween: false);
                    holed.CheckElementAfterTwoChanges(piece, passedInBetween: false);
                    break;
                case 't':
                    Assert.Equal(ordered.RemoveObject(piece), holed.RemoveObject(piece));
                    break;
                default:
                    Assert.Equal(ordered.AddObject(piece), holed.AddObject(piece));
                    break;
            }
        }

        // The live list the group handed out is whole once the wave ends, as a read leaves it.
        Board.MatchGroups.CloseHoles();
        Assert.Equal(ordered.GetObjects(null), live);
        Assert.Equal(ordered.GetObjects(null), holed.GetObjects(null));
        Assert.Same(live, holed.GetObjects(null));
    }

    // A piece filed twice in its cell is listed twice by the scan: its takes go by the earlier listing, as in a group
    // kept in order, whatever moved in between.
    [Theory]
    [InlineData("t1 t1")]
    [InlineData("t0 m1 t1")]
    [InlineData("m2 t1 m0 t1 m1")]
    [InlineData("t1 m3 t0 m1 t1")]
    public void APieceListedTwice_IsTakenByItsEarlierListing(string steps)
    {
        var pieces = Enumerable.Range(0, 4).Select(x => Add(ObjectType.BaseRegular, new Point(x, 0))).ToList();
        FieldGridSearch.GetAllFieldObjectsByPosition(Board, new Point(1, 0), false).Add(pieces[1]);
        var ordered = Group(5312, isOrderReadRarely: false);
        var holed = Group(5313, isOrderReadRarely: true);
        IFieldObject[] scanned = [pieces[0], pieces[1], pieces[1], pieces[2], pieces[3]];
        Assert.Equal(scanned, ordered.GetObjects(Board.SortedMainFieldObjects));
        Assert.Equal(scanned, holed.GetObjects(Board.SortedMainFieldObjects));

        foreach (var step in steps.Split(' '))
        {
            var piece = pieces[step[1] - '0'];
            if (step[0] == 'm')
            {
                ordered.CheckElementAfterTwoChanges(piece, passedInBetween: false);
                holed.CheckElementAfterTwoChanges(piece, passedInBetween: false);
            }
            else
            {
                Assert.Equal(ordered.RemoveObject(piece), holed.RemoveObject(piece));
            }
        }

        Assert.Equal(ordered.GetObjects(null), holed.GetObjects(null));
    }

    // Emptied by takes that left holes, the group is empty at once: known empty without a scan, and filed from the
    // front again.
    [Fact]
    public void TakenEmptyThroughHoles_IsEmptyAtOnceAndFilledAnew()
    {
        var pieces = Enumerable.Range(0, 3).Select(x => Add(ObjectType.BaseRegular, new Point(x, 0))).ToList();
        var holed = Group(5314, isOrderReadRarely: true);
        var live = holed.GetObjects(Board.SortedMainFieldObjects);
        Assert.Equal(pieces, live);

        Assert.True(holed.RemoveObject(pieces[0]));
        Assert.True(holed.RemoveObject(pieces[1]));
        Assert.True(holed.RemoveObject(pieces[2]));
        Assert.Empty(live);
        Assert.False(holed.RemoveObject(pieces[1]));
        Assert.Empty(holed.GetObjects(Board.SortedMainFieldObjects));

        Assert.True(holed.AddObject(pieces[2]));
        Assert.True(holed.AddObject(pieces[0]));
        Assert.Equal([pieces[2], pieces[0]], live);
    }

    private MatchGroup Group(int id, bool isOrderReadRarely) => FieldGridSearch.GetMatchGroup(
        Board,
        new Match(static o => o.InfoParameters.Type == ObjectType.BaseRegular, id)
        {
            Reads = MatchReads.Other, IsOrderReadRarely = isOrderReadRarely,
        });
}
