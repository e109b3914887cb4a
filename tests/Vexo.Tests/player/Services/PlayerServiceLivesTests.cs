/*
 * Checks how the player service restores lives over time and runs unlimited-lives periods, both
 * for time spent closed and while the timers run. The recalculation tests pass a UsersTable row
 * straight to the service. The timer tests first call the fixture's Load, which stores the player
 * and binds the field handlers, then use Advance to move the clock, step the timers and flush
 * their writes. Many tests compare the player in memory with the stored row, because the two are
 * updated separately.
 */
using Vexo.Net.Database;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Services;

public sealed class PlayerServiceLivesTests : IDisposable
{
    private const int P = PlayerServiceFixture.Recharge;

    private readonly PlayerServiceFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// In the first case 4000 seconds are 2 * 1800 + 400: two lives arrive, the date moves to 400
    /// seconds ago and 1400 seconds remain. In the second, five periods would give 7 lives, so the
    /// cap of 5 applies. As an expected offset, int.MinValue stands for a cleared date of 0, while
    /// 0 means now.
    /// </summary>
    public static TheoryData<int, int, bool, int, int, int, float, string> RecalcCases => new()
    {
        // added offset, lives, lost life, max | lives, added offset expected (null-like 1 = "now"), life seconds
        { -4000, 2, false, 5, 4, -400, 1400f, "two periods gained, the part of the third already run kept" },
        { -10000, 2, false, 5, 5, int.MinValue, 0f, "full: date cleared" },
        { 0, 5, true, 5, 4, 0, P, "owed life from full: regeneration starts now" },
        { 10800, 3, false, 5, 3, 0, P, "future date (clock set back): lives kept, date becomes now" },
        { -100, 0, true, 5, 0, -100, P - 100, "owed life with none held stays at 0" },
    };

    [Theory]
    [MemberData(nameof(RecalcCases))]
    public void RecalcLives_SettlesTheTimeTheGameWasClosed(int addedOffset, int lives, bool lostLife, int max, int expectedLives, int expectedAddedOffset, float expectedSeconds, string because)
    {
        var now = _f.Time;
        var row = new UsersTable { Id = 1, Lives = lives, MaxLives = max, LostLife = lostLife, LifeAddedDate = (int)(now + addedOffset) };

        // The test does not insert the row itself, so StoredUser can find it under key 1 because
        // RecalcLives stores it.
        _f.Db.Query(_ => { _f.Service.RecalcLives(row); return 0; });

        var stored = _f.StoredUser();
        Assert.True(expectedLives == stored.Lives, because);
        Assert.Equal(expectedAddedOffset == int.MinValue ? 0 : (int)(now + expectedAddedOffset), stored.LifeAddedDate);
        // The owed life is settled once: the flag is cleared even when there was no life to take,
        // or a later load would charge it again.
        Assert.False(stored.LostLife);
        Assert.Equal(expectedSeconds, _f.Service.LifeSecondsAtLoad);
    }

    /// <summary>
    /// The 30-day status depends on the period as well as on its own date: 500 seconds ahead it
    /// survives a running period but is cleared with one that has ended or not begun. An expected
    /// month offset of 0 stands for a cleared date.
    /// </summary>
    [Theory]
    [InlineData(-100, 100, 500, true, 500)] // running, 30-day status still ahead: kept
    [InlineData(-100, 100, -5, true, 0)] // running, 30-day status over: cleared
    [InlineData(-200, -1, 500, false, 0)] // ended while closed: all cleared
    [InlineData(100, 200, 500, false, 0)] // not begun yet (clock set back): cleared
    public void RecalcLives_KeepsOnlyARunningUnlimitedPeriod(int startOffset, int endOffset, int monthOffset, bool active, int expectedMonthOffset)
    {
        var now = (int)_f.Time;
        var row = new UsersTable { Lives = 5, MaxLives = 5, UnlimitedStartDate = now + startOffset, UnlimitedEndDate = now + endOffset, Unlimited30DayEndDate = now + monthOffset };

        // Works on the row in place with the time passed in, so no database read is needed before
        // the assertions.
        _f.Service.ApplyRecalcLives(row, now);

        Assert.Equal(active ? now + startOffset : 0, row.UnlimitedStartDate);
        Assert.Equal(active ? now + endOffset : 0, row.UnlimitedEndDate);
        Assert.Equal(expectedMonthOffset == 0 ? 0 : now + expectedMonthOffset, row.Unlimited30DayEndDate);
    }

