/*
 * Checks what the player service's load does to the model and to the database rows. Each test puts
 * rows in the fixture's database, calls Load, and then compares the model, the stored rows and the
 * counted events. GetPlayer queues its work and the flush carries it out, so results are read
 * after the flush. The cases cover a first start, the choice between several profiles, the repair
 * and settling of stored values, an account id arriving before or after the load, and loads that
 * fail halfway.
 */
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Player.Services;

namespace Vexo.Tests.Player.Services;

public sealed class PlayerServiceLoadTests : IDisposable
{
    private readonly PlayerServiceFixture _f = new();

    public PlayerServiceLoadTests()
    {
        // The catalog names the boosters a loaded player must end up with. It is set before any
        // load, because the tests expect a row with count 0 for each catalog booster the player
        // lacks.
        _f.Goods.Boosters =
        [
            new BoosterSettingsData { BoosterId = BoosterType.SlingShot },
            new BoosterSettingsData { BoosterId = BoosterType.Harlo },
        ];
        _f.ListenToEvents();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Queues the load and runs it to its end, so a caller can assert on the next line. Without a
    /// social id the service picks the profile itself.
    /// </summary>
    private void Load(string? socialId = null)
    {
        _f.Service.GetPlayer(socialId, null, 0);
        _f.Db.Flush();
    }

    /// <summary>
    /// Returns the key of the new row. SQLite-net writes the generated key back into the inserted
    /// object, and reflection reads it there because the row type varies. A row type must therefore
    /// have an Id property; the -1 covers a null value, not a missing property.
    /// </summary>
    private int Insert(object row) => _f.Db.Query(c => { c.Insert(row); return (int?)row.GetType().GetProperty("Id")!.GetValue(row) ?? -1; });

    [Fact]
    public void EmptyDatabase_CreatesANewPlayerWithStartingGoods()
    {
        Load();

        // The count is exact, so a second completion event would fail here too. An event that was
        // never raised counts as 0.
        Assert.Equal(1, _f.Events.GetValueOrDefault(PlayerServiceEnum.GetPlayerComplete));
        var stored = Assert.Single(_f.Db.Query(c => c.Table<UsersTable>().ToList()));
        // A profile that has never been synchronised is stored with "0" as its date.
        Assert.Equal((20, 250, 5, 5, "0"), (stored.BrilliantAmount, stored.GoldAmount, stored.Lives, stored.MaxLives, stored.LastSyncDate));
        Assert.Equal((int)_f.Time, stored.InstallDate);
        Assert.Equal(stored.Id, _f.Player.Id);
        Assert.Equal((20, 250, 5), (_f.Player.BrilliantAmount, _f.Player.GoldAmount, _f.Player.Lives));
        var character = Assert.Single(_f.Model.Characters!);
        Assert.Equal(1, character.CharacterId);
        Assert.NotNull(character.Id);
        Assert.Single(_f.Db.Query(c => c.Table<UserCharactersTable>().ToList()));
        Assert.Equal([BoosterType.SlingShot, BoosterType.Harlo], _f.Model.Boosters!.Select(b => b.BoosterId));
        Assert.All(_f.Db.Query(c => c.Table<UserBoosterTable>().ToList()), b => Assert.Equal((0, stored.Id), (b.Count, (int?)b.UserId)));
        Assert.Empty(_f.Model.GameProgress!);
        Assert.NotNull(_f.Model.AbTest);
        // Lives are full at 5 of 5, so no regeneration time is left to run.
        Assert.Equal(0f, _f.Player.LifeSeconds.Value);
    }

    /// <summary>
    /// Two profiles compete, and the one with the later LastSyncDate must win over the one inserted
    /// first.
    /// </summary>
    [Fact]
    public void WithoutASocialId_TheProfileSynchronisedLastIsLoadedWithItsRecords()
    {
        Insert(new UsersTable { LastSyncDate = "0", GoldAmount = 1, MaxLives = 5, Lives = 5 });
        var synced = Insert(new UsersTable { LastSyncDate = "1760000000", GoldAmount = 77, MaxLives = 5, Lives = 5, Tutorials = "2,4" });
        Insert(new UserProgressTable { UserId = synced, LevelId = 1 });
        // Belongs to the first profile, which gets id 1 in the fresh database. It must stay out of
        // the loaded progress, hence the single entry expected below.
        Insert(new UserProgressTable { UserId = 1, LevelId = 1 });
        Insert(new UserBoosterTable { UserId = synced, BoosterId = (int)BoosterType.Harlo, Count = 3 });

        Load();

        Assert.Equal((synced, 77), (_f.Player.Id, _f.Player.GoldAmount));
        Assert.Equal([2, 4], _f.Player.Tutorials);
        Assert.Single(_f.Model.GameProgress!);
        // The stored booster comes first with its count of 3, and the missing one is appended with
        // 0, although the catalog lists SlingShot first.
        Assert.Equal([(BoosterType.Harlo, 3), (BoosterType.SlingShot, 0)], _f.Model.Boosters!.Select(b => (b.BoosterId, b.Count)));
        Assert.Equal(2, _f.Db.Query(c => c.Table<UserBoosterTable>().Count())); // only the missing one was added
    }

    /// <summary>
    /// The other profile has the later synchronisation date, so a choice by date would load the
    /// wrong one. The social id has to take precedence.
    /// </summary>
    [Fact]
    public void ASocialId_ChoosesItsProfileAndMarksItConnected()
    {
        Insert(new UsersTable { LastSyncDate = "1760000000", MaxLives = 5, Lives = 5 });
        var mine = Insert(new UsersTable { SocialId = "fb-7", LastSyncDate = "0", MaxLives = 5, Lives = 5 });

        Load("fb-7");

        Assert.Equal(mine, _f.Player.Id);
        Assert.True(_f.Player.IsConnected);
        Assert.True(_f.StoredUserById(mine).IsConnected);
    }

    /// <summary>
    /// An amount outside its range becomes 0; it is not clamped to the nearest limit. Gold of
    /// 1,000,000 is one above the limit and drops to 0, diamonds of -1 become 0, and 6 lives with a
    /// maximum of 5 become 0, not 5. Each row breaks at most one value, which shows that the others
    /// are left alone.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 20, 5, 0, 20, 5)]
    [InlineData(300, -1, 5, 300, 0, 5)]
    [InlineData(300, 20, 6, 300, 20, 0)]
    [InlineData(999_999, 999_999, 5, 999_999, 999_999, 5)] // at the limit: kept
    public void OutOfRangeBalances_AreReset(int gold, int brilliants, int lives, int expectedGold, int expectedBrilliants, int expectedLives)
    {
        // Regeneration just begun, so the lives recalculation that follows adds none.
        var id = Insert(new UsersTable { LastSyncDate = "0", GoldAmount = gold, BrilliantAmount = brilliants, Lives = lives, MaxLives = 5, LifeAddedDate = (int)_f.Time });

        Load();

        var stored = _f.StoredUserById(id);
        Assert.Equal((expectedGold, expectedBrilliants), (stored.GoldAmount, stored.BrilliantAmount));
        Assert.Equal((expectedLives, expectedLives), (stored.Lives, _f.Player.Lives));
        Assert.Equal(expectedGold, _f.Player.GoldAmount);
    }

    /// <summary>
    /// The boundary is the current second: a message whose Time equals now is kept, and one that is
    /// a second older goes from both the model and the table.
    /// </summary>
    [Fact]
    public void ExpiredMessages_AreDroppedWithTheirRows()
    {
        var id = Insert(new UsersTable { LastSyncDate = "0", Lives = 5, MaxLives = 5 });
        Insert(new UserMessagesTable { UserId = id, MessageId = "old", Time = (int)_f.Time - 1 });
        Insert(new UserMessagesTable { UserId = id, MessageId = "now", Time = (int)_f.Time });

        Load();

        Assert.Equal(["now"], _f.Model.Messages!.Select(m => m.MessageId));
        Assert.Equal(["now"], _f.Db.Query(c => c.Table<UserMessagesTable>().ToList()).Select(m => m.MessageId));
    }

    /// <summary>
    /// The numbers fit 1800 seconds per life: 4000 seconds are two whole lives and 400 seconds, so
    /// 2 lives become 4 and 1800 - 400 = 1400 seconds remain until the next. After 400 more
    /// seconds, 1000 are left.
    /// </summary>
    [Fact]
    public void LivesAreSettledAtLoad_AndTheTimerRunsOn()
    {
        Insert(new UsersTable { LastSyncDate = "0", Lives = 2, MaxLives = 5, LifeAddedDate = (int)_f.Time - 4000 });

        Load();

        Assert.Equal((4, 1400f), (_f.Player.Lives, _f.Player.LifeSeconds.Value));
        _f.Advance(400);
        Assert.Equal(1000f, _f.Player.LifeSeconds.Value);
    }

    /// <summary>
    /// The session answer and the load can finish in either order. If the session comes first there
    /// is no loaded player yet, so the id has to be held until the load; otherwise it is written to
    /// the player who is already there.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAccountId_ReachesThePlayerWhicheverComesFirst(bool sessionFirst)
    {
        var session = new SessionDataResponseDto { AccountId = "acc-9", IsEU = true };
        if (sessionFirst)
        {
            _f.Service.OnGetPlayerId(session, new ResponseInfo(200, true));
        }

        Load();
        if (!sessionFirst)
        {
            // A failed answer must not set the account id, even though it carries one.
            _f.Service.OnGetPlayerId(new SessionDataResponseDto { AccountId = "ignored" }, new ResponseInfo(500, false));
            _f.Service.OnGetPlayerId(session, new ResponseInfo(200, true));
            _f.Db.Flush();
        }

        Assert.Equal("acc-9", _f.Player.AccountId);
        Assert.Equal("acc-9", _f.StoredUserById(_f.Player.Id!.Value).AccountId);
        Assert.Equal(GdprStatus.Required, _f.Settings.GdprStatus);
    }

    /// <summary>
    /// The dropped table makes one of the load's queries fail. The id 42 and the empty progress
    /// list are markers set beforehand: if the load filled the model step by step, the stored
    /// profile would have replaced them before the failure.
    /// </summary>
    [Fact]
    public void AFailedLoad_RaisesFailAndLeavesTheModelAsItWas()
    {
        Insert(new UsersTable { LastSyncDate = "0", Lives = 5, MaxLives = 5 });
        _f.Player.Id = 42;
        _f.Model.GameProgress = [];
        _f.Db.Query(c => c.Execute("drop table UserGiftTable"));

        Load();

        Assert.Equal(1, _f.Events.GetValueOrDefault(PlayerServiceEnum.GetPlayerFail));
        Assert.Equal(0, _f.Events.GetValueOrDefault(PlayerServiceEnum.GetPlayerComplete));
        Assert.Equal(42, _f.Player.Id);
        Assert.Empty(_f.Model.GameProgress);
        Assert.Null(_f.Model.Boosters);
    }

    /// <summary>
    /// The date cannot be read as a number, so the load fails. Two lives with a very old
    /// LifeAddedDate would normally be topped up, and missing boosters would be added; the
    /// unchanged row and the empty booster table show that no such write survives the failure.
    /// </summary>
    [Fact]
    public void AnUnreadableStoredProfile_FailsTheLoadAndStaysAsStored()
    {
        var id = Insert(new UsersTable { LastSyncDate = "yesterday", Lives = 2, MaxLives = 5, LostLife = true, LifeAddedDate = 1 });

        Load();

        Assert.Equal(1, _f.Events.GetValueOrDefault(PlayerServiceEnum.GetPlayerFail));
        var stored = _f.StoredUserById(id);
        Assert.Equal((2, true, 1), (stored.Lives, stored.LostLife, stored.LifeAddedDate));
        Assert.Empty(_f.Db.Query(c => c.Table<UserBoosterTable>().ToList()));
    }
}
