using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Coordinates;
using Vexo.Board.View.Objects;

namespace Vexo.Board.View;

public partial class MatchFieldMediator
{
    private readonly Dictionary<FieldObjectConfigSet, FieldObjectViewConfig?> _cacheFieldObjectViewConfigs =
        new(FieldObjectConfigSetComparer.Instance);

    /// <summary>The view configurations asked for so far, the missing ones included.</summary>
    public IReadOnlyDictionary<FieldObjectConfigSet, FieldObjectViewConfig?> CacheFieldObjectViewConfigs => _cacheFieldObjectViewConfigs;

    /// <summary>Counts a change once for the goals and adds its score.</summary>
    public void ConfirmChangeToQuest(Change change)
    {
        ArgumentNullException.ThrowIfNull(change);
        if (change.IsVisualConfirm)
        {
            return;
        }

        QuestService.ApplyChange(change, new List<IQuestItem>(SessionModel.CurrentQuestItems));
        SessionModel.Score += change.Score;
        change.IsVisualConfirm = true;
    }

    public FieldObjectViewConfig? GetFieldObjectConfig(FieldObjectConfigSet configSet)
    {
        if (!_cacheFieldObjectViewConfigs.TryGetValue(configSet, out var config))
        {
            config = ViewConfigsService.GetFieldObjectConfig(configSet.ObjectType, configSet.ObjectColor, configSet.ObjectLevel, configSet.PositionInCell);
            _cacheFieldObjectViewConfigs.Add(configSet, config);
        }

        return config;
    }

    /// <summary>The counter of the first open goal of the piece that the level screen placed, in the view's space.</summary>
    public VisualQuestPosition GetQuestVisualPosition(ObjectType type, ObjectColor color)
    {
        foreach (var quest in SessionModel.CurrentQuestItems)
        {
            if (!quest.IsQuestEquals(type, color) || quest.IsCompleted
                || VisualCoodinatesModel.GetCoordinate((VisualCoordsType)quest.Index) is not { } coordinate)
            {
                continue;
            }

            var screen = coordinate.GetRandomPosition();
            var local = MatchFieldView.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y));
            var effect = quest.ItemType == QuestItemType.MultipleColors ? ChangeEffectType.CollectBoss : ChangeEffectType.Collect;
            return new VisualQuestPosition(new Vector3(local, 0f), effect);
        }

        return VisualQuestPosition.Empty;
    }

    /// <summary>
    /// Every accepted result: the booster events, the board's stuck flag and, when an update pass wrote nothing (or
    /// failed), the end of the cascade; then the view plays it.
    /// </summary>
    protected virtual void OnReceiveLogicData(AbstractLogicAction action)
    {
        if (action is EndConversionLogicAction conversion)
        {
            SessionModel.MovesLeft = conversion.ConvertCount;
        }

        if (action is UseBoosterLogicAction booster && HasChanges(action))
        {
            Dispatcher.Dispatch(FieldEnvironmentEvents.BoosterStart, booster.BoosterParams.Type);
        }

        ApplyUpdateResult(action);
        MatchFieldView.ReceiveLogicData(action);
    }

    /// <summary>Takes the stuck flag of an update pass, and sends the end of the cascade after a pass that wrote nothing.</summary>
    protected void ApplyUpdateResult(AbstractLogicAction action)
    {
        if (action is not UpdateLogicAction update)
        {
            return;
        }

        IsNoMoreMoves = update.IsNoMoreMoves;
        if (!HasChanges(action))
        {
            LogicReceiver.DispatchAction(new EndCascadLogicAction());
        }
    }

    /// <summary>Whether the action came back with changes: a failed action carries an empty slice.</summary>
    protected static bool HasChanges(AbstractLogicAction action) =>
        !action.IsFailed && action.Result is not (null or LogicLoggerData { Count: 0 });
}
