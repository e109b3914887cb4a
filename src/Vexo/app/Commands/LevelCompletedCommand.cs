using Rader3Iduriviru.GameEnum;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Signals.Level;

namespace Vexo.App.Commands;

/// <summary>
/// The end of a level: out of moves offers more; any other result is stored through the level service (the
/// session's score for a win, 0 for a loss), then the win window or the level screen's loss. A result the database
/// refused shows the error and brings the map back.
/// </summary>
public sealed class LevelCompletedCommand : Command
{
    [Inject]
    public FieldStepResult Result { get; set; }

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public ILevelService LevelService { get; set; } = null!;

    [Inject]
    public ILeaderboardService LeaderboardService { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public ReturnToMapSignal ReturnToMapSignal { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher GlobalDispatcher { get; set; } = null!;

    public override void Execute()
    {
        var session = LevelSessionModel;
        session.FinishResult = Result;
        if (Result == FieldStepResult.OutOfMoves)
        {
            // Nothing is stored: the window sends the final result.
            session.OutOfMovesTries++;
            ViewManager.SetView(ViewNames.OutOfMovesWindow);
            return;
        }

        var score = Result == FieldStepResult.Win ? (int)session.Score : 0;
        FindFriendBeaten();
        LevelService.Dispatcher.AddListener(PlayerServiceEnum.FinishLevelCompleted, OnFinishLevelCompleted);
        LevelService.Dispatcher.AddListener(PlayerServiceEnum.FinishLevelFailed, OnFinishLevelFailed);
        LevelService.FinishLevel(PlayerModel.LastPlayedLevel.LevelId, score);
    }

    /// <summary>The first friend, in board order, whom this score beats and whom the best score before did not.</summary>
    private void FindFriendBeaten()
    {
        var session = LevelSessionModel;
        if (LeaderboardService.GetLeadersOnLevel(session.LevelId) is not { } leaders)
        {
            return;
        }

        var ownId = PlayerModel.Player.SocialId;
        foreach (var entry in leaders)
        {
            if (string.Equals(entry.SocialId, ownId, StringComparison.Ordinal) || entry.Scores <= session.OldScore)
            {
                continue;
            }

            if (entry.Scores < session.Score)
            {
                session.FriendBeaten = entry;
                return;
            }
        }
    }

    private void OnFinishLevelCompleted()
    {
        StopListening();
        AnalyticService.LevelFinish(Result);
        if (Result == FieldStepResult.Win)
        {
            ViewManager.SetView(ViewNames.LevelWinWindow);
        }
        else
        {
            GlobalDispatcher.Dispatch(AppEnum.ShowLevelFailResult);
        }
    }

    private void OnFinishLevelFailed()
    {
        StopListening();
        ReturnToMapSignal.Dispatch(ErrorEnum.Database);
    }

    private void StopListening()
    {
        LevelService.Dispatcher.RemoveListener(PlayerServiceEnum.FinishLevelCompleted, OnFinishLevelCompleted);
        LevelService.Dispatcher.RemoveListener(PlayerServiceEnum.FinishLevelFailed, OnFinishLevelFailed);
    }
}
