namespace Vexo.Engine.Animation;

/// <summary>A call at a time of a clip: the method of that name on the animated object's components, with the
/// parameter when one is set (sent as the scene object's named message).</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Parameter = null);
