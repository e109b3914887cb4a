namespace Vexo.Engine.Animation;

/// <summary>The kinds of animator parameter, with the numbers content stores them by.</summary>
public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,

    /// <summary>A bool that a transition clears when it uses it.</summary>
    Trigger = 9,
}
