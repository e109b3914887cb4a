using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Changes;

namespace Vexo.Board.Logic.Runner;

/// <summary>The level statistics: fed with every result slice, the start picture, and the point where the finale begins.</summary>
public interface ILevelAnalyticManager
{
    void CalcAnalyticForData(LogicLoggerData data);

    void CalcStartData(InitGameFieldData data);

    void CountStartObstacles(LevelConfig levelConfig);

    /// <summary>From here on removed obstacles are no longer counted.</summary>
    void StopCalcObstacles();
}
