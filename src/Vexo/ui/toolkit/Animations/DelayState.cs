using Vexo.Engine;
using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>
/// Holds its state for a random time by restarting it on every entry until the drawn delay has passed, then jumps
/// to the state's end so that its exit transition follows. The exit counter tells the restarts (each of which the
/// animator reports as an exit and an entry) from the real exit, after which a new delay is drawn.
/// </summary>
public sealed class DelayState : StateMachineBehaviour
{
    private const int RestartExits = 2;

    private float _timer;
    private bool _rangeIsSet;
    private float _range;
    private int _exitCounter = RestartExits;

    public float MinTimeDelay { get; set; }

    public float MaxTimeDelay { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_exitCounter == 0)
        {
            return;
        }

        if (!_rangeIsSet)
        {
            _range = AnimatorRandom.Source.Range(MinTimeDelay, MaxTimeDelay);
            _rangeIsSet = true;
        }

        _timer += Time.DeltaTime;
        if (_timer > _range)
        {
            animator.Play(stateInfo.ShortNameHash, layerIndex, 1f);
        }
        else
        {
            _exitCounter = RestartExits;
            animator.Play(stateInfo.ShortNameHash, layerIndex, 0f);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_exitCounter > 0)
        {
            _exitCounter--;
            return;
        }

        _rangeIsSet = false;
        _range = 0f;
        _exitCounter = RestartExits;
        _timer = 0f;
    }
}
