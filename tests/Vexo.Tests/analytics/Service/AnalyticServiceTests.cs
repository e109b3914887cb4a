/*
 * Checks what AnalyticService sends for level progress, tutorials, social connection, player
 * properties and login. The constructor starts BiAnalytics on a fake processor, discards the
 * startup events and builds a service with a fixed clock; a test then adjusts the shared models,
 * calls the service and reads the recordings. FakeOutside records marketing and SDK calls, while
 * FakeBiProcessor holds BI events. BiAnalytics and AnalyticModel are static, so they are reset
 * both before and after each test. Login tests build a second service over the same models through
 * LoginService or Service.
 */
using Rader3Iduriviru.GameEnum;
using Tarvisk.Core.Types;
using Vexo.Analytics;
using Vexo.App.Names;
using Tarvisk.Statistics.Models;
using Vexo.Analytics.Marketing;
using Vexo.Analytics.Outside;
using Vexo.Analytics.Service;
using Vexo.App.StandIns;
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Quests;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Tests.Core;

namespace Vexo.Tests.Analytics.Service;

public sealed class AnalyticServiceTests : IDisposable
{
    /// <summary>
    /// Fixed clock in seconds, as the 86400 per day in the retention test shows. Install dates are
    /// set relative to it.
    /// </summary>
    private const long Now = 1_000_000;

    private readonly FakeBiProcessor _processor = new();
    private readonly FakeOutside _outside = new();
    private readonly FakePreferences _preferences = new();
    private readonly LevelSessionModel _session = new();
    private readonly PlayerModel _player = new();
    private readonly GoodsModel _goods = new();
    private readonly BankModel _bank = new();
    private readonly AnalyticService _service;

    public AnalyticServiceTests()
    {
        // The static state must be cleared before Initialize, since another test class may have
        // left its own session behind.
        BiAnalytics.Reset();
        AnalyticModel.Reset();
        BiAnalytics.Initialize(_processor, "dev", "ad", Device());
        // Hands over the stored sessions that the start waits for. It has to follow Initialize,
        // which is what connects this processor.
        _processor.Ready([new BiSessionTable { SessionId = "old", LastEventDate = 5 }]);
        // Drops whatever the start itself sent, so that Single and the name lists see the events
        // of the tested call alone.
        _processor.Received.Clear();

        // The service looks up a booster's currency here. SlingShot costs diamonds and counts as a
        // booster; Harlo costs gold and is counted under "Birds used".
        _goods.Boosters =
        [
            new BoosterSettingsData { BoosterId = BoosterType.SlingShot, Currency = CurrencyType.Diamonds },
            new BoosterSettingsData { BoosterId = BoosterType.Harlo, Currency = CurrencyType.Gold },
        ];
        _player.MaxAvailibleLevels = 100;
        SetLastOpenedLevel(3);
        // Installed 100 seconds ago, so less than a day has passed unless a login test moves the
        // date.
        _player.Player.InstallDate = (int)Now - 100;
        _player.Player.Lives = 3;
        _player.Player.MaxLives = 5;
        _session.LevelConfig = new LevelConfig { LevelNumber = 3 };
        _session.LevelVersion = 1;
        _session.LevelConfigId = "cfg";
        _service = Service(new NoFacts());
    }

    public void Dispose()
    {
        BiAnalytics.Reset();
        AnalyticModel.Reset();
    }

    /// <summary>
    /// Replaces the preferences, clock and id source with fixed ones to make results repeatable.
    /// The models are the shared fields, so a change made after this call still reaches the
    /// service.
    /// </summary>
    private AnalyticService Service(IAnalyticGameFacts facts)
    {
        var service = TestAnalyticService.Over(_outside, facts, _player, _goods, _session, _bank);
        service.PreferenceStore = _preferences;
        service.Now = () => Now;
        service.UniqId = () => 7;
        return service;
    }

    /// <summary>
    /// Makes the given level the newest open one by adding progress for those before it: 3 gives
    /// records for levels 1 and 2. The level must be at least 1, because Enumerable.Range throws on
    /// a negative count.
    /// </summary>
    private void SetLastOpenedLevel(int level)
    {
        _player.GameProgress = Enumerable.Range(1, level - 1).Select(i => new PlayerLevelProgressData { LevelId = i }).ToList();
    }

