using System.Globalization;
using Vexo.Content;
using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

public enum AppUpdateStatus
{
    Normal = 0,
    Recommnded = 1,
    Required = 2,
}

public enum QualityPreset
{
    High = 0,
    Low = 1,
}

public enum GdprStatus
{
    NotRequired = 0,
    Required = 1,
    Read = 2,
}

/// <summary>Game-wide values: the server's balance values, filled once per start, and the device's own choices, read
/// from and written to the preference store on every access.</summary>
public class GameSettingsModel
{
    public const int MaxLootAmountInDay = 5;
    public const int ExtraMovesCount = 5;
    public const string QualityPresetKey = "QualityPreset";
    public const string PerformanceTestRequiredKey = "PerformanceTestRequired";
    public const string LanguageKey = "lang";
    public const string GdprKey = "gdpr";

    private readonly IPreferences _preferences;
    private readonly Func<string> _systemLanguage;
    private string? _selectedLanguage;

    /// <param name="preferences">The device's preference store.</param>
    /// <param name="systemLanguage">The device language as one of the game's language codes; the device's own by default.</param>
    /// <param name="communityUrl">The community page's address, a setting of the build (empty without one).</param>
    public GameSettingsModel(IPreferences preferences, Func<string>? systemLanguage = null, string? communityUrl = null)
    {
        _preferences = preferences;
        _systemLanguage = systemLanguage ?? DeviceLocaleConverter.GetSystemLanguage;
        CommunityUrl = communityUrl ?? string.Empty;
    }

    /// <summary>Days without a deposit after which the deposit statistics are cleared.</summary>
    public static int LastDepositDaysCount { get; set; } = 60;

    public string CommunityUrl { get; }

    public string[] TotalLanguages { get; } = ["en", "fr", "it", "de", "es", "pt", "tr", "ru", "ja", "ko", "zh_tw", "zh_cn"];

    public string? LocaleZip { get; set; }

    /// <summary>The localisation hash that named <see cref="LocaleZip"/>; stored with the settings once the archive is unpacked.</summary>
    public byte[]? LocaleZipHash { get; set; }
    public SecureInt InviteReward { get; set; }
    public int MaxLivesDefault { get; set; }
    public int MaxLivesExtended { get; set; }
    public int SecondsToNextLifeRecharge { get; set; }
    public int SecondsToNextPerformRequestLife { get; set; }
    public int SecondsToNextPerformLife { get; set; }
    public int SocialConnectReward { get; set; }
    public bool EnableVipStatus { get; set; }
    public SecureInt FBLikeReward { get; set; }

    /// <summary>Gold for completing a level at version v (entry v - 1).</summary>
    public List<int>? LevelBonus { get; set; }
    public AppUpdateStatus AppUpdateStatus { get; set; }
    public string? AppUpdateUrl { get; set; }
    public FortuneWheelSettingsModelDto? FortuneWheelSettingsModelDto { get; set; }
    public DailyBonusSettingsModelDto? DailyBonusSettingsModelDto { get; set; }

    public bool IsAppInUpdateMode => AppUpdateStatus > 0;

    public QualityPreset QualityPreset
    {
        get => (QualityPreset)_preferences.GetInt(QualityPresetKey, 0);
        set => _preferences.SetInt(QualityPresetKey, (int)value);
    }

    public bool PerformanceTestRequired
    {
        get => _preferences.GetInt(PerformanceTestRequiredKey, 1) == 1;
        set => _preferences.SetInt(PerformanceTestRequiredKey, value ? 1 : 0);
    }

    public GdprStatus GdprStatus
    {
        get => (GdprStatus)_preferences.GetInt(GdprKey, 0);
        set => _preferences.SetInt(GdprKey, (int)value);
    }

    public string SelectedLanguage
    {
        get
        {
            if (_selectedLanguage != null)
            {
                return _selectedLanguage;
            }

            if (_preferences.HasKey(LanguageKey))
            {
                return _preferences.GetString(LanguageKey);
            }

            _selectedLanguage = _systemLanguage();
            return _selectedLanguage;
        }

        set
        {
            _preferences.SetString(LanguageKey, value);
            _selectedLanguage = value;
        }
    }

    public int GetSecondsToNextMessagePerform(MessageType type) =>
        type == MessageType.Life ? SecondsToNextPerformLife : SecondsToNextPerformRequestLife;

    /// <summary>Takes the balance values of the "Game" section. A missing section keeps the current values, with an error log.</summary>
    public void Apply(GameSettingsModelDto? game)
    {
        if (game == null)
        {
            Log.Error("Game settings section is missing; the balance values stay as they were.");
            return;
        }

        InviteReward = game.InviteReward;
        MaxLivesDefault = game.DefaultLives;
        MaxLivesExtended = game.ExtendedLives;
        SecondsToNextLifeRecharge = game.LifeRechargeInterval;
        SecondsToNextPerformRequestLife = game.SendLifeRequestTimeout;
        SecondsToNextPerformLife = game.SendLifeTimeout;
        SocialConnectReward = game.SocialConnectReward;
        EnableVipStatus = game.EnableVipStatus;
        FBLikeReward = game.FBLikeReward;
        LevelBonus = game.ConfigBonus == null ? new List<int>() : new List<int>(game.ConfigBonus);
        if (game.PurchaseInfoTimeout > 0)
        {
            LastDepositDaysCount = game.PurchaseInfoTimeout / PlayerDepositsData.SecondsInDay;
        }
        else
        {
            // A missing timeout would clear every player's deposit statistics at each load.
            Log.Error($"Game settings: PurchaseInfoTimeout {game.PurchaseInfoTimeout} is not positive; {LastDepositDaysCount} days are kept.");
        }
    }

    /// <summary>The archive name for a localization hash: the first 12 characters of its upper-case hex form, then ".zip".</summary>
    public static string LocaleZipName(byte[] hash)
    {
        var hex = Convert.ToHexString(hash);
        return string.Concat(hex.AsSpan(0, Math.Min(12, hex.Length)), ".zip");
    }
}
