/*
 * Builds the game's root without starting the game and checks what its injection and command
 * binders give back. One theory resolves every key of the Rows table twice; other tests read the
 * bindings of signals, compare the models and services injected into different objects, and look
 * up the analytics components in the first scene. All of them work on the binder the constructor
 * takes from the built context. The static managers are reset before the build and again after the
 * host is disposed, so bindings do not pass from one test to the next.
 */
using BoardSessionModel = Vexo.Board.Model.Session.ISessionModel;
using Vexo.Analytics.Marketing;
using Vexo.Analytics.Outside;
using Vexo.Analytics.Service;
using Vexo.App;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.Fx;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Logic.Scores;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Coordinates;
using Vexo.Commands;
using Vexo.Content.Bundles;
using Vexo.Content.Names;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Shop.Goods;
using Vexo.Signals;
using Vexo.Ui.Level.Tutorial;

namespace Vexo.Tests.App.Config;

public sealed class VexoConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IInjectionBinder _binder;

    public VexoConfigTests()
    {
        AppManager.Reset();
        BindManager.Reset();
        _binder = RootScene.Build(_host.World, new RootOptions { StartsGame = false }).Context!.InjectionBinder;
    }

    public void Dispose()
    {
        _host.Dispose();
        AppManager.Reset();
        BindManager.Reset();
    }

    /// <summary>Every factory, model and service key with the class it gives.</summary>
    public static TheoryData<Type, Type> Rows => new()
    {
        { typeof(IMapViewFactory), typeof(MapViewFactory) },
        { typeof(IMapDataFactory), typeof(MapDataFactory) },
        { typeof(IShareFactory), typeof(ShareFactory) },
        { typeof(IAssetsNamesResolver), typeof(AssetsNamesResolverVexo) },
        { typeof(TutorialFactory), typeof(TutorialFactory) },
        { typeof(IVisualCoodinatesModel), typeof(VisualCoordinateModel) },
        { typeof(BoardSessionModel), typeof(LevelSessionModel) },
        { typeof(PlayerModel), typeof(PlayerModel) },
        { typeof(GoodsModel), typeof(GoodsModel) },
        { typeof(GameSettingsModel), typeof(GameSettingsModel) },
        { typeof(MapModel), typeof(MapModel) },
        { typeof(BankModel), typeof(BankModel) },
        { typeof(BankPackagesModel), typeof(BankPackagesModel) },
        { typeof(VideoAdvertisementModel), typeof(VideoAdvertisementModel) },
        { typeof(LevelsModel), typeof(LevelsModel) },
        { typeof(IPlayerService), typeof(PlayerService) },
        { typeof(IGoodsService), typeof(GoodsService) },
        { typeof(INetworkService), typeof(NetworkService) },
        { typeof(ILeaderboardService), typeof(LeaderboardService) },
        { typeof(IMessagesService), typeof(MessagesService) },
        { typeof(IGiftsService), typeof(GiftsService) },
        { typeof(ILevelService), typeof(LevelService) },
        { typeof(IBankService), typeof(BankService) },
        { typeof(IBankPackagesService), typeof(BankPackagesService) },
        { typeof(IPurchaseService), typeof(PurchaseService) },
        { typeof(IPingService), typeof(PingService) },
        { typeof(IVideoAdvertisementService), typeof(SupersonicVideoAdvertisementService) },
        { typeof(IFortuneWheelService), typeof(FortuneWheelService) },
        { typeof(IDailyBonusService), typeof(DailyBonusService) },
        { typeof(IAnalyticService), typeof(AnalyticService) },
        { typeof(IProductAnalytics), typeof(DevToDevProductAnalytics) },
        { typeof(IAttributionAnalytics), typeof(AdjustAttribution) },
        { typeof(IMarketingAnalytics), typeof(TarviskMarketing) },
        { typeof(IAnalyticGameFacts), typeof(AnalyticGameFacts) },
        { typeof(IBundlesService), typeof(BundlesService) },
        { typeof(IQuestService), typeof(QuestService) },
        { typeof(IScoreManager), typeof(ScoreManagerVexo) },
        { typeof(ILevelAnalyticManager), typeof(LevelAnalyticManagerVexo) },
        { typeof(IGravityService), typeof(GravityService) },
        { typeof(IFxFactoryService), typeof(FxFactoryServiceVexo) },
        { typeof(IViewConfigsService), typeof(ViewConfigsService) },
    };

    /// <summary>
    /// Class and identity are both checked: IsType accepts only the exact class, so a subclass
    /// fails, and the second request fails a key that builds a new object each time. Rows with the
    /// same type on both sides cover classes requested directly, without an interface.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryKey_GivesItsClass_AndTheSameObjectEveryTime(Type key, Type expected)
    {
        var first = _binder.GetInstance(key);

        Assert.IsType(expected, first);
        Assert.Same(first, _binder.GetInstance(key));
    }

    [Fact]
    public void TheStartSignal_RunsTheStartUpSteps_InSequence_Once()
    {
        // Bind on a signal that is already bound returns its binding, so the checks describe the
        // shell's own setup. The signal is not dispatched, and none of the start-up commands run
        // here.
        var binding = _binder.GetInstance<ICommandBinder>().Bind<Vexo.Signals.StartSignal>();

        // The lists are compared element by element, so a step that is moved, added or dropped
        // fails. The order matters between steps: the database is created, then migrated, and the
        // player's information comes after both.
        Assert.Equal(
            [typeof(StartCommand), typeof(LoadPreloaderCommand), typeof(InitializeSettingsCommand), typeof(LoadAssetBundleCommand),
             typeof(LoadResourcesCommand), typeof(CheckGdprCommand), typeof(CreateDataBaseCommand), typeof(MigrateDataBaseCommand),
             typeof(UpdateLevelsCommand), typeof(GetPlayerInfoCommand), typeof(CheckAppUpdateCommand), typeof(UpdateLocalizationCommand),
             typeof(CharactersCheckCommand), typeof(RecalculateBoostersAvailablilityCommand), typeof(CheckAgeCommand), typeof(ShowFirstViewCommand)],
            binding.Commands);
        // The flags need their own checks, because the same list of commands could also be bound
        // without an order or for repeated use.
        Assert.True(binding.IsSequence);
        Assert.True(binding.IsOnce);
        Assert.False(binding.IsPooled);
    }

    [Theory]
    [InlineData(typeof(Vexo.Signals.Test.OpenEpisodeSignal), typeof(Vexo.Commands.Test.OpenEpisodeCommand))]
    [InlineData(typeof(Vexo.Signals.Test.OpenAllLocationSignal), typeof(Vexo.Commands.Test.OpenLocationCommand))]
    [InlineData(typeof(Vexo.Signals.Test.OpenOneLevelSignal), typeof(Vexo.Commands.Test.CompleteOneLevelCommand))]
    [InlineData(typeof(Vexo.Signals.Test.ClearMapSignal), typeof(Vexo.Commands.Test.ResetProgressCommand))]
    public void TheTestersSignals_RunTheirCommand_EveryTime(Type signal, Type command)
    {
        var binding = _binder.GetInstance<ICommandBinder>().Bind(signal);

        Assert.Equal([command], binding.Commands);
        // A binding that is spent after one dispatch would leave the tester's second request
        // without effect.
        Assert.False(binding.IsOnce);
    }

    /// <summary>Signal classes whose bindings run once, or carry no command, as the shell binds them.</summary>
    [Theory]
    [InlineData(typeof(OpenFirstMapSignal), true, 1)]
    [InlineData(typeof(ShowStartupModalsSignal), true, 1)]
    [InlineData(typeof(ShowFirstViewSignal), false, 1)]
    [InlineData(typeof(RecalculateBoostersSignal), false, 1)]
    [InlineData(typeof(Vexo.Signals.Map.ShowCharacterBubbleSignal), false, 0)]
    [InlineData(typeof(Vexo.Signals.Map.CollectCoinSignal), false, 0)]
    public void TheShellsOtherSignals_AreBoundOnceOrAsPlainChannels(Type signal, bool once, int commands)
    {
        var binding = _binder.GetInstance<ICommandBinder>().Bind(signal);

        // A count of 0 is the plain channel: the signal has a binding but starts no command, so
        // only its listeners can react. Comparing a pair shows both values when a row fails.
        Assert.Equal((once, commands), (binding.IsOnce, binding.Commands.Count));
    }

    [Fact]
    public void BothSessionKeys_GiveOneObject()
    {
        // The interface and the class are two keys to one session. With an object for each, code
        // that asks by interface and code that asks by class would see different level state.
        Assert.Same(_binder.GetInstance<BoardSessionModel>(), _binder.GetInstance<LevelSessionModel>());
    }

    [Fact]
    public void UnnamedLevelsModel_IsNotTheExtraLocationOne()
    {
        // The named binding is added before either model is requested, so the unnamed request
        // below has to pick the right one of the two.
        _binder.Bind<LevelsModel>().ToName(LevelsModelsType.ExtraLocation).ToSingleton();

        var main = _binder.GetInstance<LevelsModel>();
        var extra = _binder.GetInstance<LevelsModel>(LevelsModelsType.ExtraLocation);

        Assert.NotSame(main, extra);
        // The cast reaches the property that holds the injected model. It shows that injection
        // without a name follows the same rule as a direct request and gets the main model.
        Assert.Same(main, ((PlayerService)_binder.GetInstance<IPlayerService>()).LevelsModel);
    }

    [Fact]
    public void Services_AreInjectedWithTheSharedModels()
    {
        // The casts to the concrete classes are needed because the test reads their injected
        // properties.
        var analytics = (AnalyticService)_binder.GetInstance<IAnalyticService>();
        var player = (PlayerService)_binder.GetInstance<IPlayerService>();

        Assert.Same(_binder.GetInstance<PlayerModel>(), analytics.PlayerModel);
        // Two services are compared with each other here, so a separate settings model in either
        // of them fails even if both are filled.
        Assert.Same(analytics.GameSettingsModel, player.GameSettingsModel);
        Assert.Same(_binder.GetInstance<INetworkService>(), player.NetworkService);
        // Services are shared as the models are: the player service must hold the very analytics
        // object the binder gives out.
        Assert.Same(analytics, player.AnalyticService);
        Assert.Same(analytics.ProductAnalytics, player.ProductAnalytics);
        Assert.Same(_binder.GetInstance<BankModel>(), analytics.BankModel);
    }

    [Fact]
    public void FirstScene_HoldsTheOutsideServicesComponents_AndTheirTrackerIsTheRunsOne()
    {
        // The holder is looked up by name in the scene that the constructor's build has put up, so
        // the test depends on that build having run.
        var holder = SceneObject.Find(OutsideAnalyticsScene.ObjectName)!;

        Assert.NotNull(holder.GetComponent<DevToDevAnalytics>());
        Assert.NotNull(holder.GetComponent<FaultlineSceneBehaviour>());
        // The static Instance must be the component on this holder; a tracker left over from an
        // earlier build would be a different object.
        Assert.Same(holder.GetComponent<AdjustTracker>(), AdjustTracker.Instance);
        Assert.True(holder.SurvivesSceneChange);
    }
}
