/*
 * Plays levels through LevelService over a real database and checks what a start and a finish
 * leave in the player model, in the stored rows and in the order of events. The fixture stores a
 * player with chosen lives and completed levels; Start and Finish then call the service and flush
 * the database so its writes have run before anything is asserted. A score of 0 stands for a loss.
 * Further tests cover frozen rewards, booster gifts, attempt counts and writes the database
 * refuses.
 */
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Services;

public sealed class LevelServiceTests : IDisposable
{
    private const int P = PlayerServiceFixture.Recharge;

    private readonly LevelServiceFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gold follows the fixture's bonus list of 50, 30 and 20: beating version 1 for the first time
    /// pays 50 and version 2 pays 30. A replay of a beaten version stores the better score but pays
    /// no gold or medals.
    /// </summary>
    public static TheoryData<string, string, int, bool, int, int, int, string> Results => new()
    {
        // case | levels done, lives, unlimited, level, version played, score | expected: "lives lost-life-at-start version score medals+ gold+ ticket new-level events"
        { "only level 1 open: no life at stake", "", 5, false, 1, 1, 0, "5 False 0 0 0 0 False False | StartLevelCompleted FinishLevelCompleted" },
        { "a loss with all lives starts the regeneration", "1:1 2:1", 5, false, 3, 1, 0, "4 True 0 0 0 0 False False | StartLevelCompleted FinishLevelCompleted" },
        { "a loss under unlimited lives keeps them", "1:1 2:1", 3, true, 3, 1, 0, "3 False 0 0 0 0 False False | StartLevelCompleted FinishLevelCompleted" },
        { "first win of a new level", "1:1 2:1", 5, false, 3, 1, 500, "5 True 1 500 1 50 True True | StartLevelCompleted Recount FinishLevelCompleted ChangeLevel ChangeSegment" },
        { "next version beaten", "1:1 2:1 3:1", 5, false, 3, 2, 700, "5 True 2 700 1 30 True False | StartLevelCompleted Recount FinishLevelCompleted" },
        { "a replay with a higher score", "1:1 2:1 3:1@200", 5, false, 3, 1, 900, "5 True 1 900 0 0 False False | StartLevelCompleted Recount FinishLevelCompleted" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void ALevelPlayedThrough_StoresItsResult(string because, string done, int lives, bool unlimited, int level, int version, int score, string expected)
    {
        _f.Load(lives, done, unlimited);
        // Gold and medals are noted before the start because the expected text holds gains, not
        // totals.
        var gold = _f.Player.GoldAmount;
        var medals = _f.Player.MedalsAmount.Value;

        _f.Start(level, version);
        // This must be read between start and finish: the start puts a life at stake by setting
        // the flag, and the finish clears it again, as the stored user shows below. It stays false
        // when only level 1 is open or lives are unlimited.
        var lostLifeAtStart = _f.Player.LostLife;
        // The level's duration comes from this real-time clock, so moving it by 42 must give 42
        // session seconds.
        _f.Seconds += 42;
        _f.Finish(level, score);

        var stored = _f.StoredProgress(level);
        var progress = _f.Model.GetLevelProgress(level);
        var s = _f.Session;
        var actual = $"{_f.Player.Lives} {lostLifeAtStart} {stored?.LevelVersionId ?? 0} {stored?.ScoresCount ?? 0} {_f.Player.MedalsAmount.Value - medals} "
            + $"{_f.Player.GoldAmount - gold} {s.IsWinTicket} {s.IsOpenNewLevel} | {string.Join(' ', _f.Events)}";
        Assert.True(expected == actual, $"{because}: expected {expected}, got {actual}");

        var user = _f.Players.StoredUser();
        // The model and the user row must agree after the finish, with the flag cleared in the row
        // too.
        Assert.Equal((_f.Player.Lives, _f.Player.GoldAmount, false), (user.Lives, user.GoldAmount, user.LostLife));
        Assert.Equal(42, s.Seconds);
        // A loss reports no score to the leaderboard and leaves no progress entry for the level.
        Assert.Equal(score < 1 ? [] : [(level, score)], _f.Leaders.OwnScores);
        Assert.Equal(score < 1 ? 0 : stored!.Id, progress?.Id ?? 0);
        if (score > 0)
        {
            Assert.Equal(s.GoldReward, _f.Player.GoldAmount - gold);
            // A win leaves the attempts row in place with its count back at 0.
            Assert.Equal(0, Assert.Single(_f.StoredAttempts()).AttemptsCount);
        }
    }

    [Fact]
    public void ALossWithAllLives_StartsTheTimer_AndSchedulesTheFullLivesNotice()
    {
        _f.Load(5, "1:1 2:1");
        _f.Start(3);
        _f.Finish(3, 0);

        // The loss takes the player from 5 to 4 lives, so regeneration begins now with a whole
        // recharge period ahead, and the start moment is stored as well.
        Assert.Equal((4, P, (int)_f.Players.Time), (_f.Player.Lives, (int)_f.Player.LifeSeconds.Value, _f.Player.LifeAddedDate));
        Assert.Equal((int)_f.Players.Time, _f.Players.StoredUser().LifeAddedDate);
        // One life is missing, so the time until all lives are back equals one recharge period.
        Assert.Contains($"send 1 {P} None", _f.Players.Notifications.Calls);
    }

    [Fact]
    public void AWinOfAVersion_FreezesGoldAndMedals_ForTheirSubscribers_UntilReleased()
    {
        _f.Load(5, "1:1 2:1 3:1");
        var gold = _f.Player.GoldAmount;
        var heard = new List<int>();
        // Bound before the level so that everything a subscriber hears during the win is recorded.
        _f.Player.GoldAmountField.Bind(v => heard.Add(v));
        _f.Start(3, 2);
        _f.Finish(3, 700);

        Assert.All(heard, v => Assert.Equal(gold, v));
        // Until the release, subscribers hear only the old amount. The release then delivers the
        // total with the 30 gold for version 2.
        _f.Player.GoldAmountField.Release();
        Assert.Equal(gold + 30, heard[^1]);
    }

    public static TheoryData<int, bool, bool, int, bool, bool, string> Boosters => new()
    {
        // level, won, free given before, cool-down, available, used | "count cool-down free-count"
        { 5, true, false, 2, false, false, "3 4 3" }, // the level introduces it: given, won ...
        { 5, false, false, 2, false, false, "3 4 3" }, // ... or lost
        { 5, true, true, 2, false, false, "0 2 0" }, // only once in the player's life
        { 4, true, false, 2, true, false, "0 1 0" }, // available, not used: one level closer to advice
        { 4, true, false, 2, true, true, "0 4 0" }, // used in the level: the full cool-down again
        { 4, false, false, 0, true, false, "0 4 0" }, // advised already: the full cool-down again
        { 4, true, false, 2, false, false, "0 2 0" }, // not available: untouched
    };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void FinishingALevel_HandsOutItsBooster_AndCountsDownTheAdvice(int level, bool won, bool freeBefore, int cooldown, bool available, bool used, string expected)
    {
        // The booster belongs to level 5, comes with 3 free pieces and has a full advice cooldown
        // of 4. The expected texts follow from these numbers: a first gift turns 0 pieces into 3
        // and the cooldown into 4, while an unused available booster goes from 2 to 1.
        _f.Players.Goods.Boosters = [new BoosterSettingsData { BoosterId = BoosterType.Harlo, Level = 5, StartupAmount = 3, AdviceCooldown = 4 }];
        // Levels 1 to 6 are already complete, so both tested levels are replays. The gift
        // therefore depends on the booster's own free-given mark and not on the level being new.
        _f.Load(5, "1:1 2:1 3:1 4:1 5:1 6:1");
        var booster = _f.AddBooster(BoosterType.Harlo, 0, cooldown, available, freeBefore);
        if (used)
        {
            // The use is recorded before the level starts, so the start must keep the session's
            // used boosters for the finish to find them.
            _f.Session.AddBooster(BoosterType.Harlo);
        }

        _f.Start(level);
        _f.Finish(level, won ? 300 : 0);

        var row = Assert.Single(_f.StoredBoosters());
        Assert.Equal(expected, $"{row.Count} {row.ShowAdviceCooldown} {_f.Session.FreeBoosterCount}");
        // The booster object added before the level must carry the same values as its row, so it
        // is updated and not replaced.
        Assert.Equal((row.Count, row.ShowAdviceCooldown), (booster.Count, booster.ShowAdviceCooldown));
    }

    [Fact]
    public void StartingTwice_CountsTwoAttempts_AndAWinSetsTheStoredCountBack()
    {
        _f.Load(5, "1:1 2:1");

        _f.Start(3);
        Assert.Equal(1, _f.Session.Attempt);
        _f.Start(3);
        Assert.Equal(2, _f.Session.Attempt);
        // Both starts count in one row for the level, which also takes the configuration id from
        // the session.
        Assert.Equal((2, "cfg"), (Assert.Single(_f.StoredAttempts()).AttemptsCount, _f.StoredAttempts()[0].LevelConfigId));

        _f.Finish(3, 100);
        Assert.Equal(0, Assert.Single(_f.StoredAttempts()).AttemptsCount);
    }

    [Theory]
    [InlineData("UserProgressAttemptsTable", true, 0)] // the start
    [InlineData("UserProgressTable", false, 500)] // a win
    [InlineData("UserBoosterTable", false, 0)] // a loss
    public void ARefusedWrite_RaisesTheFailure_AndTheModelIsReadBackFromTheFile(string table, bool atStart, int score)
    {
        _f.Load(5, "1:1 2:1");
        // Being available with its cooldown at 0, this booster has its cooldown reset by a finish.
        // That gives the loss a booster row to write, which the third case refuses.
        _f.AddBooster(BoosterType.Harlo, 1, 0, isAvailable: true);
        var gold = _f.Player.GoldAmount;
        if (atStart)
        {
            _f.Refuse(table);
            _f.Start(3);
        }
        else
        {
            _f.Start(3);
            // The refusal is set up only after the start, so the start is stored and the finish is
            // the write that fails.
            _f.Refuse(table);
            _f.Finish(3, score);
        }

        var failure = atStart ? "StartLevelFailed" : "FinishLevelFailed";
        // In the finish cases an earlier StartLevelCompleted is in the list too, so the last
        // outcome is the one that counts.
        Assert.Equal(failure, _f.Events.Last(e => e.EndsWith("Failed") || e.EndsWith("Completed")));
        Assert.Contains("GetPlayerComplete", _f.Events);
        Assert.DoesNotContain(atStart ? "StartLevelCompleted" : "FinishLevelCompleted", _f.Events);
        // The stored start put a life at stake; with no result stored, the reload settles it as owed.
        Assert.Equal((2, gold, atStart ? 5 : 4), (_f.Model.GameProgress!.Count, _f.Player.GoldAmount, _f.Player.Lives));
        // A refused start leaves no attempt behind. After a refused finish the attempt stored by
        // the start is still there, because the win's reset to 0 was undone or a loss never resets
        // it.
        Assert.Equal(atStart ? 0 : 1, _f.Model.GameProgressAttempts!.Sum(a => a.AttemptsCount));
    }
}