    private List<string> BiNames() => _processor.Received.Select(e => e.EventName!).ToList();

    /// <summary>
    /// Single throws on none or several, so each use also asserts that exactly one finish event was
    /// sent.
    /// </summary>
    private BiProgressFinishEvent Finish() => _processor.Received.OfType<BiProgressFinishEvent>().Single();

    /// <summary>
    /// The outcome depends on opened minus main level. One step (12 over 11) is a level-up with a
    /// BI start event; zero or a jump of two reports the current level alone. A lower opened level
    /// (11 under 12) sends nothing and leaves the main level at 12, so it does not move back.
    /// </summary>
    [Theory]
    [InlineData(12, 11, "levelup:12", "12", 12)]
    [InlineData(12, 12, "current:12", null, 12)]
    [InlineData(14, 12, "current:14", null, 14)]
    [InlineData(11, 12, null, null, 12)]
    public void UpdateCurrentLevel_ReportsByDistanceFromTheMainLevel(int opened, int main, string? sdk,
        string? progressKey, int mainAfter)
    {
        SetLastOpenedLevel(opened);
        BiAnalytics.SetMainLevel(main);

        _service.UpdateCurrentLevel();

        Assert.Equal(sdk is null ? [] : new[] { sdk }, _outside.Calls);
        var start = _processor.Received.OfType<BiProgressStartEvent>().SingleOrDefault();
        Assert.Equal(progressKey, start?.Keyid);
        if (start is not null)
        {
            Assert.Equal(("Get", "12_1", "1", "Level"), (start.ProgressType, start.Keyname, start.CategoryId, start.CategoryType));
        }

        Assert.Equal(mainAfter, BiAnalytics.MainLevel);
    }

    [Fact]
    public void UpdateCurrentLevel_LevelUpCarriesTheAbGroup()
    {
        // Level 4 over main level 3 is the one-step case, the one that sends a BI start event to
        // inspect. The group here comes from the player's AbTest.
        SetLastOpenedLevel(4);
        BiAnalytics.SetMainLevel(3);
        _player.AbTest = new AbTestData { GroupId = AbTestGroupFlag.B, TestId = "t9" };

        _service.UpdateCurrentLevel();

        var start = _processor.Received.OfType<BiProgressStartEvent>().Single();
        Assert.Equal(("B", "t9"), (start.SubCategoryId, start.SubCategoryType));
    }

    [Fact]
    public void LevelStart_OpensAndStartsTheProgressInThePromoCategory()
    {
        // Level type 1 moves the progress from category 1 Level to category 2 Promo. The test
        // group is taken from the session here, not from the player as in the level-up event.
        _session.LevelType = 1;
        _session.SelectedGroup = AbTestGroupFlag.A;
        _session.SelectedTestId = "t1";

        _service.LevelStart();

        var starts = _processor.Received.OfType<BiProgressStartEvent>().ToList();
        // One start gives two BI events, Open and then Start with equal keys, but a single start
        // call to the outside SDK.
        Assert.Equal(["Open", "Start"], starts.Select(s => s.ProgressType));
        Assert.All(starts, s => Assert.Equal(("cfg", "3_1", "2", "Promo", "A", "t1"),
            (s.Keyid, s.Keyname, s.CategoryId, s.CategoryType, s.SubCategoryId, s.SubCategoryType)));
        Assert.Equal(["custom:Level Start", "start:3_1"], _outside.Calls);
    }

    /// <summary>
    /// A win is state 1 even when the quit flag is set. Running out of moves without quitting gives
    /// 2, and a loss by quitting gives 4.
    /// </summary>
    [Theory]
    [InlineData(FieldStepResult.Win, false, 1)]
    [InlineData(FieldStepResult.Win, true, 1)]
    [InlineData(FieldStepResult.OutOfMoves, false, 2)]
    [InlineData(FieldStepResult.Lose, true, 4)]
    public void LevelFinish_StateFollowsResultAndQuit(FieldStepResult result, bool quit, int state)
    {
        _session.IsQuit = quit;

        _service.LevelFinish(result);

        var finish = Finish();
        Assert.Equal(((byte)state, "cfg", "3_1", "1", "Level"),
            (finish.State, finish.Keyid, finish.Keyname, finish.CategoryId, finish.CategoryType));
        // SET_LEVEL accompanies wins only, so losing rows must not contain it.
        Assert.Equal(result == FieldStepResult.Win, BiNames().Contains("SET_LEVEL"));
    }

