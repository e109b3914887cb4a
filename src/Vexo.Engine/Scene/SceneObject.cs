using System.Diagnostics.CodeAnalysis;

namespace Vexo.Engine.Scene;

/// <summary>
/// An object of the scene: a name, an active flag, a layer, a <see cref="Transform"/> and components. Created
/// objects join the running world's scene at once, as roots; objects made while a template is being built are
/// templates instead, which take no part in the frame and are copied with <see cref="Instantiate(SceneObject, Transform?, bool)"/>.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new(2);
    private Transform _transform;
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an active root object in the running world.</summary>
    public SceneObject(string name = "New Object")
    {
        ArgumentNullException.ThrowIfNull(name);
        World = World.Require();
        Name = name;
        IsPrototype = World.IsBuildingTemplate;
        _transform = new Transform();
        _transform.Attach(this, World.Scene.NextSequence());
        _components.Add(_transform);
        if (!IsPrototype)
        {
            World.Scene.AddRoot(this);
        }
    }

    /// <summary>Creates an active object under a parent (keeping its local values at their defaults).</summary>
    public SceneObject(string name, Transform? parent)
        : this(name)
    {
        if (parent is not null)
        {
            _transform.SetParent(parent, false);
        }
    }

    internal World World { get; }

    /// <summary>Whether this object belongs to a template rather than to the scene.</summary>
    internal bool IsPrototype { get; }

    internal bool IsPendingDestroy { get; set; }

    public Transform Transform => _transform;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = _transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject._activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The layer, 0 to 31, that cameras cull by.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    /// <summary>Whether this object's tree is kept when the scene changes.</summary>
    public bool SurvivesSceneChange { get; internal set; }

    /// <summary>Whether this object is part of a template (not in the scene).</summary>
    public bool IsTemplate => IsPrototype;

    /// <summary>The components, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Switches the object on or off; its components (and its descendants') get enable or disable calls
    /// when that changes whether they are active in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        if (!IsPrototype && !IsDestroyed && wasActive != ActiveInHierarchy)
        {
            World.Scene.OnActiveInHierarchyChanged(this, !wasActive);
        }
    }

    /// <summary>Adds a component; on an active object of the scene it gets its awake and enable calls at once. Adding
    /// a transform type replaces the plain transform, keeping its values, parent and children.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of the given type, which needs a parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                list.Add(match);
            }
        }

        return list;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first; inactive objects are
    /// skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInChildren(list, includeInactive);
        }

        return list;
    }

    /// <summary>The first component of type T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }

            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A descendant by a "/"-separated path of names, or null.</summary>
    public SceneObject? FindChild(string path) => _transform.Find(path)?.SceneObject;

    /// <summary>An active object of the scene by name, or by a "/"-separated path from a root; null when none.</summary>
    public static SceneObject? Find(string nameOrPath) => World.Require().Scene.Find(nameOrPath);

    /// <summary>Calls the method of that name (with no parameter, or one that takes <paramref name="value"/>) on every
    /// component of this object; returns whether any component had it.</summary>
    public bool SendMessage(string methodName, object? value = null) => Messages.Send(this, methodName, value);

    /// <summary>As <see cref="SendMessage"/>, on this object and every active descendant.</summary>
    public bool BroadcastMessage(string methodName, object? value = null) => Messages.Broadcast(this, methodName, value);

    /// <summary>As <see cref="SendMessage"/>, on this object and each of its ancestors.</summary>
    public bool SendMessageUpwards(string methodName, object? value = null) => Messages.SendUpwards(this, methodName, value);

    /// <summary>A deep copy of the object's tree with fresh components whose fields are copied; references into the
    /// copied tree point to the copies. The copy is placed under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        return ObjectCloner.Clone(original, parent, worldPositionStays);
    }

    /// <summary>A new copy of a template's tree under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.TakeReadyCopy() is { } ready)
        {
            return ObjectCloner.Place(ready, parent, false);
        }

        return ObjectCloner.Clone(template.Prototype, parent, false);
    }

    /// <summary>Copies the component's object tree and returns the copy's counterpart of the component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectCloner.Clone(original.SceneObject, parent, false, out var map);
        return (T)map[original];
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to '{Name}': it has been destroyed.");
        }

        if (component is not Scene.Transform && ComponentTypeInfo.Of(component.GetType()).RequiredTransform is { } needed &&
            !needed.IsInstanceOfType(_transform))
        {
            AddComponent((Component)Activator.CreateInstance(needed, nonPublic: true)!);
        }

        component.Attach(this, World.Scene.NextSequence());
        if (component is Transform replacement)
        {
            var old = _transform;
            replacement.TakeOver(old);
            _components[0] = replacement;
            _transform = replacement;
            old.IsDestroyed = true;
            if (!IsPrototype)
            {
                World.Scene.OnTransformReplaced(this);
            }

            return replacement;
        }

        _components.Add(component);
        if (!IsPrototype)
        {
            World.Scene.OnComponentAdded(component);
        }

        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal override void OnDestroyRequested()
    {
        if (IsPrototype)
        {
            ObjectCloner.MarkTreeDestroyed(this);
            return;
        }

        World.Scene.RequestDestroy(this);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                list.Add(match);
            }
        }

        foreach (var child in _transform.Children)
        {
            child.SceneObject.CollectInChildren(list, includeInactive);
        }
    }
}
