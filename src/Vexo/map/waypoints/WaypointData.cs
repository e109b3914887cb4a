/*
 * Keeps a waypoint's position and its list of connections, and tells subscribers when either
 * changes. The property setters store the new value first and then go through the protected On
 * methods, which raise the specific event and then the general one. Edits inside the list take
 * another path: AddConnection, RemoveConnection and PrepareToDestroy raise events for single
 * connections and leave ConnectionsChanged alone, except when AddConnection has to create the
 * list. The silent setters change the same fields with no event, and the Call methods raise events
 * with no change of state here.
 */
using System.Numerics;
using Vexo.Core;

namespace Vexo.Map.Waypoints;

/// <summary>
/// A scene-free waypoint that announces every change: a property set to a new value raises its own event with the
/// old and the new value, then <see cref="DataChanged"/> with the property's name.
/// </summary>
public class WaypointData
{
    private Vector3 _position;
    private List<WaypointConnectionData>? _connections;

    public event Action<WaypointData, WaypointConnectionData>? ConnectionAdded;

    public event Action<WaypointData, WaypointConnectionData>? ConnectionRemoving;

    public event Action<List<WaypointConnectionData>?, List<WaypointConnectionData>?>? ConnectionsChanged;

    public event Action<string>? DataChanged;

    public event Action<WaypointData>? Destroying;

    public event Action<Vector3, Vector3>? PositionChanged;

    public Vector3 Position
    {
        get => _position;
        set
        {
            // The comparison is exact, with no tolerance: the smallest difference raises the
            // events, and an equal value raises none.
            if (value == _position)
            {
                return;
            }

            var old = _position;
            _position = value;
            OnPositionChanged(old);
        }
    }

    public List<WaypointConnectionData>? Connections
    {
        get => _connections;
        set
        {
            // Compares the list object, not its contents: another list with the same items counts
            // as a change, and assigning the held list again after editing it raises nothing.
            if (ReferenceEquals(value, _connections))
            {
                return;
            }

            var old = _connections;
            _connections = value;
            OnConnectionsChanged(old);
        }
    }

    protected virtual void OnConnectionsChanged(List<WaypointConnectionData>? old)
    {
        ConnectionsChanged?.Invoke(old, _connections);
        OnDataChanged(nameof(Connections));
    }

    protected virtual void OnDataChanged(string propertyName) => DataChanged?.Invoke(propertyName);

    protected virtual void OnPositionChanged(Vector3 old)
    {
        PositionChanged?.Invoke(old, _position);
        OnDataChanged(nameof(Position));
    }

    public virtual void ResetEventConnectionAdded() => ConnectionAdded = null;

    public virtual void ResetEventConnectionRemoving() => ConnectionRemoving = null;

    public virtual void ResetEventDestroying() => Destroying = null;

    public void ResetEventConnectionsChanged() => ConnectionsChanged = null;

    public void ResetEventDataChanged() => DataChanged = null;

    public void ResetEventPositionChanged() => PositionChanged = null;

    public void CallEventPositionChanged(Vector3 old, Vector3 value) => PositionChanged?.Invoke(old, value);

    public void CallEventConnectionsChanged(List<WaypointConnectionData>? old, List<WaypointConnectionData>? value) =>
        ConnectionsChanged?.Invoke(old, value);

    public void CallEventDataChanged(string propertyName) => DataChanged?.Invoke(propertyName);

    public void CallConnectionAdded(WaypointConnectionData connection) => ConnectionAdded?.Invoke(this, connection);

    public void CallConnectionRemoving(WaypointConnectionData connection) => ConnectionRemoving?.Invoke(this, connection);

    public void CallDestroying() => Destroying?.Invoke(this);

    /// <summary>
    /// Skips both events; setting the same value through Position afterwards is silent too, because
    /// the field already holds it.
    /// </summary>
    public void SetSilentlyPosition(Vector3 value) => _position = value;

    public void SetSilentlyConnections(List<WaypointConnectionData>? value) => _connections = value;

    /// <summary>Appends a connection not yet held, making the list (through its announcing setter) when missing.</summary>
    public void AddConnection(WaypointConnectionData newConnection)
    {
        ArgumentNullException.ThrowIfNull(newConnection);
        // A list created here raises ConnectionsChanged, with null as the old value, before
        // ConnectionAdded is raised.
        Connections ??= new List<WaypointConnectionData>();
        if (Connections.Contains(newConnection))
        {
            return;
        }

        Connections.Add(newConnection);
        CallConnectionAdded(newConnection);
    }

    public void RemoveConnection(WaypointConnectionData? connectionToRemove)
    {
        if (connectionToRemove is null)
        {
            return;
        }

        // Both announcements come before the removal, so handlers still find a held connection in
        // the list.
        CallConnectionRemoving(connectionToRemove);
        connectionToRemove.CallDestroying();
        _connections?.Remove(connectionToRemove);
    }

    /// <summary>Announces its end, then removes every connection, first to last.</summary>
    public void PrepareToDestroy()
    {
        CallDestroying();
        // The field is read again on each pass, so a handler may edit or replace the list without
        // breaking the loop.
        while (_connections is { Count: > 0 })
        {
            var first = _connections[0];
            // The entry leaves before its events, the reverse of RemoveConnection, so handlers see
            // a list that is already shorter.
            _connections.RemoveAt(0);
            if (first is not null)
            {
                CallConnectionRemoving(first);
                first.CallDestroying();
            }
        }
    }

    /// <summary>A uniformly random connection, leaving out the excluded ones; none when nothing is left.</summary>
    public WaypointConnectionData? GetRandomConnection(ICollection<WaypointConnectionData>? excludeConnections)
    {
        if (_connections is not { Count: > 0 })
        {
            return null;
        }

        if (excludeConnections is not { Count: > 0 })
        {
            return ((IReadOnlyList<WaypointConnectionData>)_connections).GetRandom();
        }

        // Null entries are dropped along with the excluded ones: from A, B and C with B excluded,
        // the choice is between A and C.
        var left = _connections.FindAll(c => c is not null && !excludeConnections.Contains(c));
        return ((IReadOnlyList<WaypointConnectionData>)left).GetRandom();
    }

    public void RecalculateAll()
    {
        if (_connections is null)
        {
            return;
        }

        foreach (var connection in _connections)
        {
            // Null entries are passed over; the list must not change during the loop, or the
            // foreach throws.
            connection?.RecalculateAll();
        }
    }
}
