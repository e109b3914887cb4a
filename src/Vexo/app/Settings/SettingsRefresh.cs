using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.App.Security;
using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.App.Settings;

/// <summary>
/// The exchange that refreshes the cached balance settings: the request names the hash of every cached section, and
/// an answer's section replaces the cached one only when it is validly signed and reads as its record.
/// </summary>
public static class SettingsRefresh
{
    /// <summary>The outcome of taking an answer into the local settings.</summary>
    /// <param name="SectionsChanged">Whether any section was replaced.</param>
    /// <param name="NewLocalizationHash">The answer's localisation hash when it differs from the local one, else null.
    /// It is not put into the local settings: it is stored only once its archive has been unpacked.</param>
    public readonly record struct Outcome(bool SectionsChanged, byte[]? NewLocalizationHash);

    /// <summary>The twelve sections in the order they are updated, with their keys and the record each holds.</summary>
    private static readonly (string Key, Type? Record, Func<SettingsResponseDto, SettingsElementDto?> Get, Action<SettingsResponseDto, SettingsElementDto?> Set)[] Sections =
    [
        ("b", typeof(BankSettingsModelDto), s => s.Bank, (s, v) => s.Bank = v),
        ("bd", typeof(BoosterDiscountSettingssModelDto), s => s.BoosterDiscounts, (s, v) => s.BoosterDiscounts = v),
        ("bp", typeof(BoosterProgressSettingsModelDto), s => s.BoosterProgress, (s, v) => s.BoosterProgress = v),
        ("gs", typeof(GameSettingsModelDto), s => s.Game, (s, v) => s.Game = v),
        ("ip", typeof(ItemPricesSettingsModelDto), s => s.ItemPrices, (s, v) => s.ItemPrices = v),
        ("lfs", typeof(LevelFailedSettingsModelDto), s => s.LevelFailed, (s, v) => s.LevelFailed = v),
        ("chs", typeof(CharacterSettingModelDto), s => s.Characters, (s, v) => s.Characters = v),
        ("ep", typeof(EpisodeSettingsModelDto), s => s.Episodes, (s, v) => s.Episodes = v),
        ("dpt", null, s => s.DefaultPackageTemplate, (s, v) => s.DefaultPackageTemplate = v),
        ("v", typeof(VideoAdvSettingModelDto), s => s.VideoAdv, (s, v) => s.VideoAdv = v),
        ("fw", typeof(FortuneWheelSettingsModelDto), s => s.FortuneWheel, (s, v) => s.FortuneWheel = v),
        ("db", typeof(DailyBonusSettingsModelDto), s => s.DailyBonus, (s, v) => s.DailyBonus = v),
    ];

    /// <summary>The request carrying the hash of each cached section (none for an absent one).</summary>
    public static SettingsRequestDto BuildRequest(SettingsResponseDto local) => new()
    {
        Bank = local.Bank?.Hash,
        BoosterDiscounts = local.BoosterDiscounts?.Hash,
        BoosterProgress = local.BoosterProgress?.Hash,
        Game = local.Game?.Hash,
        ItemPrices = local.ItemPrices?.Hash,
        LevelFailed = local.LevelFailed?.Hash,
        Characters = local.Characters?.Hash,
        Episodes = local.Episodes?.Hash,
        DefaultPackageTemplate = local.DefaultPackageTemplate?.Hash,
        VideoAdv = local.VideoAdv?.Hash,
        FortuneWheel = local.FortuneWheel?.Hash,
        DailyBonus = local.DailyBonus?.Hash,
    };

    /// <summary>
    /// Takes the answer's sections into the local settings. A section with a bad signature is dropped silently, as
    /// tampered data is; a signed one whose text does not read as its record is refused with an error, so that the
    /// cached section stays in force rather than a section no model can use.
    /// </summary>
    public static Outcome Merge(SettingsResponseDto local, SettingsResponseDto remote)
    {
        var changed = false;
        foreach (var (key, record, get, set) in Sections)
        {
            var isValid = false;
            var taken = SignatureVerificationUtil.UpdatePropertyIfValid(get(local), get(remote), ref isValid);
            if (isValid && !Reads(taken!, key, record))
            {
                continue;
            }

            changed |= isValid;
            set(local, taken);
        }

        var hash = remote.LocalizationHash;
        var isNewHash = hash is { Length: > 0 } && (local.LocalizationHash is null || !hash.AsSpan().SequenceEqual(local.LocalizationHash));
        return new Outcome(changed, isNewHash ? hash : null);
    }

    // The package template is kept for others and not read here, so only its signature counts.
    private static bool Reads(SettingsElementDto section, string key, Type? record)
    {
        try
        {
            if (section.Value is null || (record is not null && JsonMain.FromJsonStr(section.Value, record) is null))
            {
                throw new JsonException("the section is empty");
            }

            return true;
        }
        catch (JsonException e)
        {
            Log.Error($"Settings: the server's section \"{key}\" does not read and is refused; the cached one stays: {e.Message}");
            return false;
        }
    }
}
