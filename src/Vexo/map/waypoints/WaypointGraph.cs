using Vexo.Engine.Scene;

namespace Vexo.Map.Waypoints;

/// <summary>A map's walking graph, on the root of its "Way" template.</summary>
public sealed class WaypointGraph : Component
{
    [NotCloned]
    private readonly WaypointsGraphData _waypointsGraphData = new();

    /// <summary>The waypoints in their stored order.</summary>
    public List<Waypoint> Waypoints { get; set; } = new();

    /// <summary>The editor's selection.</summary>
    public Waypoint? SelectedWaypoint { get; set; }

    public WaypointsGraphData GraphData => _waypointsGraphData;
}
