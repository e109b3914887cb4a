using System.Globalization;
using System.Numerics;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Map.Waypoints;

/// <summary>
/// One waypoint of a walking graph, on its own object under the graph. It validates itself when it is created: it
/// finds its graph, takes its name from its position, keeps the connections on its object (dropping broken ones) and
/// lists every connection of the graph that starts or ends at it.
/// </summary>
public partial class Waypoint : Component
{
    [NotCloned]
    private readonly List<WaypointsConnection> _allConnections = new();

    public WaypointType WaypointType { get; set; }

    /// <summary>The connections on this waypoint's own object: the ones it starts.</summary>
    public List<WaypointsConnection> Connections { get; set; } = new();

    /// <summary>Every connection of the graph whose start or target is this waypoint.</summary>
    public IReadOnlyList<WaypointsConnection> AllConnections => _allConnections;

    public WaypointGraph? WaypointGraph { get; set; }

    /// <summary>The object's world position.</summary>
    public Vector3 PositionAbs
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    protected override void Awake() => ValidateValues();

    public virtual void ValidateValues()
    {
        CheckWaypointGraph();
        CheckName();
        CheckConnections();
        _allConnections.Clear();
        if (WaypointGraph is null)
        {
            return;
        }

        foreach (var waypoint in WaypointGraph.Waypoints)
        {
            if (waypoint is null)
            {
                continue;
            }

            foreach (var connection in waypoint.Connections)
            {
                if (connection is null)
                {
                    Log.Warning("WaypointConncetion is invalid: " + waypoint);
                    continue;
                }

                if (ReferenceEquals(connection.TargetPoint, this) || ReferenceEquals(connection.StartPoint, this))
                {
                    _allConnections.Add(connection);
                }
            }
        }
    }

    /// <summary>Keeps the connections on this object; one without a start or a target is destroyed.</summary>
    public virtual void CheckConnections()
    {
        Connections = SceneObject.GetComponents<WaypointsConnection>();
        for (var i = 0; i < Connections.Count; i++)
        {
            var connection = Connections[i];
            string? missing = connection.StartPoint is null ? "StartPoint" : connection.TargetPoint is null ? "TargetPoint" : null;
            if (missing is null)
            {
                connection.RecalculateConnection();
                continue;
            }

            Log.Warning("WaypointConncetion does not have " + missing + ", destroing it...");
            EngineObject.Destroy(connection);
            Connections.RemoveAt(i--);
        }
    }

    public virtual void CheckName()
    {
        var p = Transform.LocalPosition;
        Name = string.Create(CultureInfo.InvariantCulture, $"Waypoint ({p.X:F2}, {p.Y:F2}, {p.Z:F2})");
    }

    public virtual void CheckWaypointGraph() => WaypointGraph ??= GetComponentInParent<WaypointGraph>(includeInactive: true);

    /// <summary>The first connection that joins this waypoint and the other, either way.</summary>
    public WaypointsConnection? GetConnection(Waypoint anotherWaypoint)
    {
        foreach (var connection in _allConnections)
        {
            if ((ReferenceEquals(connection.StartPoint, this) && ReferenceEquals(connection.TargetPoint, anotherWaypoint))
                || (ReferenceEquals(connection.TargetPoint, this) && ReferenceEquals(connection.StartPoint, anotherWaypoint)))
            {
                return connection;
            }
        }

        return null;
    }

    /// <summary>A uniformly random connection this waypoint starts; the current one takes no part.</summary>
    public WaypointsConnection? GetRandomConnection(IWaypointsConnection? currentConnection) => Connections.GetRandom();

    /// <summary>
    /// Whether the way on from this waypoint is free: the walk goes through <see cref="WaypointType.Pass"/> waypoints
    /// with exactly two connections, entered over <paramref name="igoredConnection"/>, and fails at the first waypoint
    /// stepped onto that another character holds. <paramref name="way"/> receives the waypoints stepped onto. A walk
    /// that comes back to a waypoint it has passed (a ring of passes) stops there with a warning.
    /// </summary>
    public bool IsWholePathFree(IWaypointsConnection? igoredConnection, Transform? ignoredOccupier, List<Waypoint>? way = null)
    {
        var visited = new HashSet<Waypoint>(ReferenceEqualityComparer.Instance) { this };
        var current = this;
        var entered = igoredConnection;
        while (true)
        {
            var connections = current._allConnections;
            if (connections.Count != 2)
            {
                return true;
            }

            var next = connections.Find(c => !ReferenceEquals(c, entered));
            if (next is null)
            {
                return true;
            }

            var other = ReferenceEquals(next.StartPoint, current) ? next.TargetPoint : next.StartPoint;
            if (other is null)
            {
                return true;
            }

            var held = current.WaypointGraph?.GraphData.OccupiedWaypoints;
            if (held is not null && held.TryGetValue(other, out var holder) && !ReferenceEquals(holder, ignoredOccupier))
            {
                return false;
            }

            way?.Add(other);
            if (other.WaypointType != WaypointType.Pass)
            {
                return true;
            }

            if (!visited.Add(other))
            {
                Log.Warning($"The way on from {Name} comes back to {other.Name}: a ring of passes; the check stops there.");
                return true;
            }

            current = other;
            entered = next;
        }
    }
}
