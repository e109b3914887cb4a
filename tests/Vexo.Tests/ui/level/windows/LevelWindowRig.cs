/*
 * Builds the application's scene on a headless host so that level windows can be opened, stepped
 * and clicked in tests. The constructor builds the root, swaps outside services for recorders,
 * unbinds the commands of signals the tests listen to, and links templates and icons into a fake
 * resource cache. Tests then shape the data with Goals or Level, open a window with Open, and read
 * the models through the same binder the context uses. Much of this runs through process-wide
 * statics, so state is reset before the build and again in Dispose.
 */
using System.Reflection;
using Rader3Iduriviru.GameEnum;
using Vexo.App;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Analytics.Service;
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model.Contracts;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Signals.Map;
using Vexo.Tests.Analytics.Service;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Core.Resources;
using Vexo.Ui.Level.Templates;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Level.Windows;

/// <summary>The application's own scene with its context, the level windows' templates, the goal icons, recording
/// outside services, and a way to open one window through the view manager.</summary>
internal sealed class LevelWindowRig : IDisposable
{
    /// <summary>
    /// The level id shared by the helpers and the expected values; Level also uses it as the length
    /// of the progress list.
    /// </summary>
    public const int LevelId = 7;

    /// <summary>The texts the tests read back.</summary>
    private const string Texts = """
        {
          "level_start_title": "Level {count}",
          "out_of_moves_title": "Out of moves!",
          "out_of_moves_so_close_title": "So close!",
          "booster_name_starfirework": "Star firework",
          "life_purchase_all_title": "Out of lives",
          "life_purchase_not_all_title": "More lives"
        }
        """;

    private readonly VexoRoot _root;

    /// <summary>
    /// The order matters: the root supplies the binder, bindings are replaced before any window
    /// opens, and the resource cache is filled before the icon configuration is initialised. The
    /// host and the recorders come from property initialisers, which run ahead of this body.
    /// </summary>
    public LevelWindowRig()
    {
        ProcessReset.All();
        _root = RootScene.Build(Host.World, new RootOptions { StartsGame = false });
        Binder = _root.Context!.InjectionBinder;
        Views = (ViewManager)AppManager.GetInstance().ViewManager!;
        // Keeps a binding the context has already made and adds one when there is none.
        if (!Binder.HasBinding(typeof(IViewManager)))
        {
            Binder.Bind<IViewManager>().ToValue(Views);
        }

        Rebind<IProductAnalytics>(Analytics);
        Rebind<IGoodsService>(Goods);
        Rebind<IAnalyticService>(Rewards.Service);

        // The windows' signals are heard by the tests, not by the level chains.
        foreach (var signal in new[] { typeof(StartLevelSignal), typeof(ShowLevelResultSignal), typeof(LevelCompletedSignal), typeof(ReplayLevelSignal), typeof(ChangeLocationSignal) })
        {
            _root.Context.CommandBinder.Unbind(signal);
        }

        var linker = new FakeLinker();
        foreach (var (id, _) in LevelWindowTemplates.Views)
        {
            // A window needs both calls: the linker supplies the template under the view's id, and
            // the registration tells the manager which layer it opens on.
            linker.Add(ViewManager.DefaultSection, id, Host.World.Templates.Get(id));
            Views.RegisterView(ViewLayers.WindowLayer, id);
        }

        // The bank window gets its own registration and a template built under a rig name, in
        // addition to the views in the loop above.
        Views.RegisterView(ViewLayers.WindowLayer, ViewNames.BankWindow);
        linker.Add(ViewManager.DefaultSection, ViewNames.BankWindow, Host.World.Templates.Register("RigBank", BankWindow.BuildTemplate));
        foreach (var (name, template) in GuiComponentsTemplates.Register(Host.World))
        {
            linker.Add(GuiComponentsTemplates.Section, name, template);
        }

        linker.Add(GuiComponentsTemplates.Section, SpinnerUtils.SpinnerName, Host.World.Templates.Register("RigSpinner", ViewSpinner.Build));

        // Links the goal icons by their own names, the names under which they are later looked up.
        // Entries that are not engine objects are skipped by the type filter.
        foreach (var goal in new LevelScreenAssets(Host.World).All(LevelScreenAssets.GoalsSection).OfType<EngineObject>())
        {
            linker.Add(LevelScreenAssets.GoalsSection, goal.Name, goal);
        }

        var resources = new FakeResources();
        resources.Assets["Gui"] = linker;
        // The fake resources must be in place before the cache is set up, because the setup asks
        // for Gui by name; the icon configuration follows once that cache is ready.
        ResourcesCache.Resources = resources;
        ResourcesCache.SetupResourcesCache("Gui");
        GuiConfigFactory.Init();
        AppManager.GetInstance().Localization.SetCopyKeys(Texts, "en");
        // Tests start from an adult with 5 of 5 lives, so a case sets just what it varies, such as
        // age 12 or 4 lives.
        Player.Player.Age = 30;
        (Player.Player.MaxLives, Player.Player.Lives) = (5, 5);
    }

