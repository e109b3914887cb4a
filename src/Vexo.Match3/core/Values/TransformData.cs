/*
 * Holds three vectors and tells subscribers when one really changes. A property setter passes
 * through Store, which filters out tiny differences, then through the matching On...Changed
 * method, which raises the specific event and after it DataChanged. The Set...Dirty methods write
 * the field alone. The interpolation methods read two or more instances and return a new one
 * without subscribers, leaving their inputs untouched.
 */
using System.Numerics;

namespace Vexo.Core.Values;

/// <summary>An observable position, rotation and scale, with interpolation between two of them.</summary>
public class TransformData
{
    /// <summary>Writes closer than this (squared) to the stored value are no change.</summary>
    private const float SameValueSqr = 1e-10f;

    private Vector3 _scale;
    private Vector3 _rotation;
    private Vector3 _position;

    public event Action? DataChanged;

    /// <summary>
    /// Handlers receive the old value, then the new one, which is already stored when they run.
    /// </summary>
    public event Action<Vector3, Vector3>? PositionChanged;

    public event Action<Vector3, Vector3>? RotationChanged;

    public event Action<Vector3, Vector3>? ScaleChanged;

    public Vector3 Position
    {
        get => _position;
        set
        {
            if (Store(ref _position, value, out var old))
            {
                OnPositionChanged(old);
            }
        }
    }

    public Vector3 Rotation
    {
        get => _rotation;
        set
        {
            if (Store(ref _rotation, value, out var old))
            {
                OnRotationChanged(old);
            }
        }
    }

    public Vector3 Scale
    {
        get => _scale;
        set
        {
            if (Store(ref _scale, value, out var old))
            {
                OnScaleChanged(old);
            }
        }
    }

    /// <summary>
    /// Skips both the threshold and the events, so subscribers are not told. Later property writes
    /// are compared with the value set here, and repeating it through the property raises nothing.
    /// </summary>
    public void SetPositionDirty(Vector3 value) => _position = value;

    public void SetRotationDirty(Vector3 value) => _rotation = value;

    public void SetScaleDirty(Vector3 value) => _scale = value;

    /// <summary>A copy of the values; subscribers stay behind.</summary>
    public TransformData Clone() => new() { Position = _position, Scale = _scale, Rotation = _rotation };

    public static TransformData? Lerp(TransformData? from, TransformData? to, float t)
        => LerpUnclamped(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// The factor is not clamped, so it extrapolates: from 0 to 10 with t = 2 gives 20.
    /// </summary>
    public static TransformData? LerpUnclamped(TransformData? from, TransformData? to, float t)
    {
        if (from == null || to == null)
        {
            return null;
        }

        // Rotation is blended per component with no wrap-around: 350 to 10 at t = 0.5 gives 180,
        // not 0.
        return new TransformData
        {
            Position = Vector3.Lerp(from._position, to._position, t),
            Rotation = Vector3.Lerp(from._rotation, to._rotation, t),
            Scale = Vector3.Lerp(from._scale, to._scale, t),
        };
    }

    /// <summary>The cubic Bezier between two transforms; an absent control point stands at its end point.</summary>
    public static TransformData? LerpBezier(
        TransformData? from, TransformData? controlFrom, TransformData? to, TransformData? controlTo, float t)
    {
        // Only the two end points are mandatory, and t is not clamped here. Note the parameter
        // order: the end point comes before its control point.
        if (from == null || to == null)
        {
            return null;
        }

        // With both controls absent the path is straight but eased: progress is 3t² - 2t³, so t =
        // 0.25 covers about 0.156 of the way.
        controlFrom ??= from;
        controlTo ??= to;
        return new TransformData
        {
            Position = Bezier(from._position, controlFrom._position, to._position, controlTo._position, t),
            Rotation = Bezier(from._rotation, controlFrom._rotation, to._rotation, controlTo._rotation, t),
            Scale = Bezier(from._scale, controlFrom._scale, to._scale, controlTo._scale, t),
        };
    }

    protected virtual void OnDataChanged() => DataChanged?.Invoke();

    /// <summary>
    /// Runs after the field is stored, so the event carries the new value. An override must call
    /// the base method, or neither PositionChanged nor DataChanged is raised.
    /// </summary>
    protected virtual void OnPositionChanged(Vector3 old)
    {
        PositionChanged?.Invoke(old, _position);
        OnDataChanged();
    }

    protected virtual void OnRotationChanged(Vector3 old)
    {
        RotationChanged?.Invoke(old, _rotation);
        OnDataChanged();
    }

    protected virtual void OnScaleChanged(Vector3 old)
    {
        ScaleChanged?.Invoke(old, _scale);
        OnDataChanged();
    }

    /// <summary>Stores a value that differs from the field, giving the old one; a value equal to it is no change.</summary>
    private static bool Store(ref Vector3 field, Vector3 value, out Vector3 old)
    {
        old = field;
        // The limit is squared, so it means a distance of 0.00001. A rejected write leaves the
        // field alone, so small steps still add up: moving on by 0.000004 a write from zero is
        // stored at the third. A NaN distance fails the comparison and counts as a change.
        if (Vector3.DistanceSquared(field, value) < SameValueSqr)
        {
            return false;
        }

        field = value;
        return true;
    }

    /// <summary>
    /// The four weights add up to 1 for any t; at t = 0.5 they are 0.125, 0.375, 0.375 and 0.125.
    /// The curve meets the end points at t = 0 and t = 1 and is only pulled toward the controls.
    /// </summary>
    private static Vector3 Bezier(Vector3 from, Vector3 controlFrom, Vector3 to, Vector3 controlTo, float t)
    {
        var u = 1f - t;
        return (u * u * u * from) + (3f * u * u * t * controlFrom) + (3f * u * t * t * controlTo) + (t * t * t * to);
    }
}
