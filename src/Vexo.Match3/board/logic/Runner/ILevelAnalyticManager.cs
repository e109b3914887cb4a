using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Changes;

namespace Vexo.Board.Logic.Runner;

/// <summary>The level statistics as the runner feeds them: every result slice, and the point where the finale begins.</summary>
public interface ILevelAnalyticManager
{
    void CalcAnalyticForData(LogicLoggerData data);

    /// <summary>The obstacles the level starts with, from the view's start picture.</summary>
    void CalcStartData(InitGameFieldData data);

    /// <summary>The obstacles the level starts with, from its configuration.</summary>
    void CountStartObstacles(LevelConfig levelConfig);

    /// <summary>From here on removed obstacles are no longer counted.</summary>
    void StopCalcObstacles();
}
