/*
 * Runs LeaderboardService against a scripted network, one named situation per theory case. Request
 * either sends a query or answers from a list already held, and the result arrives as a
 * LoadSuccess or LoadFail event carrying the level. Those events are collected in order, so a case
 * can check both what was announced and how many requests went out. RecalcOwnScores feeds the
 * player's own results into the lists, and Clear forgets them.
 */
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;
using static Vexo.Player.Services.LeaderboardServiceEnum;

namespace Vexo.Tests.Player.Services;

public sealed class LeaderboardServiceTests
{
    private readonly ScriptedNetwork _network = new();
    private readonly List<(LeaderboardServiceEnum Event, int Level)> _events = new();
    private readonly LeaderboardService _service;

    public LeaderboardServiceTests()
    {
        var dispatcher = new EventDispatcher();
        dispatcher.AddListener(LoadSuccess, level => _events.Add((LoadSuccess, (int)level!)));
        dispatcher.AddListener(LoadFail, level => _events.Add((LoadFail, (int)level!)));
        _service = new LeaderboardService
        {
            NetworkService = _network,
            Dispatcher = dispatcher,
            PlayerModel = new PlayerModel { Player = new PlayerData { SocialId = "own" } },
        };
    }

    /// <summary>
    /// Called with no leaders, this scripts a successful answer holding an empty list. That differs
    /// from leaving Answer unset, which makes the request fail.
    /// </summary>
    private void Answer(params (string Id, int Scores)[] leaders)
        => _network.Answer = _ => ScriptedNetwork.Success(104, new LevelInfoResponseDto(leaders.Select(l => new LeaderboardItemDto(l.Id, l.Scores)).ToArray()));

    private void Load(int level)
    {
        // The count is taken before the request because a ready level raises its event inside
        // Request. Counting afterwards would miss that event and pump for one that never comes.
        var before = _events.Count;
        _service.Request(level);
        _network.PumpUntil(() => _events.Count > before, "level " + level + " was answered");
    }

    /// <summary>
    /// The service returns null for a level without a list, so this may be called only after a
    /// successful Load.
    /// </summary>
    private List<(string?, int)> Leaders(int level) => _service.GetLeadersOnLevel(level)!.Select(l => (l.SocialId, l.Scores)).ToList();

    public static TheoryData<string> Cases => new()
    {
        "two requests before the answer",
        "a ready level",
        "a failed answer",
        "an empty answer after an own score",
        "an own new score on a ready list",
        "an own score missing from a ready list",
        "clear",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Leaderboard(string situation)
    {
        switch (situation)
        {
            case "two requests before the answer":
                Answer(("A", 10));
                // This request is still unanswered when Load asks again. The second call joins it,
                // so one message is sent and one event is raised.
                _service.Request(8);
                Load(8);
                Assert.Equal([(LoadSuccess, 8)], _events);
                Assert.Single(_network.Sent);
                break;
            case "a ready level":
                Answer(("A", 10));
                Load(8);
                // No pumping follows: the held list is announced at once, inside Request, with
                // nothing more sent.
                _service.Request(8);
                Assert.Equal([(LoadSuccess, 8), (LoadSuccess, 8)], _events);
                Assert.Single(_network.Sent);
                break;
            case "a failed answer":
                // No answer is scripted yet, so this load fails. The status falls back to None,
                // which lets the next Request send again instead of waiting on the failed one.
                Load(3);
                Assert.Equal((LeaderboardService.LevelStatus.None, null), (_service.GetLevelStatus(3), _service.GetLeadersOnLevel(3)));
                Answer(("A", 10));
                Load(3);
                Assert.Equal([(LoadFail, 3), (LoadSuccess, 3)], _events);
                Assert.Equal(2, _network.Sent.Count);
                break;
            case "an empty answer after an own score":
                _service.RecalcOwnScores(3, 4200);
                // The best score is kept: 4000 does not replace 4200. The score is remembered
                // before the level has a list and becomes the own row once the empty answer
                // arrives.
                _service.RecalcOwnScores(3, 4000);
                Answer();
                Load(3);
                Assert.Equal([("own", 4200)], Leaders(3));
                // Clear drops the remembered score together with the list, so the next empty
                // answer gives an own row with 0.
                _service.Clear();
                Load(3);
                Assert.Equal([("own", 0)], Leaders(3));
                break;
            case "an own new score on a ready list":
                Answer(("A", 5000), ("own", 3000), ("B", 2000));
                Load(5);
                // Holding the list object proves that the new score is applied in place, so
                // whoever already has the list sees the new order.
                var kept = _service.GetLeadersOnLevel(5);
                _service.RecalcOwnScores(5, 6000);
                Assert.Equal([("own", 6000), ("A", 5000), ("B", 2000)], Leaders(5));
                // 5500 is below the 6000 just recorded and changes nothing.
                _service.RecalcOwnScores(5, 5500);
                Assert.Equal([("own", 6000), ("A", 5000), ("B", 2000)], Leaders(5));
                Assert.Same(kept, _service.GetLeadersOnLevel(5));
                break;
            case "an own score missing from a ready list":
                Answer(("A", 5000), ("B", 2000));
                Load(5);
                // The own row is inserted at its place in descending order, between 5000 and 2000.
                _service.RecalcOwnScores(5, 3000);
                Assert.Equal([("A", 5000), ("own", 3000), ("B", 2000)], Leaders(5));
                break;
            default:
                Answer(("A", 10));
                Load(8);
                _service.Clear();
                Assert.Null(_service.GetLeadersOnLevel(8));
                Assert.Equal(LeaderboardService.LevelStatus.None, _service.GetLevelStatus(8));
                break;
        }
    }
}