    [Theory]
    [InlineData(3, 5, 0f, 0)] // three due, capped at five: the timer stops
    [InlineData(1, 4, P, 1)] // three due from one: next period begins now
    public void LifeTimer_CatchesUpALateStep(int lives, int expectedLives, float expectedSeconds, int expectedAddedIsNow)
    {
        _f.Load(lives, lifeSeconds: 1f);

        // With 1 second left, lives fall due after 1, 1801 and 3601 seconds, which makes three.
        // From 1 that gives 4, with a full period of 1800 ahead; from 3 it would give 6 and is
        // capped at 5.
        _f.Advance(3601);

        Assert.Equal(expectedLives, _f.Player.Lives);
        Assert.Equal(expectedSeconds, _f.Player.LifeSeconds.Value);
        Assert.Equal(expectedAddedIsNow == 1 ? (int)_f.Time : 0, _f.Player.LifeAddedDate);
        var stored = _f.StoredUser();
        Assert.Equal(expectedLives, stored.Lives);
        Assert.Equal(_f.Player.LifeAddedDate, stored.LifeAddedDate);

        // Whether it stopped shows in the next step: a stopped timer leaves the seconds alone.
        _f.Advance(10);
        Assert.Equal(expectedSeconds == 0f ? 0f : expectedSeconds - 10, _f.Player.LifeSeconds.Value);
    }

    [Fact]
    public void LifeTimer_CountsDownWithoutWritingAndStandsStillWhenTheClockGoesBack()
    {
        _f.Load(3, lifeSeconds: 100f);
        // Puts a value in the stored row that differs from the 3 lives in memory, so a write by
        // the timer would show up as a changed 0.
        _f.Db.Query(c => c.Execute("update UsersTable set Lives = 0"));

        _f.Advance(30);
        Assert.Equal(70f, _f.Player.LifeSeconds.Value);

        // The countdown resumes from the latest time it has seen, here 30 seconds after the start.
        // The clock goes to -470, then 20, both earlier, and then to 35, which takes off 5
        // seconds. Otherwise setting the clock back and forward again would count the same time
        // twice.
        _f.Advance(-500);
        Assert.Equal(70f, _f.Player.LifeSeconds.Value);
        _f.Advance(490); // still before the last step's time
        Assert.Equal(70f, _f.Player.LifeSeconds.Value);
        _f.Advance(15);
        Assert.Equal(65f, _f.Player.LifeSeconds.Value);

        Assert.Equal(0, _f.StoredUser().Lives); // no life arrived: nothing written
        Assert.Equal(3, _f.Player.Lives);
    }

    [Fact]
    public void LifeTimer_StopsWhenLivesAreFilledFromOutside()
    {
        _f.Load(2, lifeSeconds: 500f);
        _f.Player.LifeAddedDate = 123;

        // Setting the lives runs the handler bound by Load at once, which is why the cleared
        // seconds and date can be checked without a step.
        _f.Player.Lives = 5;

        Assert.Equal(0f, _f.Player.LifeSeconds.Value);
        Assert.Equal(0, _f.Player.LifeAddedDate);
        _f.Player.Lives = 4; // lost again: a new timer starts from now
        _f.Player.LifeSeconds.Value = P;
        _f.Advance(5);
        Assert.Equal(P - 5, _f.Player.LifeSeconds.Value);
    }

    [Fact]
    public void UseUnlimitedLive_ActivatesAndExtendsFromTheFirstStockEntry()
    {
        _f.Load(5);
        // The entry has no Id yet. One is present after the first use, which shows that the stock
        // was stored too, and the last assertion reads the row by it.
        var entry = new UnlimitedLivesUserData { UserId = 1, EndlessLifeType = EndlessLifeType.OneHour, Amount = 2 };
        _f.Model.UnlimitedLives = [entry];
        var now = (int)_f.Time;
        var completed = 0;

        _f.Service.UseUnlimitedLive(() => completed++);
        _f.Db.Flush();

        Assert.Equal(1, completed);
        Assert.Equal(now, _f.Player.UnlimitedStartDate);
        Assert.Equal(now + 3600, _f.Player.UnlimitedEndDate);
        Assert.Equal(1, entry.Amount);
        Assert.NotNull(entry.Id);
        Assert.Equal(3600f, _f.Player.UnlimitedSeconds.Value);
        Assert.True(_f.Model.IsUnlimitedLivesActive);

        // The second use adds its hour to the current end, not to now, and keeps the start: 3600 +
        // 3600 = 7200. A null callback is accepted.
        _f.Service.UseUnlimitedLive(null);
        _f.Db.Flush();

        Assert.Equal(now, _f.Player.UnlimitedStartDate);
        Assert.Equal(now + 7200, _f.Player.UnlimitedEndDate);
        Assert.Equal(0, entry.Amount);
        Assert.Equal(7200f, _f.Player.UnlimitedSeconds.Value);
        var stored = _f.StoredUser();
        Assert.Equal((now, now + 7200), (stored.UnlimitedStartDate, stored.UnlimitedEndDate));
        Assert.Equal(0, _f.Db.Query(c => c.Get<UserUnlimitedLivesTable>(entry.Id!.Value)).Amount);
    }

