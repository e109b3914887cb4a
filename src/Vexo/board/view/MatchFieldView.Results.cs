using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;

namespace Vexo.Board.View;

public partial class MatchFieldView
{
    private readonly List<(Type Type, Action<AbstractLogicAction> Handler)> _receiveMethodsDictionary = new();

    /// <summary>
    /// Routes a returned action to the handler of its exact type, else to every handler of a type it derives from,
    /// in table order; other types are ignored. When nothing is left to play, a phase that waits behind the current
    /// one is taken at once: a result that plays nothing must not leave the field waiting for an effect.
    /// </summary>
    public void ReceiveLogicData(AbstractLogicAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var type = action.GetType();
        var exact = _receiveMethodsDictionary.FindIndex(e => e.Type == type);
        if (exact >= 0)
        {
            _receiveMethodsDictionary[exact].Handler(action);
        }
        else
        {
            foreach (var (handlerType, handler) in _receiveMethodsDictionary.ToArray())
            {
                if (handlerType.IsAssignableFrom(type))
                {
                    handler(action);
                }
            }
        }

        PushNextStateWhenStill();
    }

    /// <summary>A stuck board queues Idle; otherwise the slice is played.</summary>
    protected virtual void ApplyUpdateDataFromLogic(AbstractLogicAction action)
    {
        if (action is UpdateLogicAction { IsNoMoreMoves: true })
        {
            StateController.AddState(MatchFieldState.Idle);
            return;
        }

        if (action.Result is LogicLoggerData slice)
        {
            RegularUpdateField(slice);
        }
    }

    protected virtual void ApplySwapLogicAction(AbstractLogicAction action) => ApplyUpdateDataFromLogic(action);

    /// <summary>The end of a cascade: the field data and the modules take its facts, then the field settles.</summary>
    protected virtual void EndCascad(AbstractLogicAction action)
    {
        var end = (EndCascadLogicAction)action;
        var data = RequireFieldData();
        data.UpdateGravityMap(end.GravityMapData);
        data.Hint = end.Hint;
        data.CustomGravityPathList = end.CustomGravityPathList;
        data.IsBossReadyForAction = end.IsBossReadyForAction;
        ModuleController.OnCascadeEnd(action);
        var state = StateController.CurrentFieldState;
        if (state is MatchFieldState.PostInitialization or MatchFieldState.BaseCycle)
        {
            StateController.AddOrSetState(MatchFieldState.Idle, IsFieldInAction);
            UpdateGravityState();
        }
        else if (state == MatchFieldState.Finish)
        {
            EndFinaleCascade();
        }
    }

    /// <summary>A cascade of the finale ended: the general view converts again.</summary>
    protected virtual void EndFinaleCascade() => StateController.SetState(MatchFieldState.EndConversion);

    /// <summary>The finale's conversion: another round when it converted something, else the field closes.</summary>
    protected virtual void FinalizeConversion(AbstractLogicAction action)
    {
        if (action.Result is LogicLoggerData slice)
        {
            RegularUpdateField(slice);
            StateController.SetState(MatchFieldState.Finish);
            return;
        }

        StateController.AddOrSetState(MatchFieldState.CloseField, IsFieldInAction);
        StateController.AddState(MatchFieldState.FinalizeEnd);
    }

    /// <summary>Arms or disarms a booster with the turn engine's information.</summary>
    protected virtual void GetBoosterInfo(AbstractLogicAction action)
    {
        _isFieldInAction = false;
        BoosterController.CurrentBoosterState = action.Result as BoosterParameters;
        Selector.RemoveSelection();
    }

    /// <summary>Plays a slice: one effect per group, each queued on the view state of every object it changes.</summary>
    protected void RegularUpdateField(LogicLoggerData slice)
    {
        ArgumentNullException.ThrowIfNull(slice);
        if (slice.Count == 0)
        {
            return;
        }

        var effects = FxController.CreateFxFromUpdateData(slice);
        var cache = Layers.CacheObjectsInField;
        foreach (var (_, changes) in slice)
        {
            foreach (var change in changes)
            {
                if (change.Source.QueueCount > CascadePower)
                {
                    CascadePower = change.Source.QueueCount;
                }

                if (!cache.TryGetValue(change.Id, out var data))
                {
                    data = new FieldObjectData(change, change.Type, change.Color, change.Level, change.DirectionInPosition, null)
                    {
                        DirectionInPosition = change.DirectionInPosition,
                    };
                    Layers.AddToCache(data);
                }

                OccupantCapture(change, data);
                data.AddEffect(effects[change]);
            }
        }
    }

