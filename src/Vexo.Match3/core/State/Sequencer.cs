/*
 * Runs substates as a chain in which each must succeed before the next starts. State does the
 * stepping with the two answers given here, and the typed form adds only a cast view of the data
 * context.
 */
namespace Vexo.Core.States;

/// <summary>Runs its substates in order; fails on the first failure, succeeds when the list is done.</summary>
public class Sequencer : State
{
    protected override ExecuteStatus DoWork() => ExecuteTicks(ExecuteOneTick);

    /// <summary>
    /// A failure leaves the cursor on the failed substate. After the last success the cursor is
    /// null, so a further call starts the list again; an empty list succeeds at once.
    /// </summary>
    protected virtual ExecuteStatus ExecuteOneTick(out bool isNewLoop)
        => StepThrough(ExecuteStatus.Failed, ExecuteStatus.Success, out isNewLoop);
}

/// <summary>The sequencer with a typed data context.</summary>
public class Sequencer<TDataContext> : Sequencer, IState<TDataContext>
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
