/*
 * Covers a set of small scene components: layout helpers, a delayed switch-off, a frame-rate
 * label, particle timing, a camera depth option and the social pause hook. Each test builds its
 * objects on a headless host, steps it with a chosen frame time where time matters, and reads the
 * result from the object. Dispose also resets SocialWrapper, whose static instance would otherwise
 * carry over into later tests.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Social;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Components;

public sealed class SceneComponentTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the web test swaps in a host for another platform; Dispose then
    /// releases whichever host is current.
    /// </summary>
    private HeadlessHost _host = new();

    public void Dispose()
    {
        SocialWrapper.Reset();
        _host.Dispose();
    }

    [Fact]
    public void GridFormer_CentresItsChildren_RowByRowFromTheBottomLeft()
    {
        var grid = new SceneObject("grid");
        // The grid stays inactive until its children and settings are in place, so the layout made
        // on waking sees them all.
        grid.SetActive(false);
        for (var i = 0; i < 6; i++)
        {
            _ = new SceneObject("cell" + i, grid.Transform);
        }

        var former = grid.AddComponent<GridFormer>();
        former.Size = new Point(3, 2);
        former.Offset = new Vector2(2, 1);
        grid.SetActive(true);
        _host.Step();

        var placed = grid.Transform.Children.Select(c => (c.LocalPosition.X, c.LocalPosition.Y));
        // Columns are centred on zero with a pitch of 2 and rows with a pitch of 1. Child 4 is in
        // column 1 of row 1, so it lands at ((1 - 1) * 2, (1 - 0.5) * 1) = (0, 0.5).
        Assert.Equal([(-2f, -0.5f), (0f, -0.5f), (2f, -0.5f), (-2f, 0.5f), (0f, 0.5f), (2f, 0.5f)], placed);
    }

    /// <summary>
    /// Each element advances the row by its width plus the space, giving 110 + 60 = 170. Midle
    /// starts at minus half of that, -85, and the second element follows at -85 + 110 = 25. An
    /// inactive element takes up no room and keeps its position, so the second one starts at 0.
    /// </summary>
    [Theory]
    [InlineData(Align.Midle, true, -85f, 25f)]
    [InlineData(Align.Left, true, 0f, 110f)]
    [InlineData(Align.Left, false, 33f, 0f)]
    public void ElementsAlighnment_LaysTheActiveElementsInARow(Align align, bool firstActive, float firstX, float secondX)
    {
        var row = new SceneObject("row").AddComponent<ElementsAlighnment>();
        var first = Element(row, 100f, y: 4f);
        var second = Element(row, 50f, y: -3f);
        // An x of 33 matches no computed position, so it reveals whether the element was moved.
        // The y values differ to show that the layout leaves them alone.
        first.LocalPosition = new Vector3(33f, 4f, 0f);
        first.SceneObject.SetActive(firstActive);
        row.Elemets = [first, second];
        row.SpaceBetweenElements = 10f;
        row.CurrentAlign = align;

        row.Resize();

        Assert.Equal(new Vector3(firstX, 4f, 0f), first.LocalPosition);
        Assert.Equal(new Vector3(secondX, -3f, 0f), second.LocalPosition);
    }

    [Fact]
    public void DisableWithDelay_SwitchedOffAndOnAgain_WaitsItsWholeDelayFromTheSecondStart()
    {
        _ = new SceneObject("notifier").AddComponent<UpdateNotifier>();
        var target = new SceneObject("flash");
        target.SetActive(false);
        target.AddComponent<DisableWithDelay>().Delay = 1f;
        target.SetActive(true);

        // Three quarters of the delay pass before the restart and again after it. A countdown that
        // survived the switch-off would have reached 1.5 s and disabled the target by the first
        // assertion.
        _host.Step(3, 0.25f);
        target.SetActive(false);
        target.SetActive(true);
        _host.Step(3, 0.25f);
        Assert.True(target.ActiveSelf);

        _host.Step(2, 0.25f);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void FPSDisplay_OnTheWeb_StartsHigh_AndSettlesOnTheFrameRate()
    {
        _host.Dispose();
        // The platform is given when a host is created, so the default host has to be disposed and
        // replaced before the display is added.
        _host = new HeadlessHost(new HeadlessHostOptions { Platform = RuntimePlatform.WebGL });
        var display = new SceneObject("fps").AddComponent<FPSDisplay>();
        display.LabelLink = new SceneObject("label").AddComponent<Label>();

        _host.Step(1, 0.02f);
        // The true rate is 1 / 0.02 = 50. A first reading of 500 matches a smoothed frame time
        // that begins near zero and has taken in a tenth of the first frame, 0.002 s; a hundred
        // frames bring it to 0.02 s.
        Assert.Equal("500 fps", display.LabelLink.Text);

        _host.Step(99, 0.02f);
        Assert.Equal("50 fps", display.LabelLink.Text);
    }

    [Fact]
    public void FPSDisplay_OffTheWeb_SwitchesItsObjectOff()
    {
        var display = new SceneObject("fps").AddComponent<FPSDisplay>();

        // No frame is stepped, so the switch-off has to happen as the component is added.
        Assert.False(display.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Four frames give 0.5 s of real time. At scale 1 the system's own clock supplies all of it;
    /// at 0.5 it supplies 0.25 and the component adds 0.5, making 0.75; at 0 only the added 0.5
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0f, 0.5f)]
    public void UnscaledParticles_AddsRealTime_OnlyWhileTheTimeScaleIsNotOne(float timeScale, float expected)
    {
        var system = new SceneObject("sparks").AddComponent<ParticleSystem>();
        system.SceneObject.AddComponent<UnscaledParticles>();
        Time.TimeScale = timeScale;
        // The system starts playing at the end of its first frame.
        _host.Step(1, 0.125f);
        var start = system.Time;

        _host.Step(4, 0.125f);

        Assert.Equal(expected, system.Time - start, 4);
    }

    [Fact]
    public void CameraDepthTexture_WithoutItsShader_SaysSo_AndLeavesTheCamera()
    {
        using var log = new LogCapture();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.SceneObject.AddComponent<CameraDepthTexture>().CurrentCamera = camera;

        _host.Step();

        Assert.Contains(log.Entries, e => e.Message == "Shader Custom/Bend/Bend(Water) is not supported");
        Assert.Equal(DepthTextureMode.None, camera.DepthTextureMode);
    }

    [Fact]
    public void SocialApplication_TellsTheWrapper_OnlyWhenTheGameComesBack()
    {
        _ = new SceneObject("social").AddComponent<SocialApplication>();
        // The first pause and return happen before any wrapper exists, so they must pass without
        // an error and must not be counted later.
        _host.SetPaused(true);
        _host.SetPaused(false);
        var wrapper = new FBSocialWrapper();
        var returns = 0;
        wrapper.OnPauseAppAction += () => returns++;
        SocialWrapper.Create(wrapper);

        _host.SetPaused(true);
        _host.SetPaused(false);

        // One pause and one return yield a single call, so only one of the two changes is passed
        // on.
        Assert.Equal(1, returns);
    }

    private static RectTransform Element(Component row, float width, float y)
    {
        var element = new SceneObject("element", row.Transform).AddComponent<RectTransform>();
        element.SizeDelta = new Vector2(width, 20f);
        element.LocalPosition = new Vector3(0f, y, 0f);
        return element;
    }
}
