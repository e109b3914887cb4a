using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Core;
using Vexo.Core.Threading;

namespace Vexo.Board.Logic.Runner;

/// <summary>
/// Runs one logic action against the turn engine on the logic worker, feeds its result to the score and statistics
/// managers, and hands the action back to the main thread. One command per action: it is retained while its work is
/// queued and released right after its result is dispatched on the main thread.
/// </summary>
public class GetDataFromModelCommand
{
    /// <summary>Not used by the runner; carried for the composition.</summary>
    public IGravityService? GravityService { get; set; }

    public IScoreManager? ScoreManager { get; set; }

    public ILevelAnalyticManager? LevelAnalyticManager { get; set; }

    public AbstractLogicAction? LogicAction { get; set; }

    /// <summary>Dispatches the action back to the board view.</summary>
    public Action<AbstractLogicAction>? LogicToViewSignal { get; set; }

    /// <summary>Looked up in the board's locator at every read.</summary>
    public IMatch3LogicData? Match3LogicData => BindManager.GetInstance<IMatch3LogicData>();

    /// <summary>Looked up in the board's locator at every read.</summary>
    public IMatch3Logic? Match3LogicService => BindManager.GetInstance<IMatch3Logic>();

    /// <summary>Everything runs inline, as in a browser build that has no worker threads.</summary>
    public static bool IsWebPlayer { get; set; }

    /// <summary>Whether the command is being kept alive for queued work.</summary>
    public bool IsRetained { get; private set; }

    /// <summary>Raised on the main thread when the command lets go after its result.</summary>
    public event Action<GetDataFromModelCommand>? Released;

    private Action? _workerBody;

    private bool IsInline => LogicAction?.IsSyncCall == true || IsWebPlayer;

    public virtual void Execute() => ActionInDefaultThread(_workerBody ??= WorkerBody);

    public void ActionInDefaultThread(Action? work)
    {
        if (work == null)
        {
            return;
        }

        if (IsInline)
        {
            work();
            return;
        }

        Retain();
        Loom.RunAsyncToDefaultThread(GameSettings.LOGIC_THREAD, work);
    }

    public void ActionInMainThread(Action? work)
    {
        if (work == null)
        {
            return;
        }

        if (IsInline)
        {
            work();
        }
        else
        {
            Loom.QueueOnMainThread(work);
        }
    }

    public void SendResult(AbstractLogicAction action)
    {
        if (IsInline)
        {
            LogicToViewSignal?.Invoke(action);
            return;
        }

        SendResultToMainThread(action);
    }

    // Apart from SendResult, so that the inline path makes no closure.
    private void SendResultToMainThread(AbstractLogicAction action)
    {
        Loom.QueueOnMainThread(() =>
        {
            LogicToViewSignal?.Invoke(action);
            Release();
        });
    }

    /// <summary>Hook on every slice.</summary>
    public virtual void Debug(LogicLoggerData? slice)
    {
    }

    /// <summary>Hook for writing a slice out.</summary>
    public virtual void ChangeLogWrite(LogicLoggerData? slice)
    {
    }

    protected void Retain() => IsRetained = true;

    protected void Release()
    {
        IsRetained = false;
        Released?.Invoke(this);
    }

    /// <summary>The work done on the logic worker for one action.</summary>
    protected virtual void WorkerBody()
    {
        var action = LogicAction!;
        if (RunAction(action))
        {
            CountResult(action);
            BeforeSendResult(action);
        }

        SendResult(action);
    }

    /// <summary>Runs on the logic worker after a successful run has been counted, before its result is queued.</summary>
    protected virtual void BeforeSendResult(AbstractLogicAction action)
    {
    }

    /// <summary>
    /// Runs the action; a failure is logged and turned into a flagged result with an empty slice, so that the view
    /// still hears back and can go on. False when the run failed.
    /// </summary>
    protected bool RunAction(AbstractLogicAction action)
    {
        try
        {
            var data = Match3LogicData ?? throw new InvalidOperationException("IMatch3LogicData is not bound in BindManager.");
            var service = Match3LogicService ?? throw new InvalidOperationException("IMatch3Logic is not bound in BindManager.");
            var board = data.FieldGridModel;
            try
            {
                // Between actions nothing of the logic holds a record, so what the view has released may serve again.
                if (board is not null)
                {
                    FieldGridLog.EnterRun(board);
                    FieldGridLog.RecycleReleased(board);
                    ExcludeGroup.RecycleMade(board);
                }

                action.CommandExecute(data, service);
            }
            finally
            {
                if (board is not null)
                {
                    FieldGridLog.LeaveRun(board);
                }
            }

            return true;
        }
        catch (Exception e)
        {
            LogException(e);
            action.IsFailed = true;
            action.Result = new LogicLoggerData();
            return false;
        }
    }

    /// <summary>The score and statistics calls; a failure there is logged and the result still goes back.</summary>
    protected void CountResult(AbstractLogicAction action)
    {
        try
        {
            var slice = action.Result as LogicLoggerData;
            if (action is EndConversionLogicAction)
            {
                LevelAnalyticManager?.StopCalcObstacles();
            }

            if (action.Result is InitGameFieldData startData)
            {
                LevelAnalyticManager?.CalcStartData(startData);
            }

            if (slice != null)
            {
                CountSlice(slice);
                AfterSliceCounted(slice);
            }
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }

    // The game's score and statistics count a slice in one walk of its records.
    private void CountSlice(LogicLoggerData slice)
    {
        if (ScoreManager is ScoreManagerVexo score && LevelAnalyticManager is LevelAnalyticManagerVexo analytics)
        {
            score.CalcScoreAndCount(slice, analytics);
            return;
        }

        ScoreManager?.CalcScoreForData(slice);
        LevelAnalyticManager?.CalcAnalyticForData(slice);
    }

    /// <summary>Runs inside the guarded block after a slice has been scored and counted.</summary>
    protected virtual void AfterSliceCounted(LogicLoggerData slice)
    {
    }

    private static void LogException(Exception e) => Log.Error("Exception in LOGIC: " + e.Message + " ::: " + e.StackTrace);
}
