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

    // A copy made ahead by PrepareCopy, and the prototype it was copied from.
    private SceneObject? _ready;
    private SceneObject? _readyFrom;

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

    /// <summary>
    /// Copies the tree now, under a holder outside the shown scene where none of it wakes, for the next
    /// <see cref="Instantiate"/> to take: a large tree is then copied in a frame with room for it (behind a loading
    /// view), and the frame that shows it only wakes it. One copy is kept; none is made again while it stands.
    /// </summary>
    public void PrepareCopy()
    {
        if (_ready is { IsDestroyed: false } && ReferenceEquals(_readyFrom, _prototype) && IsBuilt)
        {
            return;
        }

        DropReadyCopy();
        var prototype = Prototype;
        _ready = ObjectCloner.Clone(prototype, _world.ReadyCopies.Transform, false);
        _readyFrom = prototype;
    }

    /// <summary>The copy made ahead, handed over once; null when there is none or the template's tree was built
    /// again since (that copy is dropped).</summary>
    internal SceneObject? TakeReadyCopy()
    {
        if (_ready is not { IsDestroyed: false } ready)
        {
            _ready = null;
            return null;
        }

        if (!ReferenceEquals(_readyFrom, _prototype) || !IsBuilt)
        {
            DropReadyCopy();
            return null;
        }

        _ready = null;
        _readyFrom = null;
        return ready;
    }

    private void DropReadyCopy()
    {
        if (_ready is { IsDestroyed: false } stale)
        {
            EngineObject.Destroy(stale);
        }

        _ready = null;
        _readyFrom = null;
    }

    public override string ToString() => Name;
}
