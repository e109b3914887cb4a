namespace Vexo.Board.Model.Session;

/// <summary>Obstacle counters for statistics, written by the turn engine on the logic worker.</summary>
public interface ISessionObstacleAnalyticModel
{
    int CountStartObstacles { get; set; }

    int CountRemovedObstacles { get; set; }

    /// <summary>Whether the end-of-level conversion of the remaining moves has begun.</summary>
    bool IsEndConversionStart { get; set; }
}
