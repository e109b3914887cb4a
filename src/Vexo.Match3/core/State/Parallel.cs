/*
 * Runs a whole pass over the substates inside one Execute call, giving each its own Start, Execute
 * and Stop. The typed form inherits that pass and adds only a cast view of the data context.
 */
namespace Vexo.Core.States;

/// <summary>Executes every substate once per call, in order, ignoring their results.</summary>
public class Parallel : State
{
    protected override ExecuteStatus DoWork()
    {
        // Clears the cursor so that the pass begins at the first substate, and stops the one left
        // started by the previous call.
        ResetSubstatesIterator();
        SwitchToNextSubstate(out var isNewLoop);
        // The wrap must end the loop, because the cursor never runs off a non-empty list here. By
        // then the first substate has been started again. An empty list skips the loop.
        while (CurrentSubstate != null && !isNewLoop)
        {
            CurrentSubstate.Execute();
            SwitchToNextSubstate(out isNewLoop);
        }

        return ExecuteStatus.Success;
    }

    protected override bool IsCanReturnToFirstSubstate() => true;
}

/// <summary>The parallel with a typed data context.</summary>
public class Parallel<TDataContext> : Parallel, IState<TDataContext>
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
