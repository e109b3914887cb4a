/*
 * Holds the two ends, control points and curve of a connection and tells subscribers when they
 * change. A property setter ignores an equal value; otherwise it stores the new one and calls its
 * On… method, which raises the property's own event and then DataChanged with the property's name.
 * The curve is not kept in step with the other values: call RecalculateAll after changing them.
 * The silent setters store without announcing, and the CallEvent methods announce without storing.
 */
using System.Numerics;
using Vexo.Core.Curves;

namespace Vexo.Map.Waypoints;

/// <summary>A scene-free connection between two <see cref="WaypointData"/>; its control points are in the same space
/// as the waypoints' positions. Every change is announced as <see cref="WaypointData"/>'s are.</summary>
public class WaypointConnectionData
{
    /// <summary>
    /// Differs from the origin used for a missing start, so a connection without waypoints still
    /// gets two distinct ends.
    /// </summary>
    private static readonly Vector3 s_noEnd = Vector3.One;

    private WaypointData? _startWaypoint;
    private WaypointData? _endWaypoint;
    private Vector3 _controlPoint1;
    private Vector3 _controlPoint2;
    /// <summary>
    /// Derived from the four fields above by RecalculateAll, but it can also be set directly, and
    /// then need not match them.
    /// </summary>
    private Bezier3 _bezier;

    public event Action<Bezier3, Bezier3>? BezierChanged;

    public event Action<Vector3, Vector3>? ControlPoint1Changed;

    public event Action<Vector3, Vector3>? ControlPoint2Changed;

    public event Action<string>? DataChanged;

    public event Action<WaypointConnectionData>? Destroying;

    public event Action<WaypointData?, WaypointData?>? EndWaypointChanged;

    public event Action<WaypointData?, WaypointData?>? StartWaypointChanged;

    public WaypointData? StartWaypoint
    {
        get => _startWaypoint;
        set
        {
            // Compared by reference: another waypoint at the same position counts as a change,
            // while moving the current waypoint is not noticed here.
            if (ReferenceEquals(value, _startWaypoint))
            {
                return;
            }

            var old = _startWaypoint;
            // Stored before the announcement, so a handler that reads the property sees the new
            // value; the old one travels only as an argument.
            _startWaypoint = value;
            OnStartWaypointChanged(old);
        }
    }

    public WaypointData? EndWaypoint
    {
        get => _endWaypoint;
        set
        {
            if (ReferenceEquals(value, _endWaypoint))
            {
                return;
            }

            var old = _endWaypoint;
            _endWaypoint = value;
            OnEndWaypointChanged(old);
        }
    }

    public Vector3 ControlPoint1
    {
        get => _controlPoint1;
        set
        {
            // The comparison is exact, so even a tiny difference is stored and announced.
            if (value == _controlPoint1)
            {
                return;
            }

            var old = _controlPoint1;
            _controlPoint1 = value;
            OnControlPoint1Changed(old);
        }
    }

    public Vector3 ControlPoint2
    {
        get => _controlPoint2;
        set
        {
            if (value == _controlPoint2)
            {
                return;
            }

            var old = _controlPoint2;
            _controlPoint2 = value;
            OnControlPoint2Changed(old);
        }
    }

    public Bezier3 Bezier
    {
        get => _bezier;
        set
        {
            // An equal curve stops here, so repeating RecalculateAll with unchanged inputs raises
            // nothing.
            if (value.EqualsTo(_bezier))
            {
                return;
            }

            var old = _bezier;
            _bezier = value;
            OnBezierChanged(old);
        }
    }

    /// <summary>
    /// An override should call the base method, or neither BezierChanged nor DataChanged is raised
    /// for the new curve.
    /// </summary>
    protected virtual void OnBezierChanged(Bezier3 old)
    {
        BezierChanged?.Invoke(old, _bezier);
        OnDataChanged(nameof(Bezier));
    }

    protected virtual void OnControlPoint1Changed(Vector3 old)
    {
        ControlPoint1Changed?.Invoke(old, _controlPoint1);
        OnDataChanged(nameof(ControlPoint1));
    }

