/*
 * Applies a settings answer to the goods, game and advertisement models and checks what arrives in
 * them. Each section is a record serialised into the Value of a section element, and Apply reads
 * it back and hands it to the model concerned. A section that is absent or does not read must not
 * stop the rest. One target, LastDepositDaysCount, is static, so its value is saved before a test
 * and put back after it.
 */
using Tarvisk.Core.Json;
using Vexo.App.Settings;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Core;

namespace Vexo.Tests.App.Settings;

public sealed class SettingsModelsTests : IDisposable
{
    private readonly GoodsModel _goods = new();
    private readonly GameSettingsModel _game = new(new FakePreferences(), () => "en");
    private readonly VideoAdvertisementModel _video = new(new FakePreferences());
    private readonly LogCapture _log = new();
    private readonly int _deposits = GameSettingsModel.LastDepositDaysCount;

    public void Dispose()
    {
        GameSettingsModel.LastDepositDaysCount = _deposits;
        _log.Dispose();
    }

    /// <summary>
    /// Neither hash nor signature is set, because Apply reads only the text; signatures are checked
    /// before the settings get this far.
    /// </summary>
    private static SettingsElementDto Section(object record) => new() { Value = JsonMain.ToJsonStr(record) };

    private void Apply(SettingsResponseDto settings) => new SettingsModels(_goods, _game, _video).Apply(settings);

    /// <summary>
    /// A day is 86400 seconds and the division drops the remainder: 172800 gives 2, and one second
    /// less gives 1.
    /// </summary>
    [Theory]
    [InlineData(172800, 2)]
    [InlineData(172799, 1)]
    public void ThePurchaseInfoTimeout_InSeconds_BecomesWholeDays(int seconds, int days)
    {
        Apply(new SettingsResponseDto { Game = Section(new GameSettingsModelDto { PurchaseInfoTimeout = seconds, IsRestoreLivesByGold = true }) });

        Assert.Equal(days, GameSettingsModel.LastDepositDaysCount);
        Assert.Equal(ItemType.RestoreLivesGold, _goods.Currency);
    }

    [Fact]
    public void ADiscountWithoutItsProgress_IsStillABooster_WithAWarningNamingIt()
    {
        Apply(new SettingsResponseDto
        {
            BoosterProgress = Section(new BoosterProgressSettingsModelDto { Items = [new BoosterProgressModelDto { BoosterId = BoosterType.Harlo, Level = 9, Amount = 2 }] }),
            BoosterDiscounts = Section(new BoosterDiscountSettingssModelDto
            {
                Items =
                [
                    new BoosterDiscountModelDto { BoosterId = BoosterType.Harlo, Offers = [new BoosterDiscountOfferModelDto { Amount = 3, Price = 40 }] },
                    new BoosterDiscountModelDto { BoosterId = BoosterType.Megabomb },
                ],
            }),
        });

        // Harlo takes level 9 and amount 2 from its progress and price 40 from its offer; the
        // offer's own amount, 3, is not used here. Megabomb has neither progress nor offers, so it
        // falls back to level 1, amount 1 and price 0.
        Assert.Equal([(BoosterType.Harlo, 9, 2, 40), (BoosterType.Megabomb, 1, 1, 0)],
            _goods.Boosters!.Select(b => (b.BoosterId, b.Level, b.StartupAmount, b.Price)));
        Assert.True(_log.Contains(LogLevel.Warning, "Booster Progress Model for <Megabomb> booster is missing"));
    }

    [Fact]
    public void ASectionThatDoesNotRead_IsLoggedByNameAndLeftOut_AndTheOthersApply()
    {
        Apply(new SettingsResponseDto
        {
            ItemPrices = new SettingsElementDto { Value = "{\"i\": [" },
            Game = Section(new GameSettingsModelDto { DefaultLives = 5, PurchaseInfoTimeout = 86400 }),
            Characters = Section(new CharacterSettingModelDto { Characters = [new CharacterModelDto { Id = 1, Goals = [new CharacterGoalModelDto { Level = 4, Config = 1 }] }] }),
        });

        Assert.True(_log.Contains(LogLevel.Error, "the section \"ip\" does not read"));
        // The list stays null instead of becoming empty, so code that uses it has to allow for a
        // failed section.
        Assert.Null(_goods.SimpleItems);
        Assert.Equal(5, _game.MaxLivesDefault);
        // Puzzles are keyed by the goal's level, 4, and the entry leads back to character 1.
        Assert.Equal(1, _goods.CharacterPuzzles[4].Puzzle.CharacterId);
    }
}
