using Rader3Iduriviru.GameEnum;
using Tarvisk.Core.Types;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Analytics.Service;

/// <summary>Game facts reported by commands, mediators and services; each becomes analytics events.</summary>
public interface IAnalyticService
{
    bool IsExtraLevelsMode { get; set; }

    void Login();

    void SocialConnectComplete(ISocialUserVo currentPlayer, string? connectViewId);

    void TrackTutorialScreen(TutorialEnum screenId);

    void LevelStart();

    void LevelFinish(FieldStepResult result);

    void TrackTutorialStep(int step);

    void UpdateCurrentLevel();
}

/// <summary>Turns level, progress and tutorial facts into BI, product-analytics and attribution events.</summary>
public class AnalyticService : IAnalyticService
{
    public const string SendDeviceInfoKey = "send_device_info";
    public const string FirstLifeLostKey = "first_life_lost";
    public const string AllLivesLostKey = "all_lives_lost";

    // Marketing event ids.
    public const int BasicWizardCompleted = 5;
    public const int ReachedLevel5OnRegDay = 11;

    // The product-analytics SDK's own tutorial step values.
    public const int TutorialStartStep = -1;
    public const int TutorialFinishStep = -2;

    private const int SecondsPerDay = 86400;

    private readonly IOutsideAnalytics _outside;
    private readonly IAnalyticGameFacts _facts;
    private readonly IPreferences _preferences;
    private readonly Func<long> _now;
    private readonly Func<int> _uniqId;
    private readonly Func<IBiEventsProcessor?> _processorFactory;
    private readonly Func<DeviceInfoRequestDto, bool> _sendDeviceInfo;
    private readonly Func<BiDeviceFacts> _deviceFacts;

    public AnalyticService(LevelSessionModel levelSession, PlayerModel playerModel, GoodsModel goodsModel,
        GameSettingsModel gameSettings, IPreferences preferences, IOutsideAnalytics? outside = null,
        IAnalyticGameFacts? facts = null, Func<long>? now = null, Func<int>? uniqId = null,
        INetworkService? network = null, Func<IBiEventsProcessor?>? processorFactory = null,
        Func<DeviceInfoRequestDto, bool>? sendDeviceInfo = null, Func<BiDeviceFacts>? deviceFacts = null)
    {
        _deviceFacts = deviceFacts ?? BiDeviceFacts.FromEngine;
        _processorFactory = processorFactory ?? (() =>
            network?.NetManager is { } net ? new BiEventsProcessor(net, IsDebugBuild) : null);
        _sendDeviceInfo = sendDeviceInfo ?? (dto =>
        {
            if (network?.NetManager is not { } net)
            {
                return false;
            }

            net.SendSilentAsync(dto);
            return true;
        });
        LevelSessionModel = levelSession;
        PlayerModel = playerModel;
        GoodsModel = goodsModel;
        GameSettingsModel = gameSettings;
        _preferences = preferences;
        _outside = outside ?? new NoOutsideAnalytics();
        _facts = facts ?? new NoAnalyticGameFacts();
        _now = now ?? (() => TimeUtils.UnixTimeStamp);
        _uniqId = uniqId ?? (() => Random.Shared.Next(1, 10_000_000));
    }

    public LevelSessionModel LevelSessionModel { get; }

    public PlayerModel PlayerModel { get; }

    public GoodsModel GoodsModel { get; }

    public GameSettingsModel GameSettingsModel { get; }

    public bool IsExtraLevelsMode { get; set; }

