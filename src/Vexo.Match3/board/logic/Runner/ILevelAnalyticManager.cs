using Vexo.Board.Model.Changes;

namespace Vexo.Board.Logic.Runner;

/// <summary>The level statistics as the runner feeds them: every result slice, and the point where the finale begins.</summary>
public interface ILevelAnalyticManager
{
    void CalcAnalyticForData(LogicLoggerData data);

    /// <summary>From here on removed obstacles are no longer counted.</summary>
    void StopCalcObstacles();
}
