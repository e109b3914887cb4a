/*
 * Shows or hides the whole object as its stage is reached or lies ahead, and on finishing jumps
 * its animator to the start of the idle state. Init must come before SetFinished, which without an
 * animator only activates the object.
 */
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>A decoration that pops in with its own animation and rests in its "Idle" state.</summary>
public sealed class AnimatorGrovable : SingleTaskGrovable
{
    public const string IdleState = "Idle";

    [NotCloned]
    private Animator? _animator;

    [NotCloned]
    private int _idle;

    public override void Init()
    {
        base.Init();
        _animator = GetComponent<Animator>();
        _idle = Animator.StringToHash(IdleState);
    }

    public override void SetFinished()
    {
        base.SetFinished();
        SceneObject.SetActive(true);
        if (_animator is not null)
        {
            _animator.Play(_idle, 0, 0f);
            // The zero-length update applies the idle state at once without advancing its time.
            _animator.Update(0f);
        }
    }

    public override void SetDisabled()
    {
        base.SetDisabled();
        SceneObject.SetActive(false);
    }

    protected override void SetEnabled() => SceneObject.SetActive(true);
}
