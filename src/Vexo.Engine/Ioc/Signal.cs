namespace Vexo.Engine.Ioc;

/// <summary>A typed event with no payload; a signal class bound in the command binder is an injectable singleton.</summary>
public class Signal : BaseSignal
{
    /// <summary>Calls every listener, in the order they were added.</summary>
    public void Dispatch()
    {
        foreach (var listener in Snapshot())
        {
            if (!Claim(listener))
            {
                continue;
            }

            if (listener.IsRaw)
            {
                listener.InvokeRaw([]);
            }
            else
            {
                ((Action)listener.Callback)();
            }
        }
    }

    /// <summary>Listens to every dispatch; adding the same callback twice keeps one.</summary>
    public void AddListener(Action callback) => Add(callback, once: false);

    /// <summary>Listens to the next dispatch only.</summary>
    public void AddOnce(Action callback) => Add(callback, once: true);

    public void RemoveListener(Action callback) => Remove(callback);
}

/// <summary>A typed event with one payload value; a signal class bound in the command binder is an injectable singleton.</summary>
public class Signal<T1> : BaseSignal
{
    public Signal()
        : base(typeof(T1))
    {
    }

    /// <summary>Calls every listener, in the order they were added.</summary>
    public void Dispatch(T1 arg1)
    {
        foreach (var listener in Snapshot())
        {
            if (!Claim(listener))
            {
                continue;
            }

            if (listener.IsRaw)
            {
                listener.InvokeRaw([arg1]);
            }
            else
            {
                ((Action<T1>)listener.Callback)(arg1);
            }
        }
    }

    /// <summary>Listens to every dispatch; adding the same callback twice keeps one.</summary>
    public void AddListener(Action<T1> callback) => Add(callback, once: false);

    /// <summary>Listens to the next dispatch only.</summary>
    public void AddOnce(Action<T1> callback) => Add(callback, once: true);

    public void RemoveListener(Action<T1> callback) => Remove(callback);
}

/// <summary>A typed event with 2 payload values; a signal class bound in the command binder is an injectable singleton.</summary>
public class Signal<T1, T2> : BaseSignal
{
    public Signal()
        : base(typeof(T1), typeof(T2))
    {
    }

    /// <summary>Calls every listener, in the order they were added.</summary>
    public void Dispatch(T1 arg1, T2 arg2)
    {
        foreach (var listener in Snapshot())
        {
            if (!Claim(listener))
            {
                continue;
            }

            if (listener.IsRaw)
            {
                listener.InvokeRaw([arg1, arg2]);
            }
            else
            {
                ((Action<T1, T2>)listener.Callback)(arg1, arg2);
            }
        }
    }

    /// <summary>Listens to every dispatch; adding the same callback twice keeps one.</summary>
    public void AddListener(Action<T1, T2> callback) => Add(callback, once: false);

    /// <summary>Listens to the next dispatch only.</summary>
    public void AddOnce(Action<T1, T2> callback) => Add(callback, once: true);

    public void RemoveListener(Action<T1, T2> callback) => Remove(callback);
}

/// <summary>A typed event with 3 payload values; a signal class bound in the command binder is an injectable singleton.</summary>
public class Signal<T1, T2, T3> : BaseSignal
{
    public Signal()
        : base(typeof(T1), typeof(T2), typeof(T3))
    {
    }

    /// <summary>Calls every listener, in the order they were added.</summary>
    public void Dispatch(T1 arg1, T2 arg2, T3 arg3)
    {
        foreach (var listener in Snapshot())
        {
            if (!Claim(listener))
            {
                continue;
            }

            if (listener.IsRaw)
            {
                listener.InvokeRaw([arg1, arg2, arg3]);
            }
            else
            {
                ((Action<T1, T2, T3>)listener.Callback)(arg1, arg2, arg3);
            }
        }
    }

    /// <summary>Listens to every dispatch; adding the same callback twice keeps one.</summary>
    public void AddListener(Action<T1, T2, T3> callback) => Add(callback, once: false);

    /// <summary>Listens to the next dispatch only.</summary>
    public void AddOnce(Action<T1, T2, T3> callback) => Add(callback, once: true);

    public void RemoveListener(Action<T1, T2, T3> callback) => Remove(callback);
}

/// <summary>A typed event with 4 payload values; a signal class bound in the command binder is an injectable singleton.</summary>
public class Signal<T1, T2, T3, T4> : BaseSignal
{
    public Signal()
        : base(typeof(T1), typeof(T2), typeof(T3), typeof(T4))
    {
    }

    /// <summary>Calls every listener, in the order they were added.</summary>
    public void Dispatch(T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        foreach (var listener in Snapshot())
        {
            if (!Claim(listener))
            {
                continue;
            }

            if (listener.IsRaw)
            {
                listener.InvokeRaw([arg1, arg2, arg3, arg4]);
            }
            else
            {
                ((Action<T1, T2, T3, T4>)listener.Callback)(arg1, arg2, arg3, arg4);
            }
        }
    }

    /// <summary>Listens to every dispatch; adding the same callback twice keeps one.</summary>
    public void AddListener(Action<T1, T2, T3, T4> callback) => Add(callback, once: false);

    /// <summary>Listens to the next dispatch only.</summary>
    public void AddOnce(Action<T1, T2, T3, T4> callback) => Add(callback, once: true);

    public void RemoveListener(Action<T1, T2, T3, T4> callback) => Remove(callback);
}
