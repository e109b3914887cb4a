namespace Vexo.Engine.Ioc;

/// <summary>
/// Events keyed by value (usually an enumeration member; keys compare with <see cref="object.Equals(object)"/>),
/// with an optional payload. The context shares one under <see cref="ContextKeys.ContextDispatcher"/>.
/// </summary>
public interface IEventDispatcher
{
    /// <summary>Calls the key's listeners in the order they were added; one removed during the dispatch is not called later in it.</summary>
    void Dispatch(object key, object? data = null);

    /// <summary>Listens to a key; adding the same callback twice for one key keeps one.</summary>
    void AddListener(object key, Action callback);

    /// <inheritdoc cref="AddListener(object, Action)"/>
    void AddListener(object key, Action<object?> callback);

    void RemoveListener(object key, Action callback);

    void RemoveListener(object key, Action<object?> callback);

    /// <summary>Whether anything listens to the key.</summary>
    bool HasListener(object key);
}
