namespace Vexo.Engine.Scene;

/// <summary>
/// A named blueprint of a scene-object tree. Its builder runs once, on first use, and makes the template's own tree
/// (outside the scene); <see cref="Instantiate"/> copies that tree into the scene.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;
    private readonly World _world;
    private SceneObject? _prototype;

    internal Template(World world, string name, Func<SceneObject> build)
    {
        _world = world;
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>The template's own tree, built on first use; copy it, never change it.</summary>
    public SceneObject Prototype
    {
        get
        {
            if (_prototype is null || _prototype.IsDestroyed)
            {
                _prototype = _world.BuildTemplate(_build, Name);
            }

            return _prototype;
        }
    }

    /// <summary>Whether the template's own tree has been built (and not destroyed since).</summary>
    public bool IsBuilt => _prototype is { IsDestroyed: false };

    /// <summary>A new copy of the tree under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(Transform? parent = null) => SceneObject.Instantiate(this, parent);

    public override string ToString() => Name;
}
