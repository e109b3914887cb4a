namespace Vexo.Engine.Animation;

/// <summary>
/// The state machines of an animator, built in code: declared parameters and layers of states. One controller can
/// drive many animators; each keeps its own parameter values, states and behaviour copies.
/// </summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorControllerLayer> _layers = new();

    /// <summary>Makes a controller with one layer, "Base Layer".</summary>
    public AnimatorController(string name = "Controller")
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        AddLayer("Base Layer");
    }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>Declares a parameter; a name can be declared once.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Enum.IsDefined(type))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown parameter type.");
        }

        if (IndexOfParameter(Animator.StringToHash(name)) >= 0)
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }

        var parameter = new AnimatorControllerParameter(name, type);
        _parameters.Add(parameter);
        return parameter;
    }

    /// <summary>The clips the states of every layer play, each once, in layer and state order.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var layer in _layers)
            {
                foreach (var state in layer.States)
                {
                    if (state.Clip is { } clip && !clips.Contains(clip))
                    {
                        clips.Add(clip);
                    }
                }
            }

            return clips;
        }
    }

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var layer = new AnimatorControllerLayer(name);
        _layers.Add(layer);
        return layer;
    }

    internal int IndexOfParameter(int hash)
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].NameHash == hash)
            {
                return i;
            }
        }

        return -1;
    }
}
