namespace Vexo.Core.States;

/// <summary>Where states take their substate lists from.</summary>
internal static class StateListPool
{
    public static LinkedList<IState> Take() => new();
}
