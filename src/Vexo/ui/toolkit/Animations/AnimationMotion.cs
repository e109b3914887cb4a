namespace Vexo.Ui.Toolkit.Animations;

/// <summary>One entry of a <see cref="MotionState"/> timeline: the inner animator's bool parameter to switch on, the
/// seconds after the state's entry at which it is, and whether it already was in this entry.</summary>
public record struct AnimationMotion(string triggerName, float timeStartAnimation, bool isPlayAnimation = false);
