using System.Diagnostics.CodeAnalysis;

namespace Vexo.Engine.Scene;

/// <summary>The templates of one world by name. View code registers a builder per template at start-up.</summary>
public sealed class TemplateLibrary
{
    private readonly World _world;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    internal TemplateLibrary(World world)
    {
        _world = world;
    }

    /// <summary>The registered names.</summary>
    public IReadOnlyCollection<string> Names => _templates.Keys;

    /// <summary>Registers a builder; a name can be registered only once.</summary>
    public Template Register(string name, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (_templates.ContainsKey(name))
        {
            throw new InvalidOperationException($"A template named '{name}' is already registered.");
        }

        var template = new Template(_world, name, build);
        _templates.Add(name, template);
        return template;
    }

    /// <summary>The template of that name, registered with the builder the first time it is asked for.</summary>
    public Template GetOrRegister(string name, Func<SceneObject> build) => TryGet(name, out var template) ? template : Register(name, build);

    public bool Contains(string name) => _templates.ContainsKey(name);

    public bool TryGet(string name, [NotNullWhen(true)] out Template? template) => _templates.TryGetValue(name, out template);

    /// <summary>The template of that name; an unknown name is a programming mistake.</summary>
    public Template Get(string name) =>
        TryGet(name, out var template) ? template : throw new ArgumentException($"No template named '{name}' is registered.", nameof(name));

    /// <summary>A new copy of the named template under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(string name, Transform? parent = null) => Get(name).Instantiate(parent);
}
