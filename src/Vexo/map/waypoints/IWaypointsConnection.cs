using System.Numerics;

namespace Vexo.Map.Waypoints;

/// <summary>A connection of the walking graph as walkers read it.</summary>
public interface IWaypointsConnection
{
    /// <summary>The first control point, an offset in the start waypoint's local space.</summary>
    Vector3 ControlPoint1 { get; }

    /// <summary>The second control point, an offset in the target waypoint's local space.</summary>
    Vector3 ControlPoint2 { get; }

    bool IsValid { get; }

    Waypoint? StartPoint { get; }

    Waypoint? TargetPoint { get; }

    WaypointConnectionType ConnectionType { get; }
}
