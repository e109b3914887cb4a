using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>A parameter value <see cref="ResetAnimatorState"/> puts back on entry.</summary>
public readonly record struct StateParameter(string Name, float Value, AnimatorControllerParameterType Type);
