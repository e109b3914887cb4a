using Vexo.Ui.Toolkit;
using static Vexo.Tests.Ui.Toolkit.ViewStage;

namespace Vexo.Tests.Ui.Toolkit;

public sealed class ViewBaseTests : IDisposable
{
    private readonly ViewStage _stage = new();

    public ViewBaseTests()
    {
        _stage.AddScreen("Fancy", setup: v =>
        {
            v.TransitionIn = Transition(v);
            v.TransitionOut = Transition(v);
            v.SoundPlayIn = Sound("in");
            v.SoundPlayOut = Sound("out");
        });
        _stage.AddWindow("FancyWin", w => w.TransitionIn = Transition(w));
    }

    public void Dispose() => _stage.Dispose();

    private static List<string> Journal(ViewBase view)
    {
        var journal = new List<string>();
        view.StartTransitionInSignal.AddListener(() => journal.Add("start-in"));
        view.TransitionInCompleteSignal.AddListener(() => journal.Add("in"));
        view.StartTransitionOutSignal.AddListener(() => journal.Add("start-out"));
        view.TransitionOutCompleteSignal.AddListener(() => journal.Add("out"));
        return journal;
    }

    [Fact]
    public void PlayIn_WithATransition_CompletesWhenItEnds_RunsCreatedCallbacksOnce_AndClearsTheTransition()
    {
        var view = (ViewBase)_stage.Manager.SetView("Fancy")!;
        var journal = Journal(view);
        view.OnCreatedEvent.Add(() => journal.Add("created"));
        var transition = (ManualTransition)view.TransitionIn!;

        _stage.Host.Step(3);

        Assert.Equal(["created", "start-in"], journal);
        Assert.Equal(["in"], _stage.Sounds);
        Assert.Empty(view.OnCreatedEvent);

        transition.Finish();

        Assert.Equal(["created", "start-in", "in"], journal);
        Assert.Empty(transition.OnComplete);
    }

    [Fact]
    public void DeactivatedBeforeItsStart_AViewShowsWithoutTransitionOrSound_AndAWindowIsEnabledAtOnce()
    {
        var view = (ViewBase)_stage.Manager.SetView("Fancy")!;
        var window = (TestWindow)_stage.Manager.SetView("FancyWin")!;
        var journal = Journal(view);
        view.IsDeactivated = true;
        window.IsDeactivated = true;

        _stage.Host.Step();

        Assert.Equal(["in"], journal);
        Assert.Equal(0, ((ManualTransition)view.TransitionIn!).Plays);
        Assert.Empty(_stage.Sounds);
        Assert.True(window.IsEnabled);
    }

    [Fact]
    public void Closing_APlainViewWaitsForItsOutTransition_ADeactivatedOneSkipsIt_ButBothPlayTheOutSound()
    {
        var view = _stage.Show<TestView>("Fancy");
        ((ManualTransition)view.TransitionIn!).Finish();
        _stage.Sounds.Clear();
        var journal = Journal(view);

        view.CloseView();
        view.CloseView();

        Assert.Equal(["start-out"], journal);
        Assert.Same(view, _stage.Layer(Screens).Current);
        ((ManualTransition)view.TransitionOut!).Finish();
        Assert.Equal(["start-out", "out"], journal);
        Assert.Null(_stage.Layer(Screens).Current);

        var second = _stage.Show<TestView>("Fancy");
        second.DeActivate();
        _stage.Sounds.Clear();
        second.CloseView();

        Assert.Null(_stage.Layer(Screens).Current);
        Assert.Equal(0, ((ManualTransition)second.TransitionOut!).Plays);
        Assert.Equal(["out"], _stage.Sounds);
    }

    [Fact]
    public void ActivateAndDeActivate_RunTheirCallbacksOnlyOnARealChange_AndTellTheInTransition()
    {
        var view = _stage.Show<TestView>("Fancy");
        var journal = new List<string>();
        view.OnActivateView.Add(() => journal.Add("on"));
        view.OnDeactivateView.Add(() => journal.Add("off"));
        view.IsManualActivation = true;

        view.Activate();
        Assert.True(view.IsManualActivation);

        view.DeActivate();
        view.DeActivate();
        view.Activate();
        view.Activate();

        Assert.Equal(["off", "on"], journal);
        Assert.False(view.IsManualActivation);
        Assert.Equal([true, false], ((ManualTransition)view.TransitionIn!).ActiveStates);

        view.DeActivate();
        view.CloseView();
        view.Activate();
        Assert.True(view.IsDeactivated);
    }

