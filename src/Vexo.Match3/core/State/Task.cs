namespace Vexo.Core.States;

/// <summary>A state with a progress from 0 to 1 and an event for when its work is done.</summary>
public abstract class Task : State, ITask
{
    public event TaskEventDelegate? WorkDone;

    public abstract decimal Progress { get; }

    public bool IsDone => Progress >= 1m;

    public void CallWorkDone() => WorkDone?.Invoke(this);
}

public abstract class Task<TContext> : Task
{
    protected Task(TContext context)
    {
        Context = context;
    }

    public TContext Context { get; }
}
