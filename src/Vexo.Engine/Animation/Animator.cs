using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and children: once a frame, after the tweens, each layer
/// advances its state, takes the first transition whose conditions hold, writes the clips' pose and fires the clips'
/// events as named messages to this object. Parameters are set by name or by <see cref="StringToHash"/>. Switching
/// the animator off and on again starts it afresh from the default states and parameter values.
/// </summary>
public sealed partial class Animator : Component
{
    [NotCloned]
    private AnimationBindings? _bindings;

    [NotCloned]
    private LayerPlayback[] _layers = [];

    [NotCloned]
    private ParameterValue[] _values = [];

    [NotCloned]
    private Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = new();

    [NotCloned]
    private AnimationPose[] _poses = [];

    private AnimatorController? _controller;

    /// <summary>Refreshes an evaluation may ask for before it returns; a callback asking each time stops here.</summary>
    private const int MaxRefreshes = 4;

    [NotCloned]
    private bool _isEvaluating;

    [NotCloned]
    private bool _isRefreshPending;

    /// <summary>The state machines played; setting another starts it afresh.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            _controller = value;
            if (IsActiveAndEnabled)
            {
                Initialize();
            }
        }
    }

    /// <summary>The factor on every state's playing speed.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Whether the animator plays: it is active and enabled and has a controller.</summary>
    public bool IsInitialized => IsActiveAndEnabled && _controller is not null && _bindings is not null;

    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>The controller's declared parameters (none without a controller).</summary>
    public IReadOnlyList<AnimatorControllerParameter> Parameters =>
        _controller?.Parameters ?? (IReadOnlyList<AnimatorControllerParameter>)[];

    public int ParameterCount => Parameters.Count;

    /// <summary>The hash animators use for parameter, state and tag names (32-bit FNV-1a over the characters).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)hash;
        }
    }

    /// <summary>This animator's copy of the first behaviour of type T on any state, or null.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var list in _behaviours.Values)
        {
            foreach (var b in list)
            {
                if (b is T match)
                {
                    return match;
                }
            }
        }

        return null;
    }

    /// <summary>Looks up the animated children again (after objects below were added, removed or renamed).</summary>
    public void Rebind() => _bindings?.Clear();

    protected internal override void OnEnable()
    {
        SceneObject.World.Animators.Add(this);
        Initialize();
    }

    protected internal override void OnDisable()
    {
        SceneObject.World.Animators.Remove(this);
        _bindings = null;
        _layers = [];
    }

    private void Initialize()
    {
        var controller = _controller;
        if (controller is null)
        {
            _bindings = null;
            _layers = [];
            _values = [];
            _behaviours = new();
            return;
        }

        _bindings = new AnimationBindings(SceneObject);
        _values = new ParameterValue[controller.Parameters.Count];
        for (var i = 0; i < _values.Length; i++)
        {
            var p = controller.Parameters[i];
            _values[i] = new ParameterValue(p.DefaultFloat, p.DefaultInt, p.DefaultBool);
        }

        _behaviours = new();
        _layers = new LayerPlayback[controller.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerPlayback(controller.Layers[i], i);
            foreach (var state in controller.Layers[i].States)
            {
                if (state.Behaviours.Count > 0)
                {
                    _behaviours[state] = state.Behaviours.Select(b => b.Copy()).ToArray();
                }
            }
        }

        _poses = new AnimationPose[4];
        for (var i = 0; i < _poses.Length; i++)
        {
            _poses[i] = new AnimationPose();
        }
    }

    private void CallBehaviours(StatePlayback slot, int layer, BehaviourCall call)
    {
        if (slot.Behaviours.Length == 0)
        {
            return;
        }

        var info = slot.Info(Speed);
        foreach (var behaviour in slot.Behaviours)
        {
            try
            {
                switch (call)
                {
                    case BehaviourCall.Enter:
                        behaviour.OnStateEnter(this, info, layer);
                        break;
                    case BehaviourCall.Update:
                        behaviour.OnStateUpdate(this, info, layer);
                        break;
                    default:
                        behaviour.OnStateExit(this, info, layer);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in {behaviour.GetType().Name}.OnState{call} on '{Name}': {ex}");
            }
        }
    }

    private enum BehaviourCall
    {
        Enter,
        Update,
        Exit,
    }

    private record struct ParameterValue(float Float, int Int, bool Bool);
}
