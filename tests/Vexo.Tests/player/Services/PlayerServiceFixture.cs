using Vexo.Analytics.Service;
using Vexo.App;
using Vexo.App.StandIns;
using Vexo.Content.Notifications;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Net.Database;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Tests.Analytics.Service;
using Vexo.Tests.Content.Notifications;
using Vexo.Tests.Core;
using Vexo.Tests.Player.Db;

namespace Vexo.Tests.Player.Services;

/// <summary>A player service on a fresh database and a headless world, with a clock the test moves by hand.</summary>
internal sealed class PlayerServiceFixture : IDisposable
{
    public const int Recharge = 1800;

    private readonly HeadlessHost _host = new();

    public PlayerServiceFixture()
    {
        PlayerTableMappings.Register();
        Db = new DbFixture();
        Assert.True(Db.Connect());
        Db.Query(c => { DatabaseTables.CreateAll(c); return 0; });
        Settings = new GameSettingsModel(new FakePreferences()) { SecondsToNextLifeRecharge = Recharge, MaxLivesDefault = 5 };
        LocalNotificationsWrapper.NotificationAdapter = Notifications;

        // A loaded player always has progress records; the level reports read them.
        Model.GameProgress = new();
        Analytics = TestAnalyticService.Over(Outside, new NoFacts(), Model, Goods, settings: Settings);
        Service = new PlayerService
        {
            Dispatcher = new EventDispatcher(),
            ContextView = new SceneObject("Root"),
            PlayerModel = Model,
            GameSettingsModel = Settings,
            GoodsModel = Goods,
            LevelsModel = Levels,
            MapModel = Map,
            Runner = Db.Runner,
            NetworkService = new OfflineNetwork(),
            ProductAnalytics = Outside,
            AnalyticService = Analytics,
            GlobalDispatcher = Global,
            RecalculateBoostersSignal = new Vexo.Signals.RecalculateBoostersSignal(),
            ShowErrorSignal = new Vexo.Signals.ShowErrorSignal(),
            Now = () => Time,
        };
    }

    public long Time { get; set; } = 1_700_000_000;

    public DbFixture Db { get; }

    /// <summary>What reaches the outside analytics, through the service or directly.</summary>
    public FakeOutside Outside { get; } = new();

    /// <summary>The real analytic service over <see cref="Outside"/>.</summary>
    public AnalyticService Analytics { get; }

    public RecordingNotificationAdapter Notifications { get; } = new();

    public GameSettingsModel Settings { get; }

    public PlayerModel Model { get; } = new();

    public GoodsModel Goods { get; } = new();

    public LevelsModel Levels { get; } = new();

    /// <summary>One map of two episodes: levels 1-10 and 11-20.</summary>
    public Vexo.Map.MapModel Map { get; } = new()
    {
        MaxEpisodeId = 2,
        Maps =
        {
            [1] = new Vexo.Map.MapConfig { Id = 1, StagesCount = 2, Stages = [new() { Id = 1, FirstLevel = 1, LastLevel = 10 }, new() { Id = 2, FirstLevel = 11, LastLevel = 20 }] },
        },
    };

    public PlayerService Service { get; }

    /// <summary>The context-wide dispatcher the service raises its application events on.</summary>
    public EventDispatcher Global { get; } = new();

    public PlayerData Player => Model.Player;

    /// <summary>Stores a loaded player (key 1) and subscribes the timers as the load does.</summary>
    public void Load(int lives, int maxLives = 5, float lifeSeconds = 0f, int unlimitedEnd = 0)
    {
        Player.Id = 1;
        Player.MaxLives = maxLives;
        Player.Lives = lives;
        Player.LifeSeconds.Value = lifeSeconds;
        Player.UnlimitedEndDate = unlimitedEnd;
        Db.Query(c => c.InsertOrReplace(Vexo.Net.Mapping.ObjectMapper.Map<UsersTable>(Player)));
        Player.LivesField.Bind(Service.OnChangeLivesCount, true);
        Player.UnlimitedEndDateField.Bind(Service.OnUnlimitedEndDateChange, true);
    }

    /// <summary>Moves the device clock, lets the timers take one step of real time and stores what they posted.</summary>
    public void Advance(long seconds)
    {
        Time += seconds;
        _host.Step(1, 1.05f);
        Db.Flush();
    }

    public UsersTable StoredUser() => StoredUserById(1);

    public UsersTable StoredUserById(int id) => Db.Query(c => c.Get<UsersTable>(id));

    /// <summary>Counts the service's events by value.</summary>
    public Dictionary<PlayerServiceEnum, int> Events { get; } = new();

    public void ListenToEvents()
    {
        foreach (var e in Enum.GetValues<PlayerServiceEnum>())
        {
            Service.Dispatcher.AddListener(e, () => Events[e] = Events.GetValueOrDefault(e) + 1);
        }
    }

    public void Dispose()
    {
        LocalNotificationsWrapper.Reset();
        VexoLocalNotificationsUtil.Reset();
        Db.Dispose();
        _host.Dispose();
    }
}

internal sealed class OfflineNetwork : Vexo.Net.Service.INetworkService
{
    public Tarvisk.NetworkClient.NetworkManager? NetManager => null;

    public bool IsOnline => false;

    public bool IsReachable => false;

    public void Initialize()
    {
    }
}
