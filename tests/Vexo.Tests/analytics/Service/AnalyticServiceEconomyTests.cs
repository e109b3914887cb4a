/*
 * Checks what AnalyticService reports for rewards, purchases, boosters, lives and ads. The
 * constructor sets up one player, level and goods state and builds a service over fakes; each row
 * of the Economy table then makes one service call on it. The theory compares two strings: the
 * calls recorded by FakeOutside, with the session's spent totals appended, and the BI events held
 * by FakeBiProcessor, rendered by Bi. Both strings fix the order as well as the content, so
 * swapping two events fails a row.
 */
using System.Text.RegularExpressions;
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.Levels.Config;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Core;

namespace Vexo.Tests.Analytics.Service;

/// <summary>
/// xUnit creates a new instance for each theory row, so the models and fakes below start fresh and
/// a row may change them without affecting the next.
/// </summary>
public sealed class AnalyticServiceEconomyTests : IDisposable
{
    private readonly FakeBiProcessor _processor = FakeBiProcessor.Started();
    /// <summary>
    /// WithParams makes recorded custom events show their parameters in braces, as in Wheel
    /// Spin{State=Free,User Level=3}. The expected strings rely on it.
    /// </summary>
    private readonly FakeOutside _outside = new() { WithParams = true };
    private readonly NoFacts _facts = new();
    private readonly LevelSessionModel _session = new();
    private readonly PlayerModel _player = new();
    /// <summary>
    /// The lives purchase row gets its Currency=Diamonds from this value. No price is set, and that
    /// row expects Price=0 and a payment of 0Diamonds.
    /// </summary>
    private readonly GoodsModel _goods = new() { Currency = ItemType.RestoreLivesDiamonds };
    private readonly BankModel _bank = new();
    private readonly AnalyticService _service;

    public AnalyticServiceEconomyTests()
    {
        _player.MaxAvailibleLevels = 100;
        // Progress on levels 1 and 2 makes level 3 the current one, which gives the User Level=3
        // in the expected events.
        _player.GameProgress = [new PlayerLevelProgressData { LevelId = 1 }, new PlayerLevelProgressData { LevelId = 2 }];
        // Becomes the movement source id 'Day 4' in the daily bonus row.
        _player.DailyBonusDayNumber = 4;
        _player.Player.Lives = 2;
        // The lives purchase row expects a count of 5, this maximum, and not the 3 lives missing
        // from the 2 held.
        _player.Player.MaxLives = 5;
        // Level number 3 and version 1 join into the source id 3_1 that booster and extra move
        // movements carry.
        _session.LevelConfig = new LevelConfig { LevelNumber = 3 };
        _session.LevelVersion = 1;
        _session.LevelConfigId = "cfg";
        // Gives Screen=MapView in the purchase rows; a row that needs another screen or an open
        // window replaces or adds a view inside its own action.
        _facts.Views[ViewLayers.ScreenLayer] = ViewNames.MapView;
        _service = TestAnalyticService.Over(_outside, _facts, _player, _goods, _session, _bank);
    }

    /// <summary>
    /// BiAnalytics is static and outlives the test instance, so without this reset its state would
    /// reach the next test.
    /// </summary>
    public void Dispose() => BiAnalytics.Reset();

    /// <summary>
    /// Price is in hundredths: 499 becomes the 4.99 of the deposit call. The object is static and
    /// shared by the rows, so no row may change it.
    /// </summary>
    private static readonly BankData Gems = new() { Id = 2, Price = 499, Amount = 100, ProductId = "gems_100", Currency = "USD", LocalizedPrice = 459 };

    /// <summary>
    /// Supplies the transaction id t-1 and the currency of the payment call, which is EUR from here
    /// and not the USD of Gems.
    /// </summary>
    private static readonly StoreProduct Bought = new() { TransactionId = "t-1", LocalizedPrice = 4.59m, IsoCurrencyCode = "EUR" };

    /// <summary>
    /// The item number is a BoosterType or an EndlessLifeType cast to int, depending on the reward
    /// type. Gold and diamond rewards leave it at 0.
    /// </summary>
    private static RewardUserData Reward(ClientRewardType type, int amount, int item = 0) => new() { Type = type, Amount = amount, ItemType = item };

