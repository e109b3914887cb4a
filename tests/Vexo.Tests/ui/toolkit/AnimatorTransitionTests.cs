/*
 * Checks how a view's play-in and its covering and uncovering drive an animator through
 * AnimatorTransition. The constructor fills one controller with a state per trigger, and Show puts
 * a screen on the stage that uses it and returns before the play-in has begun. That gap lets a
 * test attach its listener before it steps the host. The end of the play-in is signalled by the
 * view, while the animator's current state tells which trigger fired.
 */
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit;

public sealed class AnimatorTransitionTests : IDisposable
{
    private const float ShowLength = 0.5f;

    private readonly ViewStage _stage = new();
    private readonly AnimatorController _controller = new("view");

    public AnimatorTransitionTests()
    {
        // Activate and deactivate take their names from the component's own constants, so the
        // controller keeps matching what the component fires if those strings change.
        foreach (var trigger in new[] { "Show", AnimatorTransition.ActivateTrigger, AnimatorTransition.DeactivateTrigger })
        {
            _controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        var layer = _controller.Layers[0];
        var idle = layer.AddState("Idle", new AnimationClip("idle") { Length = 1f });
        idle.AddTransition(layer.AddState("Shown", new AnimationClip("show") { Length = ShowLength })).When("Show");
        // Off and On are reachable from any state, so covering or uncovering works whichever state
        // the play-in ended in.
        layer.AddAnyStateTransition(layer.AddState("Off")).When(AnimatorTransition.DeactivateTrigger);
        layer.AddAnyStateTransition(layer.AddState("On")).When(AnimatorTransition.ActivateTrigger);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The wait follows the length of the named clip, not the state being played: rows that remain
    /// in Idle still end after the 0.5 s of "show". The rows with a time scale of zero prove that
    /// the wait runs on real time.
    /// </summary>
    [Theory]
    [InlineData("None", 1f, "Idle")]
    [InlineData("None", 0f, "Idle")]
    [InlineData("", 0f, "Idle")]
    [InlineData("Show", 0f, "Shown")]
    public void PlayIn_FiresItsTrigger_AndEndsAfterTheClipsLengthInRealTime(string trigger, float timeScale, string state)
    {
        Time.TimeScale = timeScale;
        var (view, animator) = Show(trigger, "show");
        var ended = false;
        view.TransitionInCompleteSignal.AddListener(() => ended = true);

        // At 60 frames a second the clip lasts 30 frames, so 28 frames fall short of the end and
        // 31 are past it.
        _stage.Host.Step(28);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(state), $"in state {state}");
        Assert.False(ended);

        _stage.Host.Step(3);
        Assert.True(ended);
    }

    [Fact]
    public void CoveringAndUncoveringTheView_FiresDeactivateThenActivate()
    {
        var (_, animator) = Show("None", "show");
        // Forty frames carry the play-in past its 30-frame length, so covering the view starts
        // from a settled screen.
        _stage.Host.Step(40);

        _stage.Manager.SetView("WinA");
        _stage.Host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Off"));

        _stage.Current<WindowBase>(ViewStage.Windows).CloseView();
        _stage.Host.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("On"), 10, "re-activated within 10 frames");
    }

    [Fact]
    public void AMissingClip_EndsAtOnce_WithAWarningNamingTheViewAndTheClip()
    {
        using var log = new LogCapture();
        // The controller has no clip called "gone", so there is no length to wait for and the
        // play-in completes within the first frame.
        var (view, _) = Show("None", "gone");
        var ended = false;
        view.TransitionInCompleteSignal.AddListener(() => ended = true);

        _stage.Host.Step();

        Assert.True(ended);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'Animated'", StringComparison.Ordinal) && m.Contains("'gone'", StringComparison.Ordinal));
    }

    /// <summary>A screen playing in through an animator transition; its play-in starts at the next frame.</summary>
    private (ViewBase View, Animator Animator) Show(string trigger, string clip)
    {
        // The transition is wired up inside the setup callback, so the view already has it when
        // SetView shows the screen.
        _stage.AddScreen("Animated", setup: v =>
        {
            var animator = v.SceneObject.AddComponent<Animator>();
            animator.Controller = _controller;
            var transition = v.SceneObject.AddComponent<AnimatorTransition>();
            transition.Animator = animator;
            transition.TriggerName = trigger;
            transition.ClipName = clip;
            v.TransitionIn = transition;
        });
        var view = (ViewBase)_stage.Manager.SetView("Animated")!;
        return (view, view.GetComponent<Animator>()!);
    }
}
