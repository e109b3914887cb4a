using System.Numerics;

namespace Vexo.Map.Waypoints;

/// <summary>A connection that is not a scene object; always valid.</summary>
public sealed class InternalWaypointConnection : IWaypointsConnection
{
    public Vector3 ControlPoint1 { get; set; }

    public Vector3 ControlPoint2 { get; set; }

    public bool IsValid => true;

    public Waypoint? StartPoint { get; set; }

    public Waypoint? TargetPoint { get; set; }

    public WaypointConnectionType ConnectionType { get; set; }
}