    [Fact]
    public void FirstWinOfLevel4OnRegistrationDay_SendsMilestones_AReplaySendsNone()
    {
        _session.LevelConfig = new LevelConfig { LevelNumber = 4 };
        _session.GoldReward = 50;

        _service.LevelFinish(FieldStepResult.Win);

        // Take(3) limits the check to the leading calls, since the win goes on to report level
        // completion after them.
        Assert.Equal(["market:11 regday", "attr:Reaches5Level once", "accrual:50 Gold earned"], _outside.Calls.Take(3));
        Assert.Equal(1, _processor.Received.OfType<BiSetLevelEvent>().Single().NewLevelInd);
        var movement = _processor.Received.OfType<BiProductMovementsEvent>().Single();
        Assert.Equal((50, "4_1"), (movement.ProductCount, movement.MovementSourceId));

        // Both recordings are emptied so that the second win is judged on its own events.
        _processor.Received.Clear();
        _outside.Calls.Clear();
        // A previous version marks the level as already won. The gold reward is still 50, yet the
        // replay must send no accrual, and NewLevelInd drops from 1 to 0.
        _session.PreviouseLevelVersion = 1;
        _service.LevelFinish(FieldStepResult.Win);

        Assert.DoesNotContain(_outside.Calls, c => c.StartsWith("market") || c.StartsWith("attr") || c.StartsWith("accrual"));
        Assert.Equal(0, _processor.Received.OfType<BiSetLevelEvent>().Single().NewLevelInd);
    }

    /// <summary>
    /// Order matters within a row: level 4 sends the marketing event before the attribute, level 5
    /// the other way round. Level 6 has no milestone.
    /// </summary>
    [Theory]
    [InlineData(4, "market:11 regday|attr:Reaches5Level once")]
    [InlineData(5, "attr:CompleteTutorial once|market:5")]
    [InlineData(9, "attr:Reaches10Level once")]
    [InlineData(6, "")]
    public void FirstWins_SendTheirMilestones_LeavingTheRegistrationDayToTheMarketingClient(int level, string milestones)
    {
        _session.LevelConfig = new LevelConfig { LevelNumber = level };

        _service.LevelFinish(FieldStepResult.Win);

        // Other calls of a win are filtered out, while the milestones keep the order they were
        // sent in.
        Assert.Equal(milestones.Split('|', StringSplitOptions.RemoveEmptyEntries),
            _outside.Calls.Where(c => c.StartsWith("market") || c.StartsWith("attr")));
    }

    /// <summary>
    /// Halves round to the even neighbour: 1 of 8 is 12.5 and gives 12, while 3 of 8 is 37.5 and
    /// gives 38. With no obstacles at the start the result is 0, so the division by zero must be
    /// avoided.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(1, 8, 12)]
    [InlineData(3, 8, 38)]
    public void RemovedObstacles_IsARoundedPercentInBothReports(int removed, int start, int percent)
    {
        _session.CountRemovedObstacles = removed;
        _session.CountStartObstacles = start;

        _service.LevelFinish(FieldStepResult.OutOfMoves);

        var finish = Finish();
        Assert.Equal(("Removed Obstacles", percent), (finish.AttributeName5, finish.AttributeValue5));
        Assert.Equal(percent, _outside.Params["Level Fail"].Get("Removed Obstacles"));
    }

