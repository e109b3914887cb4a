using Vexo.Engine.Ioc;
using Vexo.Net.Messages;

namespace Vexo.Player.Services;

/// <summary>Friends' scores per level, fetched once per level and run and kept up to date with the player's own.
/// Main thread only; loads end in <see cref="LeaderboardServiceEnum"/> events with the level id.</summary>
public interface ILeaderboardService
{
    IEventDispatcher Dispatcher { get; set; }

    /// <summary>The level's list once loaded (the very list the service keeps and updates), else null.</summary>
    List<LeaderboardItemDto>? GetLeadersOnLevel(int levelId);

    /// <summary>Loads the level's list; ends in LoadSuccess or LoadFail, or in nothing while a load is on its way.</summary>
    void Request(int levelId);

    /// <summary>Records a new own score on a level.</summary>
    void RecalcOwnScores(int levelId, int newScores);

    /// <summary>Forgets every level.</summary>
    void Clear();
}
