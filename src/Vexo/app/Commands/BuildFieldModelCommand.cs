using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Model.Session;
using Vexo.Engine.Ioc;

namespace Vexo.App.Commands;

/// <summary>Builds the board model of the session's level with the game's build command; a refused level fails the command.</summary>
public class BuildFieldModelCommand : Command
{
    [Inject]
    public ISessionModel SessionModel { get; set; } = null!;

    [Inject]
    public IQuestService QuestService { get; set; } = null!;

    [Inject]
    public IScoreManager ScoreManager { get; set; } = null!;

    [Inject]
    public ILevelAnalyticManager LevelAnalyticManager { get; set; } = null!;

    /// <summary>Whether the build runs on the logic worker, the command held until it is handed to the session.</summary>
    protected virtual bool OnWorker => false;

    public override void Execute()
    {
        var build = new InitFieldModelCommandVexo(SessionModel, QuestService)
        {
            ScoreManager = ScoreManager,
            LevelAnalyticManager = LevelAnalyticManager,
            IsAsync = OnWorker,
        };
        build.Execute();
        if (build.IsFailed)
        {
            Fail();
            return;
        }

        if (build.IsRetained)
        {
            Retain();
            build.Released += OnBuilt;
        }
    }

    private void OnBuilt(InitFieldModelCommand build)
    {
        build.Released -= OnBuilt;
        if (build.IsFailed)
        {
            Fail();
        }
        else
        {
            Release();
        }
    }
}
