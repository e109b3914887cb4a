namespace Vexo.Core.States;

/// <summary>The step and the round count of an iterator, shared by its plain and typed forms.</summary>
internal static class IteratorSteps
{
    public static ExecuteStatus Tick(State state, out bool isNewLoop)
    {
        var current = state.CurrentSubstate;
        if (current != null && current.Execute() == ExecuteStatus.Running)
        {
            isNewLoop = false;
            return ExecuteStatus.Running;
        }

        return state.SwitchToNextSubstate(out isNewLoop) ? ExecuteStatus.Running : ExecuteStatus.Success;
    }

    public static bool CountRound(ref int repeatedTimes, int timesToRepeat)
    {
        if (repeatedTimes >= timesToRepeat)
        {
            return false;
        }

        repeatedTimes++;
        return true;
    }
}
