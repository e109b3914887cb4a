namespace Vexo.Core.States;

/// <summary>A disposable base that disposes once, with a shared queue of objects to dispose later.</summary>
public class DisposableObject : IDisposableEx, IDisposable
{
    public static readonly List<IDisposable> QueueToDispose = [];

    public event EventHandler? Disposing;

    public bool IsDisposed { get; private set; }

    public static void ToDispose(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        QueueToDispose.Add(item);
    }

    /// <summary>Disposes what was queued; items queued meanwhile are dropped undisposed.</summary>
    public static void DisposeQueue()
    {
        var snapshot = QueueToDispose.ToArray();
        foreach (var item in snapshot)
        {
            DisposeSmart(item);
        }

        QueueToDispose.Clear();
    }

    /// <summary>Disposes an object unless it is a <see cref="DisposableObject"/> that is already disposed.</summary>
    public static void DisposeSmart(object? item)
    {
        if (item is DisposableObject { IsDisposed: true })
        {
            return;
        }

        (item as IDisposable)?.Dispose();
    }

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        Disposing?.Invoke(this, EventArgs.Empty);
        OnDisposing();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDisposing()
    {
    }
}
