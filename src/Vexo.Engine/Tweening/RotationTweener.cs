/*
 * Turns a transform in world or local space, as chosen at construction. The base class calls
 * Capture once, when the first pass begins after any delay, then Apply for each value shown. Apply
 * therefore works from the start captured then, not from the one at creation.
 */
using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tweening;

/// <summary>A tween of a transform's rotation to angles in degrees, by the shortest way or through every degree.</summary>
internal sealed class RotationTweener : Tweener
{
    private readonly Transform _transform;
    private readonly Vector3 _endAngles;
    private readonly RotateMode _mode;
    private readonly bool _isLocal;
    private Vector3 _startAngles;
    private Quaternion _start;
    private Quaternion _end;

    public RotationTweener(Transform transform, Vector3 endAngles, float duration, RotateMode mode, bool isLocal)
        : base(transform, duration)
    {
        _transform = transform;
        _endAngles = endAngles;
        _mode = mode;
        _isLocal = isLocal;
    }

    private protected override void Capture()
    {
        _start = _isLocal ? _transform.LocalRotation : _transform.Rotation;
        _end = Rotations.FromEulerDegrees(_endAngles);
        _startAngles = _isLocal ? _transform.LocalEulerAngles : _transform.EulerAngles;
    }

    private protected override void Apply(float eased)
    {
        // Blending the angles as plain numbers keeps whole turns: from 0 to 720, eased 0.25 gives
        // 180. Slerp sees only the two orientations, and 720 degrees is the same one as 0.
        var rotation = _mode == RotateMode.Beyond360
            ? Rotations.FromEulerDegrees(_startAngles + ((_endAngles - _startAngles) * eased))
            : Quaternion.Slerp(_start, _end, eased);
        if (_isLocal)
        {
            _transform.LocalRotation = rotation;
        }
        else
        {
            _transform.Rotation = rotation;
        }
    }
}
