namespace Vexo.Engine.Animation;

/// <summary>
/// A state of a layer: the clip it plays (none holds the pose), its speed and tag, its ways out, and the behaviours
/// told when it is entered, played and left. The behaviours added here are templates: every animator playing the
/// controller works with its own copies.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();
    private readonly List<StateMachineBehaviour> _behaviours = new();
    private string _tag = string.Empty;

    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        Clip = clip;
    }

    public AnimatorControllerLayer Layer { get; }

    public string Name { get; }

    /// <summary>The hash of the state's name (its short name).</summary>
    public int NameHash { get; }

    /// <summary>The hash of "layer name.state name".</summary>
    public int FullPathHash { get; }

    public AnimationClip? Clip { get; set; }

    /// <summary>The factor on the state's playing speed.</summary>
    public float Speed { get; set; } = 1f;

    public string Tag
    {
        get => _tag;
        set
        {
            _tag = value ?? string.Empty;
            TagHash = _tag.Length == 0 ? 0 : Animator.StringToHash(_tag);
        }
    }

    public int TagHash { get; private set; }

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    public IReadOnlyList<StateMachineBehaviour> Behaviours => _behaviours;

    /// <summary>The seconds one pass of the state lasts: its clip's length, or 1 without a clip (or of a clip of no
    /// length), so that exit times still mean something.</summary>
    internal float Length => Clip is { Length: > 0f } clip ? clip.Length : 1f;

    internal bool IsLooping => Clip?.IsLooping ?? false;

    /// <summary>Adds a way out to <paramref name="destination"/>, checked after those added before it.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(destination);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a behaviour template; returns it for setting its fields.</summary>
    public T AddBehaviour<T>(T behaviour) where T : StateMachineBehaviour
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        _behaviours.Add(behaviour);
        return behaviour;
    }

    public T AddBehaviour<T>() where T : StateMachineBehaviour, new() => AddBehaviour(new T());

    public override string ToString() => Name;
}
