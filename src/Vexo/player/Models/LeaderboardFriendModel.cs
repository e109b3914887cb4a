using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

public enum PerformMessageStatus
{
    CanPerform = 0,
    CannotPerform = 1,
    PerformingInProgress = 2,
}

/// <summary>One friend's row in a level leaderboard.</summary>
public class LeaderboardFriendModel
{
    private readonly BindField<PerformMessageStatus> _status = new();

    public LeaderboardItemDto? Dto { get; set; }
    public bool IsCurrentUser { get; set; }
    public int PlaceNumber { get; set; }
    public ISocialUserVo? User { get; set; }

    /// <summary>Followed by the leaderboard cell while a life message to this friend is being sent.</summary>
    public BindField<PerformMessageStatus> PerformStatus => _status;
}

/// <summary>Goal progress of the level being played, for the level-end report.</summary>
public static class AnalyticModel
{
    public static int AllQuestTotalCount { get; set; }

    public static int AllQuestCollectedCount { get; set; }

    public static void Reset()
    {
        AllQuestTotalCount = 0;
        AllQuestCollectedCount = 0;
    }
}
