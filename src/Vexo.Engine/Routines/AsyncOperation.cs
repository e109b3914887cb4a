namespace Vexo.Engine.Routines;

/// <summary>
/// Work that finishes over several frames (a resource load, a web request), polled on the main thread. A routine
/// that yields it resumes in the first frame after it is done.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    /// <summary>Whether the work has ended, with or without success.</summary>
    public bool IsDone { get; private set; }

    /// <summary>How far the work has come, from 0 to 1.</summary>
    public float Progress { get; protected set; }

    /// <summary>Raised on the main thread when the work ends; a handler added after that is called at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
                return;
            }

            _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>An operation that is already done.</summary>
    public static AsyncOperation Done()
    {
        var op = new AsyncOperation();
        op.Complete();
        return op;
    }

    /// <summary>Ends the operation (main thread only) and raises <see cref="Completed"/>.</summary>
    protected internal void Complete()
    {
        if (IsDone)
        {
            return;
        }

        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