    /// <summary>Lays the board out for the start picture and plays it; PostInitialization follows once it has played.
    /// A set-up that brings no board (a refused level, a failed action) closes the field.</summary>
    private void InitField(AbstractLogicAction action)
    {
        if (action.Result is not InitGameFieldData { Width: > 0, Height: > 0 } start)
        {
            Log.Error("The board could not be set up: the field closes.");
            CloseField();
            return;
        }

        var setup = (InitViewLogicAction)action;
        Grid.CalcPhysicalPositions(start.Width, start.Height, start.MinPoint);
        FieldViewComponents.OccupantController?.CleanAllOccupant();
        var data = RequireFieldData();
        data.ClearGravityMap();
        data.TutorialMovesCount = start.TutorialMovesCount;
        data.UpdateGravityMap(setup.GravityMapData);
        data.BossStrength = setup.BossStrength;
        data.FieldBorders = start.BorderCells;
        data.FieldMap = start.FieldMap;
        FieldViewComponents.ColoredObjectsConfig ??=
            Vexo.Core.Resources.ResourcesCache.GetObject<Configs.FieldObjectColoredConfig>(Configs.FieldObjectColoredConfig.Section, Configs.FieldObjectColoredConfig.AssetName);
        RegularUpdateField(new LogicLoggerData { [0] = start.FieldObjects });
        ResizeControlArea();
        ModuleController.FieldInit(action);
        StateController.AddState(MatchFieldState.PostInitialization);
    }

    private void UseBoosterLogicAction(AbstractLogicAction action)
    {
        BoosterController.IsBoosterInAction = false;
        BoosterController.CurrentBoosterState = null;
        ApplyUpdateDataFromLogic(action);
    }

    private void StartBonusConvertation(AbstractLogicAction action)
    {
        if (action.Result is LogicLoggerData slice)
        {
            RegularUpdateField(slice);
        }

        StateController.AddOrSetState(MatchFieldState.Idle, IsFieldInAction);
    }

    /// <summary>An occupant queues for the cell it moves into; a target bomb's hit captures the hit cell for the bomb.</summary>
    private void OccupantCapture(Change change, FieldObjectData data)
    {
        var occupants = FieldViewComponents.OccupantController;
        if (occupants is null)
        {
            return;
        }

        if (FieldViewComponents.Environment?.GetFieldObjectConfig(FieldObjectConfigSet.Of(change)) is { IsCellOccupant: true })
        {
            data.IsOccupant = true;
        }

        if (data.IsOccupant)
        {
            switch (change)
            {
                case Swap swap when swap.SwapResult is SwapResult.SwapMatchSuccess or SwapResult.SwapComboSuccess:
                    occupants.CaptureCell(swap.ToPosition, data);
                    break;
                case Create or Move:
                    occupants.CaptureCell(change.Position, data);
                    break;
            }

            return;
        }

        if (change.ChangeEffect.EffectType == EffectEnum.SubEffectTargetBombHit
            && Layers.CacheObjectsInField.TryGetValue(change.Source.Id, out var bomb))
        {
            occupants.CaptureCell(change.Position, bomb);
        }
    }

    private void FillHandlerTable()
    {
        _receiveMethodsDictionary.Clear();
        _receiveMethodsDictionary.Add((typeof(InitViewLogicAction), InitField));
        _receiveMethodsDictionary.Add((typeof(UpdateLogicAction), ApplyUpdateDataFromLogic));
        _receiveMethodsDictionary.Add((typeof(UseBoosterLogicAction), UseBoosterLogicAction));
        _receiveMethodsDictionary.Add((typeof(SwapLogicAction), ApplySwapLogicAction));
        _receiveMethodsDictionary.Add((typeof(CheckIsCanSelectLogicAction), a => Selector.OnSelectCellReceive((CheckIsCanSelectLogicAction)a)));
        _receiveMethodsDictionary.Add((typeof(GetBoosterInfoLogicAction), GetBoosterInfo));
        _receiveMethodsDictionary.Add((typeof(BonusOnStartLogicAction), StartBonusConvertation));
        _receiveMethodsDictionary.Add((typeof(EndConversionLogicAction), FinalizeConversion));
        _receiveMethodsDictionary.Add((typeof(EndCascadLogicAction), EndCascad));
    }

    private void PushNextStateWhenStill()
    {
        if (FxController.CurrentFxCount == 0 && StateController.HasQueuedState)
        {
            _isFieldInAction = false;
            StateController.PushNextState();
        }
    }
}
