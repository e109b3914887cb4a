/*
 * Ties a booster effect's life to its animator: Awake registers one callback for state exits,
 * which finishes the view through OnFinished, and one for state entries, which raises
 * OnAnimationEnter. OnDestroy takes both off again, and without an animator the view plays and
 * reports nothing.
 */
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>A booster's animation: its states' exits finish the view, their entries are announced.</summary>
public class BoosterFxView : FieldObjectFxView
{
    /// <summary>
    /// Kept in a field because unregistering needs the same delegate that was registered. Not
    /// cloned, since it is bound to this instance; each copy makes its own in Awake.
    /// </summary>
    [NotCloned]
    private Action? _onFinished;

    [NotCloned]
    private Action? _onEnter;

    public Animator? Animator { get; set; }

    public event Action? OnAnimationEnter;

    public override void OnPlay(string animatorStateName) => Animator?.Play(animatorStateName);

    public override void PlayWithTrigger(AnimationType triggerName) => Animator?.SetTrigger(triggerName.ToString());

    protected override void Awake()
    {
        _onFinished = OnFinished;
        _onEnter = () => OnAnimationEnter?.Invoke();
        if (Animator is { } animator)
        {
            AnimatorEventLinker.RegisterExitCallback(animator, _onFinished);
            AnimatorEventLinker.RegisterEnterCallback(animator, _onEnter);
        }
    }

    protected override void OnDestroy()
    {
        if (Animator is { } animator && _onFinished is not null && _onEnter is not null)
        {
            AnimatorEventLinker.UnregisterExitCallback(animator, _onFinished);
            AnimatorEventLinker.UnregisterEnterCallback(animator, _onEnter);
        }

        base.OnDestroy();
    }
}
