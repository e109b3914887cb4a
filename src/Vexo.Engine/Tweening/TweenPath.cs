using System.Numerics;

namespace Vexo.Engine.Tweening;

/// <summary>
/// A path through points, walked at an even speed: each segment is cut into <c>resolution</c> pieces whose lengths
/// make a table from distance to curve parameter. A Catmull-Rom path passes through every point.
/// </summary>
internal sealed class TweenPath
{
    private readonly Vector3[] _points;
    private readonly PathType _type;
    private readonly float[] _distances;
    private readonly int _resolution;

    public TweenPath(Vector3[] points, PathType type, int resolution)
    {
        _points = WithoutRepeats(points);
        points = _points;
        _type = type;
        _resolution = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        var segments = Math.Max(0, points.Length - 1);
        _distances = new float[(segments * _resolution) + 1];
        var previous = points.Length > 0 ? points[0] : Vector3.Zero;
        for (var i = 1; i < _distances.Length; i++)
        {
            var p = PointOnSegment((i - 1) / _resolution, (((i - 1) % _resolution) + 1) / (float)_resolution);
            _distances[i] = _distances[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public float Length => _distances[^1];

    /// <summary>The point at a fraction (0..1) of the path's length.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_points.Length < 2 || Length <= 0f)
        {
            return _points.Length > 0 ? _points[0] : Vector3.Zero;
        }

        var distance = Math.Clamp(fraction, 0f, 1f) * Length;
        var i = Array.BinarySearch(_distances, distance);
        if (i < 0)
        {
            i = ~i;
        }

        // Sample i is the first whose distance is at least the one asked for; walk back over zero-length pieces.
        i = Math.Clamp(i, 1, _distances.Length - 1);
        var from = _distances[i - 1];
        var span = _distances[i] - from;
        var within = span > 0f ? (distance - from) / span : 1f;
        var piece = i - 1;
        var segment = piece / _resolution;
        var t = ((piece % _resolution) + within) / _resolution;
        return PointOnSegment(segment, t);
    }

    /// <summary>Drops a point equal to the one before it: a curve through a segment of no length loops back.</summary>
    private static Vector3[] WithoutRepeats(Vector3[] points)
    {
        var kept = new List<Vector3>(points.Length);
        foreach (var p in points)
        {
            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], p) > 1e-12f)
            {
                kept.Add(p);
            }
        }

        return kept.ToArray();
    }

    private Vector3 PointOnSegment(int segment, float t)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (_type == PathType.Linear)
        {
            return Vector3.Lerp(p1, p2, t);
        }

        // The ends reuse their own point as the missing neighbour.
        var p0 = segment > 0 ? _points[segment - 1] : p1;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : p2;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) +
            (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
