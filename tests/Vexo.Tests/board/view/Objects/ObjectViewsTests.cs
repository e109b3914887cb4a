/*
 * Checks when board pieces and effects report that they are finished, and what delays or hints
 * change about it. View and Effect assemble small animator controllers in code, with a waiting
 * state and one state that a trigger reaches, so no game assets are needed. Tests either call
 * OnFinished directly or step the host until the clip, the delay or the particles have run out.
 * The host must exist before any scene object, which the field initialiser takes care of.
 */
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;
using Xunit;

namespace Vexo.Tests.Board.View.Objects;

/// <summary>The views of board objects and of effects: their animators, the one finished callback, their delays.</summary>
public sealed class ObjectViewsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ObjectViewsTests() => new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FinishedCallback_ReplacedCallsTheOldOne_AndClearingCallsTheStoredOneAndStopsPlaying()
    {
        // Without animators nothing but the setter itself can call the callbacks.
        var view = View(animators: 0);
        var calls = new List<string>();
        view.FinishedCallback = () => calls.Add("first");
        view.IsPlaying = true;

        // Setting a new callback calls the stored one first, so the replaced effect's owner still
        // hears of its end; the null below does the same for the second.
        view.FinishedCallback = () => calls.Add("second");
        view.FinishedCallback = null;

        Assert.Equal(["first", "second"], calls);
        Assert.False(view.IsPlaying);
    }

    [Fact]
    public void TriggerOnTwoAnimators_CallsTheFinishedCallbackOnce()
    {
        var view = View(animators: 2);
        var finished = 0;

        view.PlayTrigger(AnimationType.Destroy);
        // Can be set after the trigger because the Destroy clip lasts 0.2 seconds and no step has
        // run yet.
        view.FinishedCallback = () => finished++;
        _host.Step(30);

        // Both animators reach the end of Destroy, yet the view passes on one finish.
        Assert.Equal(1, finished);
        Assert.False(view.IsPlaying);
    }

    [Fact]
    public void TriggerTheAuthorsDidNotDeclare_LeavesTheAnimatorAlone_AndReportsTheFinishAtOnce()
    {
        var view = View(animators: 1);
        var animator = view.Animators[0];
        var reported = 0;
        animator.FinishCallback = () => reported++;

        // View declares no Detonate trigger, so this takes the path for an unknown trigger.
        animator.PlayWithTrigger(AnimationType.Detonate);

        Assert.Equal(1, reported);
        Assert.False(animator.FxAnimator!.IsInTransition(0));
        Assert.False(animator.GetBoolParameter(AnimationType.IsMoving));
    }

    [Fact]
    public void AnimatorMissing_LogsAndReportsTheFinish()
    {
        var animator = new EffectAnimator();
        var reported = 0;
        animator.FinishCallback = () => reported++;
        using var log = new LogCapture();

        // No FxAnimator was set; the finish is reported all the same, so a sequence waiting for it
        // goes on.
        animator.Play();

        Assert.Equal(1, reported);
        Assert.Contains("Animator is null.", log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void IdleOnlyWhenNotPlayingAndNotInAHint()
    {
        var view = View(animators: 1, idle: true);
        // Read before the hint flag is set, so the same view gives both answers and the flag alone
        // makes the difference.
        var idle = view.IsAbleToPlayIdleAnimation;

        view.UsingInHint = true;

        Assert.True(idle);
        Assert.False(view.IsAbleToPlayIdleAnimation);
    }

    [Fact]
    public void AnimatorEffectView_WithoutAnimators_FinishesWhenTriggered_AndWithADelayStartsLater()
    {
        var empty = new SceneObject("empty").AddComponent<FieldObjectFxAnimatorView>();
        empty.Animators = [];
        var emptyEnded = 0;
        empty.FinishedCallback = () => emptyEnded++;
        var delayed = Effect(out var animator);
        delayed.DelayOnStart = 0.5f;

        empty.PlayWithTrigger(AnimationType.Play);
        delayed.PlayWithTrigger(AnimationType.Play);
        // The delay of 0.5 seconds ends between step 29 and step 31: the animator is still waiting
        // before it and in Pop after it.
        _host.Step(29);
        var before = animator.GetCurrentAnimatorStateInfo(0).IsName("Pop");
        _host.Step(2);

        Assert.Equal(1, emptyEnded);
        Assert.False(before);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Pop"));
    }

    [Fact]
    public void EffectView_CallsItsCallbackAtEveryFinish_AndForcedRemovalSkipsItsWait()
    {
        var view = new SceneObject("burst").AddComponent<FieldObjectFxView>();
        view.DelayToRemove = 1f;
        var finished = 0;
        view.FinishedCallback = () => finished++;

        view.OnFinished();
        // The second call shows that the callback is kept after a finish and not cleared.
        view.OnFinished();
        // No step has run, so the wait of one second before removal is still open; ForceDestroy
        // then removes the view within the call.
        var removedLater = view.IsRemoved;
        view.ForceDestroy = true;
        view.OnFinished();

        Assert.Equal(3, finished);
        Assert.False(removedLater);
        Assert.True(view.IsRemoved);
    }

    [Fact]
    public void ParticlesView_FinishesWhenItsSystemsStop_AndAtOnceWithoutAList()
    {
        var bare = new SceneObject("bare").AddComponent<FieldObjectFxParticlesView>();
        bare.Particles = null;
        var bareEnded = 0;
        bare.FinishedCallback = () => bareEnded++;
        var burst = new SceneObject("burst").AddComponent<FieldObjectFxParticlesView>();
        // Three particles start at once and live 0.2 seconds, so the system is still busy after 5
        // steps and done after 40 more.
        var system = new SceneObject("sparks", burst.Transform).AddComponent<ParticleSystem>();
        (system.PlayOnAwake, system.IsLooping, system.Duration, system.StartLifetime) = (false, false, 0.1f, 0.2f);
        system.Bursts.Add(new ParticleBurst(0f, 3));
        burst.Particles = [system];
        burst.ManualActivate = true;
        var ended = 0;
        burst.FinishedCallback = () => ended++;

        // With a null list there is nothing to wait for, so the finish comes within this call.
        bare.Play();
        burst.Play();
        _host.Step(5);
        var early = ended;
        _host.Step(40);

        Assert.Equal(1, bareEnded);
        Assert.Equal(0, early);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AnimatorEffectView_WithSeveralAnimators_EndsOnTheFirstExitReport()
    {
        var view = Effect(out _, animators: 2);
        var finished = 0;
        view.FinishedCallback = () => finished++;

        // Called once by hand although the view has two animators, which shows that it does not
        // wait for one report from each.
        view.OnFinished();

        // Kept as the behaviour is described: the first report runs the finish handling.
        Assert.Equal(1, finished);
        Assert.True(view.IsRemoved);
    }

    /// <summary>A piece view with a picture and animators of one reported Destroy state (and an Idle trigger when asked).</summary>
    private static FieldObjectView View(int animators, bool idle = false)
    {
        var root = new SceneObject("piece");
        var picture = new SceneObject("Picture", root.Transform);
        picture.AddComponent<Vexo.Engine.Drawing.SpriteRenderer>();
        var list = new List<EffectAnimator>();
        for (var i = 0; i < animators; i++)
        {
            var controller = new AnimatorController("piece");
            controller.AddParameter("Destroy", AnimatorControllerParameterType.Trigger);
            var layer = controller.Layers[0];
            // The animator rests in Still until the trigger, plays Destroy and moves on to Gone
            // when the clip ends, so Destroy is left and not repeated.
            layer.DefaultState = layer.AddState("Still");
            var destroy = layer.AddState("Destroy", Clip(0.2f));
            // The handler on the Destroy state is what reports the stage to the view; without it
            // the finished callback would not be reached.
            destroy.AddBehaviour<AnimatorStageEventHandler>();
            destroy.AddTransition(layer.AddState("Gone")).AfterExitTime();
            layer.AddAnyStateTransition(destroy).When("Destroy");
            var node = new SceneObject("animated " + i, root.Transform).AddComponent<Animator>();
            node.Controller = controller;
            // Declares the triggers the view may use. Idle is added to this list alone, not to the
            // controller, which is enough for asking whether idling is possible.
            AnimatorParameter[] declared = idle
                ? [new(AnimationType.Destroy, AnimatorControllerParameterType.Trigger), new(AnimationType.Idle, AnimatorControllerParameterType.Trigger)]
                : [new(AnimationType.Destroy, AnimatorControllerParameterType.Trigger)];
            list.Add(new EffectAnimator { FxAnimator = node, CachedParameters = declared });
        }

        // The root stays inactive while the view is added and filled, so that it becomes active
        // with its picture and animators in place.
        root.SetActive(false);
        var view = root.AddComponent<FieldObjectView>();
        // One picture serves as both the static and the dynamic content, as these tests do not
        // look at the switch between them.
        view.StaticObject = view.DynamicObject = picture;
        view.Animators = list;
        root.SetActive(true);
        return view;
    }

    /// <summary>
    /// Like View, but Pop has no transition out, so an animator that was triggered can still be
    /// found in that state later. The out parameter gives the first animator and would stay null
    /// for a count of zero.
    /// </summary>
    private static FieldObjectFxAnimatorView Effect(out Animator first, int animators = 1)
    {
        var root = new SceneObject("effect");
        root.SetActive(false);
        var list = new List<EffectAnimator>();
        first = null!;
        for (var i = 0; i < animators; i++)
        {
            var controller = new AnimatorController("effect");
            controller.AddParameter("Play", AnimatorControllerParameterType.Trigger);
            var layer = controller.Layers[0];
            layer.DefaultState = layer.AddState("Wait");
            var pop = layer.AddState("Pop", Clip(1f));
            pop.AddBehaviour<AnimatorStageEventHandler>();
            layer.AddAnyStateTransition(pop).When("Play");
            var animator = new SceneObject("animated " + i, root.Transform).AddComponent<Animator>();
            animator.Controller = controller;
            first ??= animator;
            list.Add(new EffectAnimator { FxAnimator = animator, CachedParameters = [new(AnimationType.Play, AnimatorControllerParameterType.Trigger)] });
        }

        var view = root.AddComponent<FieldObjectFxAnimatorView>();
        view.Animators = list;
        root.SetActive(true);
        return view;
    }

    private static AnimationClip Clip(float seconds)
    {
        var clip = new AnimationClip("clip");
        // The curve, from 1 down to 0, is there to give the clip its length; the tests never read
        // the scale.
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0f, 1f, seconds, 0f));
        return clip;
    }
}
