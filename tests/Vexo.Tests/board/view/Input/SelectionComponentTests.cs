/*
 * Follows a touch from the control component to the selection and on to the requests sent to the
 * logic. A tap puts its cell in the selection and asks the environment whether it can be selected;
 * the answer returns through ReceiveLogicData, and only then is it settled whether to select,
 * reselect or swap. The kit supplies the view and a fake environment that records the checks,
 * swaps and skips. While the field is in action, input is ignored, except for a tap that skips the
 * finale.
 */
using System.Numerics;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Input;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Input;

/// <summary>Taps and drags on the game's field view; the test answers the selection checks as the turn engine would.</summary>
public sealed class SelectionComponentTests : IDisposable
{
    private readonly FieldViewKit _kit = new();
    private readonly List<SelectionResult> _results = new();

    /// <summary>
    /// The kit is a field initializer and so is built before this runs, which the subscription
    /// needs.
    /// </summary>
    public SelectionComponentTests() => Selection.OnSelectResultAction += _results.Add;

    private SelectionComponent Selection => _kit.View.Selection!;

    private UserControlComponent Touch => _kit.View.UserControl!;

    public void Dispose() => _kit.Dispose();

    /// <summary>Drags from the centre of cell (4, 4) by (dx, dy) units; exact diagonals go to the side.</summary>
    [Theory]
    [InlineData(50f, 0f, false, 0, 0)]
    [InlineData(50.01f, 0f, true, 5, 4)]
    [InlineData(0f, 50.01f, true, 4, 5)]
    [InlineData(40f, 40f, true, 5, 4)]
    [InlineData(-40f, -40f, true, 3, 4)]
    [InlineData(-60f, 10f, true, 3, 4)]
    public void Drag_BeyondTheSwapDistance_BecomesTwoTaps_TheTouchedCellAndItsNeighbourInTheMainDirection(
        float dx, float dy, bool isSwap, int neighbourX, int neighbourY)
    {
        // The distance must exceed 50, so exactly 50 does nothing. It is measured along the drag:
        // (40, 40) is about 56.6 long and counts, though neither axis passes 50. The larger axis
        // picks the neighbour, and a tie goes to the horizontal one.
        var from = FieldViewKit.CellPoint(4, 4);
        var to = from + new Vector2(dx, dy);

        Touch.OnPointerDown();
        Touch.OnDrag(_kit.Screen(from), _kit.Screen(to));

        Assert.Equal(isSwap ? [new Point(4, 4), new Point(neighbourX, neighbourY)] : [], Selection.Selection);
        // Only the touched cell is checked at this point; the neighbour waits in the selection for
        // that answer.
        Assert.Equal(isSwap ? [new Point(4, 4)] : [], _kit.Environment.SelectChecks);
    }

    [Fact]
    public void ShortDragIntoTheNextCell_IsASwapAlready_AndItsReleaseIsNoTap()
    {
        // The drag is just 10 units, far below the swap distance, but it crosses the border
        // between two cells, from 95 to 105, and that is enough.
        var from = new Vector2(95f, 0f);

        Touch.OnPointerDown();
        Touch.OnDrag(_kit.Screen(from), _kit.Screen(from + new Vector2(10f, 0f)));
        Touch.OnPointerUp(_kit.Screen(from + new Vector2(10f, 0f)));

        // Still two cells after the release; had it counted as a tap, there would be a third.
        Assert.Equal([new Point(4, 4), new Point(5, 4)], Selection.Selection);
        Assert.Equal(UserControlComponent.ActionType.None, Touch.CurrentActionType);
    }

    [Fact]
    public void TapReleasedOutsideTheArea_SelectsNothing()
    {
        Touch.OnPointerDown();
        Touch.OnPointerUp(_kit.Screen(new Vector2(0f, 1000f)));

        Assert.Empty(_kit.Environment.SelectChecks);
    }

    /// <summary>Taps as "x,y:answer", each answered in turn: s a selectable piece, f one that fires when tapped
    /// again, n nothing selectable.</summary>
    [Theory]
    [InlineData("4,4:s 4,4:s", "ReSelectOtherPosition SelectSamePosition", "")]
    [InlineData("4,4:f 4,4:f", "ReSelectOtherPosition SelectForSwap", "4,4>4,4")]
    [InlineData("4,4:s 6,4:s", "ReSelectOtherPosition ReSelectOtherPosition", "")]
    [InlineData("4,4:s 5,4:n", "ReSelectOtherPosition SelectForSwap", "4,4>5,4")]
    [InlineData("4,4:n", "", "")]
    public void AnsweredTaps_SelectMoveOrSwap(string taps, string results, string swaps)
    {
        // Each tap is answered before the next, because the outcome depends on the piece already
        // selected. With 4,4 selected, 6,4 is no neighbour and becomes the new selection, while
        // 5,4 makes a swap even though it is not selectable itself. A second tap on a fast-blow
        // piece is sent as a swap of the cell with itself.
        foreach (var tap in taps.Split(' '))
        {
            var cell = new Point(tap[0] - '0', tap[2] - '0');
            Selection.OnSelectCellRequest(FieldViewKit.CellPoint(cell.x, cell.y));
            var answer = new CheckIsCanSelectLogicAction(cell, default);
            // For 'n' the Result is left unset, which is how the logic says that nothing can be
            // selected there.
            if (tap[4] != 'n')
            {
                answer.Result = new SelectionData { SelectedPosition = cell, IsFastBlow = tap[4] == 'f' };
            }

            _kit.View.ReceiveLogicData(answer);
        }

        Assert.Equal(results, string.Join(' ', _results));
        Assert.Equal(swaps, string.Join(' ', _kit.Environment.Swaps.Select(s => $"{s.From.x},{s.From.y}>{s.To.x},{s.To.y}")));
        // Sending a swap puts the field in action, which blocks further input; merely selecting
        // does not.
        Assert.Equal(swaps.Length > 0, _kit.View.IsFieldInAction);
    }

    [Fact]
    public void TapsAndDrags_AreIgnoredWhileTheFieldIsInAction_AndATapDuringTheFinaleSkipsIt()
    {
        _kit.View.IsFieldInAction = true;

        Selection.OnSwapCellRequest(FieldViewKit.CellPoint(4, 4), FieldViewKit.CellPoint(5, 4), true);
        Selection.OnSelectCellRequest(FieldViewKit.CellPoint(4, 4));
        // Outside the finale a blocked tap is dropped and asks for no skip, so the count is still
        // 0 before the state changes.
        Assert.Equal(0, _kit.Environment.ForceCount);
        _kit.View.StateController.SetState(MatchFieldState.Finish);
        Selection.OnSelectCellRequest(FieldViewKit.CellPoint(4, 4));
        // The second tap must not ask again, hence the single force counted below.
        Selection.OnSelectCellRequest(FieldViewKit.CellPoint(4, 4));

        Assert.Empty(_kit.Environment.SelectChecks);
        Assert.Equal(1, _kit.Environment.ForceCount);
        Assert.True(_kit.View.IsPreventFinalization);
    }
}
