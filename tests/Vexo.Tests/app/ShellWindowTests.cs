/*
 * Builds the root scene without starting the game, shows a dialog over a screen and drives both
 * with scripted keys and clicks. The constructor resets the static managers, binds the mediator,
 * registers two view templates and only then shows the views. The dialog's opening transition
 * stays unfinished until a test calls Finish, which lets a test act both during the opening and
 * after it. The mediator counts clicks on the close button, so the tests can tell a close that
 * went through the button from one that bypassed it.
 */
using System.Numerics;
using Vexo.App;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Inputs;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Tests.Core.Resources;
using Vexo.Tests.Ui.Toolkit;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App;

/// <summary>A window with a close button over a screen, in the application's own scene, driven by scripted input.</summary>
public sealed class ShellWindowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TestView _screen;
    private readonly DialogWindow _window;
    private readonly DialogMediator _mediator;

    public ShellWindowTests()
    {
        // These managers are static and keep their state between tests, so views or bindings left
        // by an earlier test would otherwise leak into this one.
        AppManager.Reset();
        BindManager.Reset();
        ResourcesCache.Reset();
        var root = RootScene.Build(_host.World, new RootOptions { StartsGame = false });
        // The binding has to be in place before the dialog is shown, or no mediator would be
        // created for it.
        root.Context!.MediationBinder.Bind<DialogWindow>().To<DialogMediator>();

        var linker = new FakeLinker();
        var resources = new FakeResources();
        resources.Assets["Gui"] = linker;
        ResourcesCache.Resources = resources;
        ResourcesCache.SetupResourcesCache("Gui");
        Register(linker, ViewLayers.ScreenLayer, "Screen", o => o.AddComponent<TestView>());
        Register(linker, ViewLayers.WindowLayer, "Dialog", o =>
        {
            var window = o.AddComponent<DialogWindow>();
            // This transition ends only when Finish is called, so the window stays in its play-in
            // for as long as a test needs.
            window.TransitionIn = o.AddComponent<ManualTransition>();
            window.CloseButton = new SceneObject("Close", o.Transform).AddComponent<Button>();
        });

        var views = AppManager.GetInstance().ViewManager!;
        _screen = (TestView)views.SetView("Screen")!;
        _window = (DialogWindow)views.SetView("Dialog")!;
        // The new views get one frame to settle before the mediator is fetched and the tests
        // begin.
        _host.Step();
        _mediator = (DialogMediator)root.Context.MediationBinder.GetMediator(_window)!;
    }

    public void Dispose()
    {
        _host.Dispose();
        ResourcesCache.Reset();
        AppManager.Reset();
        BindManager.Reset();
    }

    [Fact]
    public void BackKey_DoesNothingDuringPlayIn_ThenClosesTheWindowThroughItsButton()
    {
        // The dialog already covers the screen, so the screen is inactive from the start.
        Assert.True(_screen.IsDeactivated);

        PressBack();
        Assert.False(_window.IsRemoving);
        Assert.Equal(0, _mediator.CloseClicks);

        ((ManualTransition)_window.TransitionIn!).Finish();
        PressBack();

        // Exactly one click shows that the back key went through the button, and that the earlier
        // press was dropped, not saved up for later.
        Assert.Equal(1, _mediator.CloseClicks);
        Assert.True(_window.IsDestroyed);
    }

    [Fact]
    public void BackdropClick_DoesNothingDuringPlayIn_ThenClosesTheWindowThroughItsButton()
    {
        // The point has to fall on the backdrop, outside the dialog's own controls; a change of
        // layout or screen size may require another one.
        var backdrop = new Vector2(270, 100);

        Click(backdrop);
        Assert.False(_window.IsRemoving);
        Assert.Equal(0, _mediator.CloseClicks);

        ((ManualTransition)_window.TransitionIn!).Finish();
        Click(backdrop);

        Assert.Equal(1, _mediator.CloseClicks);
        Assert.True(_window.IsDestroyed);
    }

    /// <summary>
    /// A time scale of 0 stops scaled time, so the second case passes only if the delay is counted
    /// in real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void CoveredScreen_IsReactivatedAFifthOfATenthOfASecondOfRealTimeAfterTheWindowCloses(float timeScale)
    {
        ((ManualTransition)_window.TransitionIn!).Finish();
        Time.TimeScale = timeScale;

        _window.CloseButton!.OnClick.Invoke();
        _host.Step(2);
        Assert.True(_window.IsDestroyed);
        // The screen is still inactive when the window is already gone. A delay of 0.02 seconds is
        // longer than one frame at sixty a second, about 0.017, and shorter than two, so two more
        // steps are enough.
        Assert.True(_screen.IsDeactivated);

        _host.Step(2);

        Assert.False(_screen.IsDeactivated);
    }

    /// <summary>
    /// Press and release fall in separate frames, since a button set and cleared within one frame
    /// would never be seen as down.
    /// </summary>
    private void Click(Vector2 screenPoint)
    {
        _host.Input.MousePosition = screenPoint;
        _host.Input.SetButton(0, true);
        _host.Step();
        _host.Input.SetButton(0, false);
        _host.Step();
    }

    private void PressBack()
    {
        _host.Input.SetKey(KeyCode.Escape, true);
        _host.Step();
        _host.Input.SetKey(KeyCode.Escape, false);
        _host.Step();
    }

    /// <summary>
    /// Ties one id to three things: the template that builds the object, the linker entry that
    /// finds it and the view's layer. SetView can show the view by that id only after this has run.
    /// </summary>
    private void Register(FakeLinker linker, string layer, string id, Action<SceneObject> build)
    {
        linker.Add(ViewManager.DefaultSection, id, _host.World.Templates.Register(id, () =>
        {
            var o = new SceneObject(id);
            build(o);
            return o;
        }));
        AppManager.GetInstance().ViewManager!.RegisterView(layer, id);
    }

    private sealed class DialogWindow : WindowBase;

    private sealed class DialogMediator : Mediator
    {
        [Inject]
        public DialogWindow View { get; set; } = null!;

        public int CloseClicks { get; private set; }

        /// <summary>
        /// The button must already be set on the view at this point, which is why the template
        /// assigns it while building the dialog.
        /// </summary>
        public override void OnRegister() => View.CloseButton!.OnClick.AddListener(OnCloseClick);

        public override void OnRemove() => View.CloseButton!.OnClick.RemoveListener(OnCloseClick);

        private void OnCloseClick() => CloseClicks++;
    }
}
