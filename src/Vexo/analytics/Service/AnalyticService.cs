using Tarvisk.Core.Types;
using Vexo.Analytics.Marketing;
using Vexo.Analytics.Outside;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Analytics.Service;

/// <summary>
/// The one place where game facts become analytics: BI events, product-analytics events and user data, attribution
/// and marketing events. Starts the BI pipeline at the player's login. Main thread only.
/// </summary>
public partial class AnalyticService : IAnalyticService
{
    public const string SendDeviceInfoKey = "send_device_info";
    public const string FirstLifeLostKey = "first_life_lost";
    public const string AllLivesLostKey = "all_lives_lost";

    // The product-analytics SDK's own tutorial step values.
    public const int TutorialStartStep = -1;
    public const int TutorialFinishStep = -2;

    private const int SecondsPerDay = 86400;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public BankModel BankModel { get; set; } = null!;

    [Inject]
    public PromoModel PromoModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    /// <summary>Taken as the bank's companion model; nothing of it is read.</summary>
    [Inject]
    public BankPackagesModel BankPackagesModel { get; set; } = null!;

    [Inject]
    public IProductAnalytics ProductAnalytics { get; set; } = null!;

    [Inject]
    public IAttributionAnalytics Attribution { get; set; } = null!;

    [Inject]
    public IMarketingAnalytics Marketing { get; set; } = null!;

    [Inject]
    public IAnalyticGameFacts Facts { get; set; } = null!;

    public bool IsExtraLevelsMode { get; set; }

    /// <summary>The device's key-value store; tests put a fake here.</summary>
    internal IPreferences PreferenceStore { get; set; } = EnginePreferences.Instance;

    /// <summary>The device clock in Unix seconds; tests put a fake one here.</summary>
    internal Func<long> Now { get; set; } = () => TimeUtils.UnixTimeStamp;

    /// <summary>The "UniqId" of the level reports.</summary>
    internal Func<int> UniqId { get; set; } = () => Random.Shared.Next(1, 10_000_000);

    /// <summary>Makes the BI event processor at login; null when there is no server client.</summary>
    internal Func<IBiEventsProcessor?> ProcessorFactory { get; set; }

    /// <summary>Sends the device description; false when it could not go out now.</summary>
    internal Func<DeviceInfoRequestDto, bool> SendDeviceInfo { get; set; }

    internal Func<BiDeviceFacts> DeviceFacts { get; set; } = BiDeviceFacts.FromEngine;

    public AnalyticService()
    {
        ProcessorFactory = () => NetworkService.NetManager is { } net ? new BiEventsProcessor(net, IsDebugBuild) : null;
        SendDeviceInfo = dto =>
        {
            // The offline client takes the request and drops it: only a client that is online sends it.
            if (NetworkService.NetManager is not { } net || !NetworkService.IsOnline)
            {
                return false;
            }

            net.SendSilentAsync(dto);
            return true;
        };
    }

    private PlayerData Player => PlayerModel.Player;

    private int UserLevel => PlayerModel.LastOpenedLevelId;

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    public void Login()
    {
        var accountId = Player.AccountId;
        if (!string.IsNullOrEmpty(accountId))
        {
            Attribution.TrackEvent(AdjustEventName.Registration, true, new Dictionary<string, string> { ["id"] = accountId });
        }

        Marketing.TrackLogin(new TarviskAnalyticsUser(PlayerModel), GameSettingsModel.SelectedLanguage, Facts.AdvertisingId);
        var days = (Now() - Player.InstallDate) / SecondsPerDay;
        if (days == 1)
        {
            Attribution.TrackEvent(AdjustEventName.Day1Retation, true);
        }
        else if (days > 6)
        {
            Attribution.TrackEvent(AdjustEventName.Day7Retation, true);
        }

        var device = DeviceFacts();
        StartBi(device);
        if (!PreferenceStore.HasKey(SendDeviceInfoKey))
        {
            var sent = SendDeviceInfo(new DeviceInfoRequestDto
            {
                AdvertisementId = Facts.AdvertisingId,
                DeviceName = Environment.MachineName,
                DeviceDescription = device.DeviceModel,
                OsVersion = device.OsVersion,
            });

            // Nothing went out without an online server client; try again at the next login.
            if (sent)
            {
                PreferenceStore.SetInt(SendDeviceInfoKey, 1);
            }
        }

        UpdatePlayerProperties();
    }

