namespace Vexo.Core;

/// <summary>
/// An observable value. A change notifies the most recently bound subscriber first, every one-argument subscriber
/// before any two-argument one. While retained, subscribers keep hearing the value of the moment of retaining.
/// Main thread only: no lock.
/// </summary>
public class BindField<T>
{
    private List<Action<T>>? _subscribers;
    private List<Action<T, T>>? _subscribers2;
    private bool _isLocked;
    private T _retainedValue = default!;
    private T _value = default!;
    private T _oldValue = default!;

    /// <summary>The current value; setting a different one notifies, setting an equal one only moves the previous value.</summary>
    public virtual T Value
    {
        get => _value;
        set
        {
            _oldValue = _value;
            if (EqualityComparer<T>.Default.Equals(value, _value))
            {
                return;
            }

            _value = value;
            ExecuteBinding(value);
        }
    }

    /// <summary>Adds a subscriber; with <paramref name="initialize"/> every subscriber hears the current value at once.</summary>
    public void Bind(Action<T> subscriber, bool initialize = false)
    {
        (_subscribers ??= new List<Action<T>>()).Add(subscriber);
        if (initialize)
        {
            ExecuteBinding(_value);
        }
    }

    /// <summary>Adds a subscriber given the new and the previous value.</summary>
    public void Bind(Action<T, T> subscriber, bool initialize = false)
    {
        (_subscribers2 ??= new List<Action<T, T>>()).Add(subscriber);
        if (initialize)
        {
            ExecuteBinding(_value);
        }
    }

    public void UnBind(Action<T> subscriber) => _subscribers?.Remove(subscriber);

    public void UnBind(Action<T, T> subscriber) => _subscribers2?.Remove(subscriber);

    public void UnBindAll()
    {
        _subscribers = null;
        _subscribers2 = null;
    }

    /// <summary>Subscribers hear the current value until <see cref="Release"/>, whatever is set meanwhile.</summary>
    public void Retain()
    {
        _isLocked = true;
        _retainedValue = _value;
    }

    /// <summary>Ends retaining and notifies every subscriber of the current value, changed or not.</summary>
    public void Release()
    {
        _isLocked = false;
        ExecuteBinding(_value);
    }

    public override string ToString() => _value?.ToString() ?? string.Empty;

    protected virtual void ExecuteBinding(T newValue)
    {
        var heard = _isLocked ? _retainedValue : newValue;

        // Walk from the end with the count taken once: a subscriber may unbind itself, and one bound during the
        // pass is not called in it.
        var subscribers = _subscribers;
        if (subscribers is { Count: > 0 })
        {
            for (var i = subscribers.Count - 1; i >= 0; i--)
            {
                if (i < subscribers.Count)
                {
                    subscribers[i](heard);
                }
            }
        }

        var subscribers2 = _subscribers2;
        if (subscribers2 is { Count: > 0 })
        {
            for (var i = subscribers2.Count - 1; i >= 0; i--)
            {
                if (i < subscribers2.Count)
                {
                    subscribers2[i](heard, _oldValue);
                }
            }
        }
    }
}
