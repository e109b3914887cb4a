/*
 * Fires animator triggers for one outline edge and passes the exit of the animator's state on to a
 * single subscriber. Awake registers the exit callback, so the animator has to be assigned before
 * then, and OnDestroy unregisters it. The subscriber lasts only until the component is disabled,
 * so an owner has to set it again for each use.
 */
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Modules.Hint;

/// <summary>One lit edge of a path outline: "Play" lights it, "Reset" silences it, and the exit of its animator's
/// state reports the end. Without an animator it reports at once.</summary>
public sealed class FxCustomPathHint : FxHint
{
    public const string PlayTrigger = "Play";

    public const string ResetTrigger = "Reset";

    [NotCloned]
    private Action? _animationFinished;

    [NotCloned]
    private Action? _exitCallback;

    public Animator? Animator { get; set; }

    public Action? AnimationFinished
    {
        get => _animationFinished;
        set => _animationFinished = value;
    }

    public override void StartPlayback() => StartPlayback(PlayTrigger);

    public override void StartPlayback(string trigger)
    {
        if (Animator is { } animator)
        {
            animator.SetTrigger(trigger);
            return;
        }

        // Only the play trigger ends at once here; a "Reset" without an animator stays silent, so
        // stopping does not count as a finished showing.
        if (trigger == PlayTrigger)
        {
            _animationFinished?.Invoke();
        }
    }

    public override void StopPlayback() => StartPlayback(ResetTrigger);

    protected override void Awake()
    {
        base.Awake();
        if (Animator is { } animator)
        {
            // Reads the field when the exit happens, so a subscriber set after Awake is still
            // called.
            _exitCallback = () => _animationFinished?.Invoke();
            AnimatorEventLinker.RegisterExitCallback(animator, _exitCallback);
        }
    }

    protected override void OnDisable()
    {
        _animationFinished = null;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (Animator is { } animator && _exitCallback is { } callback)
        {
            AnimatorEventLinker.UnregisterExitCallback(animator, callback);
        }

        base.OnDestroy();
    }
}
