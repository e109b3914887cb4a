/*
 * Turns a settings message into model state: Apply parses each section's JSON text through Read
 * and hands the result to the goods, game or video model. Read returns null for a section that
 * gives nothing, and that null is what lets Apply pass over it. Most sections stand alone, but
 * booster progress is used only together with the discounts, and the game section feeds two
 * models.
 */
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.App.Settings;

/// <summary>
/// Puts the balance settings into the models, section by section. A section that is absent leaves its models as
/// they are; one whose text does not read is logged by name and skipped, and the others still apply.
/// </summary>
public sealed class SettingsModels
{
    private readonly GoodsModel _goods;
    private readonly GameSettingsModel _game;
    private readonly VideoAdvertisementModel _video;

    public SettingsModels(GoodsModel goods, GameSettingsModel game, VideoAdvertisementModel video)
    {
        _goods = goods;
        _game = game;
        _video = video;
    }

    public void Apply(SettingsResponseDto settings)
    {
        // The bank's offers wait for the bank's own models.
        var progress = Read<BoosterProgressSettingsModelDto>(settings.BoosterProgress, "bp");
        var discounts = Read<BoosterDiscountSettingssModelDto>(settings.BoosterDiscounts, "bd");
        // Discounts decide whether boosters are set at all: progress without discounts is dropped,
        // while discounts without progress go in with null as the second argument.
        if (discounts is not null)
        {
            _goods.SetBoosters(discounts.Items, progress?.Items);
        }

        if (Read<EpisodeSettingsModelDto>(settings.Episodes, "ep") is { } episodes)
        {
            _goods.EpisodeSettings = episodes.Episodes;
        }

        if (Read<ItemPricesSettingsModelDto>(settings.ItemPrices, "ip") is { } prices)
        {
            _goods.SimpleItems = prices.Items;
        }

        if (Read<LevelFailedSettingsModelDto>(settings.LevelFailed, "lfs") is { } failed)
        {
            _goods.LevelFailed = failed.Items;
        }

        var game = Read<GameSettingsModelDto>(settings.Game, "gs");
        // Called even when the section gave nothing, so Apply has to cope with null; the currency
        // below then keeps its earlier value.
        _game.Apply(game);
        if (game is not null)
        {
            _goods.Currency = game.IsRestoreLivesByGold ? ItemType.RestoreLivesGold : ItemType.RestoreLivesDiamonds;
        }

        if (Read<CharacterSettingModelDto>(settings.Characters, "chs") is { } characters)
        {
            _goods.SetCharacters(characters.Characters);
        }

        if (Read<VideoAdvSettingModelDto>(settings.VideoAdv, "v") is { } video)
        {
            _video.VideoAdvSettings = video;
        }

        if (Read<FortuneWheelSettingsModelDto>(settings.FortuneWheel, "fw") is { } wheel)
        {
            _game.FortuneWheelSettingsModelDto = wheel;
        }

        if (Read<DailyBonusSettingsModelDto>(settings.DailyBonus, "db") is { } bonus)
        {
            _game.DailyBonusSettingsModelDto = bonus;
        }
    }

    /// <summary>
    /// The key only names the section in the log; it selects nothing. JSON text that parses to null
    /// also counts as absent, without a log entry.
    /// </summary>
    private static T? Read<T>(SettingsElementDto? section, string key) where T : class
    {
        if (section?.Value is not { } value)
        {
            return null;
        }

        try
        {
            return JsonMain.FromJsonStr<T>(value);
        }
        catch (JsonException e)
        {
            Log.Error($"Settings: the section \"{key}\" does not read and is left out: {e.Message}");
            return null;
        }
    }
}
