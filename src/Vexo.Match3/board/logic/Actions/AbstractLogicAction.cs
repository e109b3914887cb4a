using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Logic.Actions;

/// <summary>
/// A request of the board view to the turn engine. The view fills the inputs, the runner runs it against the engine
/// (as a rule on the logic worker), and the same object travels back carrying its result in its own properties.
/// </summary>
public abstract class AbstractLogicAction
{
    protected AbstractLogicAction()
    {
    }

    protected AbstractLogicAction(FieldUpdateSettings fieldUpdateSettings)
    {
        FieldUpdateSettings = fieldUpdateSettings;
    }

    /// <summary>The sending receiver's id; the engine never reads it.</summary>
    public Guid SenderGuid { get; set; }

    /// <summary>Run and answer inline on the calling thread instead of the logic worker.</summary>
    public bool IsSyncCall { get; set; }

    /// <summary>The first tick of the change log this run may write.</summary>
    public int StartTickLoggerHistory { get; set; }

    /// <summary>What the run produced: a change-log slice or a kind-specific record; none when nothing.</summary>
    public object? Result { get; set; }

    /// <summary>
    /// Set by the runner when the run threw: the result is then an empty slice, so the view can go on instead of
    /// waiting for an answer that never comes.
    /// </summary>
    public bool IsFailed { get; set; }

    public FieldUpdateSettings FieldUpdateSettings { get; set; }

    public GetDataUpdateType UpdateStateType { get; set; }

    public IMatch3LogicData? Match3LogicData { get; set; }

    public IMatch3Logic? Match3LogicService { get; set; }

    /// <summary>The board of the run.</summary>
    protected IFieldGrid Board => Match3LogicData!.FieldGridModel;

    /// <summary>The common run: the action's settings and update kind go into the shared data, then its own work.</summary>
    public void CommandExecute(IMatch3LogicData match3LogicData, IMatch3Logic match3LogicService)
    {
        Match3LogicData = match3LogicData;
        match3LogicData.FieldUpdateSettings = FieldUpdateSettings;
        match3LogicData.UpdateStateType = UpdateStateType;
        Match3LogicService = match3LogicService;
        IsFailed = false;
        StartTickLoggerHistory = match3LogicData.FieldGridModel.LastHistoryTick + 1;
        LogicAction();
    }

    /// <summary>The kind's own work.</summary>
    protected abstract void LogicAction();

    /// <summary>The slice this run wrote, or none when it logged nothing.</summary>
    protected void SetResultFromLogicLogger()
    {
        var end = Board.LastHistoryTick;
        Result = end < StartTickLoggerHistory ? null : FieldGridLog.GetLoggerInfo(Board, StartTickLoggerHistory, end);
    }

    /// <summary>The next logged change opens a new tick, so this run never shares one with an earlier run.</summary>
    protected void PushTick()
    {
        var board = Board;
        if (board.LastHistoryTick < StartTickLoggerHistory)
        {
            // Nothing logged by this run yet: the earlier run's newest tick is done with.
            FieldGridLog.PushRecyclingNewest(board);
        }
        else
        {
            FieldGridLog.PushLastHistoryTick(board);
        }
    }

    /// <summary>The result as a change-log slice, if it is one.</summary>
    public LogicLoggerData? ResultSlice => Result as LogicLoggerData;
}