    protected virtual void OnControlPoint2Changed(Vector3 old)
    {
        ControlPoint2Changed?.Invoke(old, _controlPoint2);
        OnDataChanged(nameof(ControlPoint2));
    }

    /// <summary>
    /// The setters' announcements all pass through here after their specific event, so an override
    /// sees each changed property's name; CallEventDataChanged goes round it.
    /// </summary>
    protected virtual void OnDataChanged(string propertyName) => DataChanged?.Invoke(propertyName);

    protected virtual void OnEndWaypointChanged(WaypointData? old)
    {
        EndWaypointChanged?.Invoke(old, _endWaypoint);
        OnDataChanged(nameof(EndWaypoint));
    }

    protected virtual void OnStartWaypointChanged(WaypointData? old)
    {
        StartWaypointChanged?.Invoke(old, _startWaypoint);
        OnDataChanged(nameof(StartWaypoint));
    }

    /// <summary>
    /// Drops every subscriber at once, as the other reset methods do for their events; the stored
    /// values stay as they are.
    /// </summary>
    public virtual void ResetEventDestroying() => Destroying = null;

    public void ResetEventBezierChanged() => BezierChanged = null;

    public void ResetEventControlPoint1Changed() => ControlPoint1Changed = null;

    public void ResetEventControlPoint2Changed() => ControlPoint2Changed = null;

    public void ResetEventDataChanged() => DataChanged = null;

    public void ResetEventEndWaypointChanged() => EndWaypointChanged = null;

    public void ResetEventStartWaypointChanged() => StartWaypointChanged = null;

    /// <summary>
    /// Raises just this event with the values given: the stored curve is neither read nor changed,
    /// and DataChanged does not follow. The other typed CallEvent methods work the same way.
    /// </summary>
    public void CallEventBezierChanged(Bezier3 old, Bezier3 value) => BezierChanged?.Invoke(old, value);

    public void CallEventControlPoint1Changed(Vector3 old, Vector3 value) => ControlPoint1Changed?.Invoke(old, value);

    public void CallEventControlPoint2Changed(Vector3 old, Vector3 value) => ControlPoint2Changed?.Invoke(old, value);

    public void CallEventDataChanged(string propertyName) => DataChanged?.Invoke(propertyName);

    public void CallEventEndWaypointChanged(WaypointData? old, WaypointData? value) => EndWaypointChanged?.Invoke(old, value);

    public void CallEventStartWaypointChanged(WaypointData? old, WaypointData? value) => StartWaypointChanged?.Invoke(old, value);

    public void CallDestroying() => Destroying?.Invoke(this);

    /// <summary>
    /// Neither StartWaypointChanged nor DataChanged is raised. Setting the same waypoint through
    /// the property afterwards raises nothing either, since it is already stored; use
    /// CallEventStartWaypointChanged to announce it.
    /// </summary>
    public void SetSilentlyStartWaypoint(WaypointData? value) => _startWaypoint = value;

    public void SetSilentlyEndWaypoint(WaypointData? value) => _endWaypoint = value;

    public void SetSilentlyControlPoint1(Vector3 value) => _controlPoint1 = value;

    public void SetSilentlyControlPoint2(Vector3 value) => _controlPoint2 = value;

    /// <summary>
    /// Replaces the curve without a comparison or an event; the next RecalculateAll overwrites it
    /// from the waypoints and control points.
    /// </summary>
    public void SetSilentlyBezier(Bezier3 value) => _bezier = value;

    /// <summary>The curve from the start waypoint (the origin without one) through both control points to the end
    /// waypoint ((1, 1, 1) without one), set through the announcing setter.</summary>
    public void RecalculateAll() =>
        Bezier = new Bezier3(_startWaypoint?.Position ?? Vector3.Zero, _controlPoint1, _controlPoint2, _endWaypoint?.Position ?? s_noEnd);

    /// <summary>
    /// Only notifies the Destroying subscribers; the waypoints, the curve and the subscriptions all
    /// remain, so letting go of them is up to the handlers.
    /// </summary>
    public void PrepareToDestroy() => CallDestroying();
}
