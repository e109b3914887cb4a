using System.Numerics;
using Vexo.Core.Numeric;

namespace Vexo.Map.Waypoints;

public partial class Waypoint
{
    /// <summary>The point of a connection this waypoint starts at a progress, in the world and in this waypoint's local
    /// space; the traveller takes no part.</summary>
    public Waypoint? CalculatePosition(float progress, IWaypointsConnection? segment, out Vector3 resultPointRel, out Vector3 resultPointAbs,
        object? traveler = null)
    {
        resultPointRel = Transform.LocalPosition;
        resultPointAbs = PositionAbs;
        if (segment is null)
        {
            return null;
        }

        var other = ReferenceEquals(segment.TargetPoint, this) ? segment.StartPoint : segment.TargetPoint;
        if (other is null)
        {
            return this;
        }

        resultPointAbs = CalcHelper.CalcBezier(PositionAbs, other.PositionAbs, ControlPointsOf(segment, out var second), second, progress);
        resultPointRel = Transform.InverseTransformPoint(resultPointAbs);
        return this;
    }

    /// <summary>The progress step from <paramref name="startProgress"/> over which the segment's curve covers
    /// <paramref name="targetSegmentSize"/>; 0 for no size or no target.</summary>
    public float GetProgressForSegmentSize(float startProgress, float targetSegmentSize, IWaypointsConnection? segment)
    {
        if (targetSegmentSize <= 0f || segment?.TargetPoint is not { } target)
        {
            return 0f;
        }

        var first = ControlPointsOf(segment, out var second);
        return CalcHelper.GetProgressOnBezierForSegmentSize(PositionAbs, target.PositionAbs, first, second, startProgress, targetSegmentSize);
    }

    /// <summary>Both control points in the world: the first by the start's transform, the second by the target's.</summary>
    private static Vector3 ControlPointsOf(IWaypointsConnection segment, out Vector3 second)
    {
        second = segment.TargetPoint!.Transform.TransformPoint(segment.ControlPoint2);
        return segment.StartPoint!.Transform.TransformPoint(segment.ControlPoint1);
    }
}
