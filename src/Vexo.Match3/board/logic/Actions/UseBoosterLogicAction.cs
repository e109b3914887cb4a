/*
 * Asks the match service to apply one booster, follows up with its after-booster work only on
 * success, and then sets the action's result from the logic logger.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Logic.Actions;

/// <summary>One use of a booster.</summary>
public sealed class UseBoosterLogicAction : AbstractLogicAction
{
    public UseBoosterLogicAction(BoosterParameters boosterParams, FieldUpdateSettings fieldUpdateSettings)
        : base(fieldUpdateSettings)
    {
        BoosterParams = boosterParams;
        UpdateStateType = GetDataUpdateType.BoosterRegular;
    }

    public BoosterParameters BoosterParams { get; }

    protected override void LogicAction()
    {
        PushTick();
        // The type is tested first: with None the service is not asked at all.
        if (BoosterParams.Type != LogicBoosterType.None && Match3LogicService!.MakeBoosterAction(BoosterParams, Match3LogicData!))
        {
            Match3LogicService.AfterSuccessBooster(Match3LogicData!, BoosterParams);
        }

        SetResultFromLogicLogger();
    }
}
