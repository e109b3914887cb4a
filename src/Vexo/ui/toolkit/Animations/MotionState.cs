using Vexo.Engine;
using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>
/// A timeline of bool parameters on the inner animator of "Content/Motion" below the animated object: each entry is
/// switched on once its time after the state's entry has come. Leaving the state rewinds the timeline; the bools
/// stay as they are.
/// </summary>
public sealed class MotionState : StateMachineBehaviour
{
    private Animator? _animator;
    private float _timer;
    private AnimationMotion currentAnimation;

    public List<AnimationMotion> TimeLineAnimation { get; set; } = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _animator ??= FindAnimation(animator);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        for (var i = 0; i < TimeLineAnimation.Count; i++)
        {
            currentAnimation = TimeLineAnimation[i];
            if (currentAnimation.timeStartAnimation <= _timer && !currentAnimation.isPlayAnimation)
            {
                _animator?.SetBool(currentAnimation.triggerName, true);
                TimeLineAnimation[i] = currentAnimation with { isPlayAnimation = true };
            }
        }

        _timer += Time.DeltaTime;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _timer = 0f;
        for (var i = 0; i < TimeLineAnimation.Count; i++)
        {
            TimeLineAnimation[i] = TimeLineAnimation[i] with { isPlayAnimation = false };
        }
    }

    /// <summary>The animator of the "Motion" child of the "Content" child of the animated object, or null.</summary>
    public Animator? FindAnimation(Animator animator) =>
        animator.SceneObject.FindChild("Content")?.FindChild("Motion")?.GetComponent<Animator>();

    // Each animator marks its own copy of the timeline.
    protected override StateMachineBehaviour Copy()
    {
        var copy = (MotionState)base.Copy();
        copy.TimeLineAnimation = new List<AnimationMotion>(TimeLineAnimation);
        return copy;
    }
}
