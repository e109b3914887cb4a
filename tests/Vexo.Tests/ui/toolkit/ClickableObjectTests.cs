/*
 * Simulates mouse taps on a ClickableObject and checks its press animation, its click counter and
 * the events it raises. MakeDecoration builds the object with its collider, optional button and
 * two-state controller, and records raised events in a shared list. Tap then moves the mouse there
 * and runs two frames, so the click takes the route of camera raycast, collider and button. Tests
 * compare the event list exactly, which checks order as well as number. Timings assume 60 frames a
 * second.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Hosting;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Tests.Ui.Toolkit;

/// <summary>A decoration in the middle of the screen, tapped with the mouse through the event system: Idle, and a
/// half-second Press (marked for the callback registry) on "IsPush".</summary>
public sealed class ClickableObjectTests : IDisposable
{
    private static readonly Vector2 Centre = new(270, 480);

    private readonly HeadlessHost _host = new();
    private readonly LogCapture _logged = new();
    private readonly List<string> _events = [];

    public ClickableObjectTests()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // An orthographic size of 480 is half the visible height, so the camera shows 960 units.
        // Centred on Centre, it makes screen pixels and world units coincide, and one vector can
        // place both the object and the mouse.
        camera.OrthographicSize = 480;
        camera.Transform.LocalPosition = new Vector3(Centre, -10);
        // The raycaster is what lets a pointer event find the object through its physics collider.
        camera.SceneObject.AddComponent<PhysicsRaycaster>();
    }

    public void Dispose()
    {
        _logged.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void QuickTaps_RaiseTheBlendByFifths_AndTheCounterStopsAtTheCap()
    {
        var clickable = MakeDecoration();
        var animator = clickable.Animator!;
        var blends = new List<float>();

        for (var i = 0; i < 6; i++)
        {
            Tap();
            blends.Add(animator.GetFloat("Blend"));
        }

        // The blend uses the count from before the tap, divided by five: the first tap gives 0 and
        // the sixth gives 5 / 5 = 1. The count itself stops at 5.
        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f], blends);
        Assert.Equal(5, clickable.CurrentClick);
    }

    /// <summary>
    /// Two seconds are 120 frames, so 115 and 125 straddle the first fall, and 235 and 245 the
    /// second. 700 frames lie beyond the fifth fall at 600. The margins of five frames absorb the
    /// frames spent in the last tap.
    /// </summary>
    [Theory]
    [InlineData(115, 5)]
    [InlineData(125, 4)]
    [InlineData(235, 4)]
    [InlineData(245, 3)]
    [InlineData(700, 0)]
    public void Counter_FallsByOnePerTwoIdleSeconds(int idleFrames, int expected)
    {
        var clickable = MakeDecoration();
        for (var i = 0; i < 6; i++)
        {
            Tap();
        }

        _host.Step(idleFrames);

        Assert.Equal(expected, clickable.CurrentClick);
    }

    [Fact]
    public void Tap_WithoutABlendParameter_StillPlaysThePress()
    {
        var clickable = MakeDecoration(withBlend: false);

        Tap();

        Assert.True(clickable.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Press"));
        // A controller lacking "Blend" is a supported setup, so the tap must not log a warning
        // about the parameter.
        Assert.Empty(_logged.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TapsBeforeThePressEnds_AreEachReported_AndTheEndOnce()
    {
        var clickable = MakeDecoration();

        // Three taps take six frames, well inside the 30-frame press, so the later two arrive
        // while Press is still playing.
        Tap();
        Tap();
        Tap();
        Assert.Equal(["click", "click", "click"], _events);

        _host.StepUntil(() => clickable.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Idle"), 60, "the press ends");
        // Another half second shows that no trigger left over from the extra taps sends Idle back
        // into Press, which would also add a second "finished".
        _host.Step(30);
        Assert.Equal(["click", "click", "click", "finished"], _events);
        Assert.True(clickable.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void WaitForTapToEnd_IgnoresTapsUntilThePressExits()
    {
        var clickable = MakeDecoration(configure: c => c.WaitForTapToEnd = true);

        Tap();
        Tap();
        Assert.Equal(["click"], _events);
        // An ignored tap must leave the counter alone too, not merely stay unreported.
        Assert.Equal(1, clickable.CurrentClick);

        // Waiting for the event instead of a fixed number of frames means the next tap comes just
        // after the object accepts taps again.
        _host.StepUntil(() => _events.Contains("finished"), 60, "the press ends");
        Tap();
        Assert.Equal(["click", "finished", "click"], _events);
    }

    [Fact]
    public void SetInteractable_SwitchesTheButtonsAndTheirColliders()
    {
        var clickable = MakeDecoration();
        var collider = clickable.GetComponent<Collider>()!;

        clickable.SetInteractable(false);
        Tap();
        Assert.Empty(_events);
        Assert.False(collider.Enabled);

        clickable.SetInteractable(true);
        Tap();
        Assert.Equal(["click"], _events);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void AnObjectWithNoButton_NeverReacts()
    {
        // The collider is still present, so the tap does hit the object; without a Button, nothing
        // turns that hit into a click.
        var clickable = MakeDecoration(withButton: false);

        Tap();

        Assert.Empty(_events);
        Assert.True(clickable.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    private ClickableObject MakeDecoration(bool withBlend = true, bool withButton = true, Action<ClickableObject>? configure = null)
    {
        var controller = new AnimatorController("decoration");
        controller.AddParameter("IsPush", AnimatorControllerParameterType.Trigger);
        if (withBlend)
        {
            controller.AddParameter("Blend", AnimatorControllerParameterType.Float);
        }

        var idle = controller.Layers[0].AddState("Idle", new AnimationClip { Length = 1f, IsLooping = true });
        var press = controller.Layers[0].AddState("Press", new AnimationClip { Length = 0.5f });
        // The handler sits on Press alone, since it is the exit from this state that must be
        // reported as the finished animation.
        press.AddBehaviour<AnimatorStageEventHandler>();
        idle.AddTransition(press).When("IsPush");
        press.AddTransition(idle).AfterExitTime();

        // Authored fields are in place before the component wakes.
        var decoration = new SceneObject("Bush");
        decoration.SetActive(false);
        decoration.Transform.LocalPosition = new Vector3(Centre, 0);
        // The box surrounds the point that Tap aims at and has depth, so the camera's ray passes
        // through it.
        decoration.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 10);
        if (withButton)
        {
            decoration.AddComponent<Button>();
        }

        decoration.AddComponent<Animator>().Controller = controller;
        var clickable = decoration.AddComponent<ClickableObject>();
        // The callback runs while the object is still inactive, so options such as WaitForTapToEnd
        // are set before the component wakes.
        configure?.Invoke(clickable);
        decoration.SetActive(true);
        // The event argument is checked as well: another transform would record a different word
        // and break the exact list comparison.
        clickable.OnClick += t => _events.Add(t == decoration.Transform ? "click" : "click elsewhere");
        clickable.OnClickAnimationFinished += t => _events.Add(t == decoration.Transform ? "finished" : "finished elsewhere");
        // One frame passes before the object is returned, so the first tap meets a component that
        // has already started.
        _host.Step();
        return clickable;
    }

    private void Tap()
    {
        // Button down and button up each need a frame of their own; set within the same frame, the
        // press would be overwritten before it was read. A tap therefore costs two frames.
        _host.Input.MousePosition = Centre;
        _host.Input.SetButton(0, true);
        _host.Step();
        _host.Input.SetButton(0, false);
        _host.Step();
    }
}