    private PlayerData Player => PlayerModel.Player;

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
            _outside.TrackAttributionOnce("Registration", accountId);
        }

        _outside.TrackMarketingLogin(PlayerModel, GameSettingsModel.SelectedLanguage, _facts.AdvertisingId);
        var days = (_now() - Player.InstallDate) / SecondsPerDay;
        if (days == 1)
        {
            _outside.TrackAttributionOnce("Day1Retation");
        }
        else if (days > 6)
        {
            _outside.TrackAttributionOnce("Day7Retation");
        }

        var device = _deviceFacts();
        StartBi(device);
        if (!_preferences.HasKey(SendDeviceInfoKey))
        {
            var sent = _sendDeviceInfo(new DeviceInfoRequestDto
            {
                AdvertisementId = _facts.AdvertisingId,
                DeviceName = Environment.MachineName,
                DeviceDescription = device.DeviceModel,
                OsVersion = device.OsVersion,
            });

            // Without a server client nothing went out; try again at the next login.
            if (sent)
            {
                _preferences.SetInt(SendDeviceInfoKey, 1);
            }
        }

        UpdatePlayerProperties();
    }

    private void StartBi(BiDeviceFacts device)
    {
        var processor = _processorFactory();
        if (processor is null)
        {
            Log.Error("BI start skipped: no server client");
            return;
        }

        BiAnalytics.Initialize(processor, _facts.DeviceId, _facts.AdvertisingId, device);
        BiAnalytics.SetMainLevel(UserLevel);
        BiAnalytics.SetResources(new BiResourceObject(Player));
        BiAnalytics.SetUserInfo("music", _facts.IsMusicOn);
        BiAnalytics.SetUserInfo("sound", _facts.IsSoundOn);
        BiAnalytics.PlayerId = Player.AccountId;
    }

    private int UserLevel => PlayerModel.LastOpenedLevelId;

    public void UpdateCurrentLevel()
    {
        var level = UserLevel;
        var mainLevel = BiAnalytics.MainLevel;
        if (level < mainLevel)
        {
            return;
        }

        if (level == mainLevel + 1)
        {
            _outside.LevelUp(level, new Dictionary<string, int>
            {
                [BiProductId.Diamonds.Name!] = Player.BrilliantAmount,
                [BiProductId.Gold.Name!] = Player.GoldAmount,
            });
            var ab = PlayerModel.AbTest;
            var hasGroup = ab is not null && ab.GroupId != AbTestGroupFlag.None;
            BiAnalytics.ProgressStart(level, 1, BiProgressType.Get, 1, "Level",
                hasGroup ? ab!.GroupId.ToString() : null, hasGroup ? ab!.TestId : null);
        }
        else
        {
            _outside.CurrentLevel(level);
        }

        BiAnalytics.SetMainLevel(level);
    }

    public void LevelStart()
    {
        var session = LevelSessionModel;
        var (categoryId, categoryType, subId, subType) = Category(session);
        BiAnalytics.ProgressStart(session.LevelConfigId, session.LevelName, BiProgressType.Open, categoryId,
            categoryType, subId, subType);
        BiAnalytics.ProgressStart(session.LevelConfigId, session.LevelName, BiProgressType.Start, categoryId,
            categoryType, subId, subType);

        var p = new AnalyticParams
        {
            { "User Config", session.LevelConfigId ?? string.Empty },
            { "Level Number", session.LevelId },
            { "Difficulty", session.LevelVersion },
            { "Type", session.LevelType },
            { "Diamonds", Player.BrilliantAmount },
            { "Gold", Player.GoldAmount },
        };
        _outside.CustomEvent("Level Start", p);
        _outside.StartProgression(session.LevelName);
    }

    public void LevelFinish(FieldStepResult result)
    {
        var session = LevelSessionModel;
        BiProgressStatus status;
        if (result == FieldStepResult.Win)
        {
            var firstWin = session.PreviouseLevelVersion == 0;
            if (firstWin)
            {
                TrackFirstWinMilestones(session.LevelId);
                if (session.GoldReward > 0)
                {
                    _outside.CurrencyAccrual(session.GoldReward, "Gold", purchased: false);
                }
            }

            UpdateCurrentLevel();
            BiAnalytics.SetLevel(session.LevelId, firstWin);
            status = BiProgressStatus.Success;
        }
        else
        {
            status = session.IsQuit ? BiProgressStatus.Abort : BiProgressStatus.Fail;
        }

        var (categoryId, categoryType, subId, subType) = Category(session);
        BiAnalytics.ProgressFinish(session.LevelConfigId, session.LevelName, status, (int)session.Score,
            GetBiAttributes(), categoryId, categoryType, subId, subType);

        if (session.GoldReward > 0)
        {
            BiAnalytics.ProductMovements(BiProductId.Gold, session.GoldReward, BiProductActionType.Reward,
                BiSourceTypeId.Level, session.LevelName, GetMainSourceId(), null, null, null);
        }

        TrackDevToDevStat(result);
        UpdatePlayerProperties();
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
            _outside.SocialConnect();
        }

        _outside.CustomEvent("Social Connect Complete", p);
        _outside.TrackAttributionOnce("FacebookLogin");
        if (!string.IsNullOrEmpty(currentPlayer.Email))
        {
            _outside.SetUserEmail(currentPlayer.Email);
        }

        if (!string.IsNullOrEmpty(currentPlayer.PhotoUrl))
        {
            _outside.SetUserPhoto(currentPlayer.PhotoUrl);
        }

        _outside.SetUserGender(currentPlayer.Gender switch { 0 => 0, 1 => 1, _ => 2 });
        _outside.SetUserDataEntry("Friends", _facts.AppFriendsCount);
    }

    public void TrackTutorialScreen(TutorialEnum screenId)
    {
        if (screenId == TutorialEnum.Intro)
        {
            TrackTutorialStep(DevToDevTutorial.InroScreenStep);
        }
        else if (screenId == TutorialEnum.FirstGate)
        {
            TrackTutorialStep(TutorialFinishStep);
        }

        var p = new AnalyticParams
        {
            { "Screen", screenId.ToString() },
            { "User Level", UserLevel },
        };
        if (LevelSessionModel.LevelId != 0)
        {
            p.Add("Level Number", LevelSessionModel.LevelId);
            p.Add("Difficulty", LevelSessionModel.LevelVersion);
        }

        _outside.CustomEvent("TutorialScreen Open", p);
    }

    public void TrackTutorialStep(int step)
    {
        _outside.TutorialStep(step);
        if (step > 0)
        {
            _outside.CustomEvent("Tutorial Step", new AnalyticParams { { "Step", step } });
        }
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
        data["Sound"] = _facts.IsSoundOn;
        data["Music"] = _facts.IsMusicOn;
        data["ExtendedLife"] = Player.IsMaxLivesExtended;
        data["Notifications"] = _facts.AreNotificationsOn;
        _outside.SetUserData(data);
    }

    public BiProgressAttributes GetBiAttributes()
    {
        var session = LevelSessionModel;
        var attributes = new BiProgressAttributes();
        attributes.AddAttribute("Moves", session.MovesMade, 1);
        attributes.AddAttribute("Time", session.Seconds, 2);
        attributes.AddAttribute("Goal Completed", AnalyticModel.AllQuestCollectedCount, 3);
        if (_facts.GiftHuntPromoId is { } promoId && _facts.IsGiftHuntAvailable)
        {
            attributes.AddAttribute("gift_hunt_" + promoId, 1, 4);
        }

        attributes.AddAttribute("Removed Obstacles", RemovedObstaclesPercent(session), 5);
        attributes.AddAttribute("Diamonds Spent", session.SpentDiamonds, 6);
        attributes.AddAttribute("Gold Spent", session.SpentGold, 7);
        var used = session.UsedBoosters.Keys;
        attributes.AddAttribute("Booster", used.Any(IsDiamondBooster) ? 1 : 0, 8);
        attributes.AddAttribute("Ability", used.Any(t => !IsDiamondBooster(t)) ? 1 : 0, 9);
        attributes.AddAttribute("Extra Moves", session.CountUsedExtraMoves > 0 ? 1 : 0, 10);
        Log.Info($"quest: {AnalyticModel.AllQuestCollectedCount}=>{AnalyticModel.AllQuestTotalCount}");
        return attributes;
    }

    public void TrackDevToDevStat(FieldStepResult result)
    {
        var session = LevelSessionModel;
        var win = result == FieldStepResult.Win;
        var p = new AnalyticParams();
        var spent = new Dictionary<string, int>();
        var earned = new Dictionary<string, int>();
        if (win)
        {
            earned["Score"] = (int)session.Score;
            if (session.GoldReward > 0)
            {
                earned["Gold"] = session.GoldReward;
            }

            spent["Moves"] = session.MovesMade;
            spent["Moves%"] = session.MovesRate;
            p.Add("Moves%", session.MovesRate);
        }
        else
        {
            var goal = GoalPercent(session);
            spent["Goal"] = goal;
            p.Add("Goal", goal);
        }

        if (session.CountUsedExtraMoves > 0)
        {
            spent["ExtraMoves"] = session.CountUsedExtraMoves;
        }

        int boostersUsed = 0, birdsUsed = 0;
        foreach (var (type, count) in session.UsedBoosters)
        {
            spent[type.ToString()] = count;
            if (IsDiamondBooster(type))
            {
                boostersUsed += count;
            }
            else
            {
                birdsUsed += count;
            }
        }

        _outside.EndProgression(session.LevelName, session.Seconds, win, earned, spent);

        p.Add("Level Number", session.LevelId);
        p.Add("Difficulty", session.LevelVersion);
        p.Add("User Config", session.LevelConfigId ?? string.Empty);
        p.Add("Attempt", session.Attempt);
        p.Add("Removed Obstacles", RemovedObstaclesPercent(session));
        p.Add("Type", session.LevelType);
        p.Add("Birds used", birdsUsed);
        p.Add("Boosters used", boostersUsed);
        p.Add("UniqId", _uniqId());
        if (session.GoldReward > 0)
        {
            p.Add("Amount", session.GoldReward);
        }

        if (win)
        {
            TrackWinEvents(session, p);
        }
        else
        {
            TrackLossEvents(session, p);
        }
    }

    /// <summary>Main source of resource movements; the economy reports refine it.</summary>
    public virtual int? GetMainSourceId() => null;

    private void TrackWinEvents(LevelSessionModel session, AnalyticParams p)
    {
        if (DevToDevTutorialLevel.GetLevelStep(session.LevelId) is { } steps)
        {
            TrackTutorialStep(steps.WinLevel);
        }

        _outside.CustomEvent("Level Complete", p);
        if (session.IsWinTicket)
        {
            _outside.CustomEvent("Ticket Collect", new AnalyticParams
            {
                { "Level Number", session.LevelId },
                { "Difficulty", session.LevelVersion },
                { "User Level", UserLevel },
                { "Type", _facts.GiftHuntPromoId is not null ? 1 : 0 },
            });
        }

        if (session.CharacterUnlockedId >= 1)
        {
            var name = _facts.CharacterIconName(session.CharacterUnlockedId) ?? "Character_" + session.CharacterUnlockedId;
            _outside.CustomEvent("Character Unlocked", new AnalyticParams
            {
                { "User Level", UserLevel },
                { "Character name", name },
            });
        }
    }

    private void TrackLossEvents(LevelSessionModel session, AnalyticParams p)
    {
        var q = new AnalyticParams
        {
            { "User Level", UserLevel },
            { "Level Number", session.LevelId },
            { "Difficulty", session.LevelVersion },
        };
        if (!PlayerModel.IsHaveLives && !_preferences.HasKey(AllLivesLostKey))
        {
            _preferences.SetInt(AllLivesLostKey, 1);
            _outside.CustomEvent("Life Lost All", q);
        }

        if (!_preferences.HasKey(FirstLifeLostKey))
        {
            _preferences.SetInt(FirstLifeLostKey, 1);
            _outside.CustomEvent("Life Lost First", q);
        }

        _outside.CustomEvent("Level Fail", p);
    }

    private void TrackFirstWinMilestones(int levelId)
    {
        switch (levelId)
        {
            case 4:
                if ((_now() - Player.InstallDate) / SecondsPerDay == 0)
                {
                    _outside.TrackMarketingEvent(ReachedLevel5OnRegDay);
                }

                _outside.TrackAttributionOnce("Reaches5Level");
                break;
            case 5:
                _outside.TrackAttributionOnce("CompleteTutorial");
                _outside.TrackMarketingEvent(BasicWizardCompleted);
                break;
            case 9:
                _outside.TrackAttributionOnce("Reaches10Level");
                break;
        }
    }

    private static (int Id, string Type, string? SubId, string? SubType) Category(LevelSessionModel session)
    {
        var hasGroup = session.SelectedGroup != AbTestGroupFlag.None;
        return (session.LevelType + 1, session.LevelType == 1 ? "Promo" : "Level",
            hasGroup ? session.SelectedGroup.ToString() : null, hasGroup ? session.SelectedTestId : null);
    }

    private static int RemovedObstaclesPercent(LevelSessionModel session) =>
        session.CountStartObstacles < 1
            ? 0
            : (int)MathF.Round((float)session.CountRemovedObstacles / session.CountStartObstacles * 100f,
                MidpointRounding.ToEven);

    private static int GoalPercent(LevelSessionModel session)
    {
        var goals = session.CurrentQuestItems.Count;
        var total = AnalyticModel.AllQuestTotalCount;
        if (goals == 0 || total == 0)
        {
            return 0;
        }

        return (int)((float)AnalyticModel.AllQuestCollectedCount / total * 100f / goals);
    }

    private bool IsDiamondBooster(BoosterType type) =>
        GoodsModel.Boosters?.Find(b => b.BoosterId == type)?.Currency == CurrencyType.Diamonds;
}
