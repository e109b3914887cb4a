/*
 * Asks the match service to carry out one swap, keeps its verdict in SwapResult, and runs the
 * service's after-swap work only for the verdicts that IsMove counts as a spent move. The action's
 * result is then set from the logic logger.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Board.Logic.Actions;

/// <summary>The player's swap of two cells.</summary>
public sealed class SwapLogicAction : AbstractLogicAction
{
    public SwapLogicAction(Point from, Point to, FieldUpdateSettings fieldUpdateSettings)
        : base(fieldUpdateSettings)
    {
        From = from;
        To = to;
        UpdateStateType = GetDataUpdateType.Regular;
    }

    public Point From { get; }

    public Point To { get; }

    public SwapResult SwapResult { get; private set; }

    /// <summary>Whether the swap result spends a move.</summary>
    public static bool IsMove(SwapResult result) =>
        result is SwapResult.SwapMatchSuccess or SwapResult.SwapComboSuccess or SwapResult.SwapFastDetonate;

    protected override void LogicAction()
    {
        PushTick();
        SwapResult = Match3LogicService!.MakeLocalMatchAction(From, To, Match3LogicData!);
        if (IsMove(SwapResult))
        {
            Match3LogicService.AfterSuccessSwap(Match3LogicData!, SwapResult);
        }

        // Reached for a refused swap as well, so the result is set whether or not a move was
        // spent.
        SetResultFromLogicLogger();
    }
}
