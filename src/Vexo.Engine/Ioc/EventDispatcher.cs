/*
 * Keeps one ordered listener list per key and calls it synchronously on dispatch. Callbacks with
 * and without a payload go into the same list as plain delegates, so they share one order.
 * Dispatch walks a copy of the list while removal also flags the entry, and together these let a
 * callback add or remove listeners during a dispatch.
 */
namespace Vexo.Engine.Ioc;

/// <summary>The plain event dispatcher; a service asking for an unnamed <see cref="IEventDispatcher"/> gets a new one of its own. Main thread only.</summary>
public sealed class EventDispatcher : IEventDispatcher
{
    private readonly Dictionary<object, List<Listener>> _listeners = new();

    public void Dispatch(object key, object? data = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_listeners.TryGetValue(key, out var list) || list.Count == 0)
        {
            return;
        }

        // A callback may change the list, which would break enumeration of the list itself; one
        // added now first runs at the next dispatch.
        foreach (var listener in list.ToArray())
        {
            if (listener.IsRemoved)
            {
                continue;
            }

            if (listener.Callback is Action plain)
            {
                plain();
            }
            else
            {
                ((Action<object?>)listener.Callback)(data);
            }
        }
    }

    public void AddListener(object key, Action callback) => Add(key, callback);

    public void AddListener(object key, Action<object?> callback) => Add(key, callback);

    public void RemoveListener(object key, Action callback) => Remove(key, callback);

    public void RemoveListener(object key, Action<object?> callback) => Remove(key, callback);

    public bool HasListener(object key) => _listeners.TryGetValue(key, out var list) && list.Count > 0;

    private void Add(object key, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(callback);
        if (!_listeners.TryGetValue(key, out var list))
        {
            list = new List<Listener>();
            _listeners.Add(key, list);
        }

        // Delegates are equal when method and target match, so passing the same method group twice
        // still counts as a duplicate.
        if (!list.Exists(l => l.Callback.Equals(callback)))
        {
            list.Add(new Listener(callback));
        }
    }

    private void Remove(object key, Delegate callback)
    {
        if (!_listeners.TryGetValue(key, out var list))
        {
            return;
        }

        var index = list.FindIndex(l => l.Callback.Equals(callback));
        if (index >= 0)
        {
            // A running dispatch still holds this entry in its copy: if the first of three
            // listeners removes the third, the flag makes the loop skip it.
            list[index].IsRemoved = true;
            list.RemoveAt(index);
        }
    }

    private sealed class Listener(Delegate callback)
    {
        public Delegate Callback { get; } = callback;

        public bool IsRemoved { get; set; }
    }
}