    /// <summary>
    /// Both store rows pass 100 diamonds and 50 gold and differ in the restoring flag alone. A
    /// restored purchase keeps the payment call and both movements, but expects no deposit, no
    /// depositor attributes and no TRANSACTION_RESULT. Gold has its own accrual call in both cases,
    /// diamonds have none.
    /// </summary>
    private static void Purchase(AnalyticService s, bool restoring) => s.FinishTransaction(Bought, Gems, 100,
        new Dictionary<BiProductId, int> { [BiProductId.Diamonds] = 100, [BiProductId.Gold] = 50 }, 20, 1_000_000, false, restoring, null);

    /// <summary>
    /// A row holds a name, an action, the expected outside calls and the expected BI events. The
    /// action also takes the test instance, because this static table cannot reach the instance
    /// fields. A movement reads as product, count, action id, source type, source id, first
    /// attribute, payment and package: "SlingShot 3 a3 s1 3_1 m2 12Diamonds -" is 3 SlingShot for
    /// 12 diamonds, with no package.
    /// </summary>
    public static TheoryData<string, Action<AnalyticService, AnalyticServiceEconomyTests>, string, string> Economy => new()
    {
        {
            "a reward without a source", (s, _) => s.AddReward(5, BiProductId.Gold, null, null),
            "custom:Reward Collect{User Level=3,Amount=5,Reward=Gold} | accrual:5 Gold earned", ""
        },
        {
            "the daily bonus on day 4", (s, _) => s.AddReward(3, BiProductId.Diamonds, BiSourceTypeId.DailyBonus, null),
            "custom:Reward Collect{User Level=3,Amount=3,Source=Daily Bonus,Reward=Diamonds} | accrual:3 Diamonds earned",
            "Diamonds 3 a8 s5 'Day 4' m2 - -"
        },
        {
            "one gift reward", (s, _) => s.CollectGifts([Reward(ClientRewardType.Gold, 10)], BiSourceTypeId.GetSourceByGiftType(GiftType.FortuneWheel)),
            "custom:Reward Collect{User Level=3,Amount=10,Source=Wheel,Reward=Gold} | accrual:10 Gold earned",
            "Gold 10 a8 s3 - m2 - -"
        },
        {
            "three gift rewards", (s, _) => s.CollectGifts(
                [Reward(ClientRewardType.Diamonds, 2), Reward(ClientRewardType.Booster, 1, (int)BoosterType.SlingShot),
                    Reward(ClientRewardType.UnlimitedLives, 1, (int)EndlessLifeType.OneHour)], BiSourceTypeId.WheelWindow),
            "custom:Reward Collect{User Level=3,Amount=2,Source=Wheel,Reward=Diamonds} | accrual:2 Diamonds earned"
            + " | custom:Reward Collect{User Level=3,Amount=1,Source=Wheel,Reward=SlingShot}"
            + " | custom:Reward Collect{User Level=3,Amount=1,Source=Wheel,Reward=OneHour}",
            "Diamonds 2 a8 s3 - m2 - pkg1 | SlingShot 1 a8 s3 - m2 - pkg1 | OneHour 1 a8 s3 - m2 - pkg1"
        },
        {
            "a custom gift", (s, _) => s.CollectGift(Reward(ClientRewardType.Gold, 7), BiSourceTypeId.GetSourceByGiftType(GiftType.Custom), null),
            "custom:Reward Collect{User Level=3,Amount=7,Reward=Gold} | accrual:7 Gold earned", ""
        },
        {
            "a free wheel spin", (s, _) => s.WheelSpin(FortuneWheelEnum.Free, 0),
            "custom:Wheel Spin{State=Free,User Level=3}", "Wheel 1 a8 s3 - m- - -"
        },
        {
            "a paid wheel spin", (s, _) => s.WheelSpin(FortuneWheelEnum.Premium, 15),
            "custom:Wheel Spin{State=Premium,User Level=3} | purchase:FortuneWheel Else 1 15 Diamonds",
            "Wheel 1 a3 s3 - m2 15Diamonds -"
        },
        {
            "a diamond booster used", (s, _) => s.BoosterUse(BoosterType.SlingShot, 10, CurrencyType.Diamonds),
            "custom:Booster Use{Name=SlingShot,Level Number=3,Difficulty=1,User Config=cfg,Moves%=0,Attempt=0,Type=0}",
            "SlingShot 1 a6 s1 3_1 m2 - -"
        },
        {
            "a gold ability used", (s, _) => s.BoosterUse(BoosterType.Harlo, 40, CurrencyType.Gold),
            "custom:Booster Use{Name=Harlo,Level Number=3,Difficulty=1,User Config=cfg,Moves%=0,Attempt=0,Type=0,Price=40}",
            "Harlo 1 a6 s1 3_1 m2 - -"
        },
        {
            "a booster bought", (s, _) => s.BoosterBuy(new BoosterSettingsData { BoosterId = BoosterType.SlingShot, Price = 12, PurchaseAmount = 3 }),
            "custom:Booster Purchase{Name=SlingShot,User Level=3,Amount=3,Price=12} | purchase:SlingShot Boosters 3 12 Diamonds | spent:12/0",
            "SlingShot 3 a3 s1 3_1 m2 12Diamonds -"
        },
        {
            "an ability bought", (s, _) => s.BoosterAbilityBuy(new BoosterSettingsData { BoosterId = BoosterType.Harlo, Price = 90, PurchaseAmount = 1 }),
            "purchase:Harlo Boosters 1 90 Gold | spent:0/90", "Harlo 1 a3 s1 3_1 m2 90Gold -"
        },
        {
            "lives bought", (s, _) => s.LivesBuy(),
            "custom:Life Purchase{User Level=3,Price=0,Currency=Diamonds} | purchase:Lives Else 5 0 Diamonds",
            "Lives 5 a3 s4 - m2 0Diamonds -"
        },
        {
            "a life for a video", (s, t) => { t._facts.Views[ViewLayers.WindowLayer] = "LivesWindow"; s.LifesAddFree(); },
            "custom:Life Refill Via Ads{User Level=3,Screen=LivesWindow}", "Lives 1 a8 s4 LivesWindow m2 - -"
        },
        {
            "lives from friends", (s, _) => s.LifeCollect(2), "custom:Life collect{Count=2}", "Lives 2 a1 s8 - m- - -"
        },
        {
            "unlimited lives activated", (s, _) => s.UnlimitedLivesUse(EndlessLifeType.OneHour),
            "custom:EndlessLife Use{User Level=3}", "OneHour 1 a6 s4 - m2 - -"
        },
        {
            "extra moves bought", (s, _) => s.ExtraMovesBuy(new LevelFailedModelDto { Order = 2, Price = 9 }),
            "custom:ExtraMoves Purchase{Level Number=3,User Config=cfg,Difficulty=1,Offer=2,Attempt=0,Type=0,Price=9}"
            + " | purchase:ExtraMoves_2 ExtraMoves 1 9 Diamonds | spent:9/0",
            "ExtraMoves 5 a3 s1 3_1 m2 9Diamonds - | ExtraMoves 5 a6 s1 3_1 m2 - -"
        },
        {
            "gold bought on the map", (s, _) => s.BuyGold(new BankData { Id = 3, Price = 30, Amount = 500 }),
            "custom:Gold All Purchases{User Level=3,Pack id=3,Screen=MapView,Amount=500} | purchase:Gold_3 Gold 500 30 Diamonds"
            + " | accrual:500 Gold purchased",
            "Gold 500 a3 s2 - m2 30Diamonds -"
        },
        {
            "gold bought in a level, in an offer segment", (s, t) =>
            {
                // On the game screen the event names the previous window, so Screen=BankWindow is
                // expected here where the map row has MapView.
                t._facts.Views[ViewLayers.ScreenLayer] = ViewNames.GameView;
                t._facts.PreviousWindow = "BankWindow";
                // Set after the service was built, so the row also requires that the bank model is
                // read at the time of the call. The segment and package add Segment Id, Offer and
                // Offer Time, and turn the movement's first attribute from 2 to 1.
                t._bank.SegmentId = "seg7";
                t._bank.Package = new BankPackageData { PackageId = "p1", OfferTimePercent = 40 };
                s.BuyGold(new BankData { Id = 3, Price = 30, Amount = 500 });
            },
            "custom:Gold All Purchases{User Level=3,Pack id=3,Screen=BankWindow,Amount=500,Segment Id=seg7,Offer=p1,Offer Time=40}"
            + " | purchase:Gold_3 Gold 500 30 Diamonds | accrual:500 Gold purchased",
            "Gold 500 a3 s2 - m1 30Diamonds -"
        },
        {
            "a store purchase", (s, _) => Purchase(s, restoring: false),
            "accrual:50 Gold purchased | attr:BecomeDepositor once | deposit:4.99 100 1000000 t-1 | attr:Deposit"
            + " | payment:t-1 4.59 gems_100 EUR"
            + " | custom:Purchases{User Level=3,IAP=gems_100,First=1,Diamonds befor purchase=20,Screen=MapView,Level Number=3,Difficulty=1}",
            "Diamonds 100 a13 s2 pkg1 m2 - pkg1 | Gold 50 a13 s2 pkg1 m2 - pkg1 | TRANSACTION_RESULT"
        },
        {
            "a restored purchase", (s, _) => Purchase(s, restoring: true),
            "accrual:50 Gold purchased | payment:t-1 4.59 gems_100 EUR"
            + " | custom:Purchases{User Level=3,IAP=gems_100,First=1,Diamonds befor purchase=20,Screen=MapView,Level Number=3,Difficulty=1}",
            "Diamonds 100 a13 s2 pkg1 m2 - pkg1 | Gold 50 a13 s2 pkg1 m2 - pkg1"
        },
        {
            "a video started", (s, t) => { t._facts.Views[ViewLayers.WindowLayer] = "LivesWindow"; s.StartShowAd(); },
            "custom:VideoAd Start{Lives=2,Screen=LivesWindow}", ""
        },
    };

