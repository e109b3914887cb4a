/*
 * Keeps one small state machine per level: None becomes Pending when Request sends, then Ready
 * when an answer arrives, or None again on failure. The statuses, the cached lists and the held
 * own scores share the level id as key, and Clear empties them together. GetLeadersOnLevel gives
 * out a list only in the Ready state, so callers wait for LoadSuccess before reading it.
 */
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

/// <summary>
/// The level leaderboards of the player's friends. A level is asked of the server once; later the player's own new
/// scores are merged into the kept list, or held until the list arrives. Nothing is stored on the device.
/// </summary>
public sealed class LeaderboardService : ILeaderboardService
{
    private readonly Dictionary<int, LevelStatus> _levelStatuses = new();
    private readonly Dictionary<int, List<LeaderboardItemDto>> _cachedLevels = new();
    /// <summary>
    /// The best own score per level reported while that level had no loaded list.
    /// </summary>
    private readonly Dictionary<int, int> _selfPendingScores = new();

    public enum LevelStatus
    {
        None = 0,
        Ready = 1,
        Pending = 2,
    }

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    /// <summary>
    /// Read from the player on each use, because the social id can change while the service lives.
    /// </summary>
    private string? OwnSocialId => PlayerModel.Player.SocialId;

    public LevelStatus GetLevelStatus(int levelId) => _levelStatuses.GetValueOrDefault(levelId, LevelStatus.None);

    public void SetLevelStatus(int levelId, LevelStatus status) => _levelStatuses[levelId] = status;

    public List<LeaderboardItemDto>? GetLeadersOnLevel(int levelId)
        => GetLevelStatus(levelId) == LevelStatus.Ready ? _cachedLevels.GetValueOrDefault(levelId) : null;

    public void Request(int levelId)
    {
        switch (GetLevelStatus(levelId))
        {
            case LevelStatus.Ready:
                Dispatcher.Dispatch(LeaderboardServiceEnum.LoadSuccess, levelId);
                return;
            case LevelStatus.Pending:
                return;
        }

        // Without a client the status stays None, so a later Request tries again.
        var client = NetworkService.NetManager;
        if (client == null)
        {
            Dispatcher.Dispatch(LeaderboardServiceEnum.LoadFail, levelId);
            return;
        }

        // Marked before sending, so a second Request for the level returns silently instead of
        // sending twice.
        SetLevelStatus(levelId, LevelStatus.Pending);
        client.Send<LevelInfoResponseDto>(new LevelInfoRequestDto { Id = levelId }, (response, info) => OnLevelInfo(levelId, response, info));
    }

    public void RecalcOwnScores(int levelId, int newScores)
    {
        if (GetLevelStatus(levelId) != LevelStatus.Ready || !_cachedLevels.TryGetValue(levelId, out var leaders))
        {
            // Only the highest held score survives: with 300 held, a new 250 leaves 300, and a new
            // 400 replaces it.
            _selfPendingScores[levelId] = _selfPendingScores.TryGetValue(levelId, out var pending) ? Math.Max(pending, newScores) : newScores;
            return;
        }

        // Two null ids count as equal here, so a player without a social id finds the entry added
        // earlier under null.
        var own = leaders.Find(l => string.Equals(l.SocialId, OwnSocialId, StringComparison.Ordinal));
        if (own != null)
        {
            own.Scores = Math.Max(own.Scores, newScores);
        }
        else
        {
            leaders.Add(new LeaderboardItemDto(OwnSocialId, newScores));
        }

        // Sorts the cached list in place, so callers that hold it see the new order.
        Reorder(leaders);
    }

    public void Clear()
    {
        _selfPendingScores.Clear();
        _levelStatuses.Clear();
        _cachedLevels.Clear();
    }

    private static void Reorder(List<LeaderboardItemDto> leaders) => leaders.Sort(SortScoresFromMaxToMin);

    /// <summary>
    /// Comparing b with a gives descending order; entries with equal scores may come out in either
    /// order, as List.Sort is not stable.
    /// </summary>
    private static int SortScoresFromMaxToMin(LeaderboardItemDto a, LeaderboardItemDto b) => b.Scores.CompareTo(a.Scores);

    private void OnLevelInfo(int levelId, LevelInfoResponseDto? response, ResponseInfo info)
    {
        if (!info.IsSuccess || response == null)
        {
            // Back to None, so the level can be requested again after a failure.
            SetLevelStatus(levelId, LevelStatus.None);
            Dispatcher.Dispatch(LeaderboardServiceEnum.LoadFail, levelId);
            return;
        }

        var leaders = response.Leaderboard ?? [];
        if (leaders.Count == 0)
        {
            // An empty answer still yields a list with the player in it, with the held score, or 0
            // when none was held.
            leaders.Add(new LeaderboardItemDto(OwnSocialId, _selfPendingScores.Remove(levelId, out var pending) ? pending : 0));
        }

        // The list and the Ready status are set before the event, because a listener may call
        // GetLeadersOnLevel at once.
        _cachedLevels[levelId] = leaders;
        SetLevelStatus(levelId, LevelStatus.Ready);
        Dispatcher.Dispatch(LeaderboardServiceEnum.LoadSuccess, levelId);
    }
}
