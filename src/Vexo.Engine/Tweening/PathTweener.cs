using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tweening;

/// <summary>A tween along a path that starts where the transform is when the tween begins and runs through the
/// given points, in local or world space, in all three dimensions.</summary>
internal sealed class PathTweener : Tweener
{
    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private readonly bool _isLocal;
    private TweenPath? _path;

    public PathTweener(Transform transform, Vector3[] waypoints, float duration, PathType type, int resolution, bool isLocal)
        : base(transform, duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(resolution);
        _transform = transform;
        _waypoints = (Vector3[])waypoints.Clone();
        _type = type;
        _resolution = resolution;
        _isLocal = isLocal;
    }

    private protected override void Capture()
    {
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = _isLocal ? _transform.LocalPosition : _transform.Position;
        _waypoints.CopyTo(points, 1);
        _path = new TweenPath(points, _type, _resolution);
    }

    private protected override void Apply(float eased)
    {
        var point = _path!.PointAt(eased);
        if (_isLocal)
        {
            _transform.LocalPosition = point;
        }
        else
        {
            _transform.Position = point;
        }
    }
}
