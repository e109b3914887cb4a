/*
 * Checks how GoodsModel builds its booster and character lists from server data and answers price,
 * puzzle and medal lookups. The setters join separate server lists into local records, and the
 * getters then search those records. A lookup that finds nothing gives null or zero, in some cases
 * with a warning that the tests read through LogCapture. Some tests skip the setters and fill the
 * lists directly to isolate one getter.
 */
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Models;

public class GoodsModelTests
{
    [Fact]
    public void SetBoosters_WithoutProgress_DefaultsToOneAndWarnsEach()
    {
        using var log = new LogCapture();
        var goods = new GoodsModel();

        // With no progress list the level, start amount and cooldown fall back to 1, while price
        // and purchase amount are 0 because no offers were sent.
        goods.SetBoosters([new() { BoosterId = BoosterType.Harlo }, new() { BoosterId = BoosterType.Saffa }], null);

        Assert.All(goods.Boosters!, b => Assert.Equal((1, 1, 1, 0, 0), (b.Level, b.StartupAmount, b.AdviceCooldown, b.Price, b.PurchaseAmount)));
        Assert.True(log.Contains(LogLevel.Warning, "Booster Progress Model for <Harlo> booster is missing"));
        Assert.True(log.Contains(LogLevel.Warning, "Booster Progress Model for <Saffa> booster is missing"));
    }

    [Fact]
    public void SetBoosters_JoinsProgressAndFirstOffer()
    {
        var goods = new GoodsModel();

        // The lists are joined by BoosterId, not by position: Megabomb is first among the goods
        // but second in the progress. Price and amount come from the first offer, 3 for 90.
        goods.SetBoosters(
            [new() { BoosterId = BoosterType.Megabomb, CurrencyType = CurrencyType.Gold, Offers = [new() { Amount = 3, Price = 90 }, new() { Amount = 9, Price = 200 }] }],
            [new() { BoosterId = BoosterType.Harlo, Level = 2 }, new() { BoosterId = BoosterType.Megabomb, Level = 14, Amount = 2, AdviceCooldown = 5 }]);

        var booster = Assert.Single(goods.Boosters!);
        Assert.Equal((BoosterType.Megabomb, CurrencyType.Gold, 14, 2, 5, 3, 90), (booster.BoosterId, booster.Currency, booster.Level, booster.StartupAmount, booster.AdviceCooldown, booster.PurchaseAmount, booster.Price));
        Assert.Same(booster, goods.GetBoosterByLevel(14));
        // Harlo has progress but no goods entry, so the join creates no booster for it.
        Assert.Null(goods.GetBoosterByType(BoosterType.Harlo));
    }

    [Fact]
    public void GetBoosters_FiltersByCurrencyAndLevel()
    {
        var goods = new GoodsModel
        {
            Boosters =
            [
                new() { BoosterId = BoosterType.Harlo, Currency = CurrencyType.Diamonds, Level = 10 },
                new() { BoosterId = BoosterType.Saffa, Currency = CurrencyType.Diamonds, Level = 11 },
                new() { BoosterId = BoosterType.SlingShot, Currency = CurrencyType.Gold, Level = 1 },
            ],
        };

        // The level limit is inclusive: at level 10 Harlo (10) passes and Saffa (11) does not,
        // while SlingShot is dropped for its currency.
        Assert.Equal([BoosterType.Harlo], goods.GetBoosters(CurrencyType.Diamonds, 10).Select(b => b.BoosterId));
    }

    [Fact]
    public void SimpleItemPrice_MissingItemWarnsAndGivesZero()
    {
        using var log = new LogCapture();
        var goods = new GoodsModel { Currency = ItemType.RestoreLivesGold, SimpleItems = [new() { ItemId = ItemType.RestoreLivesGold, Price = 900 }] };

        // LifeRechargePrice looks up the item named by Currency, so it finds the 900 of
        // RestoreLivesGold.
        Assert.Equal(900, goods.LifeRechargePrice);
        Assert.Equal(0, goods.GetSimpleItemPrice(ItemType.FortuneWheel));
        Assert.True(log.Contains(LogLevel.Warning, "No Simple Item Type FortuneWheel"));
        Assert.Equal(0, new GoodsModel().GetSimpleItemPrice(ItemType.FortuneWheel));
    }

    [Fact]
    public void Characters_PuzzleByLevelFirstGoalWins()
    {
        using var log = new LogCapture();
        var goods = new GoodsModel();
        Assert.Null(goods.GetCharacterById(7));
        Assert.True(log.Contains(LogLevel.Warning, "No Characters Data"));

        goods.SetCharacters(
        [
            new() { Id = 7, Goals = [new() { Level = 3, Config = 1 }, new() { Level = 5, Config = 2 }] },
            new() { Id = 8, Goals = [new() { Level = 5, Config = 1 }] },
        ]);

        // Character 7 sits in the low byte and the goal's position in the high byte; the level 5
        // goal is its second, index 1, giving 0x0107.
        Assert.Equal(0x0107, goods.GetCharacterPuzzleByLevel(5, 2));
        // The search stops at the first goal for level 5, which belongs to character 7 and wants
        // version 2. Version 1 therefore gives 0, although character 8 has a goal for level 5 with
        // Config 1.
        Assert.Equal(0, goods.GetCharacterPuzzleByLevel(5, 1));
        Assert.Equal(0, goods.GetCharacterPuzzleByLevel(4, 1));
        Assert.Equal(8, goods.GetCharacterById(8)!.Id);
        Assert.Null(goods.GetCharacterById(9));
    }

    /// <summary>
    /// Episode ids start at 1, and an id past the list, such as 3 of 2, gives 0 medals.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 25)]
    [InlineData(3, 0)]
    public void GetCountMedalsOnEpisode_ByOneBasedId(int episode, int medals)
    {
        var goods = new GoodsModel { EpisodeSettings = [new() { EpisodeNumber = 1, Medals = 10 }, new() { EpisodeNumber = 2, Medals = 25 }] };

        Assert.Equal(medals, goods.GetCountMedalsOnEpisode(episode));
    }
}
