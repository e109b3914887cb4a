using Vexo.Core;

namespace Vexo.Engine.Ui;

/// <summary>The listeners of a button's click, called in the order they were added; a listener added twice is
/// kept once. A listener may add or remove listeners while it is called: the call goes to those present when the
/// click began. A listener that throws is logged and the others still run.</summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in a click listener: {ex}");
            }
        }
    }
}
