/*
 * Runs the booster command on its own against two configured boosters and checks how a use is paid
 * for and when it is reported. The constructor loads the player fixture and fills the booster
 * settings, Use executes a fresh command over that fixture, and each test then reads the results:
 * the stock count, the purchases noted by RecordingGoods and the custom analytics events.
 */
using Vexo.App.Commands;
using Vexo.App.StandIns;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Player.Services;

namespace Vexo.Tests.App.Commands;

public sealed class UseBoosterCommandTests : IDisposable
{
    private readonly PlayerServiceFixture _f = new();
    private readonly RecordingGoods _goods = new();

    public UseBoosterCommandTests()
    {
        _f.Load(5);
        _f.Goods.Boosters =
        [
            new BoosterSettingsData { BoosterId = BoosterType.Harlo, Currency = CurrencyType.Diamonds, Price = 9, AdviceCooldown = 3 },
            new BoosterSettingsData { BoosterId = BoosterType.Saffa, Currency = CurrencyType.Gold, Price = 120 },
        ];
    }

    public void Dispose() => _f.Dispose();

    private void Use(BoosterType type)
    {
        new UseBoosterCommand
        {
            Booster = type,
            GoodsModel = _f.Goods,
            PlayerService = _f.Service,
            GoodsService = _goods,
            AnalyticService = _f.Analytics,
        }.Execute();
        _f.Db.Flush();
    }

    [Theory]
    [InlineData(BoosterType.Harlo, 2, 1, "")] // from the stock
    [InlineData(BoosterType.Harlo, 0, 0, "")] // none left: nothing changes, the use is still reported
    [InlineData(BoosterType.Saffa, 0, 0, "Saffa")] // a character ability is paid in gold
    public void ABoosterUsed_IsPaidForItsWay_AndAlwaysReported(BoosterType type, int stock, int expectedStock, string paidInGold)
    {
        // The test keeps this reference after adding it to the model, so the later count check
        // holds only if the command changes the stored object itself: 2 becomes 1, and 0 stays 0
        // instead of going to -1.
        var booster = new BoosterData { UserId = 1, BoosterId = type, Count = stock };
        (_f.Model.Boosters ??= new()).Add(booster);

        Use(type);

        Assert.Equal(expectedStock, booster.Count);
        Assert.Equal(paidInGold, string.Join(' ', _goods.Bought));
        Assert.Single(_f.Outside.CustomEvents(), "Booster Use");
    }

    [Fact]
    public void ABoosterWithoutSettings_IsIgnored()
    {
        // Megabomb has no row in the settings filled by the constructor, which is what makes it
        // the ignored case.
        Use(BoosterType.Megabomb);

        Assert.Empty(_goods.Bought);
        Assert.DoesNotContain("Booster Use", _f.Outside.CustomEvents());
    }

    private sealed class RecordingGoods : IGoodsService
    {
        public List<BoosterType> Bought { get; } = new();

        public Vexo.Engine.Ioc.IEventDispatcher Dispatcher { get; set; } = new Vexo.Engine.Ioc.EventDispatcher();

        public void BuyCharacterAbility(BoosterType type) => Bought.Add(type);
    }
}
