using Vexo.Board.Levels.Config;

namespace Vexo.Board.Model.Session;

/// <summary>One board session as the screens around the board see it.</summary>
public interface ISessionModel : ISessionScoreModel, ISessionQuestModel, ISessionObstacleAnalyticModel
{
    /// <summary>The level of the session; not owned.</summary>
    LevelConfig? LevelConfig { get; set; }
}
