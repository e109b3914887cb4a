using Vexo.Engine.Scene;

namespace Vexo.Map.Waypoints;

/// <summary>What changes in a graph while a map is shown: which character holds which waypoint.</summary>
public sealed class WaypointsGraphData
{
    public Dictionary<Waypoint, Transform> OccupiedWaypoints { get; } = new(ReferenceEqualityComparer.Instance);
}
