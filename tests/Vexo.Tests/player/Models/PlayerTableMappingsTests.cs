/*
 * Checks that the bindings PlayerTableMappings registers turn database rows into player records
 * and back without losing or altering values. The bindings sit in the static ObjectMapper, which
 * outlives a test object, so the constructor clears and registers them and Dispose clears them
 * again. Each test maps a hand-made row or record and asserts on the converted members. Several
 * then map the result back to see the column value return.
 */
using Tarvisk.Core.Types;
using Vexo.Core;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Models;

public sealed class PlayerTableMappingsTests : IDisposable
{
    public PlayerTableMappingsTests()
    {
        // Clearing first means Register starts from no bindings, whatever an earlier test class
        // left in the shared mapper.
        ObjectMapper.RemoveAllBindings();
        PlayerTableMappings.Register();
    }

    public void Dispose() => ObjectMapper.RemoveAllBindings();

    [Fact]
    public void Player_RoundTripsThroughTheUsersRow()
    {
        var player = new PlayerData
        {
            Id = 4, SocialId = "s1", GoldAmount = 120, BrilliantAmount = 7, Lives = 3, MaxLives = 5, LostLife = true,
            Tutorials = [3, 5, 12], LastSyncDate = 1_700_000_123, UnlimitedEndDate = 99, Unlimited30DayEndDate = 77,
        };

        var row = ObjectMapper.Map<UsersTable>(player);
        // The tutorial list becomes comma-joined text and the sync date becomes decimal text,
        // while the numbers and the flag keep their types.
        Assert.Equal(("3,5,12", "1700000123", 120, 3, true), (row.Tutorials, row.LastSyncDate, row.GoldAmount, row.Lives, row.LostLife));

        var back = ObjectMapper.Map<PlayerData>(row);
        Assert.Equal([3, 5, 12], back.Tutorials);
        Assert.Equal((4, "s1", 120, 7, 3, 5, 1_700_000_123, 99, 77), (back.Id, back.SocialId, back.GoldAmount, back.BrilliantAmount, back.Lives, back.MaxLives, back.LastSyncDate, back.UnlimitedEndDate, back.Unlimited30DayEndDate));
    }

    [Theory]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData("3,5,12", new[] { 3, 5, 12 })]
    public void UsersRow_TutorialsText(string? text, int[] expected) =>
        Assert.Equal(expected, ObjectMapper.Map<PlayerData>(new UsersTable { Tutorials = text, LastSyncDate = "0" }).Tutorials);

    [Fact]
    public void UsersRow_LastSyncDateNotANumber_FailsTheMappingWithALogLine()
    {
        using var log = new LogCapture();

        // ThrowsAny accepts any exception type, so the log prefix is what ties the failure to this
        // column.
        Assert.ThrowsAny<Exception>(() => ObjectMapper.Map<PlayerData>(new UsersTable { LastSyncDate = "yesterday" }));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Can't map LastSyncDate", StringComparison.Ordinal));
    }

    [Fact]
    public void Puzzle_ColumnIsTheSixteenBitValue()
    {
        // The column packs two bytes: 0x0207 is 519, or 2 * 256 + 7, so the low byte gives
        // character 7 and the high byte gives index 2.
        var record = ObjectMapper.Map<UserCharacterPuzzleData>(new UserCharacterPuzzleTable { Id = 2, UserId = 4, IsSynced = true, PuzzleId = 0x0207 });

        Assert.Equal((7, 2, true), (record.Puzzle.CharacterId, record.Puzzle.Index, record.IsSynced));
        Assert.Equal(0x0207, ObjectMapper.Map<UserCharacterPuzzleTable>(record).PuzzleId);
    }

    [Fact]
    public void Deposits_UserIdIsDecimalText()
    {
        var record = ObjectMapper.Map<PlayerDepositsData>(new UserDepositsTable { UserId = 42, DepositsSum = 10 });

        // The row holds the id as a number and the record holds it as text, so 42 becomes "42" and
        // parses back to 42.
        Assert.Equal(("42", 10), (record.UserId, record.DepositsSum));
        Assert.Equal(42, ObjectMapper.Map<UserDepositsTable>(record).UserId);
    }

    [Fact]
    public void EnumerationAndScrambledMembers_MapToIntegerColumns()
    {
        // Enumerations travel by their numeric value: 6 reads as Megabomb and 2 as Gold.
        var booster = ObjectMapper.Map<BoosterData>(new UserBoosterTable { BoosterId = 6, Currency = 2, Count = 3, IsFreeAdded = true });
        Assert.Equal((BoosterType.Megabomb, CurrencyType.Gold, 3, true), (booster.BoosterId, booster.Currency, booster.Count, booster.IsFreeAdded));
        Assert.Equal((6, 3), (ObjectMapper.Map<UserBoosterTable>(booster).BoosterId, ObjectMapper.Map<UserBoosterTable>(booster).Count));

        var item = ObjectMapper.Map<PaymentTransactionItemData>(new PaymentTransactionItemTable { PaymentId = 1, Type = 3, ItemType = 4, Amount = 9 });
        Assert.Equal((PurchaseRewardType.Booster, 9), (item.Type, (int)item.Amount));
        Assert.Equal(9, ObjectMapper.Map<PaymentTransactionItemTable>(item).Amount);

        var ab = ObjectMapper.Map<AbTestData>(new AbTestTable { GroupId = 2, TestId = "t" });
        Assert.Equal(AbTestGroupFlag.B, ab.GroupId);
    }

    [Fact]
    public void Gift_JsonColumnsReadIntoTheRecord()
    {
        var gift = ObjectMapper.Map<GiftsUserData>(new UserGiftTable { GiftType = 7, Rewards = "[{\"t\":1,\"it\":0,\"a\":25}]", Additional = "{\"k\":\"v\"}" });

        Assert.Equal(GiftType.FBLike, gift.GiftType);
        Assert.Equal(25, Assert.Single(gift.RewardsData!).Amount);
        Assert.Equal("v", gift.AdditionalData!["k"]);
        // The text must return character for character, so a change in key order or spacing fails
        // here.
        Assert.Equal("[{\"t\":1,\"it\":0,\"a\":25}]", ObjectMapper.Map<UserGiftTable>(gift).Rewards);
    }
}
