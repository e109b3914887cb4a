/*
 * Adds progress and completion to a state; Task raises WorkDone through CallWorkDone, not when
 * Progress reaches 1.
 */
namespace Vexo.Core.States;

public delegate void TaskEventDelegate(ITask task);

public interface ITask : IState
{
    event TaskEventDelegate? WorkDone;

    decimal Progress { get; }

    bool IsDone { get; }
}
