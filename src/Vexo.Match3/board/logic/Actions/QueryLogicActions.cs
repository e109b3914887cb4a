using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Board.Logic.Actions;

/// <summary>Whether the player may pick up the piece at a cell; logs nothing.</summary>
public sealed class CheckIsCanSelectLogicAction : AbstractLogicAction
{
    public CheckIsCanSelectLogicAction(Point targetPosition, FieldUpdateSettings fieldUpdateSettings)
        : base(fieldUpdateSettings)
    {
        TargetPosition = targetPosition;
    }

    public Point TargetPosition { get; }

    protected override void LogicAction()
    {
        var answer = Match3LogicService!.IsCanSelectPosition(TargetPosition, Match3LogicData!);
        Result = answer.Id == Guid.Empty
            ? null
            : new SelectionData { SelectedPosition = TargetPosition, SelectedObjectId = answer.Id, IsFastBlow = answer.IsFastBlow };
    }
}

/// <summary>Fills a booster's parameters from its row of the booster table; logs nothing. Without parameters it
/// stands for a disarmed booster and has no result.</summary>
public sealed class GetBoosterInfoLogicAction : AbstractLogicAction
{
    public GetBoosterInfoLogicAction(BoosterParameters? boosterParams, FieldUpdateSettings fieldUpdateSettings)
        : base(fieldUpdateSettings)
    {
        BoosterParams = boosterParams;
    }

    public BoosterParameters? BoosterParams { get; }

    protected override void LogicAction()
    {
        if (BoosterParams is null)
        {
            Result = null;
            return;
        }

        var item = Match3LogicService!.GetBoosterInfo(BoosterParams.Type)
            ?? throw new InvalidOperationException($"The booster table has no row for {BoosterParams.Type}.");
        BoosterParams.CountOfSelection = item.SelectionCountForUse;
        BoosterParams.AvailablePositions = item.GetPositionsWhereUsed(Board);
        BoosterParams.IsSpendMove = item.IsSpendMoveOnUse;
        Result = BoosterParams;
    }
}
