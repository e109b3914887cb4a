/*
 * Forwards plays, triggers and int parameters to a list of animators and turns their end reports
 * into the base view's finish handling. Awake registers a cached delegate for the animators'
 * exits, and each start hands the same handler over as FinishCallback, so both routes reach
 * OnFinished. From there the base calls its finished callback and recycles the view, at once or
 * after DelayToRemove. OnDestroy undoes the registration.
 */
using Vexo.Core.Frame;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>
/// An effect view played by a list of animators: triggers and states go to every animator, and an animator's exit
/// report (or a start that fails) runs the finish handling. With several notifying animators the first report ends
/// the view; the counters below are kept but decide nothing.
/// </summary>
public class FieldObjectFxAnimatorView : FieldObjectFxView
{
    [NotCloned]
    private Action? _onFinished;

    [NotCloned]
    private int _effectsWithCallback;

    [NotCloned]
    private int _finishedEffects;

    public List<EffectAnimator>? Animators { get; set; } = new();

    public override void PlayWithTrigger(AnimationType triggerName)
    {
        if (Animators is not { Count: > 0 })
        {
            // With nothing to play no exit report can come, so the view finishes at once, skipping
            // DelayOnStart.
            OnFinished();
            return;
        }

        if (DelayOnStart > 0f)
        {
            // Queued under this view, so the base's OnDisable cancels a trigger still waiting.
            UpdateNotifier.ExecuteWithDelay(() => Trigger(triggerName), this, DelayOnStart);
            return;
        }

        Trigger(triggerName);
    }

    public override void SetIntParameter(AnimationType parameterName, int value)
    {
        if (Animators is not { Count: > 0 } animators)
        {
            return;
        }

        foreach (var animator in animators)
        {
            if (animator.FxAnimator is not null)
            {
                animator.FinishCallback = FinishHandler;
                animator.SetIntParameter(parameterName, value);
            }
        }
    }

    public override void OnFinished()
    {
        _finishedEffects++;
        // With two notifying animators the first report counts 1 against 2, and the second clears
        // both; the base handling below runs either way.
        if (_finishedEffects == _effectsWithCallback || Animators is null)
        {
            _finishedEffects = 0;
            _effectsWithCallback = 0;
        }

        base.OnFinished();
    }

    public override void OnPlay()
    {
        foreach (var animator in Animators ?? [])
        {
            animator.FinishCallback = FinishHandler;
            animator.Play();
        }
    }

    public override void OnPlay(string animatorStateName)
    {
        foreach (var animator in Animators ?? [])
        {
            // The given name only fills an empty state; an animator with its own state plays that
            // one.
            if (string.IsNullOrEmpty(animator.State))
            {
                animator.State = animatorStateName;
            }

            animator.FinishCallback = FinishHandler;
            animator.Play();
        }
    }

    protected override void Awake()
    {
        // Kept in a field so OnDestroy can unregister the same delegate that is registered here.
        _onFinished = OnFinished;
        _effectsWithCallback = 0;
        foreach (var animator in Animators ?? [])
        {
            if (animator.FxAnimator is { } fx)
            {
                AnimatorEventLinker.RegisterExitCallback(fx, _onFinished);
            }

            if (animator.NotifyAboutFinish)
            {
                _effectsWithCallback++;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var animator in Animators ?? [])
        {
            if (animator.FxAnimator is { } fx && _onFinished is not null)
            {
                AnimatorEventLinker.UnregisterExitCallback(fx, _onFinished);
            }
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Creates the delegate on demand if a start comes before Awake has set it.
    /// </summary>
    private Action FinishHandler => _onFinished ??= OnFinished;

    private void Trigger(AnimationType triggerName)
    {
        foreach (var animator in Animators ?? [])
        {
            animator.FinishCallback = FinishHandler;
            animator.PlayWithTrigger(triggerName);
        }
    }
}
