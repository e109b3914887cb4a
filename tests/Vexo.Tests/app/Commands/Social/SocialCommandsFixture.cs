using Vexo.Analytics.Service;
using Vexo.App;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Signals;
using Vexo.Tests.Analytics.Service;
using Vexo.Tests.Core.Resources;
using Vexo.Tests.Player.Services;
using Vexo.Tests.Player.Social;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Commands.Social;

/// <summary>
/// The application's own scene and bindings, with a scripted social SDK and server, a recording player service and
/// outside analytics, and plain stand-in views for every screen and window the social commands show or read.
/// </summary>
internal sealed class SocialCommandsFixture : IDisposable
{
    /// <summary>
    /// An id outside ViewNames, registered as a plain window for tests that need some open window
    /// the commands give no special treatment.
    /// </summary>
    public const string OtherWindow = "OtherWindow";

    private readonly HeadlessHost _host = new();
    private readonly FakeLinker _linker = new();

    public SocialCommandsFixture()
    {
        AppManager.Reset();
        BindManager.Reset();
        ResourcesCache.Reset();
        SpinnerUtils.Reset();
        LazyActionManager.Reset();
        SocialWrapper.Reset();
        // Property initialisers run before the constructor body, so Sdk already exists here. The
        // wrapper has to follow the Reset above it, which would otherwise clear it again.
        Wrapper = new FBSocialWrapper(sdk: Sdk);
        SocialWrapper.Create(Wrapper);

        var root = RootScene.Build(_host.World, new RootOptions { StartsGame = false });
        Context = root.Context!;
        Rebind<INetworkService>(Network);
        Rebind<IPlayerService>(Player);
        Rebind<IProductAnalytics>(Outside);
        Rebind<IAnalyticGameFacts>(new NoFacts());

        var resources = new FakeResources();
        resources.Assets["Gui"] = _linker;
        ResourcesCache.Resources = resources;
        ResourcesCache.SetupResourcesCache("Gui");
        // The linker resolves the section and name to a template, so the spinner can be created by
        // name like a real asset.
        _linker.Add(SpinnerUtils.Section, SpinnerUtils.SpinnerName, _host.World.Templates.Register("test/" + SpinnerUtils.SpinnerName, () => new SceneObject("spinner")));
        foreach (var screen in new[] { ViewNames.MapHudView, ViewNames.SplashView, ViewNames.PreloaderView, ViewNames.SocialLoginView })
        {
            Register(ViewLayers.ScreenLayer, screen, o => o.AddComponent<ViewBase>());
        }

        foreach (var window in new[] { ViewNames.SocialConnectWindow, ViewNames.SocialConnectRewardWindow, ViewNames.ExchangeLivesWindow,
                     ViewNames.InviteFriendsWindow, ViewNames.LevelWinWindow, OtherWindow })
        {
            Register(ViewLayers.WindowLayer, window, o => o.AddComponent<WindowBase>());
        }

        foreach (var e in Enum.GetValues<AppEnum>())
        {
            // The loop variable is fresh in every pass, so each closure records its own event name
            // beside the data.
            Dispatcher.AddListener(e, data => Events.Add((e, data)));
        }

        Get<ShowErrorSignal>().AddListener(Errors.Add);
        Model.Player = new PlayerData { Id = 1 };
        Model.GameProgress = new List<PlayerLevelProgressData>();
        Model.PlayerMapId = 1;
        // Both map ids start at 1, so the map shown is not ahead of the player's map until a test
        // says so.
        Get<Vexo.Map.MapModel>().CurrentMapId = 1;
    }

    public Context Context { get; }

    public ScriptedSocialSdk Sdk { get; } = new();

    public FBSocialWrapper Wrapper { get; }

    public ScriptedNetwork Network { get; } = new();

    public FakePlayerService Player { get; } = new();

    public FakeOutside Outside { get; } = new() { WithParams = true };

    public List<(AppEnum Event, object? Data)> Events { get; } = new();

    public List<ErrorEnum> Errors { get; } = new();

    public IEventDispatcher Dispatcher => Context.Dispatcher;

    public PlayerModel Model => Get<PlayerModel>();

    public ViewManager Views => (ViewManager)AppManager.GetInstance().ViewManager!;

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public List<AppEnum> EventNames => Events.Select(e => e.Event).ToList();

    /// <summary>
    /// Destroyed spinners are filtered out, so one that is still listed among the layer's children
    /// does not count.
    /// </summary>
    public int SpinnersOnTop => Views.GetLayerById(ViewLayers.TopWindowLayer).SceneObject.Transform.Children
        .Count(c => c.SceneObject.Name == SpinnerUtils.SpinnerName && !c.SceneObject.IsDestroyed);

    public string? Current(string layer) => Views.GetCurrentViewId(layer);

    /// <summary>Shows the view at once and lets a frame pass.</summary>
    public void Show(string viewId)
    {
        Views.SetView(viewId);
        Step();
    }

    public void Step(int frames = 1) => _host.Step(frames);

    /// <summary>Raises one of the player service's events, as its answer would.</summary>
    public void Synchronised(bool success) =>
        Player.Dispatcher.Dispatch(success ? PlayerServiceEnum.SynchronizationSuccess : PlayerServiceEnum.SynchronizationFail);

    public void Dispose()
    {
        _host.Dispose();
        SocialWrapper.Reset();
        LazyActionManager.Reset();
        SpinnerUtils.Reset();
        ResourcesCache.Reset();
        AppManager.Reset();
        BindManager.Reset();
    }

    /// <summary>
    /// The built scene already has bindings of its own, so the old one is removed before the value
    /// takes its place. Objects resolved earlier keep what they were given.
    /// </summary>
    private void Rebind<T>(T value)
    {
        Context.InjectionBinder.Unbind<T>();
        Context.InjectionBinder.Bind<T>().ToValue(value!);
    }

    private void Register(string layer, string id, Action<SceneObject> build)
    {
        // The factory makes a new object at every instantiation, so showing a view twice does not
        // reuse a destroyed one. Linker and view manager must both know the same id.
        _linker.Add(ViewManager.DefaultSection, id, _host.World.Templates.Register("test/" + id, () =>
        {
            var o = new SceneObject(id);
            build(o);
            return o;
        }));
        Views.RegisterView(layer, id);
    }
}
