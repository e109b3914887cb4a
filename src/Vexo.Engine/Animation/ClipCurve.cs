namespace Vexo.Engine.Animation;

/// <summary>A curve of a clip: the property it drives on the object at a "/"-separated child path ("" for the animated
/// object itself).</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
