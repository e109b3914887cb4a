/*
 * Holds the keys, name and source of one injection binding, which the binder reads when a key is
 * requested. The binder registers the first key as soon as the binding is created, so each fluent
 * call changes a binding that can already be looked up. Keys and classes are checked against each
 * other whichever comes first, and the binder stores a finished singleton in Instance.
 */
namespace Vexo.Engine.Ioc;

internal sealed class InjectionBinding : IInjectionBinding
{
    private readonly InjectionBinder _binder;
    private readonly List<Type> _keys = new();

    public InjectionBinding(InjectionBinder binder)
    {
        _binder = binder;
    }

    public IReadOnlyList<Type> Keys => _keys;

    public string? Name { get; private set; }

    public bool IsSingleton { get; private set; }

    /// <summary>The class made per request or as the singleton; null means the first key itself.</summary>
    public Type? ConcreteType { get; private set; }

    /// <summary>The value, or the singleton once made.</summary>
    public object? Instance { get; set; }

    public bool IsValue { get; private set; }

    /// <summary>Makes the instance in place of the class's parameterless constructor, or null.</summary>
    public Func<object>? Factory { get; private set; }

    /// <summary>
    /// Key order matters without a concrete type: binding a class first and its interface second
    /// makes the class.
    /// </summary>
    public Type TypeToMake => ConcreteType ?? _keys[0];

    public IInjectionBinding Bind<TKey>()
    {
        _binder.AddKey(this, typeof(TKey));
        return this;
    }

    public IInjectionBinding To<TClass>() where TClass : class
    {
        foreach (var key in _keys)
        {
            CheckAssignable(key, typeof(TClass));
        }

        ConcreteType = typeof(TClass);
        Factory = null;
        return this;
    }

    public IInjectionBinding ToFactory<TClass>(Func<TClass> factory) where TClass : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        // This must come before the assignment below, because To clears Factory.
        To<TClass>();
        Factory = factory;
        return this;
    }

    public IInjectionBinding ToSingleton()
    {
        IsSingleton = true;
        return this;
    }

    public IInjectionBinding ToValue(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        foreach (var key in _keys)
        {
            CheckAssignable(key, value.GetType());
        }

        // Recording the value's runtime type lets keys added later be checked against it. A set
        // Instance is returned by the binder at once, with no making or injecting.
        ConcreteType = value.GetType();
        Factory = null;
        Instance = value;
        IsValue = true;
        IsSingleton = true;
        return this;
    }

    public IInjectionBinding ToName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The binder compares names at lookup, so the binding needs no re-registration.
        Name = name;
        return this;
    }

    internal void AddKeyUnchecked(Type key)
    {
        // The key is added before the check because a failed check calls Discard, which walks Keys
        // to clear the binder's lists; added later, this key would stay registered.
        _keys.Add(key);
        if (ConcreteType is not null)
        {
            CheckAssignable(key, ConcreteType);
        }
    }

    internal void RemoveKey(Type key) => _keys.Remove(key);

    // A rejected binding is taken out again, so that a caught error leaves no half-made binding behind.
    private void CheckAssignable(Type key, Type concrete)
    {
        if (!key.IsAssignableFrom(concrete))
        {
            _binder.Discard(this);
            throw new InjectionException($"Cannot bind {TypeNames.Of(key)} to {TypeNames.Of(concrete)}: it does not implement or derive from the key.");
        }
    }
}
