using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model.Flow;

namespace Vexo.Match3.Tests.Board.Model;

/// <summary>
/// While the flow's rebuild-to-step window is open, a group failing every moving piece has its re-tests of pieces
/// come to rest put off. Whoever reads or changes it must find it as a group re-tested at once would be: here a twin
/// with the same test, written so that nothing says it fails a moving piece, is re-tested at once beside it.
/// </summary>
public sealed class DeferredRestRetestTests : BoardFixture
{
    // Enabled, by gravity and not moving: the at-rest matcher's test.
    private static readonly IMatch s_twin = new AllMatch(Matches.IsByGravityMoveMatch, new NoneOfMatch(Matches.IsMovingMatch));

    public static TheoryData<string, int> Scripts()
    {
        string[] scripts =
        [
            // Rest and fall again in one window, with reads between.
            "ra rb rc mb g",
            "ra g rb mb ma g rc",
            "ra rb mb rb ma",
            // A filing from outside the window while re-tests wait: the waiting ones come first.
            "ra rb nx rc mc g",
            // Destroyed while waiting, and a destroy of a listed piece; taken out of a group still empty.
            "ra rb da rc mb g dc",
            "ra xa rb g",
            // The general re-test of a waiting piece, either way.
            "ra rb Ma rc Rb g",
            // Resting twice keeps the first place.
            "ra rb ra mb g",
        ];
        var data = new TheoryData<string, int>();
        foreach (var script in scripts)
        {
            data.Add(script, 0);
            data.Add(script, MatchGroup.Slots);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void AWaitingRetest_LeavesTheGroupAsAnImmediateOne(string script, int fillerGroups)
    {
        var (pieces, deferred, twin) = MovingPiecesAndGroups(fillerGroups);
        Assert.True(deferred.IsRestDeferred);
        Assert.False(twin.IsRestDeferred);
        // A view handed out before the window.
        var view = deferred.GetObjects(Board.SortedMainFieldObjects);
        Assert.Empty(view);

        var groups = Board.MatchGroups;
        groups.OpenRestDeferral();
        foreach (var step in script.Split(' '))
        {
            var name = step.Length > 1 ? step[1] : default;
            switch (step[0])
            {
                case 'r':
                    SetMotion(pieces[name], false);
                    break;
                case 'm':
                    SetMotion(pieces[name], true);
                    break;
                case 'R':
                case 'M':
                    var isMoveDone = step[0] == 'M';
                    FieldGridControl.ChangeMotionFlag(Board, pieces[name], o => o.MoveableParameters!.IsMoveDone = isMoveDone);
                    break;
                case 'n':
                    var resting = Factory.Make(ObjectType.BaseRegular, new Point(pieces.Count, 0), isMovable: true);
                    resting.MoveableParameters!.IsMoveDone = false;
                    pieces[name] = resting;
                    FieldGridControl.AddFieldObject(Board, resting);
                    break;
                case 'd':
                    FieldGridControl.Remove(Board, pieces[name], false);
                    break;
                case 'x':
                    deferred.RemoveObject(pieces[name]);
                    twin.RemoveObject(pieces[name]);
                    break;
                case 'g':
                    Assert.Equal(Listed(twin), Listed(deferred));
                    break;
            }

            if (step == "ra")
            {
                // The path under test is taken.
                Assert.True(groups.IsRestPending(pieces['a']));
            }
        }

        groups.CloseRestDeferral();
        Assert.Equal(Listed(twin.GetObjects(null)), Listed(view));
    }

    // A piece listed at rest that starts to fall is only taken out of the deferred group, its test not run: inside
    // the window and outside it, from the front, the middle and the end of the list, the group must list what its
    // twin lists.
    [Theory]
    [InlineData(false, 'a', 0)]
    [InlineData(false, 'b', MatchGroup.Slots)]
    [InlineData(true, 'a', MatchGroup.Slots)]
    [InlineData(true, 'b', 0)]
    [InlineData(true, 'c', 0)]
    public void AListedPieceStartingToFall_LeavesTheGroupAsAnImmediateOne(bool isInWindow, char falling, int fillerGroups)
    {
        var (pieces, deferred, twin) = MovingPiecesAndGroups(fillerGroups);
        foreach (var piece in pieces.Values)
        {
            SetMotion(piece, false);
        }

        Assert.Equal(3, Listed(deferred).Count);
        if (isInWindow)
        {
            Board.MatchGroups.OpenRestDeferral();
        }

        SetMotion(pieces[falling], true);

        Assert.Equal(Listed(twin), Listed(deferred));
        Assert.DoesNotContain(pieces[falling].InfoParameters.Id, Listed(deferred));
        Assert.Equal(0UL, pieces[falling].MatchListings & deferred.Bit);
        Board.MatchGroups.CloseRestDeferral();
    }

    // A group made while re-tests wait scans the board as it stands, as it would have after them.
    [Fact]
    public void AGroupMadeWhileRetestsWait_ScansTheBoardAsItStands()
    {
        var first = AddMoving(Point.Zero);
        var second = AddMoving(Point.Right);
        var deferred = FieldGridSearch.GetAllFieldObjectsByMatch(Board, Matches.IsNotMoveMatch);
        Board.MatchGroups.OpenRestDeferral();
        SetMotion(second, false);
        SetMotion(first, false);

        var made = FieldGridSearch.GetAllFieldObjectsByMatch(Board, new AllMatch(Matches.IsNotMoveMatch, Matches.IsColoredMatch));

        Assert.Equal([first, second], made);
        Assert.Equal([second, first], deferred);
        Board.MatchGroups.CloseRestDeferral();
    }

    // Passes of the flow through the window: after each one both groups list the same pieces in the same order,
    // with groups in a listing slot and past the slots.
    [Theory]
    [InlineData(0)]
    [InlineData(MatchGroup.Slots)]
    public void FlowPasses_LeaveTheGroupAsAnImmediateOne(int fillerGroups)
    {
        var board = FlowBoard.Parse(
            "G.G.",
            "a.b.",
            ".Xc.",
            "d...",
            "....",
            "e.f.");
        AddFillerGroups(board.Grid, fillerGroups);
        var deferred = FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, Matches.IsNotMoveMatch);
        var twin = FieldGridSearch.GetAllFieldObjectsByMatch(board.Grid, s_twin);
        var passes = 0;
        while (Pass(board))
        {
            Assert.True(++passes < 100);
            Assert.Equal(Listed(twin), Listed(deferred));
            if (passes == 6)
            {
                board.Generation.ClosedCells.UnionWith([new Point(0, 5), new Point(2, 5)]);
            }
        }

        Assert.True(passes > 6);
        Assert.Equal(Listed(twin), Listed(deferred));
        Assert.NotEmpty(deferred);
    }

    // With the deferred group the only one reading motion, a piece falling on needs no re-test at all: two boards of
    // the same layout, one passing through the window and one re-testing at once, list the same pieces in the same
    // order after every pass.
    [Theory]
    [InlineData(0)]
    [InlineData(MatchGroup.Slots)]
    public void FlowPasses_WithOnlyDeferredMotionGroups_ListAsPassesWithoutTheWindow(int fillerGroups)
    {
        string[] layout =
        [
            "G.G.",
            "a.b.",
            ".Xc.",
            "d...",
            "....",
            "e.f.",
        ];
        var deferring = FlowBoard.Parse(layout);
        var immediate = FlowBoard.Parse(layout);
        AddFillerGroups(deferring.Grid, fillerGroups, MatchReads.Other);
        AddFillerGroups(immediate.Grid, fillerGroups, MatchReads.Other);
        var deferred = FieldGridSearch.GetAllFieldObjectsByMatch(deferring.Grid, Matches.IsNotMoveMatch);
        var plain = FieldGridSearch.GetAllFieldObjectsByMatch(immediate.Grid, Matches.IsNotMoveMatch);
        Assert.True(deferring.Grid.MatchGroups.IsEveryMotionGroupDeferred);
        var passes = 0;
        bool isMoved;
        do
        {
            isMoved = Pass(deferring);
            Assert.Equal(immediate.Pass(), isMoved);
            Assert.True(++passes < 100);
            Assert.Equal(Placed(immediate, plain), Placed(deferring, deferred));
            if (passes == 6)
            {
                deferring.Generation.ClosedCells.UnionWith([new Point(0, 5), new Point(2, 5)]);
                immediate.Generation.ClosedCells.UnionWith([new Point(0, 5), new Point(2, 5)]);
            }
        }
        while (isMoved);

        Assert.True(passes > 6);
        Assert.NotEmpty(deferred);
    }

    private static List<(char, Point)> Placed(FlowBoard board, List<IFieldObject> list) =>
        list.Select(o => (board.NameOf(o.InfoParameters.Id), o.InfoParameters.Position)).ToList();

    private static bool Pass(FlowBoard board)
    {
        FieldGridLog.PushLastHistoryTick(board.Grid);
        FieldGridTrafficControl.InitTrafficMap(board.Grid);
        return FieldGridTrafficControl.UpdateAndMakeMove(board.Grid, board.LogicData, board.Generation);
    }

    private static void AddFillerGroups(IFieldGrid board, int count, MatchReads reads = MatchReads.All)
    {
        for (var i = 0; i < count; i++)
        {
            FieldGridSearch.GetMatchGroup(board, new Match(static _ => false, 6300 + i) { Reads = reads });
        }
    }

    // Three falling pieces a, b and c in a row, then the deferred group and its twin, after the filler groups.
    private (Dictionary<char, IFieldObject> Pieces, MatchGroup Deferred, MatchGroup Twin) MovingPiecesAndGroups(int fillerGroups)
    {
        AddFillerGroups(Board, fillerGroups);
        var pieces = new Dictionary<char, IFieldObject>();
        foreach (var name in "abc")
        {
            pieces[name] = AddMoving(new Point(pieces.Count, 0));
        }

        return (pieces, FieldGridSearch.GetMatchGroup(Board, Matches.IsNotMoveMatch), FieldGridSearch.GetMatchGroup(Board, s_twin));
    }

    private IFieldObject AddMoving(Point cell)
    {
        var piece = Factory.Make(ObjectType.BaseRegular, cell, color: ObjectColor.Red, isMovable: true);
        piece.MoveableParameters!.IsMoveDone = true;
        FieldGridControl.AddFieldObject(Board, piece);
        return piece;
    }

    private void SetMotion(IFieldObject piece, bool isMoveDone) =>
        FieldGridControl.SetMotionFlag(Board, piece, piece.MoveableParameters!, isMoveDone);

    private static List<Guid> Listed(List<IFieldObject> list) => list.Select(o => o.InfoParameters.Id).ToList();

    private List<Guid> Listed(MatchGroup group) => Listed(group.GetObjects(Board.SortedMainFieldObjects));
}
