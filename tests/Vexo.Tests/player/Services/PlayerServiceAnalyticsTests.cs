/*
 * Checks the side effects of the player service by comparing the text calls recorded by the fake
 * outside analytics and the notification adapter. Tests of the load go through LoadRow, which
 * takes a stored row through GetPlayer; the others call the service directly, after the fixture's
 * Load where a player is needed. Business events take a separate path, through a processor that
 * receives event objects.
 */
using Tarvisk.Core.Types;
using Vexo.Analytics;
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Tests.Analytics;

namespace Vexo.Tests.Player.Services;

/// <summary>What the player service tells the analytics and the notifications.</summary>
public sealed class PlayerServiceAnalyticsTests : IDisposable
{
    private readonly PlayerServiceFixture _f = new();

    public void Dispose()
    {
        // BiAnalytics is reached statically, so its state would outlast the fixture and show up in
        // later tests unless it is reset here.
        BiAnalytics.Reset();
        _f.Dispose();
    }

    /// <summary>
    /// Inserts the row before GetPlayer looks for it, then flushes so that the load has finished
    /// and its reports are recorded when the test asserts.
    /// </summary>
    private void LoadRow(UsersTable row)
    {
        _f.Db.Query(c => c.Insert(row));
        _f.Service.GetPlayer(null, null, 0);
        _f.Db.Flush();
    }

    [Fact]
    public void FirstSuccessfulSessionData_SetsTheSdkUserId()
    {
        // The failed response carries the same account id, so the empty call list shows that
        // success decides, not the presence of an id.
        _f.Service.OnGetPlayerId(new SessionDataResponseDto { AccountId = "acc-1" }, new ResponseInfo(500, false));
        Assert.Empty(_f.Outside.Calls);

        _f.Service.OnGetPlayerId(new SessionDataResponseDto { AccountId = "acc-1" }, new ResponseInfo(200, true));

        Assert.Equal(["userid:acc-1"], _f.Outside.Calls);
    }

    /// <summary>
    /// The first case is the accepted baseline, and the others change one value from it: negative
    /// diamonds, a million gold, or 6 lives against a maximum of 5.
    /// </summary>
    [Theory]
    [InlineData(20, 250, 5, false)]
    [InlineData(-1, 250, 5, true)]
    [InlineData(20, 1_000_000, 5, true)]
    [InlineData(20, 250, 6, true)]
    public void Load_MarksTheSdkUserAsACheater_OnlyWhenARowIsOutOfRange(int diamonds, int gold, int lives, bool cheater)
    {
        LoadRow(new UsersTable { LastSyncDate = "1", BrilliantAmount = diamonds, GoldAmount = gold, MaxLives = 5, Lives = lives });

        Assert.Equal(cheater, _f.Outside.Calls.Contains("cheater"));
    }

    [Theory]
    [InlineData(2, 600)]
    [InlineData(5, 0)]
    public void Load_SchedulesLivesRestored_AtTheSecondsUntilTheLivesAreFull(int lives, int sinceLastLife)
    {
        var added = (int)_f.Time - sinceLastLife;
        LoadRow(new UsersTable { LastSyncDate = "1", MaxLives = 5, Lives = lives, LifeAddedDate = lives < 5 ? added : 0 });

        var seconds = LifeUtils.GetTotalLifeSeconds(_f.Player.LifeAddedDate, _f.Player.Lives, 5, PlayerServiceFixture.Recharge, _f.Time);
        // With 2 of 5 lives, three are missing: 1800 - 600 = 1200 seconds for the one under way
        // plus 2 * 1800 for the rest gives 4800. Full lives give 0, so the pending notification is
        // cancelled and no new one is sent.
        Assert.Equal(lives < 5 ? 2 * PlayerServiceFixture.Recharge + (PlayerServiceFixture.Recharge - 600) : 0, seconds);
        Assert.Equal(seconds > 0 ? ["cancel 1", $"send 1 {seconds} None"] : ["cancel 1"], _f.Notifications.Calls);
    }

    /// <summary>
    /// The test id decides: group None is still reported with t1, while a null id leaves globals
    /// and user data unset. The empty expected string splits into an empty list because empty
    /// entries are removed.
    /// </summary>
    [Theory]
    [InlineData(AbTestGroupFlag.B, "t1", "global:Group Id=B|global:Test Id=t1", "t1=B")]
    [InlineData(AbTestGroupFlag.None, "t1", "global:Group Id=None|global:Test Id=t1", "t1=None")]
    [InlineData(AbTestGroupFlag.None, null, "", null)]
    public void SetAbGroup_SetsTheGlobalsAndTheUserData_WhenATestIdIsGiven(AbTestGroupFlag group, string? testId, string globals,
        string? userData)
    {
        _f.Load(5);

        _f.Service.SetAbGroup(group, testId, null);
        _f.Db.Flush();

        Assert.Equal(globals.Split('|', StringSplitOptions.RemoveEmptyEntries), _f.Outside.Calls);
        Assert.Equal(userData, _f.Outside.UserData is { } data ? string.Join(",", data.Select(p => $"{p.Key}={p.Value}")) : null);
    }

    [Fact]
    public void UseUnlimitedLive_ReportsTheUseAndItsActivateMovement()
    {
        // The processor has to be started before the use, because the movement event goes to it
        // and not to the list in Outside.
        var processor = FakeBiProcessor.Started();
        _f.Load(5);
        _f.Model.UnlimitedLives = [new UnlimitedLivesUserData { UserId = 1, EndlessLifeType = EndlessLifeType.OneHour, Amount = 1 }];

        _f.Service.UseUnlimitedLive(null);

        Assert.Equal(["custom:EndlessLife Use"], _f.Outside.Calls);
        var movement = Assert.IsType<BiProductMovementsEvent>(Assert.Single(processor.Received));
        Assert.Equal(("OneHour", 1, (long)BiProductActionType.Activate, BiSourceTypeId.LivesWindow.Id),
            (movement.ProductName, movement.ProductCount, movement.ProductActionId, movement.MovementSourceTypeId));
    }
}
