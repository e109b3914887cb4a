namespace Vexo.App.StandIns;

// Stands in for the leaderboard service until its own code exists; its owner replaces this file.
public interface ILeaderboardService;

public sealed class LeaderboardService : ILeaderboardService;