    private void StartBi(BiDeviceFacts device)
    {
        var processor = ProcessorFactory();
        if (processor is null)
        {
            Log.Error("BI start skipped: no server client");
            return;
        }

        BiAnalytics.Initialize(processor, Facts.DeviceId, Facts.AdvertisingId, device);
        BiAnalytics.SetMainLevel(UserLevel);
        BiAnalytics.SetResources(new BiResourceObject(Player));
        BiAnalytics.SetUserInfo("music", Facts.IsMusicOn);
        BiAnalytics.SetUserInfo("sound", Facts.IsSoundOn);
        BiAnalytics.PlayerId = Player.AccountId;
    }

    public void SocialConnectComplete(ISocialUserVo currentPlayer, string? connectViewId)
    {
        var p = new AnalyticParams { { "User Level", UserLevel } };
        if (Player.IsConnected)
        {
            p.Add("Auto", 1);
        }
        else
        {
            p.Add("Auto", 0);
            p.Add("Screen", connectViewId ?? string.Empty);
            ProductAnalytics.SocialConnect();
        }

        ProductAnalytics.CustomEvent("Social Connect Complete", p);
        Attribution.TrackEvent(AdjustEventName.FacebookLogin, true);
        if (!string.IsNullOrEmpty(currentPlayer.Email))
        {
            ProductAnalytics.SetUserEmail(currentPlayer.Email);
        }

        if (!string.IsNullOrEmpty(currentPlayer.PhotoUrl))
        {
            ProductAnalytics.SetUserPhoto(currentPlayer.PhotoUrl);
        }

        ProductAnalytics.SetUserGender(currentPlayer.Gender switch { 0 => 0, 1 => 1, _ => 2 });
        ProductAnalytics.SetUserDataEntry("Friends", Facts.AppFriendsCount);
    }

    public void UpdatePlayerProperties()
    {
        var data = new Dictionary<string, object>
        {
            ["Gold"] = Player.GoldAmount,
            ["Diamonds"] = Player.BrilliantAmount,
        };
        if (LevelSessionModel.LevelId > 0)
        {
            var last = PlayerModel.LastPlayedLevel;
            data["Last Played Level"] = $"{last.LevelId}_{last.LevelVersion}";
        }

        var medals = PlayerModel.PlayerMedalsAmount ?? [];
        for (var n = 1; n <= medals.Length; n++)
        {
            data["Tickets_" + n] = medals[n - 1];
        }

        foreach (var booster in PlayerModel.Boosters ?? [])
        {
            if (IsDiamondBooster(booster.BoosterId))
            {
                data["Booster_" + booster.BoosterId] = booster.Count;
            }
        }

        if (PlayerModel.UnlimitedLives is { } stock)
        {
            data["Endless lives 1h"] = stock.Count;
        }

        data["Language"] = GameSettingsModel.SelectedLanguage;
        data["Quality"] = GameSettingsModel.QualityPreset.ToString();
        data["Sound"] = Facts.IsSoundOn;
        data["Music"] = Facts.IsMusicOn;
        data["ExtendedLife"] = Player.IsMaxLivesExtended;
        data["Notifications"] = Facts.AreNotificationsOn;
        ProductAnalytics.SetUserData(data);
    }

    private bool IsDiamondBooster(BoosterType type) =>
        GoodsModel.Boosters?.Find(b => b.BoosterId == type)?.Currency == CurrencyType.Diamonds;
}
