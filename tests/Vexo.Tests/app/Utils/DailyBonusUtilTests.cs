/*
 * Tests how a daily bonus day maps to a card number and how a known reward finds its big card. The
 * card lookup reads the static ResourcesCache, so the test fills it from a fake linker first, and
 * Dispose empties it again for the tests that follow.
 */
using Vexo.App.Utils;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Core.Resources;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Utils;

public sealed class DailyBonusUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        ResourcesCache.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// From day 10 on, the cases fit 5 + day % 5: day 14 gives 5 + 4 = 9, day 15 starts again at 5,
    /// and day 27 gives 5 + 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 9)]
    [InlineData(10, 5)]
    [InlineData(14, 9)]
    [InlineData(15, 5)]
    [InlineData(19, 9)]
    [InlineData(20, 5)]
    [InlineData(27, 7)]
    public void Normalize_KeepsTheFirstNineDays_ThenCyclesThroughTheCardsFiveToNine(int day, int card) =>
        Assert.Equal(card, DailyBonusUtil.Normalize(day));

    /// <summary>A known reward (its server type, sub type) and the big card it shows: a booster's by its kind, any
    /// other by its type, and never a card of another day kind.</summary>
    [Theory]
    [InlineData(RewardType.Gold, 3, "gold")]
    [InlineData(RewardType.Booster, (int)BoosterType.Harlo, "harlo")]
    [InlineData(RewardType.Booster, (int)BoosterType.SlingShot, "sling")]
    [InlineData(RewardType.Diamonds, 0, null)]
    public void AKnownReward_ShowsTheBigCardOfItsBoosterOrType(RewardType type, int subType, string? card)
    {
        ResourcesCache.Reset();
        // The only diamonds card is for an unknown reward day, so the Diamonds case must find null
        // rather than this card, although the reward type matches.
        var linker = new FakeLinker()
            .Add("DailyBonus", "unknown gems", Big("unknown", DailyBonusCardTypes.UnknownRewardDay, ClientRewardType.Diamonds))
            .Add("DailyBonus", "gold", Big("gold", DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Gold))
            .Add("DailyBonus", "harlo", Big("harlo", DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Booster, BoosterType.Harlo))
            .Add("DailyBonus", "sling", Big("sling", DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Booster, BoosterType.SlingShot));
        var resources = new FakeResources();
        resources.Assets["Daily"] = linker;
        // The source must be in place before SetupResourcesCache, which loads the "Daily" linker
        // through it.
        ResourcesCache.Resources = resources;
        ResourcesCache.SetupResourcesCache("Daily");

        var byChance = DailyBonusUtil.GetKnownRewardConfig(new DailyBonusChanceDto { RewardType = type, SubType = subType });
        var byRecord = DailyBonusUtil.GetKnownRewardConfig(new RewardUserData { Type = type.ToLocalRewardType(), ItemType = subType });

        Assert.Equal(card, byChance?.Name);
        // The server's chance and the stored record must lead to the same card object; for
        // Diamonds both are null.
        Assert.Same(byChance, byRecord);
    }

    /// <summary>
    /// Cards that are not boosters keep the default booster type. The Gold case passes sub type 3
    /// and still expects the gold card, so the sub type must not matter there.
    /// </summary>
    private static BigDailyConfig Big(string name, DailyBonusCardTypes day, ClientRewardType reward, BoosterType booster = default) =>
        new() { Name = name, DayType = day, RewardType = reward, BoosterType = booster };
}