    /// <summary>
    /// The service looks at the first entry alone, so the second one with 3 in stock must stay
    /// untouched and the callback must not run.
    /// </summary>
    [Theory]
    [InlineData(0, EndlessLifeType.OneHour)] // first entry empty, even with a later one in stock
    [InlineData(3, (EndlessLifeType)99)] // unknown type
    public void UseUnlimitedLive_DoesNothingWithoutAUsableFirstEntry(int firstAmount, EndlessLifeType type)
    {
        _f.Load(5);
        _f.Model.UnlimitedLives =
        [
            new UnlimitedLivesUserData { UserId = 1, EndlessLifeType = type, Amount = firstAmount },
            new UnlimitedLivesUserData { UserId = 1, EndlessLifeType = EndlessLifeType.OneHour, Amount = 3 },
        ];
        var completed = 0;
        using var log = new Vexo.Core.LogCapture();

        _f.Service.UseUnlimitedLive(() => completed++);
        _f.Db.Flush();

        Assert.Equal(0, completed);
        Assert.Equal(0, _f.Player.UnlimitedEndDate);
        Assert.Equal(3, _f.Model.UnlimitedLives[1].Amount);
        Assert.Equal(firstAmount, _f.Model.UnlimitedLives[0].Amount);
    }

    [Fact]
    public void UseUnlimitedLive_FailedWriteChangesNothing()
    {
        _f.Load(5);
        var entry = new UnlimitedLivesUserData { UserId = 1, EndlessLifeType = EndlessLifeType.OneHour, Amount = 2 };
        _f.Model.UnlimitedLives = [entry];
        // Dropping the stock table makes the write fail. Amount, end date and callback must
        // therefore wait for the transaction to succeed, or memory would run ahead of the
        // database.
        _f.Db.Query(c => c.Execute("drop table UserUnlimitedLivesTable"));
        var completed = 0;

        _f.Service.UseUnlimitedLive(() => completed++);
        _f.Db.Flush();

        Assert.Equal((0, 2, 0), (completed, entry.Amount, _f.Player.UnlimitedEndDate));
        Assert.Equal(0, _f.StoredUser().UnlimitedEndDate); // the transaction kept none of its writes
    }

    [Fact]
    public void UnlimitedTimer_RunsOutAndClearsTheStoredPeriod()
    {
        var now = (int)_f.Time;
        // These dates are set before Load because Load copies the player into the stored row; set
        // later, they would be missing there.
        _f.Player.UnlimitedStartDate = now - 100;
        _f.Player.Unlimited30DayEndDate = now + 5;
        _f.Load(5, unlimitedEnd: now + 20);
        Assert.Equal(20f, _f.Player.UnlimitedSeconds.Value);

        _f.Advance(10);
        Assert.Equal(10f, _f.Player.UnlimitedSeconds.Value);
        Assert.Equal(0, _f.Player.Unlimited30DayEndDate); // 30-day status ended first: stored while the period runs
        Assert.Equal(0, _f.StoredUser().Unlimited30DayEndDate);
        Assert.Equal(now + 20, _f.StoredUser().UnlimitedEndDate);

        // The clock is now 25 seconds past the start and the period ended at 20, so the remaining
        // time stops at 0 instead of going to -5.
        _f.Advance(15);
        Assert.Equal(0f, _f.Player.UnlimitedSeconds.Value);
        Assert.False(_f.Model.IsUnlimitedLivesActive);
        var stored = _f.StoredUser();
        Assert.Equal((0, 0), (stored.UnlimitedStartDate, stored.UnlimitedEndDate));
        Assert.Equal((0, 0), (_f.Player.UnlimitedStartDate, _f.Player.UnlimitedEndDate));
    }

    [Fact]
    public void UnlimitedTimer_StopsWhenTheEndDateIsCleared()
    {
        _f.Load(5, unlimitedEnd: (int)_f.Time + 600);

        // Clearing the date ends the countdown long before its 600 seconds are over, and the step
        // afterwards shows that no old timer writes the seconds again.
        _f.Player.UnlimitedEndDate = 0;
        _f.Advance(5);

        Assert.Equal(0f, _f.Player.UnlimitedSeconds.Value);
        _f.Player.UnlimitedEndDate = (int)_f.Time + 50; // a new period starts a new timer
        Assert.Equal(50f, _f.Player.UnlimitedSeconds.Value);
    }
}
