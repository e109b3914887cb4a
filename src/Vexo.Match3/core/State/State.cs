using Vexo.Core.Pools;

namespace Vexo.Core.States;

/// <summary>
/// A step of a hierarchical state machine: an ordered list of substates with a cursor on the current one. A
/// substate is started when the cursor reaches it and stopped when the cursor leaves it. The owner of the root
/// calls <see cref="Execute"/> one step at a time, on one thread.
/// </summary>
public abstract partial class State : DataContextObject, IState, IPoolableObject, IDisposable
{
    private bool _isExecuteSubmodulesInOneFrame;
    private LinkedListNode<IState>? _currentSubstateContainer;
    private LinkedList<IState>? _substates;
    private bool _isLoopThroughSubstatesAllowed;

    protected State()
    {
        Substates = SystemObjectPool.GetFromPool(() => new LinkedList<IState>());
    }

    /// <summary>One step of a composite; <paramref name="isNewLoop"/> tells that the cursor wrapped to the first substate.</summary>
    protected delegate ExecuteStatus Tick(out bool isNewLoop);

    public event Action? DataChanged;

    public event EventHandler? Disposing;

    public event ValueChanged<bool>? IsLoopThroughSubstatesAllowedChanged;

    public event ValueChanged<LinkedList<IState>?>? SubstatesChanged;

    public event ValueChanged<LinkedListNode<IState>?>? CurrentSubstateContainerChanged;

    public event ValueChanged<bool>? IsExecuteSubmodulesInOneFrameChanged;

    public string Name { get; set; } = string.Empty;

    public LinkedList<IState>? Substates
    {
        get => _substates;
        set
        {
            if (ReferenceEquals(value, _substates))
            {
                return;
            }

            var old = _substates;
            _substates = value;
            OnSubstatesChanged(old);
        }
    }

    public LinkedListNode<IState>? CurrentSubstateContainer
    {
        get => _currentSubstateContainer;
        set
        {
            if (ReferenceEquals(value, _currentSubstateContainer))
            {
                return;
            }

            var old = _currentSubstateContainer;
            _currentSubstateContainer = value;
            OnCurrentSubstateContainerChanged(old);
        }
    }

    public virtual IState? CurrentSubstate => _currentSubstateContainer?.Value;

    public virtual bool IsExecuteSubmodulesInOneFrame
    {
        get => _isExecuteSubmodulesInOneFrame;
        set
        {
            if (value == _isExecuteSubmodulesInOneFrame)
            {
                return;
            }

            var old = _isExecuteSubmodulesInOneFrame;
            _isExecuteSubmodulesInOneFrame = value;
            OnIsExecuteSubmodulesInOneFrameChanged(old);
        }
    }

    public virtual bool IsLoopThroughSubstatesAllowed
    {
        get => _isLoopThroughSubstatesAllowed;
        set
        {
            if (value == _isLoopThroughSubstatesAllowed)
            {
                return;
            }

            var old = _isLoopThroughSubstatesAllowed;
            _isLoopThroughSubstatesAllowed = value;
            OnIsLoopThroughSubstatesAllowedChanged(old);
        }
    }

    public virtual void AddSubstate(IState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _substates!.AddLast(state);
    }

    public virtual void Start() => OnStarting();

    public virtual ExecuteStatus Execute() => DoWork();

    public virtual void Stop() => OnStopping();

    public virtual IState? GetNextSubstate(out bool isNewLoop) => GetNextSubstateContainer(out isNewLoop)?.Value;

    public virtual void Dispose() => OnDisposing();

    public virtual void OnAfterExtractingFromPool() => ResetState();

    public virtual void OnBeforeRecyclingToPool() => ResetState();

    /// <summary>Moves the cursor on: stops the substate it leaves and starts the one it reaches.</summary>
    public bool SwitchToNextSubstate(out bool isNewLoop)
    {
        var left = CurrentSubstate;
        var next = GetNextSubstateContainer(out isNewLoop);
        FinishSubstateWorking(left);
        CurrentSubstateContainer = next;
        PrepareStateToExecute(next?.Value);
        return _currentSubstateContainer != null;
    }

