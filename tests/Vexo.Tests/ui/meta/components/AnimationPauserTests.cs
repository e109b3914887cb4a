/*
 * Checks that the pauser stops the game while a window is open on the window layer or the top
 * window layer, and lifts the pause when both are empty or when it is destroyed itself. The stage
 * supplies the layers and opens the windows, and the result is read from the global pause state
 * after stepping the host.
 */
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Meta.Components;

public sealed class AnimationPauserTests : IDisposable
{
    private readonly MetaStage _stage = new();
    private readonly AnimationPauser _pauser;

    public AnimationPauserTests()
    {
        _stage.AddWindow(ViewLayers.WindowLayer, "Settings", () => Window("Settings"));
        _stage.AddWindow(ViewLayers.TopWindowLayer, "Error", () => Window("Error"));
        var owner = new SceneObject("Pauser");
        // The object stays inactive until both layers are assigned, so the pauser first becomes
        // active with its references set.
        owner.SetActive(false);
        _pauser = owner.AddComponent<AnimationPauser>();
        (_pauser.WindowLayer, _pauser.TopWindowLayer) = (_stage.Layer(ViewLayers.WindowLayer), _stage.Layer(ViewLayers.TopWindowLayer));
        owner.SetActive(true);
        _stage.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Closing one window must not lift the pause while the other layer still holds one. The time
    /// scale has to return to 1 as well.
    /// </summary>
    [Fact]
    public void WindowsOnBothLayers_HoldThePauseUntilBothAreEmpty()
    {
        var settings = (ViewBase)_stage.Views.SetView("Settings")!;
        var error = (ViewBase)_stage.Views.SetView("Error")!;
        _stage.Host.Step();
        Assert.True(Pauser.IsPaused);

        settings.CloseView();
        _stage.Host.Step(3);
        Assert.Null(_stage.Layer(ViewLayers.WindowLayer).Current);
        Assert.True(Pauser.IsPaused);

        error.CloseView();
        _stage.Host.Step(3);
        Assert.False(Pauser.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The pauser goes while its window is still open, so a pause it left behind would have nothing
    /// to lift it.
    /// </summary>
    [Fact]
    public void DestroyingThePauser_LiftsThePause_AndLaterWindowsPauseNothing()
    {
        _stage.Views.SetView("Settings");
        _stage.Host.Step();
        Assert.True(Pauser.IsPaused);

        EngineObject.Destroy(_pauser.SceneObject);
        _stage.Host.Step();
        Assert.False(Pauser.IsPaused);

        _stage.Views.SetView("Error");
        _stage.Host.Step();
        Assert.False(Pauser.IsPaused);
    }

    private static SceneObject Window(string id)
    {
        var window = UiKit.Stretched(id, null);
        window.SceneObject.AddComponent<WindowBase>();
        return window.SceneObject;
    }
}
