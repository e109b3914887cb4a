using Vexo.Core;

namespace Vexo.Engine.Ui;

/// <summary>The listeners of a control's event with a value, called in the order they were added (a listener added
/// twice is kept once). Listeners present when the call began are called; one that throws is logged and the rest
/// still run.</summary>
public sealed class ValueChangedEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in a {typeof(T).Name} listener: {ex}");
            }
        }
    }
}
