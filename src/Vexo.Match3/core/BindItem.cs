namespace Vexo.Core;

/// <summary>One binding of one interface: a class per key and, for a singleton binding, the object made per key.</summary>
public sealed class BindItem
{
    private readonly Dictionary<Type, BindItem> _bindDictionary;
    private readonly Dictionary<object, Type> _classTypeDictionary = new();
    private readonly Dictionary<object, object?> _instanceDictionary = new();
    private bool _isSingleton;

    internal bool IsSingleton => _isSingleton;

    internal BindItem(Dictionary<Type, BindItem> bindDictionary)
    {
        _bindDictionary = bindDictionary;
    }

    /// <summary>Binds the key (the default key when none) to <typeparamref name="TClass"/>; rebinding forgets the key's cached object.</summary>
    public BindItem To<TClass>(object? key = null) where TClass : class, new()
    {
        key ??= this;
        _classTypeDictionary[key] = typeof(TClass);
        _instanceDictionary.Remove(key);

        // After the change, so that a request seeing the new count sees the new class.
        BindManager.NoteFilingsChanged();
        return this;
    }

    /// <summary>Makes objects once per key instead of once per request.</summary>
    public BindItem ToSingleton()
    {
        _isSingleton = true;
        BindManager.NoteFilingsChanged();
        return this;
    }

    /// <summary>Also files this binding under <typeparamref name="T"/>; throws when <typeparamref name="T"/> is already bound.</summary>
    public BindItem Bind<T>() where T : class
    {
        _bindDictionary.Add(typeof(T), this);
        BindManager.NoteFilingsChanged();
        return this;
    }

    /// <summary>The object for the key; a singleton binding caches the result, an absent one included.</summary>
    public T? GetInstance<T>(object? key = null) where T : class
    {
        key ??= this;
        if (!_isSingleton)
        {
            return CreateInstance<T>(key);
        }

        if (_instanceDictionary.TryGetValue(key, out var cached))
        {
            return (T?)cached;
        }

        var made = CreateInstance<T>(key);
        _instanceDictionary[key] = made;
        return made;
    }

    // Tells every made object that asks to know, skipping those in told (and adding the ones it tells).
    internal void TellDropped(HashSet<object> told)
    {
        foreach (var instance in _instanceDictionary.Values)
        {
            if (instance is IDroppedWithBindings dropped && told.Add(instance))
            {
                dropped.OnDropped();
            }
        }
    }

    private T? CreateInstance<T>(object key) where T : class
    {
        if (_classTypeDictionary.TryGetValue(key, out var type))
        {
            // The class must implement T: a mismatch is a configuration error and throws here.
            return (T)Activator.CreateInstance(type)!;
        }

        var keyText = ReferenceEquals(key, this) ? "Default" : key.ToString();
        Log.Error("BindManager : " + typeof(T).Name + " at Key: " + keyText + " inject not found!!!");
        return null;
    }
}
