using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>One animator parameter the views may use: its name and kind.</summary>
public readonly record struct AnimatorParameter(AnimationType Name, AnimatorControllerParameterType Type);
