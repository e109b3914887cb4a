namespace Vexo.Engine.Ioc;

/// <summary>
/// The listener list shared by the typed signals. Listeners are called in the order they were added; a dispatch
/// walks a snapshot, so a listener may add or remove listeners or dispatch again, and a listener removed during a
/// dispatch is not called later in it. Main thread only.
/// </summary>
public abstract class BaseSignal
{
    private readonly List<Listener> _listeners = new();

    private protected BaseSignal(params Type[] payloadTypes)
    {
        PayloadTypes = payloadTypes;
    }

    /// <summary>The declared payload types, in dispatch order.</summary>
    public IReadOnlyList<Type> PayloadTypes { get; }

    /// <summary>The number of listeners, once-listeners included.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Listens to every dispatch with the payload as an array; this is how the command binder hears a signal.</summary>
    internal void AddRawListener(Action<object?[]> callback) => Add(callback, once: false, isRaw: true);

    internal void RemoveRawListener(Action<object?[]> callback) => Remove(callback, isRaw: true);

    private protected void Add(Delegate callback, bool once, bool isRaw = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Find(callback, isRaw) >= 0)
        {
            return;
        }

        _listeners.Add(new Listener(callback, once, isRaw));
    }

    private protected void Remove(Delegate callback, bool isRaw = false)
    {
        var index = Find(callback, isRaw);
        if (index >= 0)
        {
            _listeners[index].IsRemoved = true;
            _listeners.RemoveAt(index);
        }
    }

    private protected Listener[] Snapshot() => _listeners.Count == 0 ? [] : _listeners.ToArray();

    /// <summary>Whether the listener is still to be called; a once-listener is taken off as it is called.</summary>
    private protected bool Claim(Listener listener)
    {
        if (listener.IsRemoved)
        {
            return false;
        }

        if (listener.Once)
        {
            listener.IsRemoved = true;
            _listeners.Remove(listener);
        }

        return true;
    }

    private int Find(Delegate callback, bool isRaw) =>
        _listeners.FindIndex(l => l.IsRaw == isRaw && l.Callback.Equals(callback));

    private protected sealed class Listener(Delegate callback, bool once, bool isRaw)
    {
        public Delegate Callback { get; } = callback;

        public bool Once { get; } = once;

        public bool IsRaw { get; } = isRaw;

        public bool IsRemoved { get; set; }

        public void InvokeRaw(object?[] payload) => ((Action<object?[]>)Callback)(payload);
    }
}
