namespace Vexo.Engine.Animation;

/// <summary>One test of a transition on a parameter by name.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f)
{
    /// <summary>The parameter's name hash, computed once.</summary>
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
