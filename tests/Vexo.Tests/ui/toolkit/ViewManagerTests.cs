/*
 * Exercises the view manager and its layers through a ViewStage, which xUnit renews for each test
 * by building a new class instance and disposing it afterwards. Tests ask the manager for a view
 * by id, or close one directly, then read the layer's Current, History, queue count and focus.
 * Creation and handover show at once, while the play-in signal and delayed reactivation need host
 * steps, so where a test steps is part of what it checks. Views given a ManualTransition stay in
 * the closing state until the test calls Finish.
 */
using Vexo.Core.Resources;
using Vexo.Tests.Core.Resources;
using Vexo.Ui.Toolkit;
using static Vexo.Tests.Ui.Toolkit.ViewStage;

namespace Vexo.Tests.Ui.Toolkit;

public sealed class ViewManagerTests : IDisposable
{
    private readonly ViewStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private ViewManager Manager => _stage.Manager;

    [Fact]
    public void SetView_OnEmptyLayer_ReturnsNamedViewAtOnce_AndPlaysInOnlyAtItsStart()
    {
        // A bare object is enough because the options are compared by reference, which proves that
        // the same instance travels through to the view.
        var options = new object();
        var view = (TestView)Manager.SetView("Main", options, isDebug: true)!;
        var playedIn = 0;
        // The listener is attached after SetView has returned and still counts the play-in, since
        // that comes only with the next frame. Were the signal raised inside SetView, the count
        // would stay at 0.
        view.TransitionInCompleteSignal.AddListener(() => playedIn++);

        Assert.Equal("Main", view.Name);
        Assert.Same(_stage.Layer(Screens).Transform, view.Transform.Parent);
        Assert.Same(_stage.Layer(Screens), view.Layer);
        Assert.Same(options, view.Options);
        Assert.True(view.IsDebug);
        // TestView records this tuple while it awakes, so options, layer and active state must be
        // in place before Awake runs, not merely by the time SetView returns.
        Assert.Equal((options, _stage.Layer(Screens), true), view.AtAwake);
        Assert.Equal("Main", Manager.GetCurrentViewId(Screens));
        Assert.True(Manager.IsViewOpened("Main"));
        // Ids are matched with their case.
        Assert.False(Manager.IsViewOpened("main"));
        Assert.Equal(0, playedIn);

        _stage.Host.Step();

        Assert.Equal(1, playedIn);
    }

