/*
 * Checks the queue step that shows a view and decides when the queue goes on: at once, or when the
 * view's in or out transition signal is dispatched. The step reaches the view manager through the
 * static AppManager, which takes it from a component on the scene root. ViewManagerComponent
 * passes its calls on to a FakeViewManager, where a test sets up views and reads what was shown.
 * The constructor wires these together in a fixed order, and Dispose resets AppManager before the
 * host goes.
 */
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Core.Actions;

public sealed class ShowViewActionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeViewManager _manager = new();
    private readonly FakeView _view = new();
    private readonly List<string> _journal = new();
    private readonly List<string> _failures = new();

    public ShowViewActionTests()
    {
        AppManager.Reset();
        _manager.Views["Goals"] = _view;
        var root = new SceneObject("Root");
        // The fake has to be set before AppManager.Init, which calls Init on this component and
        // through it on the fake; a Manager still null would throw there.
        root.AddComponent<ViewManagerComponent>().Manager = _manager;
        AppManager.GetInstance().Init(root);
    }

    public void Dispose()
    {
        AppManager.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// The scene root holds components, and FakeViewManager is a plain class, so this wrapper
    /// carries it into the scene.
    /// </summary>
    private sealed class ViewManagerComponent : Component, IViewManager
    {
        public FakeViewManager Manager { get; set; } = null!;

        public void Init() => Manager.Init();

        public IViewBase? SetView(string viewId, object? options, bool isDebug) => Manager.SetView(viewId, options, isDebug);

        public void RegisterView(string layerId, string viewId, string? section, string? linker) =>
            Manager.RegisterView(layerId, viewId, section, linker);

        public IViewBase? SetViewToLayer(string viewId, string layerId, object? options, bool isDebug) =>
            Manager.SetViewToLayer(viewId, layerId, options, isDebug);

        public void AddView(string viewId, object? options, bool isDebug) => Manager.AddView(viewId, options, isDebug);

        public void AddViewToLayer(string viewId, string layerId, object? options, bool isDebug) =>
            Manager.AddViewToLayer(viewId, layerId, options, isDebug);

        public void RemoveView(IViewBase view) => Manager.RemoveView(view);

        public void OpenPreviouseView(IViewBase view) => Manager.OpenPreviouseView(view);

        public string? GetCurrentViewId(string layerId) => Manager.GetCurrentViewId(layerId);

        public IViewBase? GetTopView() => Manager.GetTopView();

        public bool IsViewOpened(string viewId) => Manager.IsViewOpened(viewId);

        public IViewBase? GetOpenedView(string viewId) => Manager.GetOpenedView(viewId);
    }

    /// <summary>
    /// Builds a queue of two steps: show Goals, then write "next" to the journal, so the journal
    /// tells whether the first step has completed. Both flags are set to true, unlike the fake
    /// view's defaults, so copying them to the view can be seen.
    /// </summary>
    private ActionQueue QueueWith(ShowViewParams wait)
    {
        var queue = new ActionQueue();
        queue.ShowView("Goals").SetOptions(5).ManualActivation(true).Deactivate(true).SetWaitTo(wait);
        queue.InvokeMethod(() => _journal.Add("next"));
        return queue;
    }

    [Fact]
    public void Immideatly_CompletesInsideExecute_AndCopiesTheSettingsToTheView()
    {
        // No signal is dispatched in this test, so "next" can run only if the step completes
        // inside Start.
        QueueWith(ShowViewParams.Immideatly).Start();

        Assert.Equal(["next"], _journal);
        Assert.Equal([("Goals", (object?)5)], _manager.Shown);
        Assert.True(_view.IsManualActivation);
        Assert.True(_view.IsDeactivated);
    }

    [Theory]
    [InlineData(ShowViewParams.WaitToShow, true)]
    [InlineData(ShowViewParams.WaitToHide, false)]
    public void Waiting_CompletesOnTheMatchingSignalOnly(ShowViewParams wait, bool onShow)
    {
        QueueWith(wait).Start();
        var (matching, other) = onShow
            ? (_view.TransitionInCompleteSignal, _view.TransitionOutCompleteSignal)
            : (_view.TransitionOutCompleteSignal, _view.TransitionInCompleteSignal);

        // The signal that does not match goes first and must leave the queue waiting.
        other.Dispatch();
        Assert.Empty(_journal);
        matching.Dispatch();
        // By the second dispatch the step has completed, so "next" must not be written again.
        matching.Dispatch();

        Assert.Equal(["next"], _journal);
        // Neither signal may keep a listener, or the view would go on holding the finished step.
        Assert.Equal(0, _view.TransitionInCompleteSignal.ListenerCount + _view.TransitionOutCompleteSignal.ListenerCount);
    }

    [Fact]
    public void OverAViewStillClosing_TheViewAskedForIsFollowedOnceItStandsInItsPlace()
    {
        var closing = new FakeView();
        // While this is set, SetView returns the closing view instead of Goals, so the step must
        // not take what it gets for the view it asked for.
        _manager.Closing = closing;
        QueueWith(ShowViewParams.WaitToShow).Start();

        // The closing view's own in transition must not complete the step, nor may the settings be
        // copied to that view.
        closing.TransitionInCompleteSignal.Dispatch();
        Assert.Empty(_journal);
        Assert.False(closing.IsDeactivated);
        // This clears Closing in the fake, so GetOpenedView now returns Goals; the step copies its
        // settings there and waits for that view's signal instead.
        closing.TransitionOutCompleteSignal.Dispatch();
        Assert.True(_view.IsDeactivated);
        _view.TransitionInCompleteSignal.Dispatch();

        Assert.Equal(["next"], _journal);
    }

    [Fact]
    public void UnknownViewId_FailsTheQueueWithTheManagersMessage()
    {
        var queue = new ActionQueue();
        queue.ShowView("Nowhere");
        queue.InvokeMethod(() => _journal.Add("next"));

        // The manager throws for an unknown id; the step has to turn that into a failure with the
        // same message, so that Start itself does not throw.
        queue.Start(_failures.Add);

        Assert.Equal(["Can't find view with such id Nowhere"], _failures);
        Assert.Empty(_journal);
        Assert.True(queue.IsDestroyed);
    }

    [Fact]
    public void DestroyedQueue_TakesItsListenerOffTheView()
    {
        var queue = QueueWith(ShowViewParams.WaitToHide);
        queue.Start();

        // The step is still waiting here, so destroying the queue must also destroy the step and
        // remove its listener; otherwise the later signal could run "next" on a dead queue.
        queue.Destroy();
        _view.TransitionOutCompleteSignal.Dispatch();

        Assert.Empty(_journal);
        Assert.Equal(0, _view.TransitionOutCompleteSignal.ListenerCount);
    }

    [Fact]
    public void AppManager_IsOneInstanceWithOneLocalization_AndInitialisesTheRootsViewManager()
    {
        var app = AppManager.GetInstance();

        Assert.Same(app, AppManager.GetInstance());
        Assert.Same(app.Localization, AppManager.GetInstance().Localization);
        Assert.True(_manager.IsInitialised);
        Assert.IsType<ViewManagerComponent>(app.ViewManager);
    }

    [Fact]
    public void AppManager_BeforeInit_HasNoViewManager()
    {
        // The constructor has already called Init, so a reset is needed to get an instance without
        // a manager.
        AppManager.Reset();

        Assert.Null(AppManager.GetInstance().ViewManager);
    }
}
