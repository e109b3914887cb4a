namespace Vexo.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,

    /// <summary>A bool is not set.</summary>
    IfNot,

    /// <summary>A float or integer is above the threshold.</summary>
    Greater,

    /// <summary>A float or integer is below the threshold.</summary>
    Less,

    /// <summary>An integer equals the threshold.</summary>
    Equals,

    /// <summary>An integer differs from the threshold.</summary>
    NotEqual,
}
