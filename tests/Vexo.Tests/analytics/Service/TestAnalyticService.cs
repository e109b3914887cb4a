/*
 * Builds an AnalyticService whose product, attribution and marketing back ends are the same
 * FakeOutside, so one list captures what goes to all three. Models left out are created fresh and
 * not handed back separately, so a test that wants to change the session, bank or settings must
 * pass its own.
 */
using Vexo.Analytics.Service;
using Vexo.App.StandIns;
using Vexo.Player.Models;
using Vexo.Tests.Core;

namespace Vexo.Tests.Analytics.Service;

/// <summary>An analytic service over the given models, reporting to one <see cref="FakeOutside"/>.</summary>
internal static class TestAnalyticService
{
    public static AnalyticService Over(FakeOutside outside, IAnalyticGameFacts facts, PlayerModel player, GoodsModel goods,
        LevelSessionModel? session = null, BankModel? bank = null, GameSettingsModel? settings = null) => new()
    {
        LevelSessionModel = session ?? new LevelSessionModel(),
        PlayerModel = player,
        GoodsModel = goods,
        GameSettingsModel = settings ?? new GameSettingsModel(new FakePreferences()),
        BankModel = bank ?? new BankModel(),
        PromoModel = new PromoModel(),
        BankPackagesModel = new BankPackagesModel(),
        ProductAnalytics = outside,
        Attribution = outside,
        Marketing = outside,
        Facts = facts,
        PreferenceStore = new FakePreferences(),
    };
}
