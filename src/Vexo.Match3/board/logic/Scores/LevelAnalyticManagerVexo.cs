using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Session;

namespace Vexo.Board.Logic.Scores;

/// <summary>
/// Counts obstacle layers: those the level starts with and those the player removes, until the finale begins.
/// An obstacle counts with its level, at least 1.
/// </summary>
public class LevelAnalyticManagerVexo : LevelAnalyticManager
{
    public LevelAnalyticManagerVexo(ISessionObstacleAnalyticModel sessionModel)
    {
        SessionModel = sessionModel;
    }

    public ISessionObstacleAnalyticModel SessionModel { get; }

    public override void CalcStartData(InitGameFieldData data)
    {
        SessionModel.CountStartObstacles = CountRemovedObstacles(data.FieldObjects, typeof(Create))
            + CountRemovedObstacles(data.RemovedObjects, typeof(AddRemover));
    }

    public override void CalcAnalyticForData(LogicLoggerData data)
    {
        if (SessionModel.IsEndConversionStart)
        {
            return;
        }

        // Both counts add up change by change, so the slice's ticks give the same total as its sync groups, and one
        // walk asks each record its kind once.
        var total = 0;
        foreach (var changes in data.Values)
        {
            foreach (var change in changes)
            {
                // A record without a group is a fault; the total is then not added.
                Change.GroupOf(change);
                total += change switch
                {
                    Destroy => RemovedLayers(change),
                    Conversion conversion => ChangedLevels(conversion),
                    _ => 0,
                };
            }
        }

        if (total > 0)
        {
            SessionModel.CountRemovedObstacles += total;
        }
    }

    public override void StopCalcObstacles() => SessionModel.IsEndConversionStart = true;

    public override void CountStartObstacles(LevelConfig levelConfig)
    {
        var total = 0;
        foreach (var record in levelConfig.Field)
        {
            if (!SystemDataTypesHeper.IsObstacleForAnalytic(record.Type))
            {
                continue;
            }

            total += record.Parameters.TryGetValue("level", out var text) && int.TryParse(text, out var level)
                ? Math.Max(level, 1)
                : 1;
        }

        SessionModel.CountStartObstacles = total;
    }

    protected override int CountRemovedObstacles(List<Change> changes, Type changeKind)
    {
        var total = 0;
        foreach (var change in changes)
        {
            if (IsOfKind(change, changeKind))
            {
                total += RemovedLayers(change);
            }
        }

        return total;
    }

    // Exactly of the kind. The kinds counted on every slice are sealed, so a type test stands for asking the record's
    // type, which is a call.
    private static bool IsOfKind(Change change, Type changeKind) =>
        changeKind == typeof(Destroy) ? change is Destroy
        : changeKind == typeof(Create) ? change is Create
        : change.GetType() == changeKind;

    protected override int CountChangedLevels(List<Change> changes)
    {
        var total = 0;
        foreach (var change in changes)
        {
            if (change is Conversion conversion)
            {
                total += ChangedLevels(conversion);
            }
        }

        return total;
    }

    // The layers an obstacle's record counts with: its level, at least 1.
    private static int RemovedLayers(Change change) =>
        SystemDataTypesHeper.IsObstacleForAnalytic(change.Type) ? Math.Max(change.Level, 1) : 0;

    // The levels an obstacle lost in place.
    private static int ChangedLevels(Conversion conversion) =>
        SystemDataTypesHeper.IsObstacleForAnalytic(conversion.FromType) && conversion.FromLevel > conversion.ToLevel
            ? conversion.FromLevel - conversion.ToLevel
            : 0;
}
