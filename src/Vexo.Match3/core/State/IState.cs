/*
 * Defines the contract through which composites drive their substates: Start when the cursor
 * arrives, Execute once per step, Stop when it leaves.
 */
namespace Vexo.Core.States;

public delegate void ValueChanged<in T>(T oldValue, T newValue);

public interface IState : IDataContextObject, IDisposableEx
{
    event Action? DataChanged;

    event ValueChanged<bool>? IsLoopThroughSubstatesAllowedChanged;

    event ValueChanged<LinkedList<IState>?>? SubstatesChanged;

    event ValueChanged<LinkedListNode<IState>?>? CurrentSubstateContainerChanged;

    event ValueChanged<bool>? IsExecuteSubmodulesInOneFrameChanged;

    LinkedList<IState>? Substates { get; }

    IState? CurrentSubstate { get; }

    bool IsExecuteSubmodulesInOneFrame { get; set; }

    bool IsLoopThroughSubstatesAllowed { get; set; }

    void AddSubstate(IState state);

    void Start();

    ExecuteStatus Execute();

    void Stop();

    /// <summary>
    /// In State this leaves the cursor alone, yet at the last substate it asks whether a new round
    /// may begin, and an iterator counts that question as a round.
    /// </summary>
    IState? GetNextSubstate(out bool isNewLoop);
}

public interface IState<TDataContext> : IState
{
    new TDataContext? DataContext { get; set; }
}