    public HeadlessHost Host { get; } = new();

    public IInjectionBinder Binder { get; }

    public ViewManager Views { get; }

    /// <summary>
    /// With parameters on, a recorded event carries them in braces after its name, and an event
    /// without any ends in {}.
    /// </summary>
    public FakeOutside Analytics { get; } = new() { WithParams = true };

    public RecordingGoods Goods { get; } = new();

    public RewardRecorder Rewards { get; } = new();

    /// <summary>
    /// Resolved from the binder on every read, so there is no stored copy that could go stale after
    /// a rebinding.
    /// </summary>
    public PlayerModel Player => Binder.GetInstance<PlayerModel>();

    public LevelSessionModel Session => Binder.GetInstance<LevelSessionModel>();

    public T Get<T>() => Binder.GetInstance<T>();

    /// <summary>The test hears the signal in place of its command.</summary>
    public void UnbindCommand<TSignal>() => _root.Context!.CommandBinder.Unbind(typeof(TSignal));

    /// <summary>Replaces the context's binding of T.</summary>
    public void Replace<T>(T value) => Rebind(value);

    /// <summary>Opens the window and steps past its (instant) play-in, so that it takes input.</summary>
    public T Open<T>(string viewId, object? options = null, bool isDebug = false) where T : WindowBase
    {
        // The cast fails at once if the id belongs to another window type than T. A view id has to
        // be registered by the constructor before it can be opened here.
        var window = (T)Views.SetView(viewId, options, isDebug)!;
        Host.Step(2);
        return window;
    }

    public TMediator MediatorOf<TMediator>(object view) where TMediator : Mediator =>
        (TMediator)_root.Context!.MediationBinder.GetMediator(view)!;

    public string? Window => Views.GetCurrentViewId(ViewLayers.WindowLayer);

    /// <summary>Whether the busy spinner covers the windows layer.</summary>
    public bool HasSpinner => Views.GetLayerById(ViewLayers.WindowLayer)!.Transform.Find(SpinnerUtils.SpinnerName) is { SceneObject.IsDestroyed: false };

    /// <summary>The session of level 7 with those goals (type, colour, collected, total).</summary>
    public LevelSessionModel Goals(params (ObjectType Type, ObjectColor Color, int Collected, int Total)[] goals)
    {
        // Called without goals, this still prepares a valid session at level 7, version 1, with an
        // empty quest list.
        Session.LevelConfig = new LevelConfig { LevelNumber = LevelId };
        Session.LevelVersion = 1;
        Session.SetupQuestsSettings(goals.Select(g => (IQuestItem)new QuestItem
        {
            Type = g.Type,
            Color = g.Color,
            CollectedCount = g.Collected,
            TotalCount = g.Total,
        }).ToList());
        // Replaying from the lose window asks for the last played level, so it is kept equal to
        // the session's level and version.
        Player.LastPlayedLevel = new SelectedLevelData(LevelId, 1);
        return Session;
    }