    [Fact]
    public void BiAttributes_SplitBoostersByCurrencyAndFlagExtraMoves()
    {
        // Harlo is added twice to tell a count from a flag. The outside report has "Birds used" 2,
        // while BI attributes 9 and 10 are both 1; spent diamonds travel as the text "9".
        _session.AddBooster(BoosterType.Harlo);
        _session.AddBooster(BoosterType.Harlo);
        _session.CountUsedExtraMoves = 1;
        _session.SpentDiamonds = 9;

        _service.LevelFinish(FieldStepResult.OutOfMoves);

        var finish = Finish();
        Assert.Equal((0, 1, 1, "9"), (finish.AttributeValue8, finish.AttributeValue9, finish.AttributeValue10, finish.AttributeValue6));
        var p = _outside.Params["Level Fail"];
        Assert.Equal((2, 0), (p.Get("Birds used"), p.Get("Boosters used")));
        Assert.Equal(2, _outside.Spent["Harlo"]);
        Assert.Equal(1, _outside.Spent["ExtraMoves"]);
    }

    [Fact]
    public void Loss_GoalShareIsPerGoal()
    {
        // Two goals with 20 of 30 items collected: the total share of about 66.7 percent is
        // divided by the number of goals, giving 33.
        _session.SetupQuestsSettings([new QuestItem(), new QuestItem()]);
        AnalyticModel.AllQuestTotalCount = 30;
        AnalyticModel.AllQuestCollectedCount = 20;

        _service.LevelFinish(FieldStepResult.OutOfMoves);

        Assert.Equal(33, _outside.Params["Level Fail"].Get("Goal"));
        Assert.Equal(33, _outside.Spent["Goal"]);
    }

    [Fact]
    public void FirstLossWithNoLives_SendsLifeLostEventsOnce()
    {
        _player.Player.Lives = 0;

        _service.LevelFinish(FieldStepResult.OutOfMoves);
        // Taken before the calls are cleared, because the second loss is recorded in the same
        // list.
        var first = _outside.CustomEvents();
        _outside.Calls.Clear();
        _service.LevelFinish(FieldStepResult.OutOfMoves);

        Assert.Equal(["Life Lost All", "Life Lost First", "Level Fail"], first);
        Assert.Equal(["Level Fail"], _outside.CustomEvents());
    }

    [Fact]
    public void WinOfLevel3_SendsItsTutorialStepBeforeLevelComplete()
    {
        // The ticket and the unlocked character each add an event after Level Complete. The level
        // is 3 from the constructor, the one whose win sends tutorial step 12.
        _session.IsWinTicket = true;
        _session.CharacterUnlockedId = 2;

        _service.LevelFinish(FieldStepResult.Win);

        // Calls before the tutorial step are skipped. If the step is missing, IndexOf gives -1,
        // Skip then drops nothing and the comparison fails.
        var from = _outside.Calls.IndexOf("tutorial:12");
        Assert.Equal(["tutorial:12", "custom:Tutorial Step", "custom:Level Complete", "custom:Ticket Collect",
            "custom:Character Unlocked"], _outside.Calls.Skip(from).Take(5));
        Assert.Equal(12, _outside.Params["Tutorial Step"].Get("Step"));
        Assert.Equal("Character_2", _outside.Params["Character Unlocked"].Get("Character name"));
        Assert.Equal("end:3_1 True", _outside.Calls.Single(c => c.StartsWith("end:")));
    }

