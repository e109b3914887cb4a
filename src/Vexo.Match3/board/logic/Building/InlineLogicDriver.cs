using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Logic.Building;

/// <summary>
/// Drives the turn engine without a screen: every action runs inline on the calling thread through the game's
/// runner, with scores and statistics, and an update cycle is passed until the board is still.
/// </summary>
public sealed class InlineLogicDriver
{
    private readonly IScoreManager? _scoreManager;
    private readonly ILevelAnalyticManager? _levelAnalyticManager;

    public InlineLogicDriver(IScoreManager? scoreManager, ILevelAnalyticManager? levelAnalyticManager, FieldUpdateSettings settings)
    {
        _scoreManager = scoreManager;
        _levelAnalyticManager = levelAnalyticManager;
        Settings = settings;
    }

    public FieldUpdateSettings Settings { get; }

    /// <summary>Runs the action and hands it back as the view would receive it (check <see cref="AbstractLogicAction.IsFailed"/>).</summary>
    public AbstractLogicAction Run(AbstractLogicAction action)
    {
        action.IsSyncCall = true;
        new GetDataFromModelCommandVexo
        {
            LogicAction = action,
            ScoreManager = _scoreManager,
            LevelAnalyticManager = _levelAnalyticManager,
        }.Execute();
        return action;
    }

    /// <summary>One update cycle of the kind: passes until one logs nothing. Each pass is handed to the callback.</summary>
    public UpdateLogicAction Settle(GetDataUpdateType updateType, Action<UpdateLogicAction>? onPass = null)
    {
        var update = new UpdateLogicAction(updateType, Settings);
        update.Reset();
        do
        {
            Run(update);
            onPass?.Invoke(update);
        }
        while (update.Result != null && !update.IsFailed);

        return update;
    }
}
