using System.Numerics;
using Vexo.Core.Curves;

namespace Vexo.Map.Waypoints;

/// <summary>The cubic curve of a connection, made afresh from its waypoints' transforms, and travel along it.</summary>
public static class WaypointConnectionTravelerExtention
{
    /// <summary>From the start's world position, through the first control point carried by the start's transform and
    /// the second carried by the target's, to the target's world position.</summary>
    public static Bezier3 GetBezier(this IWaypointsConnection waypointsConnection)
    {
        ArgumentNullException.ThrowIfNull(waypointsConnection);
        var start = waypointsConnection.StartPoint ?? throw new InvalidOperationException("The connection has no start waypoint.");
        var target = waypointsConnection.TargetPoint ?? throw new InvalidOperationException("The connection has no target waypoint.");
        return new Bezier3(
            start.PositionAbs,
            start.Transform.TransformPoint(waypointsConnection.ControlPoint1),
            target.Transform.TransformPoint(waypointsConnection.ControlPoint2),
            target.PositionAbs);
    }

    public static Vector3 GetPositionAbs(this IWaypointsConnection waypointsConnection, float progress) =>
        waypointsConnection.GetBezier().Position(progress);

    /// <summary>The point reached from <paramref name="startProgress"/> by a straight-line distance along the curve
    /// (negative toward the start); the progress reached is exactly 1 or 0 past either end.</summary>
    public static Vector3 Travel(this IWaypointsConnection waypointsConnection, float startProgress, float distance, out float endProgress)
    {
        var curve = waypointsConnection.GetBezier();
        endProgress = curve.Travel(startProgress, distance);
        return curve.Position(endProgress);
    }
}
