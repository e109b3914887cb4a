/*
 * Reads and writes an animator's parameter values, and tests them for transitions. Public calls by
 * name hash the name and pass it along for log messages, while calls by hash pass null; both end
 * in a private overload that asks Find for an index. That index is shared by the controller's
 * Parameters, which hold the declared type, and _values, which holds this animator's own value.
 * During a step, playback calls Holds for the conditions of candidate transitions and, once one is
 * chosen, ConsumeTriggers.
 */
using Vexo.Core;

namespace Vexo.Engine.Animation;

public sealed partial class Animator
{
    public void SetTrigger(string name) => SetTrigger(StringToHash(name), name);

    public void SetTrigger(int hash) => SetTrigger(hash, null);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name), name);

    public void ResetTrigger(int hash) => ResetTrigger(hash, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int hash, bool value) => SetBool(hash, value, null);

    public bool GetBool(string name) => GetBool(StringToHash(name), name);

    public bool GetBool(int hash) => GetBool(hash, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int hash, int value) => SetInteger(hash, value, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);

    public int GetInteger(int hash) => GetInteger(hash, null);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int hash, float value) => SetFloat(hash, value, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    public float GetFloat(int hash) => GetFloat(hash, null);

    /// <summary>
    /// A trigger is kept in the Bool field and stays set until a transition conditioned on it is
    /// taken or ResetTrigger clears it. Setting it twice before then counts as once.
    /// </summary>
    private void SetTrigger(int hash, string? name)
    {
        if (Find(hash, name, AnimatorControllerParameterType.Trigger) is var i and >= 0)
        {
            _values[i] = _values[i] with { Bool = true };
        }
    }

    private void ResetTrigger(int hash, string? name)
    {
        if (Find(hash, name, AnimatorControllerParameterType.Trigger) is var i and >= 0)
        {
            _values[i] = _values[i] with { Bool = false };
        }
    }

    private void SetBool(int hash, bool value, string? name)
    {
        if (Find(hash, name, AnimatorControllerParameterType.Bool) is var i and >= 0)
        {
            _values[i] = _values[i] with { Bool = value };
        }
    }

    /// <summary>
    /// A trigger read through here gives false with a warning, even while set, because Find demands
    /// the exact kind.
    /// </summary>
    private bool GetBool(int hash, string? name) =>
        Find(hash, name, AnimatorControllerParameterType.Bool) is var i and >= 0 && _values[i].Bool;

    private void SetInteger(int hash, int value, string? name)
    {
        if (Find(hash, name, AnimatorControllerParameterType.Int) is var i and >= 0)
        {
            _values[i] = _values[i] with { Int = value };
        }
    }

    private int GetInteger(int hash, string? name) =>
        Find(hash, name, AnimatorControllerParameterType.Int) is var i and >= 0 ? _values[i].Int : 0;

    private void SetFloat(int hash, float value, string? name)
    {
        if (Find(hash, name, AnimatorControllerParameterType.Float) is var i and >= 0)
        {
            // ParameterValue is a struct, so the changed copy must be stored back into the array;
            // the other two fields keep their values.
            _values[i] = _values[i] with { Float = value };
        }
    }

    /// <summary>
    /// A result of 0 can also mean that the lookup failed, which only the log tells apart.
    /// </summary>
    private float GetFloat(int hash, string? name) =>
        Find(hash, name, AnimatorControllerParameterType.Float) is var i and >= 0 ? _values[i].Float : 0f;

    /// <summary>The index of the parameter, or -1 with a warning when the controller lacks it or it is of another
    /// kind (so nothing is touched).</summary>
    private int Find(int hash, string? name, AnimatorControllerParameterType type)
    {
        var controller = _controller;
        if (controller is null)
        {
            Log.Warning($"Animator on '{Name}' has no controller.");
            return -1;
        }

        var i = controller.IndexOfParameter(hash);
        var label = name is null ? $"with hash {hash}" : $"'{name}'";
        if (i < 0)
        {
            Log.Warning($"Parameter {label} does not exist on the animator of '{Name}'.");
            return -1;
        }

        // Kinds are not converted: SetFloat on an Int parameter warns and leaves the value as it
        // was.
        if (controller.Parameters[i].Type != type)
        {
            Log.Warning($"Parameter {label} of the animator of '{Name}' is a {controller.Parameters[i].Type}, not a {type}.");
            return -1;
        }

        // Values exist only while the animator is initialised; set before then, a value is lost, as on a fresh start.
        return i < _values.Length ? i : -1;
    }

    /// <summary>Whether a condition holds on the current values (an undeclared parameter never holds).</summary>
    private bool Holds(in AnimatorCondition condition)
    {
        var i = _controller!.IndexOfParameter(condition.ParameterHash);
        // Values are sized when the animator initialises, so a parameter declared on the
        // controller later has no slot here. Its conditions fail in every mode, IfNot included.
        if (i < 0 || i >= _values.Length)
        {
            return false;
        }

        var v = _values[i];
        var type = _controller.Parameters[i].Type;
        // Integers are compared as floats, strictly: 3 is Greater than 2.5 but not Greater than 3.
        var number = type == AnimatorControllerParameterType.Float ? v.Float : v.Int;
        // The integer modes cut the threshold's fraction, so Equals with 2.9 matches 2. On a Float
        // parameter both Equals and NotEqual are false.
        return condition.Mode switch
        {
            AnimatorConditionMode.If => v.Bool,
            AnimatorConditionMode.IfNot => !v.Bool,
            AnimatorConditionMode.Greater => number > condition.Threshold,
            AnimatorConditionMode.Less => number < condition.Threshold,
            AnimatorConditionMode.Equals => type == AnimatorControllerParameterType.Int && v.Int == (int)condition.Threshold,
            AnimatorConditionMode.NotEqual => type == AnimatorControllerParameterType.Int && v.Int != (int)condition.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Runs before the transition starts, so behaviours called on entering the new state already
    /// see the triggers cleared. Layers step in order over the same values, so a trigger used by an
    /// earlier layer is gone for later ones.
    /// </summary>
    private void ConsumeTriggers(AnimatorStateTransition transition)
    {
        var conditions = transition.Conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            var i = _controller!.IndexOfParameter(c.ParameterHash);
            // Only triggers are cleared; a Bool in the same conditions keeps its value and can
            // satisfy further transitions.
            if (i >= 0 && i < _values.Length && _controller.Parameters[i].Type == AnimatorControllerParameterType.Trigger)
            {
                _values[i] = _values[i] with { Bool = false };
            }
        }
    }
}
