namespace Vexo.Core.States;

/// <summary>Tries its substates in order; succeeds on the first success, fails when the list is done.</summary>
public class Selector : State
{
    public bool IsLoopSubstates { get; set; }

    protected override ExecuteStatus DoWork() => ExecuteTicks(ExecuteOneTick);

    protected virtual ExecuteStatus ExecuteOneTick(out bool isNewLoop)
    {
        isNewLoop = false;
        var current = CurrentSubstate;
        if (current != null)
        {
            var status = current.Execute();
            if (status != ExecuteStatus.Failed)
            {
                return status;
            }
        }

        return SwitchToNextSubstate(out isNewLoop) ? ExecuteStatus.Running : ExecuteStatus.Failed;
    }

    protected override bool IsCanReturnToFirstSubstate() => IsLoopSubstates;
}

/// <summary>The selector with a typed data context.</summary>
public class Selector<TDataContext> : Selector, IState<TDataContext>
{
    public new TDataContext? DataContext
    {
        get => Vexo.Core.Values.Utils.SafeCast<TDataContext>(base.DataContext);
        set => base.DataContext = value;
    }

    protected override void OnDataContextChanged(object? oldValue, object? newValue)
    {
        base.OnDataContextChanged(oldValue, newValue);
        TypedDataContext.Changed<TDataContext>(oldValue, newValue, OnDataContextChanged);
    }

    protected virtual void OnDataContextChanged(TDataContext? oldValue, TDataContext? newValue)
        => TypedDataContext.Apply(oldValue, newValue, ClearDataContext, SetDataContext);

    protected virtual void SetDataContext(TDataContext newValue)
    {
    }

    protected virtual void ClearDataContext(TDataContext oldValue)
    {
    }
}
