/*
 * Supplies do-nothing defaults for the statistics hooks, so that a subclass overrides only those
 * it needs and callers can invoke the rest harmlessly.
 */
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Model.Changes;

namespace Vexo.Board.Logic.Scores;

/// <summary>The level-statistics hooks; the base counts nothing.</summary>
public class LevelAnalyticManager : ILevelAnalyticManager
{
    public virtual void CalcAnalyticForData(LogicLoggerData data)
    {
    }

    public virtual void CalcStartData(InitGameFieldData data)
    {
    }

    public virtual void CountStartObstacles(LevelConfig levelConfig)
    {
    }

    public virtual void StopCalcObstacles()
    {
    }

    /// <summary>
    /// An override receives the record type to count, so one method can serve several change kinds.
    /// </summary>
    protected virtual int CountRemovedObstacles(List<Change> changes, Type changeKind) => 0;

    protected virtual int CountChangedLevels(List<Change> changes) => 0;
}
