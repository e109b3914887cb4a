using Vexo.Analytics.Service;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Shop.Goods;
using Vexo.Tests.Analytics.Service;
using Vexo.Tests.Core;

namespace Vexo.Tests.App.Startup;

/// <summary>
/// A context with what the shell's commands are injected with, over a headless host for the real-time timers: a
/// player model, a recording view manager, the stand-in services, a network whose reachability the test sets, and
/// the product analytics recorded.
/// </summary>
internal sealed class CommandRig : IDisposable
{
    public CommandRig()
    {
        ProcessReset.All();
        Host = new HeadlessHost();

        // On an object of the host's scene, so that the context is nobody's first context once the host is gone.
        Context = new Context(new Vexo.Engine.Scene.SceneObject("Command rig"), ContextStartupFlags.ManualLaunch);
        RateManager.Platform = new RatePlatform(new FakePreferences(), () => 1_900_000_000, "1.0.0", "org.example", _ => { });
        var binder = Context.InjectionBinder;
        binder.Bind<PlayerModel>().ToValue(Player);
        binder.Bind<GoodsModel>().ToValue(Goods);
        binder.Bind<IViewManager>().ToValue(Views);
        binder.Bind<IGiftsService>().ToValue(Gifts);
        binder.Bind<IBankService>().To<BankService>().ToSingleton();
        binder.Bind<IVideoAdvertisementService>().To<SupersonicVideoAdvertisementService>().ToSingleton();
        binder.Bind<VideoAdvertisementModel>().ToValue(new VideoAdvertisementModel(new FakePreferences()));
        Context.CommandBinder.Bind<Vexo.Signals.VideoCloseSignal>();
        Context.CommandBinder.Bind<Vexo.Signals.VideoRewardSignal>();
        binder.Bind<INetworkService>().ToValue(Network);
        binder.Bind<IProductAnalytics>().ToValue(Analytics);
        Player.GameProgress = new List<PlayerLevelProgressData>();
        Player.MaxAvailibleLevels = 40;
    }

    public HeadlessHost Host { get; }

    public Context Context { get; }

    public ICommandBinder Commands => Context.CommandBinder;

    public PlayerModel Player { get; } = new();

    public GoodsModel Goods { get; } = new();

    public RecordingViewManager Views { get; } = new();

    public GiftsService Gifts { get; } = new();

    public SettableNetwork Network { get; } = new();

    public FakeOutside Analytics { get; } = new();

    public T Signal<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>The player has finished the first levels, so the next one is open.</summary>
    public void Finished(int levels)
    {
        for (var level = 1; level <= levels; level++)
        {
            Player.GameProgress!.Add(new PlayerLevelProgressData { LevelId = level, LevelVersionId = 1 });
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessReset.All();
    }

    /// <summary>A network service that is never started and whose reachability the test sets.</summary>
    internal sealed class SettableNetwork : INetworkService
    {
        public Tarvisk.NetworkClient.NetworkManager? NetManager => null;

        public bool IsOnline => IsReachable;

        public bool IsReachable { get; set; }

        public void Initialize()
        {
        }
    }
}
