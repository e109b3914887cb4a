/*
 * Checks the player service's smaller writes: user fields, boosters, progress on the extra
 * location and the AB group. Every test starts from a player the fixture has already loaded, whose
 * id is 1. A service call queues its database work, and Flush runs it along with its callbacks, so
 * asserts placed before a flush show what must not have happened yet. Several tests also prove
 * that an unchanged value causes no write.
 */
using Tarvisk.Core.Types;
using Vexo.Net.Database;
using Vexo.Net.Database.Promos;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Services;

public sealed class PlayerServiceRecordsTests : IDisposable
{
    private readonly PlayerServiceFixture _f = new();

    public PlayerServiceRecordsTests() => _f.Load(5);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void PlayerWrites_StoreTheUsersRow_AndATutorialOnlyOnce()
    {
        _f.Service.SetAge(14);
        _f.Service.SetName("Mira");
        _f.Service.CompleteTutorial(3);
        _f.Db.Flush();

        var stored = _f.StoredUser();
        Assert.Equal((14, "Mira", "3"), (stored.Age, stored.Name, stored.Tutorials));

        // Overwrites the column behind the service's back. If completing tutorial 3 again wrote
        // the row, the marker would be replaced by "3".
        _f.Db.Query(c => c.Execute("update UsersTable set Tutorials = 'x'"));
        _f.Service.CompleteTutorial(3);
        _f.Db.Flush();
        Assert.Equal("x", _f.StoredUser().Tutorials); // already held: nothing written
        Assert.Equal([3], _f.Player.Tutorials);
    }

    /// <summary>
    /// With one booster left, the count goes from 1 to 0 and the cool-down from 2 to the catalog's
    /// 7. With none left, both values stay and no row is written.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 7)]
    [InlineData(0, 0, 2)] // empty: nothing spent, cool-down untouched
    public void UseBooster_SpendsOneAndResetsTheAdviceCoolDown(int count, int expectedCount, int expectedCooldown)
    {
        var booster = new BoosterData { UserId = 1, BoosterId = BoosterType.StarFirework, Count = count, ShowAdviceCooldown = 2 };
        // The second booster type guards against spending from the wrong entry: its count must
        // still be 4 at the end.
        _f.Model.Boosters = [new BoosterData { UserId = 1, BoosterId = BoosterType.SlingShot, Count = 4 }, booster];
        _f.Goods.Boosters = [new BoosterSettingsData { BoosterId = BoosterType.StarFirework, AdviceCooldown = 7 }];

        _f.Service.UseBooster(BoosterType.StarFirework);
        Assert.Equal(count, booster.Count); // the model waits for the row
        _f.Db.Flush();

        Assert.Equal((expectedCount, expectedCooldown), (booster.Count, booster.ShowAdviceCooldown));
        Assert.Equal(4, _f.Model.Boosters[0].Count);
        var rows = _f.Db.Query(c => c.Table<UserBoosterTable>().ToList());
        // Neither booster had a row before, so a single row means that the used booster alone was
        // stored.
        Assert.Equal(count == 0 ? 0 : 1, rows.Count);
    }

    /// <summary>
    /// A booster the player has no entry for is ignored: the call does not throw, and it creates no
    /// row.
    /// </summary>
    [Fact]
    public void UseBooster_UnknownBoosterChangesNothing()
    {
        _f.Model.Boosters = [];

        _f.Service.UseBooster(BoosterType.Harlo);
        _f.Db.Flush();

        Assert.Empty(_f.Db.Query(c => c.Table<UserBoosterTable>().ToList()));
    }

    /// <summary>
    /// Walks one progress object through three calls: the same promotion, a new promotion, and the
    /// same promotion with a reset pending. The steps build on each other, so their order matters.
    /// </summary>
    [Fact]
    public void UpdateExtraProgress_RestartsOnANewPromotionAndOnAPendingReset()
    {
        var progress = new ExtraLocationProgressData { PromoId = "spring", Level = 6, Attempts = 3 };
        _f.Model.ExtraLocationProgress = progress;
        _f.Model.FriendsOnExtraLocation = [new FriendData()];

        _f.Service.UpdateExtraProgress("spring");
        _f.Db.Flush();
        Assert.Empty(_f.Db.Query(c => c.Table<ExtraLocationProgressTable>().ToList())); // unchanged: nothing written

        _f.Service.UpdateExtraProgress("summer");
        _f.Db.Flush();
        // A new promotion clears both level and attempts, and the friends list is emptied with
        // them. The user id is filled in from the loaded player, and the row's key is set once it
        // has been inserted.
        Assert.Equal(("summer", 0, 0, 1), (progress.PromoId, progress.Level, progress.Attempts, progress.UserId));
        Assert.Empty(_f.Model.FriendsOnExtraLocation);
        Assert.NotNull(progress.Id);

        progress.Level = 4;
        progress.Attempts = 2;
        // A pending reset differs from a new promotion: the level returns from 4 to 0, but the 2
        // attempts are kept and the flag is cleared. The single row shows that the earlier one was
        // updated instead of a second being added.
        progress.ResetProgress = true;
        _f.Service.UpdateExtraProgress("summer");
        _f.Db.Flush();
        var row = Assert.Single(_f.Db.Query(c => c.Table<ExtraLocationProgressTable>().ToList()));
        Assert.Equal(("summer", 0, 2, false), (row.PromoId, row.Level, row.Attempts, row.ResetProgress));
    }

    /// <summary>
    /// The callback counter tells stored changes from calls with nothing to do: a change completes
    /// after the flush, while a repeated group and test completes inside the call.
    /// </summary>
    [Fact]
    public void SetAbGroup_StoresChangesOnly_AndNoneDeletesTheRow()
    {
        var completed = 0;
        // Has to exist before the first SetAbGroup, since the log line checked below is written
        // during that change.
        using var log = new Vexo.Core.LogCapture();

        _f.Service.SetAbGroup(AbTestGroupFlag.B, "t1", () => completed++);
        Assert.Equal(0, completed); // only once stored
        _f.Db.Flush();
        Assert.Equal(1, completed);
        Assert.Equal(AbTestGroupFlag.B, _f.Levels.SelectedGroup);
        Assert.True(log.Contains(Vexo.Core.LogLevel.Info, "Set AB group: B testID: t1"));
        var row = Assert.Single(_f.Db.Query(c => c.Table<AbTestTable>().ToList()));
        Assert.Equal((1, (int)AbTestGroupFlag.B, "t1"), (row.UserId, row.GroupId, row.TestId));

        _f.Service.SetAbGroup(AbTestGroupFlag.B, "t1", () => completed++);
        Assert.Equal(2, completed); // same group and test: at once

        // Leaving the test is a change as well, so the callback waits for the row to be deleted.
        // The model keeps its AbTest object, but with a null Id, as no row backs it any more.
        _f.Service.SetAbGroup(AbTestGroupFlag.None, null, () => completed++);
        Assert.Equal(2, completed);
        _f.Db.Flush();
        Assert.Equal(3, completed);
        Assert.Empty(_f.Db.Query(c => c.Table<AbTestTable>().ToList()));
        Assert.Null(_f.Model.AbTest!.Id);
    }
}
