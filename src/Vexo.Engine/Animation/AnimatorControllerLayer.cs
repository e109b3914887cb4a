namespace Vexo.Engine.Animation;

/// <summary>
/// One state machine of a controller. The first state added is the default one, entered when the animator starts.
/// Layers play side by side; where two animate the same property, the later layer wins.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyStateTransitions = new();

    internal AnimatorControllerLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state entered at start; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions checked from whichever state plays, before that state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyStateTransitions;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(Animator.StringToHash(name)) is not null)
        {
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        }

        var state = new AnimatorState(this, name, clip);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state whose short name or full path has the hash, or null.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var state in _states)
        {
            if (state.NameHash == hash || state.FullPathHash == hash)
            {
                return state;
            }
        }

        return null;
    }
}
