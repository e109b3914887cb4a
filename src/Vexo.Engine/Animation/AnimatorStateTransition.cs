namespace Vexo.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when every condition holds and, with an exit time, once
/// the state has played that far (in normalised time); the two states are blended over <see cref="Duration"/>
/// seconds. A transition with neither a condition nor an exit time is never taken.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorStateTransition(AnimatorState destination)
    {
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    /// <summary>The normalised time of the source state from which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>The cross-fade in seconds; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>The normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Adds the condition that a trigger or bool is set.</summary>
    public AnimatorStateTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, parameter);

    /// <summary>Lets the transition be taken from the given normalised time of its source state on.</summary>
    public AnimatorStateTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Duration = seconds;
        return this;
    }
}
