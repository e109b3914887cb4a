using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Map.Waypoints;

/// <summary>A curved connection of the walking graph, on the object of its start waypoint; walkable both ways.</summary>
public sealed class WaypointsConnection : Component, IWaypointsConnection
{
    /// <summary>The editor draws the connection highlighted.</summary>
    public bool IsHightlightConnection { get; set; }

    public WaypointConnectionType ConnectionType { get; set; } = WaypointConnectionType.Ground;

    public Vector3 ControlPoint1 { get; set; }

    public Vector3 ControlPoint2 { get; set; }

    public Waypoint? StartPoint { get; set; }

    public Waypoint? TargetPoint { get; set; }

    /// <summary>The straight pieces the editor draws the curve with.</summary>
    public int Tesselation { get; set; } = 5;

    public bool IsValid => StartPoint is not null && TargetPoint is not null;

    /// <summary>A connection held by the waypoint it targets is turned round, so that it starts where it sits; the
    /// control points stay as they are.</summary>
    public void RecalculateConnection()
    {
        var owner = GetComponent<Waypoint>();
        if (owner is not null && !ReferenceEquals(owner, StartPoint) && ReferenceEquals(owner, TargetPoint))
        {
            (StartPoint, TargetPoint) = (TargetPoint, StartPoint);
        }
    }
}
