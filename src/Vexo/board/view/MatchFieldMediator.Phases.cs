/*
 * Turns each phase the field enters into a logic action, an update cycle or a dispatcher event,
 * and answers the lock, booster and start-bonus events. Results come back through
 * OnReceiveLogicData to the view, whose handlers set or queue the next phase, which leads back to
 * OnCurrentStateChange. Steps are closed from Idle, using the stuck flag, the goals and the
 * cascade depth kept on the view.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Flow;
using Vexo.Board.View.Input;
using Vexo.Board.View.Logic;
using Vexo.Board.View.States;
using Vexo.Core;

namespace Vexo.Board.View;

public partial class MatchFieldMediator
{
    /// <summary>The kinds of piece the moves left turn into at the finale.</summary>
    protected virtual ObjectType[] ConversionObjectTypes { get; } =
        [ObjectType.AreaBomb, ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.TargetBomb];

    /// <summary>Sends the logic action or event of the phase that became current.</summary>
    public virtual void OnCurrentStateChange(MatchFieldState oldState, MatchFieldState newState)
    {
        // Phases without a case send nothing from here; StartConvertion is one, as OnBonusForStart
        // sends its event and action itself.
        switch (newState)
        {
            case MatchFieldState.Idle:
                SendStepEnd();
                break;
            case MatchFieldState.Initialization:
                Dispatcher.Dispatch(FieldEnvironmentEvents.StepStart);
                LogicReceiver.DispatchAction(new InitViewLogicAction());
                break;
            case MatchFieldState.PostInitialization:
                StartUpdateCycle(GetDataUpdateType.Initial);
                break;
            case MatchFieldState.BaseCycle:
                Dispatcher.Dispatch(FieldEnvironmentEvents.StepStart);
                break;
            case MatchFieldState.EndConversion:
                var settings = new FieldUpdateSettings(Direction.Down, GravityService.CurrentDirection, Direction.Center);
                // The base OnReceiveLogicData writes the returned ConvertCount back to MovesLeft,
                // so a further conversion round starts from that number.
                LogicReceiver.DispatchAction(new EndConversionLogicAction(ConversionObjectTypes, SessionModel.MovesLeft, settings));
                break;
            case MatchFieldState.Finish:
                StartUpdateCycle(GetDataUpdateType.Finish);
                break;
            case MatchFieldState.CloseField:
                // The view can also enter this phase by itself, as after a conversion without a
                // slice, so the receiver is stopped here as well as in the mediator's CloseField.
                LogicReceiver.CurrentState = LogicReceiverState.Stop;
                break;
            case MatchFieldState.EndCloseField:
                Dispatcher.Dispatch(FieldEnvironmentEvents.CloseFieldEnd);
                break;
            case MatchFieldState.FinalizeEnd:
                LogicReceiver.CurrentState = LogicReceiverState.Stop;
                Dispatcher.Dispatch(FieldEnvironmentEvents.FinalizeEnd);
                break;
        }
    }

    /// <summary>The finale starts with its update cycle (the game's mediator converts first).</summary>
    protected virtual void OnFinalizeStart() => MatchFieldView.StateController.SetState(MatchFieldState.Finish);

    /// <summary>Ends a step: the level screen hears its cascade depth and result; anything but Continue locks input.</summary>
    protected void SendStepEnd()
    {
        var view = MatchFieldView;
        // The stuck flag is tested before the goals are asked, so a stuck board reports
        // NoPossibleMoves whatever they would answer.
        if (IsNoMoreMoves)
        {
            Dispatcher.Dispatch(FieldEnvironmentEvents.StepEnd, new StepEndArgs(view.CascadePower, FieldStepResult.NoPossibleMoves));
            view.CascadePower = 0;
            view.IsFieldControlLock = true;
            return;
        }

        var result = GetCurrentStepResult();
        if (result != FieldStepResult.Continue)
        {
            view.IsFieldControlLock = true;
        }

        // The view raises CascadePower to the highest QueueCount played: counts of 1, 3 and 2 give
        // 3. It is copied and zeroed before the dispatch, so listeners get 3 while the next step
        // counts from 0.
        var power = view.CascadePower;
        view.CascadePower = 0;
        Dispatcher.Dispatch(FieldEnvironmentEvents.StepEnd, new StepEndArgs(power, result));
    }

    private void StartUpdateCycle(GetDataUpdateType updateType)
    {
        // These are fixed directions, whereas swaps and boosters take the view's current
        // gravities.
        var d = DefaultDirections;
        LogicReceiver.StartUpdateCycle(updateType, d.MoveGravityDirection, d.ExplosionDirection, d.SwapDirection);
    }

    private void OnSetLock(object? payload)
    {
        // A null payload fails this test too, and the lock then keeps its value.
        if (payload is not bool isLocked)
        {
            Log.Error($"SetLock ignored: its payload is {Describe(payload)}, not a bool.");
            return;
        }

        MatchFieldView.IsFieldControlLock = isLocked;
    }

    private void OnSetBooster(object? payload)
    {
        if (payload is not SetupBoosterArgs args)
        {
            Log.Error($"SetBooster ignored: its payload is {Describe(payload)}, not a {nameof(SetupBoosterArgs)}.");
            return;
        }

        // Marks the field busy until the view's GetBoosterInfo handles the answer; arming and
        // disarming both end there.
        MatchFieldView.IsFieldInAction = true;
        if (args.Type != LogicBoosterType.None)
        {
            var booster = new BoosterParameters(args.Type, args.IsReadyForUse, args.ObjectTypes, args.IsTutorial);
            LogicReceiver.DispatchAction(new GetBoosterInfoLogicAction(booster, AllCenter));
            return;
        }

        // Disarming needs no answer from the turn engine.
        MatchFieldView.ReceiveLogicData(new GetBoosterInfoLogicAction(null, AllCenter));
    }

    private void OnBonusForStart(object? payload)
    {
        if (payload is not ObjectType[] types)
        {
            return;
        }

        // The answer to the bonus action brings the view to Idle, whose StepEnd closes the
        // StepStart sent here.
        MatchFieldView.StateController.SetState(MatchFieldState.StartConvertion);
        Dispatcher.Dispatch(FieldEnvironmentEvents.StepStart);
        LogicReceiver.DispatchAction(new BonusOnStartLogicAction(types, AllCenter));
    }

    /// <summary>
    /// Gives the runtime type name for the log: null becomes "nothing", the integer 5 "a Int32".
    /// </summary>
    private static string Describe(object? payload) => payload is null ? "nothing" : "a " + payload.GetType().Name;
}