    [Theory]
    [MemberData(nameof(Economy))]
    public void EachEconomyFact_SendsItsEvents_ReportsAndMovements(string fact, Action<AnalyticService, AnalyticServiceEconomyTests> report,
        string calls, string movements)
    {
        report(_service, this);

        // Spent totals live in the session and are no outside call, so they are added as a last
        // entry, such as spent:12/0 for 12 diamonds and no gold. Nothing is added when both are
        // zero.
        var spent = _session.SpentDiamonds + _session.SpentGold > 0 ? [$"spent:{_session.SpentDiamonds}/{_session.SpentGold}"] : Array.Empty<string>();
        // Assert.True with a message is used so that a failure shows the row's name next to the
        // actual calls.
        Assert.True(string.Join(" | ", _outside.Calls.Concat(spent)) == calls, fact + ": " + string.Join(" | ", _outside.Calls.Concat(spent)));
        Assert.Equal(movements, Bi());
    }

    // Each 32-hex id is written as pkg1, pkg2, ... in order of first use, so shared ids show as one name.
    private string Bi()
    {
        // Lives for one rendering, so numbering starts again at pkg1 for each test.
        var ids = new Dictionary<string, string>();
        // A missing id prints as a dash, and an id with a space is quoted so that it stays one
        // field. For a new generated id the count is read before the entry is stored, which makes
        // the first one pkg1.
        string Id(string? id) => id is null ? "-"
            : Regex.IsMatch(id, "^[0-9a-f]{32}$") ? ids.TryGetValue(id, out var name) ? name : ids[id] = "pkg" + (ids.Count + 1)
            : id.Contains(' ') ? $"'{id}'" : id;
        // Events other than movements print their name alone, as TRANSACTION_RESULT does. The
        // source id is rendered before the package id, so it takes the lower number when the two
        // differ.
        return string.Join(" | ", _processor.Received.Select(e => e is not BiProductMovementsEvent m ? e.EventName
            : $"{m.ProductName} {m.ProductCount} a{m.ProductActionId} s{m.MovementSourceTypeId} {Id(m.MovementSourceId)} "
              + $"m{m.AttributeValue1?.ToString() ?? "-"} {Pay(m)} {Id(m.PackageId)}"));
    }

    /// <summary>
    /// Tests for null, not zero, so a free purchase still prints 0Diamonds. The first payment slot
    /// wins; the second is read only when the first is null, as in 90Gold.
    /// </summary>
    private static string Pay(BiProductMovementsEvent m) =>
        m.PaymentAmount1 is { } diamonds ? diamonds + m.PaymentProductName1
        : m.PaymentAmount2 is { } gold ? gold + m.PaymentProductName2
        : "-";
}
