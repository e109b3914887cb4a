using Vexo.Engine.Animation;

namespace Vexo.Core;

public record struct BoolParameter(string Name, bool Value);

public record struct IntParameter(string Name, int Value);

public record struct FloatParameter(string Name, float Value);

/// <summary>
/// Attached to an animator state: on entering the state it writes a fixed list of parameters into the same
/// animator, so that one animation state can switch others without code.
/// </summary>
public class SetPropertyBehaviour : StateMachineBehaviour
{
    public BoolParameter[]? _boolParameters;
    public string[]? _triggers;
    public IntParameter[]? _intParameters;
    public FloatParameter[]? _floatParameters;

    /// <summary>Bools, then triggers, then integers, then floats, each in array order; absent arrays are skipped.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        ArgumentNullException.ThrowIfNull(animator);
        foreach (var parameter in _boolParameters ?? [])
        {
            animator.SetBool(parameter.Name, parameter.Value);
        }

        foreach (var trigger in _triggers ?? [])
        {
            animator.SetTrigger(trigger);
        }

        foreach (var parameter in _intParameters ?? [])
        {
            animator.SetInteger(parameter.Name, parameter.Value);
        }

        foreach (var parameter in _floatParameters ?? [])
        {
            animator.SetFloat(parameter.Name, parameter.Value);
        }
    }
}
