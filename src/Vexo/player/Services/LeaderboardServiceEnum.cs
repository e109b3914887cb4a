namespace Vexo.Player.Services;

/// <summary>Events of the leaderboard service's dispatcher; the payload is the level id.</summary>
public enum LeaderboardServiceEnum
{
    LoadSuccess = 0,
    LoadFail = 1,
}
