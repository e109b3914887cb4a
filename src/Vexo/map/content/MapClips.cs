using Vexo.Engine.Animation;

namespace Vexo.Map.Content;

/// <summary>The small keyed animations of the map's objects: pops, pulses and fades on one child.</summary>
internal static class MapClips
{
    /// <summary>A uniform scale through the given (time, scale) keys.</summary>
    public static AnimationClip Scale(string name, string path, bool loop, params (float Time, float Value)[] keys)
    {
        var clip = new AnimationClip(name) { IsLooping = loop, Length = keys[^1].Time };
        AddScale(clip, path, keys);
        return clip;
    }

    public static void AddScale(AnimationClip clip, string path, params (float Time, float Value)[] keys)
    {
        var curve = Curve(keys);
        clip.SetCurve(path, AnimatedProperty.LocalScaleX, curve);
        clip.SetCurve(path, AnimatedProperty.LocalScaleY, curve);
        clip.SetCurve(path, AnimatedProperty.LocalScaleZ, curve);
    }

    public static void AddAlpha(AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.SetCurve(path, AnimatedProperty.ColorA, Curve(keys));

    public static void AddTurn(AnimationClip clip, string path, float degrees) =>
        clip.SetCurve(path, AnimatedProperty.LocalRotationZ, AnimationCurve.Linear(0f, 0f, clip.Length, degrees));

    public static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(keys.Select(static k => new Keyframe(k.Time, k.Value)).ToArray());

    /// <summary>A controller with a resting state and one state per trigger, reached from any state; states that
    /// do not loop fall back to rest at their end.</summary>
    public static AnimatorController Triggered(string name, AnimationClip rest, params (string Trigger, AnimationClip Clip)[] states)
    {
        var controller = new AnimatorController(name);
        var layer = controller.Layers[0];
        var resting = layer.AddState("Default", rest);
        layer.DefaultState = resting;
        foreach (var (trigger, clip) in states)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var state = layer.AddState(trigger, clip);
            var entry = layer.AddAnyStateTransition(state).When(trigger);
            entry.CanTransitionToSelf = true;
            if (!clip.IsLooping)
            {
                state.AddTransition(resting).AfterExitTime();
            }
        }

        return controller;
    }
}
