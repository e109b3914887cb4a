using Vexo.Analytics.Service;
using Vexo.App;
using Vexo.App.Names;
using Vexo.App.Startup;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Threading;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Tests.Analytics.Service;
using Vexo.Tests.Content;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Startup;

/// <summary>
/// One start of the game in the headless host, as the executable starts it (the root scene launching the chain),
/// on a given persistent folder, with the product analytics and the log recorded. Frames are stepped with the fake
/// clock; before each one the workers (database, board logic, loading) are waited for, as a real frame would find
/// them done. Disposing of the run quits the game (the database is closed) and puts the process back as a new one
/// finds it.
/// </summary>
internal sealed class StartupRun : IDisposable
{
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(20);

    private bool _disposed;

    public StartupRun(string folder, string? resources = null, HeadlessHostOptions? host = null, params IConfig[] later)
    {
        ProcessReset.All();
        Folder = folder;
        Log = new LogCapture();
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            PersistentDataPath = folder,
            ResourcesRoot = resources ?? RepositoryResources.Folder,
            DataPath = host?.DataPath,
            Graphics = host?.Graphics,
            DeviceModel = host?.DeviceModel,
            Audio = host?.Audio,
            Renderer = host?.Renderer,
        });
        Root = RootScene.Build(Host.World, new RootOptions { LaterConfigurations = [new Watch(Analytics), .. later] });
    }

    public string Folder { get; }

    public LogCapture Log { get; }

    public HeadlessHost Host { get; }

    public VexoRoot Root { get; }

    public FakeOutside Analytics { get; } = new();

    /// <summary>The start-up steps reported, in order.</summary>
    public IReadOnlyList<string> LoadingSteps => Analytics.CustomEvents().Where(n => n.StartsWith("LoadingStep_", StringComparison.Ordinal)).ToList();

    public IInjectionBinder Binder => Root.Context!.InjectionBinder;

    public IViewManager Views => AppManager.GetInstance().ViewManager!;

    public string DatabasePath => Path.Combine(Folder, "db.db");

    public string? Current(string layer) => Views.GetCurrentViewId(layer);

    /// <summary>The error window on the top layer, or null.</summary>
    public StandInErrorWindow? ErrorWindow =>
        Current(ViewLayers.TopWindowLayer) == ViewNames.ErrorWindow
            ? new StandInErrorWindow(((ViewManager)Views).GetLayerById(ViewLayers.TopWindowLayer).Current!)
            : null;

    /// <summary>The frames stepped since the start.</summary>
    public int Frames { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.Empty(Loom.WaitForAllIdle(WorkerPatience));
            Host.Step();
            Frames++;
        }
    }

    /// <summary>The named event's parameter, from its last report.</summary>
    public object? Parameter(string eventName, string parameter) =>
        Analytics.Params.TryGetValue(eventName, out var parameters) ? parameters.Get(parameter) : null;

    /// <summary>The current view of a layer, as its class.</summary>
    public T? View<T>(string layer) where T : ViewBase => ((ViewManager)Views).GetLayerById(layer).Current as T;

    /// <summary>A mouse click on the middle of a control, through the event system, as a player makes it.</summary>
    public void Click(Vexo.Engine.Scene.Component control)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        control.SceneObject.GetComponent<Vexo.Engine.Ui.RectTransform>()!.GetWorldCorners(corners);
        Host.Input.MousePosition = new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        Host.Input.SetButton(0, true);
        Step();
        Host.Input.SetButton(0, false);
        Step();
    }

    /// <summary>Steps until the condition holds; fails with the label after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, string label, int maxFrames = 900)
    {
        for (var frame = 0; frame <= maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }

            Step();
        }

        var layers = string.Join(", ", new[] { ViewLayers.ThreeDLayer, ViewLayers.ScreenLayer, ViewLayers.WindowLayer, ViewLayers.TopWindowLayer }
            .Select(layer => $"{layer}={Current(layer) ?? "-"}"));
        throw new Xunit.Sdk.XunitException($"{label}: not reached within {maxFrames} frames ({layers}). Log:\n{string.Join("\n", Log.Entries.Select(e => e.ToString()))}");
    }

    /// <summary>Steps until the start-up waits for the player: at the age check or an error, or done.</summary>
    public void StepUntilSettled(int frames = 120) =>
        StepUntil(() => ErrorWindow is not null || Current(ViewLayers.ScreenLayer) == ViewNames.AgeVerificationView
            || LoadingSteps.Contains("LoadingStep_11"), "the age check, an error or the first view", frames);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Host.Dispose();
        Log.Dispose();
        ProcessReset.All();
    }

    /// <summary>Puts the recording in place of the outside analytics.</summary>
    private sealed class Watch(FakeOutside analytics) : IConfig
    {
        [Inject]
        public IInjectionBinder InjectionBinder { get; set; } = null!;

        public void Configure()
        {
            InjectionBinder.Unbind<IProductAnalytics>();
            InjectionBinder.Bind<IProductAnalytics>().ToValue(analytics);
        }
    }
}
