using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Raises a named signal once per entry into its state, after <see cref="Delay"/> seconds of it have
/// played (loops included).</summary>
public sealed class AnimatorSignalDispatch : StateMachineBehaviour
{
    private bool _isCalled;

    public string SignalKey { get; set; } = string.Empty;

    /// <summary>Seconds into the state.</summary>
    public float Delay { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _isCalled = false;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!_isCalled && Delay <= stateInfo.NormalizedTime * stateInfo.Length)
        {
            _isCalled = true;
            AnimatorEventLinker.ExecuteSignal(SignalKey);
        }
    }
}