    [Fact]
    public void SetView_OfTheCurrentId_ReturnsTheClosingInstance_ThenAFreshOneReplacesItWhenItsTransitionEnds()
    {
        _stage.AddScreen("Slow", setup: v => v.TransitionOut = Transition(v));
        var first = _stage.Show<TestView>("Slow");

        // Asking for the id that is already current starts the closing of the shown instance and
        // returns that same instance. A caller who needs the replacement has to read the layer
        // again once the transition has ended.
        var returned = Manager.SetView("Slow");
        _stage.Host.Step();

        Assert.Same(first, returned);
        Assert.True(first.IsRemoving);
        Assert.True(Manager.IsViewOpened("Slow"));
        Assert.Same(first, _stage.Layer(Screens).Current);

        ((ManualTransition)first.TransitionOut!).Finish();

        var second = _stage.Current<TestView>(Screens);
        Assert.NotSame(first, second);
        Assert.Equal("Slow", second.Name);
        // The replacement is current as soon as Finish returns, but the old instance is checked
        // for being gone only after a further frame.
        _stage.Host.Step();
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void AddView_WhileAWindowShows_QueuesWindowsOneAfterAnother()
    {
        // WinA takes the empty layer, so both added windows have to wait. CountViewsInLine counts
        // the waiting ones without the one shown: 2 here, and 0 once WinC has become current.
        _stage.Show<TestWindow>("WinA");
        Manager.AddView("WinB", 2);
        Manager.AddView("WinC");
        var layer = _stage.Layer(Windows);

        Assert.Equal(2, layer.CountViewsInLine);
        Assert.False(Manager.IsViewOpened("WinB"));

        // WinA has no transition out, so closing it brings up the next window within the call and
        // no host step is needed. Current is read anew after each close because it then holds
        // another instance.
        layer.Current!.CloseView();
        Assert.Equal("WinB", Manager.GetCurrentViewId(Windows));
        Assert.Equal(2, layer.Current!.Options);
        Assert.False(layer.Current.IsDebug);

        layer.Current.CloseView();
        Assert.Equal("WinC", Manager.GetCurrentViewId(Windows));
        Assert.Equal(0, layer.CountViewsInLine);
    }

    [Fact]
    public void SetView_BetweenQueuedWindows_DropsTheWaitingEntries()
    {
        _stage.AddWindow("SlowWin", w => w.TransitionOut = Transition(w));
        var slow = _stage.Show<TestWindow>("SlowWin");
        Manager.AddView("WinB");
        Manager.AddView("WinC");

        // SlowWin is still playing out when WinA is requested, so WinA can appear only after
        // Finish. WinB and WinC, queued earlier, must not come up before or after it.
        Manager.SetView("WinA");
        ((ManualTransition)slow.TransitionOut!).Finish();

        Assert.Equal("WinA", Manager.GetCurrentViewId(Windows));
        Assert.Equal(0, _stage.Layer(Windows).CountViewsInLine);
    }

    [Fact]
    public void Listeners_OfTransitionOutComplete_RunAfterTheNextQueuedViewIsCreated()
    {
        var first = _stage.Show<TestWindow>("WinA");
        Manager.AddView("WinB");
        string? seen = null;
        // The id is read at the moment the signal runs. Seeing WinB there means that the layer had
        // already moved on, so a listener must not expect to find the closed view as current.
        first.TransitionOutCompleteSignal.AddListener(() => seen = Manager.GetCurrentViewId(Windows));

        first.CloseView();

        Assert.Equal("WinB", seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Window_DeactivatesTheScreenBelow_AndItsClosingReactivatesIt_AfterTheDelay_UnlessManual(bool manual)
    {
        var screen = _stage.Show<TestView>("Main");
        var window = _stage.Show<TestWindow>("WinA");
        var screens = _stage.Layer(Screens);

        Assert.True(screen.IsDeactivated);
        Assert.False(screens.InFocus);

        // Set only after the window has deactivated the screen, so the flag can affect the way
        // back but not the deactivation.
        screen.IsManualActivation = manual;
        window.CloseView();

        // Focus returns to the layer within the close, while the view on it is still deactivated
        // and waits for the delay.
        Assert.True(screens.InFocus);
        Assert.True(screen.IsDeactivated);
        // Ten frames of 0.01 s make 0.1 s, long enough for the delay to run out. The theory
        // argument is also the expected value: with manual true the screen stays deactivated.
        _stage.Host.Step(10, 0.01f);
        Assert.Equal(manual, screen.IsDeactivated);
    }

    [Fact]
    public void Reactivation_OfAViewDestroyedMeanwhile_DoesNothing()
    {
        var screen = _stage.Show<TestView>("Main");
        var activations = 0;
        screen.OnActivateView.Add(() => activations++);
        _stage.Show<TestWindow>("WinA").CloseView();

        // Closing the window has left a reactivation of the screen pending. Clearing the layer
        // before any frame passes destroys its target, and the steps that follow run past the
        // delay used above.
        _stage.Layer(Screens).ClearLayer();
        _stage.Host.Step(10, 0.01f);

        Assert.Equal(0, activations);
    }

    [Fact]
    public void ViewOnALayerThatStopsPropagation_LeavesLowerFocusAndViewsAlone()
    {
        var screen = _stage.Show<TestView>("Main");
        var tip = _stage.Show<TestView>("Tip");

        Assert.False(screen.IsDeactivated);
        Assert.True(_stage.Layer(Screens).InFocus);

        // Switched off by hand so that a close which handed focus back to this layer would show up
        // as a change.
        _stage.Layer(Screens).InFocus = false;
        tip.CloseView();
        _stage.Host.Step(10, 0.01f);

        Assert.False(_stage.Layer(Screens).InFocus);
    }

    [Fact]
    public void ViewOnANonGuiLayerBelow_IsNeitherDeactivatedNorGivenFocus_AndGetTopViewSkipsIt()
    {
        var map = _stage.Show<TestView>("Map");
        // The one open view sits on the layer that is not user interface, so there is no top view
        // to report.
        Assert.Null(Manager.GetTopView());

        var screen = _stage.Show<TestView>("Main");
        var window = _stage.Show<TestWindow>("WinA");

        Assert.False(map.IsDeactivated);
        Assert.True(_stage.Layer("3D").InFocus);
        Assert.Same(window, Manager.GetTopView());
        window.CloseView();
        Assert.Same(screen, Manager.GetTopView());
    }

    [Fact]
    public void OpenPreviouseView_StepsBackOneEntry_AndClosesTheViewWhenTheHistoryHasOne()
    {
        var main = _stage.Show<TestView>("Main");
        main.ChangeView("Shop", 7);
        var shop = _stage.Current<TestView>(Screens);
        // The same history object is read after each later step, so the assertions see it shrink
        // from two entries to one and then to none.
        var history = _stage.Layer(Screens).History;
        Assert.Equal(["Main", "Shop"], history.Select(e => e.ViewId));

        // Going back removes the Shop entry and does not append another Main: the history goes
        // from Main, Shop to Main. The view itself is created anew, since the first Main instance
        // was not kept.
        shop.OpenPreviouseView();

        var again = _stage.Current<TestView>(Screens);
        Assert.Equal("Main", again.Name);
        Assert.NotSame(main, again);
        Assert.Equal(["Main"], history.Select(e => e.ViewId));

        var emptied = 0;
        _stage.Layer(Screens).OnAllViewRemovedSignal.AddListener(() => emptied++);
        // With a single entry there is nothing to step back to, so the same call closes the view,
        // empties the history and signals once that the layer has no view.
        again.OpenPreviouseView();

        Assert.Null(_stage.Layer(Screens).Current);
        Assert.Empty(history);
        Assert.Equal(1, emptied);
    }

    /// <summary>
    /// Pairs each expected message with the call that must raise it. The calls take the manager as
    /// an argument because static data has no access to the stage of a test. The rows about a layer
    /// use the registered id Main where a view id is needed, so that the layer lookup is what
    /// fails.
    /// </summary>
    public static TheoryData<string, Action<ViewManager>> UnknownIds => new()
    {
        { "Can't find view with such id Nope", m => m.SetView("Nope") },
        { "Can't find view with such id Nope", m => m.AddView("Nope") },
        { "Can't find view with such id Nope", m => m.GetLayerByViewId("Nope") },
        { "Can't find view with such id Nope", m => m.SetViewToLayer("Nope", Screens) },
        { "Can't find layer with such id Top", m => m.SetViewToLayer("Main", "Top") },
        { "Can't find layer with such id Top", m => m.AddViewToLayer("Main", "Top") },
        { "Can't find layer with such id Top", m => m.GetCurrentViewId("Top") },
        { "Can't find layer with such id Top", m => m.GetLayerById("Top") },
        { "Can't find layer with such id Top", m => m.AddObjectToLayer(m, "Top") },
    };

    [Theory]
    [MemberData(nameof(UnknownIds))]
    public void UnknownIds_ThrowToTheCaller_AndLeaveTheLayersAsTheyWere(string message, Action<ViewManager> call)
    {
        var error = Assert.Throws<KeyNotFoundException>(() => call(Manager));

        Assert.Equal(message, error.Message);
        // The failure has to come before anything is recorded: a history entry left by a failed
        // call would later be a target for going back.
        Assert.All(Manager.Layers, l => Assert.Empty(l.History));
        Assert.All(Manager.Layers, l => Assert.Null(l.Current));
    }

    [Fact]
    public void MissingTemplate_CreatesNoView_AndLeavesTheHistoryEmpty()
    {
        // The id is registered but no linker holds a template for it. That case yields null and
        // not an exception, in contrast to an unregistered id.
        Manager.RegisterView(Screens, "Ghost");

        Assert.Null(Manager.SetView("Ghost"));
        Assert.Empty(_stage.Layer(Screens).History);
    }

    [Fact]
    public void RegisterView_Again_KeepsOnlyTheSecondEntry()
    {
        // The registration made last decides the layer, so after these two calls Main must open on
        // Screens and leave Windows empty.
        Manager.RegisterView(Windows, "Main");
        Manager.RegisterView(Screens, "Main");

        Manager.SetView("Main");

        Assert.Equal("Main", Manager.GetCurrentViewId(Screens));
        Assert.Null(Manager.GetCurrentViewId(Windows));
    }

    [Fact]
    public void ViewWithALinker_LoadsItBeforeCreation_AndCleansItOnEveryRemoval()
    {
        var linker = new FakeLinker();
        _stage.Resources.Assets["Shop/Link"] = linker;
        _stage.AddTemplate<TestWindow>("Offer", Windows, null, "Shop", linker);
        // AddTemplate has already registered Offer without a link path. Registering it again
        // replaces that entry with one naming the link to load before creation.
        Manager.RegisterView(Windows, "Offer", "Shop", "Shop/Link");

        // The second round proves that a link cleaned by the first removal is loaded again. The
        // unload count goes to 1 and then to 2, one for each removal.
        for (var round = 0; round < 2; round++)
        {
            var offer = _stage.Show<TestWindow>("Offer");
            Assert.True(ResourcesCache.IsResourceLinkLoaded("Shop/Link"));

            offer.CloseView();

            Assert.False(ResourcesCache.IsResourceLinkLoaded("Shop/Link"));
            Assert.Equal(round + 1, _stage.Resources.UnloadUnusedCalls);
        }
    }

    [Fact]
    public void ClearLayer_DestroysViewAndChildrenAtOnce_EmptiesQueueAndHistory_AndKeepsFocus()
    {
        _stage.Show<TestWindow>("WinA");
        Manager.AddView("WinB");
        var layer = _stage.Layer(Windows);
        // A plain object that is no view, so the child count of 0 below shows that clearing takes
        // everything under the layer.
        layer.AddChild(new Vexo.Engine.Scene.SceneObject("Bubble"));
        var emptied = 0;
        layer.OnAllViewRemovedSignal.AddListener(() => emptied++);
        // Sampled while WinA is open. An ordinary close would give focus back to the screens, and
        // clearing must not.
        var focus = _stage.Layer(Screens).InFocus;

        layer.ClearLayer();
        _stage.Host.Step();

        Assert.Null(layer.Current);
        Assert.Equal(0, layer.Transform.ChildCount);
        Assert.Equal(0, layer.CountViewsInLine);
        Assert.Empty(layer.History);
        Assert.Equal(1, emptied);
        Assert.Equal(focus, _stage.Layer(Screens).InFocus);
        Assert.False(Manager.IsViewOpened("WinB"));
    }

    [Fact]
    public void LayerSignals_RelayAViewBecomingCurrentAndStartingToClose()
    {
        var layer = _stage.Layer(Windows);
        var journal = new List<string>();
        layer.OnAddViewSignal.AddListener(() => journal.Add("add"));
        layer.OnStartRemoveViewSignal.AddListener(() => journal.Add("start-remove"));
        layer.OnAllViewRemovedSignal.AddListener(() => journal.Add("empty"));

        _stage.Show<TestWindow>("WinA");
        Manager.AddView("WinB");
        // Each close acts on whatever is current by then, first WinA and then WinB. The handover
        // between them raises no "empty", because a waiting window takes over; only the second
        // close leaves the layer without a view.
        layer.Current!.CloseView();
        layer.Current!.CloseView();

        Assert.Equal(["add", "start-remove", "add", "start-remove", "empty"], journal);
    }

    [Fact]
    public void AddObjectToLayer_PutsAnUntrackedCopyUnderTheLayer()
    {
        // The source has no parent, so the last assertion can tell that it was copied and not
        // moved under the layer.
        var source = new Vexo.Engine.Scene.SceneObject("Badge").AddComponent<TestView>();

        var copy = Manager.AddObjectToLayer(source, Windows);

        Assert.NotSame(source.SceneObject, copy);
        Assert.Same(_stage.Layer(Windows).Transform, copy.Transform.Parent);
        Assert.Null(_stage.Layer(Windows).Current);
        Assert.Null(source.Transform.Parent);
    }
}
