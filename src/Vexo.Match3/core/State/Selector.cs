/*
 * Looks for the first substate that succeeds, spending one step per call unless one-frame mode is
 * on. The plain class sets the two answers and the loop rule, and State does the stepping; the
 * typed form adds only a cast view of the data context.
 */
namespace Vexo.Core.States;

/// <summary>Tries its substates in order; succeeds on the first success, fails when the list is done.</summary>
public class Selector : State
{
    public bool IsLoopSubstates { get; set; }

    protected override ExecuteStatus DoWork() => ExecuteTicks(ExecuteOneTick);

    /// <summary>
    /// If A fails and B succeeds, the first call starts A, the second executes A and starts B, and
    /// the third returns Success with the cursor still on B.
    /// </summary>
    protected virtual ExecuteStatus ExecuteOneTick(out bool isNewLoop)
        => StepThrough(ExecuteStatus.Success, ExecuteStatus.Failed, out isNewLoop);

    /// <summary>
    /// When true, a failure of the last substate leads back to the first and reports Running
    /// instead of Failed.
    /// </summary>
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