    [Fact]
    public void Window_IsDisabledUntilItsPlayInEnds()
    {
        var window = (TestWindow)_stage.Manager.SetView("FancyWin")!;
        _stage.Host.Step();

        Assert.False(window.IsEnabled);
        Assert.False(window.IsCloseButtonEnabled);
        var changes = window.EnabledChanges;

        ((ManualTransition)window.TransitionIn!).Finish();

        Assert.True(window.IsEnabled);
        Assert.True(window.IsCloseButtonEnabled);
        Assert.Equal(changes + 1, window.EnabledChanges);
    }

    [Fact]
    public void CloseButton_WithoutAutoClose_DisablesAndSounds_ButLeavesTheWindow_AndStillRunsListenersWhenPressedAgain()
    {
        var window = _stage.Show<TestWindow>("WinA");
        window.IsAutoCloseEnabled = false;
        var clicks = 0;
        window.CloseButton!.OnClick.AddListener(() => clicks++);

        window.CloseButton.OnClick.Invoke();
        window.CloseButton.OnClick.Invoke();

        Assert.Equal(2, clicks);
        Assert.False(window.IsEnabled);
        Assert.False(window.IsRemoving);
        Assert.Same(window, _stage.Layer(Windows).Current);
        Assert.Equal([WindowBase.CloseSound, WindowBase.CloseSound], _stage.Sounds);
    }

    [Fact]
    public void CloseButton_WithAutoClose_ClosesTheWindowOnce()
    {
        var window = _stage.Show<TestWindow>("WinA");
        var closing = 0;
        window.StartTransitionOutSignal.AddListener(() => closing++);

        window.CloseButton!.OnClick.Invoke();
        window.CloseButton.OnClick.Invoke();

        Assert.Equal(1, closing);
        Assert.Null(_stage.Layer(Windows).Current);
    }

    public enum BackCase
    {
        Shown,
        ButtonHidden,
        ButtonNotInteractable,
        BackKeyOff,
        StillPlayingIn,
        LayerOutOfFocus,
        Deactivated,
    }

    [Theory]
    [InlineData(BackCase.Shown, true)]
    [InlineData(BackCase.ButtonHidden, false)]
    [InlineData(BackCase.ButtonNotInteractable, false)]
    [InlineData(BackCase.BackKeyOff, false)]
    [InlineData(BackCase.StillPlayingIn, false)]
    [InlineData(BackCase.LayerOutOfFocus, false)]
    [InlineData(BackCase.Deactivated, false)]
    public void BackKey_PressesTheCloseButtonOnlyOfAnEnabledWindowInFocus(BackCase backCase, bool closes)
    {
        var window = (TestWindow)_stage.Manager.SetView(backCase == BackCase.StillPlayingIn ? "FancyWin" : "WinA")!;
        _stage.Host.Step();
        var clicks = 0;
        window.CloseButton!.OnClick.AddListener(() => clicks++);
        switch (backCase)
        {
            case BackCase.ButtonHidden:
                window.CloseButton.SceneObject.SetActive(false);
                break;
            case BackCase.ButtonNotInteractable:
                window.CloseButton.Interactable = false;
                break;
            case BackCase.BackKeyOff:
                window.IsAndroidBackButtonEnabled = false;
                break;
            case BackCase.LayerOutOfFocus:
                _stage.Layer(Windows).InFocus = false;
                break;
            case BackCase.Deactivated:
                window.DeActivate();
                break;
        }

        _stage.PressBack();

        Assert.Equal(closes ? 1 : 0, clicks);
        Assert.Equal(closes, window.IsRemoving);
    }

    [Fact]
    public void BackKey_ReachesScreenHandlersOnlyWhileTheirLayerIsInFocus_AndAWindowWithoutButtonIgnoresIt()
    {
        _stage.AddWindow("Bare", w => w.CloseButton = null);
        var screen = _stage.Show<TestView>("Main");
        var presses = 0;
        screen.OnAndroidBackClick.Add(() => presses++);

        _stage.PressBack();
        Assert.Equal(1, presses);

        var bare = _stage.Show<TestWindow>("Bare");
        _stage.PressBack();

        Assert.Equal(1, presses);
        Assert.False(bare.IsRemoving);
    }

    [Fact]
    public void DestroyedWindow_LeavesNoListenerOnItsCloseButton()
    {
        var window = _stage.Show<TestWindow>("WinA");
        var button = window.CloseButton!;
        var before = button.OnClick.ListenerCount;

        Vexo.Engine.EngineObject.Destroy(window);
        _stage.Host.Step();

        Assert.Equal(before - 1, button.OnClick.ListenerCount);
        Assert.Empty(window.OnAndroidBackClick);
    }
}
