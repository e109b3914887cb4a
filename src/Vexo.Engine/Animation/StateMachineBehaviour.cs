namespace Vexo.Engine.Animation;

/// <summary>
/// Logic attached to an animator state: told when the state is entered, on every step while it plays, and when it is
/// left, with the animator, the state's playing information and the layer's index. Each animator works with its own
/// copy of the template added to the state (a field-by-field copy unless <see cref="Copy"/> is overridden).
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The copy an animator works with.</summary>
    protected internal virtual StateMachineBehaviour Copy() => (StateMachineBehaviour)MemberwiseClone();
}
