namespace Vexo.Map.Waypoints;

public enum WaypointConnectionType
{
    Ground = 0,

    /// <summary>Left out by walkers that cannot fly.</summary>
    Air = 1,
}