    public LinkedListNode<IState>? GetNextSubstateContainer(out bool isNewLoop)
    {
        isNewLoop = false;
        if (_currentSubstateContainer != null)
        {
            if (_currentSubstateContainer.Next != null)
            {
                return _currentSubstateContainer.Next;
            }

            // Asked only here: an iterator counts its rounds in it.
            if (!IsCanReturnToFirstSubstate())
            {
                return null;
            }

            isNewLoop = _substates?.First != null;
            return _substates?.First;
        }

        return _substates?.First;
    }

    public bool ResetToFirstSubstate()
    {
        CurrentSubstate?.Stop();
        CurrentSubstateContainer = _substates?.First;
        return _currentSubstateContainer != null;
    }

    public bool ResetSubstatesIterator()
    {
        CurrentSubstate?.Stop();
        CurrentSubstateContainer = null;
        return true;
    }

    public override string ToString() => string.Format("{0} -> {1}", Name, CurrentSubstate?.ToString() ?? string.Empty);

    protected virtual ExecuteStatus DoWork() => ExecuteStatus.Success;

    protected virtual void OnStarting()
    {
    }

    protected virtual void OnStopping()
    {
    }

    protected virtual void FinishSubstateWorking(IState? state) => state?.Stop();

    protected virtual void PrepareStateToExecute(IState? state) => state?.Start();

    protected virtual bool IsCanReturnToFirstSubstate() => false;

    /// <summary>
    /// Runs a composite's steps: one per call, or in one-frame mode as many as run on without a new loop,
    /// reporting Success whatever the last step gave.
    /// </summary>
    protected ExecuteStatus ExecuteTicks(Tick tick)
    {
        if (!IsExecuteSubmodulesInOneFrame)
        {
            return tick(out _);
        }

        ExecuteStatus status;
        bool isNewLoop;
        do
        {
            status = tick(out isNewLoop);
        }
        while (status == ExecuteStatus.Running && !isNewLoop);

        return ExecuteStatus.Success;
    }

    /// <summary>
    /// One step of a composite that goes through its substates in order: the current substate is executed, a
    /// report of Running or <paramref name="stopOn"/> is the step's answer; otherwise the cursor moves on, and
    /// <paramref name="whenDone"/> answers once the list is done.
    /// </summary>
    protected ExecuteStatus StepThrough(ExecuteStatus stopOn, ExecuteStatus whenDone, out bool isNewLoop)
    {
        isNewLoop = false;
        var current = CurrentSubstate;
        if (current != null)
        {
            var status = current.Execute();
            if (status == ExecuteStatus.Running || status == stopOn)
            {
                return status;
            }
        }

        return SwitchToNextSubstate(out isNewLoop) ? ExecuteStatus.Running : whenDone;
    }

    protected virtual void OnDataChanged() => DataChanged?.Invoke();

    protected virtual void OnIsLoopThroughSubstatesAllowedChanged(bool oldValue)
    {
        IsLoopThroughSubstatesAllowedChanged?.Invoke(oldValue, _isLoopThroughSubstatesAllowed);
        OnDataChanged();
    }

    protected virtual void OnDisposing()
    {
        Disposing?.Invoke(this, EventArgs.Empty);
        if (_substates == null)
        {
            return;
        }

        foreach (var substate in _substates)
        {
            DisposableObject.DisposeSmart(substate);
        }

        _substates.Clear();
    }

    protected virtual void OnSubstatesChanged(LinkedList<IState>? oldValue)
    {
        SubstatesChanged?.Invoke(oldValue, _substates);
        OnDataChanged();
    }

    protected virtual void OnCurrentSubstateContainerChanged(LinkedListNode<IState>? oldValue)
    {
        CurrentSubstateContainerChanged?.Invoke(oldValue, _currentSubstateContainer);
        OnDataChanged();
    }

    protected virtual void OnIsExecuteSubmodulesInOneFrameChanged(bool oldValue)
    {
        IsExecuteSubmodulesInOneFrameChanged?.Invoke(oldValue, _isExecuteSubmodulesInOneFrame);
        OnDataChanged();
    }

    /// <summary>Makes the state fit for reuse from a pool; the two flags and the data context stay.</summary>
    protected virtual void ResetState()
    {
        DataChanged = null;
        Disposing = null;
        IsLoopThroughSubstatesAllowedChanged = null;
        SubstatesChanged = null;
        CurrentSubstateContainerChanged = null;
        Name = string.Empty;
        CurrentSubstateContainer = null;
        _substates?.Clear();
    }
}
