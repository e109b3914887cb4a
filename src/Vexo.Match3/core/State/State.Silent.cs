/*
 * Splits a property change into its two halves, storing and notifying, so that several fields can
 * be written before listeners hear of them. The silent setters skip the equality check, the change
 * hooks and the events. A caller keeps the old value, writes silently, then raises the matching
 * event.
 */
namespace Vexo.Core.States;

public abstract partial class State
{
    public void SetSubstatesSilently(LinkedList<IState>? value) => _substates = value;

    public void SetCurrentSubstateContainerSilently(LinkedListNode<IState>? value) => _currentSubstateContainer = value;

    public void SetIsExecuteSubmodulesInOneFrameSilently(bool value) => _isExecuteSubmodulesInOneFrame = value;

    public void SetIsLoopThroughSubstatesAllowedSilently(bool value) => _isLoopThroughSubstatesAllowed = value;

    /// <summary>
    /// Passes the field as it is now for the new value, so the write must come first. DataChanged
    /// is not raised along with it and needs its own call.
    /// </summary>
    public void CallSubstatesChangedEvent(LinkedList<IState>? oldValue) => SubstatesChanged?.Invoke(oldValue, _substates);

    public void CallCurrentSubstateContainerChangedEvent(LinkedListNode<IState>? oldValue)
        => CurrentSubstateContainerChanged?.Invoke(oldValue, _currentSubstateContainer);

    public void CallIsExecuteSubmodulesInOneFrameChangedEvent(bool oldValue)
        => IsExecuteSubmodulesInOneFrameChanged?.Invoke(oldValue, _isExecuteSubmodulesInOneFrame);

    public void CallIsLoopThroughSubstatesAllowedChangedEvent(bool oldValue)
        => IsLoopThroughSubstatesAllowedChanged?.Invoke(oldValue, _isLoopThroughSubstatesAllowed);

    public void CallDataChangedEvent() => DataChanged?.Invoke();
}
