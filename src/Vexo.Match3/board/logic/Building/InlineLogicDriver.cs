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
    // Inline, a command is done with its action when Execute returns, so one serves every run.
    private readonly GetDataFromModelCommandVexo _command;

    public InlineLogicDriver(IScoreManager? scoreManager, ILevelAnalyticManager? levelAnalyticManager, FieldUpdateSettings settings)
    {
        _command = new GetDataFromModelCommandVexo { ScoreManager = scoreManager, LevelAnalyticManager = levelAnalyticManager };
        Settings = settings;
    }

    public FieldUpdateSettings Settings { get; }

    /// <summary>Runs the action and hands it back as the view would receive it (check <see cref="AbstractLogicAction.IsFailed"/>).</summary>
    public AbstractLogicAction Run(AbstractLogicAction action)
    {
        action.IsSyncCall = true;
        _command.LogicAction = action;
        try
        {
            _command.Execute();
        }
        finally
        {
            _command.LogicAction = null;
        }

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