    /// <summary>
    /// The tutorial call is made for any of these steps, but the custom event needs a step above
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { "tutorial:-1" })]
    [InlineData(0, new[] { "tutorial:0" })]
    [InlineData(4, new[] { "tutorial:4", "custom:Tutorial Step" })]
    public void TrackTutorialStep_AddsTheCustomEventOnlyForRealSteps(int step, string[] calls)
    {
        _service.TrackTutorialStep(step);

        Assert.Equal(calls, _outside.Calls);
    }

    [Fact]
    public void PlayerProperties_ListDiamondBoostersAndTheLastPlayedLevel()
    {
        // Harlo is owned but costs gold, so only Booster_SlingShot may appear. The two medal
        // amounts become Tickets_1 and Tickets_2, numbered from 1.
        _player.Boosters = [new BoosterData { BoosterId = BoosterType.SlingShot }, new BoosterData { BoosterId = BoosterType.Harlo }];
        _player.PlayerMedalsAmount = [3, 1];
        _player.LastPlayedLevel = new SelectedLevelData(3, 1);

        _service.UpdatePlayerProperties();

        var data = _outside.UserData!;
        Assert.Equal(["Gold", "Diamonds", "Last Played Level", "Tickets_1", "Tickets_2", "Booster_SlingShot", "Language",
            "Quality", "Sound", "Music", "ExtendedLife", "Notifications"], data.Keys);
        Assert.Equal("3_1", data["Last Played Level"]);
    }

    /// <summary>
    /// An already connected player gets no social call, Auto=1 and no screen; a new connection
    /// reports social first, Auto=0 and the screen "map". A null or blank email is left out, but
    /// gender is sent even when it is 0.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "a@b", new[] { "social", "custom:Social Connect Complete", "attr:FacebookLogin once", "email:a@b", "gender:2", "data:Friends=0" })]
    [InlineData(true, 1, null, new[] { "custom:Social Connect Complete", "attr:FacebookLogin once", "gender:1", "data:Friends=0" })]
    [InlineData(true, 0, "", new[] { "custom:Social Connect Complete", "attr:FacebookLogin once", "gender:0", "data:Friends=0" })]
    public void SocialConnect_ReportsTheConnectOnlyForANewConnection(bool connected, int gender, string? email,
        string[] calls)
    {
        _player.Player.IsConnected = connected;

        _service.SocialConnectComplete(new SocialUser(gender, email), "map");

        Assert.Equal(calls, _outside.Calls);
        var p = _outside.Params["Social Connect Complete"];
        Assert.Equal(connected ? 1 : 0, p.Get("Auto"));
        Assert.Equal(connected ? null : "map", p.Get("Screen"));
    }

    /// <summary>
    /// Intro maps to step 4, which also sends the custom step event. FirstGate maps to the negative
    /// step -2, which does not, and Boosters has no step at all.
    /// </summary>
    [Theory]
    [InlineData(TutorialEnum.Intro, 0, new[] { "tutorial:4", "custom:Tutorial Step", "custom:TutorialScreen Open" })]
    [InlineData(TutorialEnum.FirstGate, 3, new[] { "tutorial:-2", "custom:TutorialScreen Open" })]
    [InlineData(TutorialEnum.Boosters, 3, new[] { "custom:TutorialScreen Open" })]
    public void TutorialScreen_SendsItsStepThenTheScreenEvent(TutorialEnum screen, int levelId, string[] calls)
    {
        // Level id 0 stands for no level being loaded; the event must then have no Level Number
        // instead of failing on the null config.
        _session.LevelConfig = levelId == 0 ? null : new LevelConfig { LevelNumber = levelId };

        _service.TrackTutorialScreen(screen);

        Assert.Equal(calls, _outside.Calls);
        var p = _outside.Params["TutorialScreen Open"];
        Assert.Equal(screen.ToString(), p.Get("Screen"));
        Assert.Equal(levelId == 0 ? null : levelId, p.Get("Level Number"));
    }

    /// <summary>
    /// The processor may be null to act out a missing server client. The device request is recorded
    /// in the list whether or not it counts as sent; the online flag is the answer the service gets
    /// back.
    /// </summary>
    private AnalyticService LoginService(IBiEventsProcessor? processor, List<DeviceInfoRequestDto> sent, bool online)
    {
        var service = Service(new LoginFacts());
        service.ProcessorFactory = () => processor;
        service.SendDeviceInfo = dto =>
        {
            sent.Add(dto);
            return online;
        };
        service.DeviceFacts = Device;
        return service;
    }

    private static BiDeviceFacts Device() => new()
    {
        IsReachable = () => true,
        IsIos = false,
        DeviceModel = "m",
        OsVersion = "os",
        GameVersion = "1",
    };

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "attr:Day1Retation once")]
    [InlineData(6, null)]
    [InlineData(7, "attr:Day7Retation once")]
    public void Login_RetentionMilestonesFollowWholeDaysSinceInstall(int days, string? milestone)
    {
        // The extra 5 seconds put the install just past a whole number of days, so 1 day is 86405
        // seconds and still counts as day 1. Only days 1 and 7 send an attribute, after the
        // registration and login calls.
        _player.Player.InstallDate = (int)Now - days * 86400 - 5;
        _player.Player.AccountId = "acc";

        LoginService(new FakeBiProcessor(), [], true).Login();

        Assert.Equal(milestone is null ? ["attr:Registration once id=acc", "login:ad9"] : ["attr:Registration once id=acc", "login:ad9", milestone],
            _outside.Calls);
    }

    [Fact]
    public void Login_StartsTheBiSessionAndSendsTheDeviceOnce()
    {
        var processor = new FakeBiProcessor();
        var sent = new List<DeviceInfoRequestDto>();
        _player.Player.AccountId = "acc";
        var service = LoginService(processor, sent, true);

        service.Login();
        // Completes the start of the first login with no stored sessions before logging in again.
        processor.Ready([]);
        service.Login();

        Assert.Equal(3, BiAnalytics.MainLevel);
        Assert.Equal("acc", BiAnalytics.PlayerId);
        // Two logins but one request: the stored mark, checked below as 1, keeps the second from
        // sending again.
        var info = Assert.Single(sent);
        Assert.Equal(("ad9", "m", "os"), (info.AdvertisementId, info.DeviceDescription, info.OsVersion));
        Assert.Equal(1, _preferences.GetInt(AnalyticService.SendDeviceInfoKey));
        Assert.NotNull(_outside.UserData);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Login_StoresTheDeviceSentMark_OnlyWhenAnOnlineClientSentIt(bool online)
    {
        // The online case loads settings from a lookup that returns null for other names.
        // SendDeviceInfo is not replaced in this test, so the service's own route through
        // NetworkService decides the result.
        var settings = online
            ? NetworkSettings.Load(null, name => name switch
            {
                NetworkSettings.LoginUrlsVariable => "http://127.0.0.1:9/login/",
                Tarvisk.Core.ProtocolSecrets.KeyVariable => Net.LoopbackServer.Key,
                Tarvisk.Core.ProtocolSecrets.IvVariable => Net.LoopbackServer.Iv,
                Tarvisk.Core.ProtocolSecrets.SaltVariable => Net.LoopbackServer.Salt,
                _ => null,
            })
            : NetworkSettings.Offline;
        // Reachability answers NotReachable in both rows, so the settings are the one thing that
        // differs between them.
        var network = new NetworkService(settings, () => 5, () => "install-1", () => Vexo.Engine.Device.InternetReachability.NotReachable,
            () => "1.0.0", new Tarvisk.NetworkClient.NetworkClientOptions());
        network.Initialize();
        var service = Service(new LoginFacts());
        service.NetworkService = network;
        service.ProcessorFactory = () => new FakeBiProcessor();
        service.DeviceFacts = Device;

        service.Login();

        // The manager exists even offline, so its presence alone must not cause the mark to be
        // stored.
        Assert.NotNull(network.NetManager);
        Assert.Equal(online, _preferences.HasKey(AnalyticService.SendDeviceInfoKey));
    }

    [Fact]
    public void Login_WithoutAServerClient_LogsAndSendsTheDeviceAtALaterLogin()
    {
        // Must be opened before the login to catch the error it logs.
        using var log = new Vexo.Core.LogCapture();
        var sent = new List<DeviceInfoRequestDto>();

        LoginService(null, sent, false).Login();

        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "BI start skipped"));
        // The missing processor stops the BI start but not the rest of the login, so the device
        // request is still tried. It reports failure, no mark is stored, and a later login can try
        // again.
        Assert.Single(sent);
        Assert.False(_preferences.HasKey(AnalyticService.SendDeviceInfoKey));
    }

    /// <summary>
    /// Positional record properties are init-only, so the settable Email is declared by hand and
    /// takes its first value from GivenEmail.
    /// </summary>
    private sealed record SocialUser(int Gender, string? GivenEmail) : ISocialUserVo
    {
        public string? Email { get; set; } = GivenEmail;
        public string? Id => "s1";
        public string? FirstName => null;
        public string? LastName => null;
        public string? FullName => null;
        public string? PhotoUrl => null;
        public bool IsInstall { get; set; } = true;
    }
}
