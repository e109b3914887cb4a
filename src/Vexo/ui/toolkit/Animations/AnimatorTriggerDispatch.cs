using Vexo.Engine;
using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Sets a trigger on every update once a random delay, drawn at each entry, has passed in the state.</summary>
public sealed class AnimatorTriggerDispatch : StateMachineBehaviour
{
    private float _delay;
    private float _timer;

    public string TriggerName { get; set; } = string.Empty;

    public float MinDelay { get; set; }

    public float MaxDelay { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _timer = 0f;
        _delay = AnimatorRandom.Source.Range(MinDelay, MaxDelay);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _timer += Time.DeltaTime;
        if (_timer >= _delay && !string.IsNullOrEmpty(TriggerName))
        {
            animator.SetTrigger(TriggerName);
        }
    }
}
