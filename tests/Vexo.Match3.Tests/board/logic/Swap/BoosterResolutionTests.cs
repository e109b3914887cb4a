/*
 * Covers the two booster actions on a small one-row board. GetBoosterInfoLogicAction fills in how
 * many cells a booster needs and whether it costs a move; UseBoosterLogicAction applies the
 * booster and logs the result. Both work from a BoosterParameters object, which the first one
 * writes to.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Swap;

public class BoosterResolutionTests
{
    [Theory]
    [InlineData(LogicBoosterType.Swap, 2, true)]
    [InlineData(LogicBoosterType.ExtraMoves, 0, false)]
    [InlineData(LogicBoosterType.SingleRemove, 1, true)]
    public void BoosterInfoComesFromTheTable(LogicBoosterType type, int selections, bool spendsMove)
    {
        using var board = new PlayBoard("RBY");
        var parameters = new BoosterParameters(type, true, null, false);
        var info = new GetBoosterInfoLogicAction(parameters, default);

        info.CommandExecute(board.Data, board.Logic);

        // The action fills the caller's own object and returns that same instance, so the values
        // are read from parameters.
        Assert.Same(parameters, info.Result);
        Assert.Equal((selections, spendsMove), (parameters.CountOfSelection, parameters.IsSpendMove));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AppliedBoosterCountsOnlyWhenItSpendsAMove(bool spendsMove, int counted)
    {
        using var board = new PlayBoard("RBY");
        // The move flag is set by hand here, so the count depends on this value and not on the
        // booster table.
        var parameters = new BoosterParameters(LogicBoosterType.SingleRemove, true, null, false)
        {
            SelectedPositions = [new Point(1, 0)],
            IsSpendMove = spendsMove,
        };
        var use = new UseBoosterLogicAction(parameters, FieldUpdateSettings.Default);

        use.CommandExecute(board.Data, board.Logic);

        Assert.Equal(counted, board.Grid.CountUseBoosters);
        Assert.NotEmpty(Assert.IsType<LogicLoggerData>(use.Result));
        // The board is settled before its changes are searched for the Destroy at the selected
        // middle cell.
        board.Settle();
        Assert.Contains(board.Changes, c => c is Destroy && c.Position == new Point(1, 0));
    }

    [Fact]
    public void BoosterOfTypeNoneIsNotAppliedAndLogsNothing()
    {
        using var board = new PlayBoard("RBY");
        var use = new UseBoosterLogicAction(new BoosterParameters(LogicBoosterType.None, true, null, false), FieldUpdateSettings.Default);

        use.CommandExecute(board.Data, board.Logic);

        // The result is null, not an empty log.
        Assert.Null(use.Result);
        Assert.Equal(0, board.Grid.CountUseBoosters);
    }
}