    /// <summary>A level of that many versions with one colour goal each, the player having completed some.</summary>
    public void Level(int versions, int completed)
    {
        // Each version gets one target text whose last number rises with its index: 30, 31 and 32
        // for three versions.
        var targets = Enumerable.Range(0, versions).Select(v => new[] { "0;0;16;" + (30 + v) }).ToArray();
        Get<LevelsModel>().AddLevelTargets(LevelId, new LevelTarget { Targets = [targets] });
        // Writes progress for levels 1 to 7. Earlier levels stand at version 1 and level 7 at the
        // completed count, so Level(3, 0) still leaves a record for level 7, with 0.
        Player.GameProgress = Enumerable.Range(1, LevelId)
            .Select(l => new PlayerLevelProgressData { LevelId = l, LevelVersionId = l == LevelId ? completed : 1 }).ToList();
    }

    public void Dispose()
    {
        // The host goes first, while the statics its scene may use are still set; the reset then
        // clears the way for the next test.
        Host.Dispose();
        ProcessReset.All();
    }

    private void Rebind<T>(T value)
    {
        // The old binding is removed first so that the new value takes its place. Call this before
        // opening the window that is to use the value.
        Binder.Unbind<T>();
        Binder.Bind<T>().ToValue(value!);
    }

    /// <summary>Goods that record what is bought; the tests raise the results on its dispatcher.</summary>
    internal sealed class RecordingGoods : IGoodsService
    {
        public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

        /// <summary>
        /// One text per call, in call order, made of a short word and, where there is one, the
        /// booster type or price; a bought life is just "life".
        /// </summary>
        public List<string> Calls { get; } = new();

        public void BuyCharacterAbility(BoosterType type) => Calls.Add("ability " + type);

        public void BuyExtraMoves(LevelFailedModelDto pack, List<ObjectType> bonuses) => Calls.Add("moves " + pack.Price);

        public void BuyBooster(BoosterType type) => Calls.Add("booster " + type);

        public void BuyLife() => Calls.Add("life");

        /// <summary>Gives the life to the player too, when set.</summary>
        public Action? FreeLife { get; set; }

        public void AddFreeLife()
        {
            // Recorded before the callback runs, so the call is listed even if the callback
            // throws.
            Calls.Add("free life");
            FreeLife?.Invoke();
        }
    }

    /// <summary>A bank whose purchases stay open until the test raises their outcome.</summary>
    internal sealed class PendingBank : IBankService
    {
        public IEventDispatcher Dispatcher { get; } = new EventDispatcher();

        public List<string> Calls { get; } = new();

        public void Init()
        {
        }

        public void BuyDiamonds(BankData offer, string parentView) => Calls.Add($"diamonds {offer.ProductId} {parentView}");

        public void BuyPackage(BankPackageData package, string parentView) => Calls.Add("package " + parentView);

        /// <summary>
        /// Records the request and raises nothing, which keeps the purchase pending: the spinner
        /// stays until a test dispatches an outcome.
        /// </summary>
        public void BuyUnlimitedLives() => Calls.Add("unlimited");
    }

    /// <summary>Records the rewards reported to the analytic service; every other report is ignored.</summary>
    internal sealed class RewardRecorder
    {
        public RewardRecorder()
        {
            // DispatchProxy creates the instance itself through a parameterless constructor, so
            // the owner can only be handed over afterwards.
            Service = DispatchProxy.Create<IAnalyticService, Proxy>();
            ((Proxy)(object)Service).Owner = this;
        }

        public IAnalyticService Service { get; }

        public List<(int Count, string Product)> Rewards { get; } = new();

        /// <summary>
        /// DispatchProxy derives a class from this one at run time, so it must not be sealed and
        /// needs its parameterless constructor.
        /// </summary>
        public class Proxy : DispatchProxy
        {
            public RewardRecorder? Owner { get; set; }

            protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
            {
                if (targetMethod?.Name == nameof(IAnalyticService.AddReward))
                {
                    // Reads the arguments by position: a count and then a product. A change to the
                    // parameters of AddReward would break these casts at run time, not at build
                    // time.
                    Owner!.Rewards.Add(((int)args![0]!, ((Vexo.Analytics.BiProductId)args[1]!).Name));
                }

                // A null cannot be unboxed to a value type, so such results get their default, for
                // example false for a bool. Void counts as a value type in reflection but cannot
                // be instantiated, hence its exclusion; reference types get null.
                return targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
            }
        }
    }
}
