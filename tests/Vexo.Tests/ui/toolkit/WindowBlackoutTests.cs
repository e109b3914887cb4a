/*
 * Checks how the window backdrop follows the views of the windows layer: when it shows, how its
 * alpha fades, when its hit zone closes a window and what it unsubscribes from. The constructor
 * builds one blackout on a ViewStage and adds two windows to it, "Plain" and "Slow". Each test
 * then drives the manager, steps the host and reads the object's active flag and the splash alpha.
 * Time moves only through Host.Step, so step counts stand for durations: nine steps are half a
 * fade.
 */
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using static Vexo.Tests.Ui.Toolkit.ViewStage;

namespace Vexo.Tests.Ui.Toolkit;

public sealed class WindowBlackoutTests : IDisposable
{
    private const float Alpha = 0.6f;

    private readonly ViewStage _stage = new();
    private readonly WindowBlackout _blackout;

    public WindowBlackoutTests()
    {
        var owner = new SceneObject("Blackout");
        _blackout = owner.AddComponent<WindowBlackout>();
        _blackout.Layer = _stage.Layer(Windows);
        _blackout.SplashImage = owner.AddComponent<Image>();
        _blackout.SplashImage.Color = new Color(0f, 0f, 0f, Alpha);
        _blackout.HitZone = owner.AddComponent<Button>();
        // Opts out of the backdrop, for the cases where a view must leave it unchanged.
        _stage.AddWindow("Plain", w => w.NeedBlackout = false);
        _stage.AddWindow("Slow", w =>
        {
            // Both transitions last until a test calls Finish on them, which lets a test hold the
            // window half-way in or out.
            w.TransitionIn = Transition(w);
            w.TransitionOut = Transition(w);
        });
        // Runs a frame after the fields are set, so each test begins with the blackout hidden and
        // already listening.
        _stage.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    private bool IsShown => _blackout.SceneObject.ActiveSelf;

    private float SplashAlpha => _blackout.SplashImage!.Color.A;

    [Fact]
    public void Fades_TakeAThirdOfASecondOfRealTime_Linearly_AlsoWithTheGameStopped()
    {
        Time.TimeScale = 0f;
        _stage.Manager.SetView("WinA");

        _stage.Host.Step(9);
        // Already at full alpha, because the first show does not fade up.
        Assert.True(IsShown);
        Assert.Equal(Alpha, SplashAlpha, 3);

        _stage.Current<WindowBase>(Windows).CloseView();
        _stage.Host.Step(9);
        // Nine steps bring 0.6 down to 0.3 although TimeScale is zero, so the fade cannot be
        // running on scaled time.
        Assert.Equal(Alpha / 2, SplashAlpha, 2);

        _stage.Host.Step(9);
        Assert.Equal(0f, SplashAlpha, 3);
    }

    [Fact]
    public void FirstShow_StartsAtTheStartAlpha_AndAShowAfterAHideFadesUpFromZero()
    {
        _stage.Manager.SetView("Slow");
        _stage.Host.Step();
        Assert.Equal(Alpha, SplashAlpha, 3);

        var slow = _stage.Current<WindowBase>(Windows);
        slow.CloseView();
        // Thirty steps outlast the fade, but the object goes inactive only when the window's own
        // transition finishes.
        _stage.Host.Step(30);
        ((ManualTransition)slow.TransitionOut!).Finish();
        Assert.False(IsShown);

        _stage.Manager.SetView("WinA");
        _stage.Host.Step(9);

        Assert.True(IsShown);
        Assert.Equal(Alpha / 2, SplashAlpha, 2);
    }

    [Fact]
    public void AWindowReplacedBySetView_KeepsTheBackdrop()
    {
        _stage.Manager.SetView("Slow");
        _stage.Host.Step(30);

        _stage.Manager.SetView("WinA");
        // Longer than a whole fade, so a backdrop that had begun to hide would have lost its alpha
        // by now.
        _stage.Host.Step(30);

        Assert.True(IsShown);
        Assert.Equal(Alpha, SplashAlpha, 3);
    }

    [Theory]
    [InlineData("Plain", false)]
    [InlineData("Plain", true)]
    [InlineData("Main", true)]
    public void AViewNotAskingForTheBackdrop_LeavesItAsItWas_TillTheLayerEmpties(string viewId, bool shownBefore)
    {
        if (shownBefore)
        {
            _stage.Manager.SetView("WinA");
            _stage.Host.Step(30);
        }

        // Queued behind the current window, so the backdrop is not hidden on the way.
        _stage.Manager.SetViewToLayer(viewId, Windows);
        _stage.Host.Step(30);

        Assert.Equal(viewId, _stage.Layer(Windows).Current!.Name);
        Assert.Equal(shownBefore, IsShown);

        _stage.Layer(Windows).Current!.CloseView();
        // One step is much shorter than a fade: the object is switched off when the layer empties.
        _stage.Host.Step();

        Assert.False(IsShown);
    }

    [Fact]
    public void HitZoneClick_PressesTheCloseButton_OnlyOnceTheWindowHasPlayedIn()
    {
        _stage.Manager.SetView("Slow");
        _stage.Host.Step();
        var window = _stage.Current<WindowBase>(Windows);
        var presses = 0;
        window.CloseButton!.OnClick.AddListener(() => presses++);

        // The window is still playing in, so this click must be ignored, not remembered for later.
        _blackout.HitZone!.Click();
        Assert.Equal(0, presses);

        ((ManualTransition)window.TransitionIn!).Finish();
        _blackout.HitZone.Click();

        Assert.Equal(1, presses);
        Assert.True(window.IsRemoving);
    }

    [Fact]
    public void Destroyed_StopsListeningToItsLayerAndHitZone()
    {
        var layer = _stage.Layer(Windows);
        // Others may listen to these signals too, so the test compares counts before and after
        // instead of expecting zero.
        var before = (layer.OnAddViewSignal.ListenerCount, _blackout.HitZone!.OnClick.ListenerCount);

        EngineObject.Destroy(_blackout.SceneObject);
        _stage.Host.Step();

        Assert.Equal((before.Item1 - 1, before.Item2 - 1), (layer.OnAddViewSignal.ListenerCount, _blackout.HitZone.OnClick.ListenerCount));
        Assert.Equal(0, layer.OnAllViewRemovedSignal.ListenerCount);
    }
}
