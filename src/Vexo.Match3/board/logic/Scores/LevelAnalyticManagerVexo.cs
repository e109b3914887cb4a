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

    // Sealed, so that the runner may count a slice in the score's walk (ScoreManagerVexo) instead of calling this.
    public sealed override void CalcAnalyticForData(LogicLoggerData data)
    {
        if (!IsCounting)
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
                total += CountOf(change);
            }
        }

        AddRemoved(total);
    }

    /// <summary>Whether removed obstacles are still counted (the finale has not begun).</summary>
    internal bool IsCounting => !SessionModel.IsEndConversionStart;

    /// <summary>The obstacle layers one record of a slice counts with: those removed or lost in place.</summary>
    internal static int CountOf(Change change) => change switch
    {
        Destroy => RemovedLayers(change),
        Conversion conversion => ChangedLevels(conversion),
        _ => 0,
    };

    /// <summary>Adds a slice's count, made of <see cref="CountOf"/> over all its records.</summary>
    internal void AddRemoved(int total)
    {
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
