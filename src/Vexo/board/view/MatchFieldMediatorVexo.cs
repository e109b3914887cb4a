using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.States;

namespace Vexo.Board.View;

/// <summary>
/// The game's field mediator: the finale turns the moves left into line bombs in one conversion before its update
/// cycle, keeps the moves left as they are after it, and a booster that came back without changes is reported.
/// </summary>
public class MatchFieldMediatorVexo : MatchFieldMediator
{
    protected override ObjectType[] ConversionObjectTypes { get; } = [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb];

    protected override void OnFinalizeStart() => MatchFieldView.StateController.SetState(MatchFieldState.EndConversion);

    protected override void OnReceiveLogicData(AbstractLogicAction action)
    {
        if (action is UseBoosterLogicAction booster)
        {
            Dispatcher.Dispatch(HasChanges(action) ? FieldEnvironmentEvents.BoosterStart : FieldEnvironmentEvents.BoosterFailed,
                booster.BoosterParams.Type);
        }

        ApplyUpdateResult(action);
        MatchFieldView.ReceiveLogicData(action);
    }
}
