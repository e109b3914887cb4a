using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Inputs;

namespace Vexo.Ui.Toolkit;

public partial class TouchController
{
    /// <summary>The number of pointers down, after one was added or removed.</summary>
    public event Action<int>? OnChangeCountClick;

    /// <summary>A click: pixel position, scaled position.</summary>
    public event Action<Vector3, Vector2>? OnSingleClick;

    /// <summary>A double click, at the second tap: pixel position, scaled position.</summary>
    public event Action<Vector3, Vector2>? OnDoubleClick;

    /// <summary>A pointer went up: pixel position, scaled position.</summary>
    public event Action<Vector3, Vector2>? OnRelease;

    /// <summary>The only pointer moved: position, previous position, both scaled.</summary>
    public event Action<Vector3, Vector3, Vector2, Vector2>? OnDrag;

    /// <summary>Each frame while exactly one pointer is down: position, seconds down, scaled position.</summary>
    public event Action<Vector3, float, Vector2>? OnHold;

    /// <summary>Two pointers moved apart (positive) or together: pixels, and the same in percent of the camera's
    /// pixel height.</summary>
    public event Action<float, float>? OnScale;

    /// <summary>Two pointers turned about each other: signed degrees.</summary>
    public event Action<float>? OnRotate;

    /// <summary>Two pointers moved together: midpoint, previous midpoint, both scaled.</summary>
    public event Action<Vector3, Vector3, Vector2, Vector2>? OnDoubleDrag;

    /// <summary>The wheel turned: its vertical movement this frame.</summary>
    public event Action<float>? OnScroll;

    /// <summary>The <see cref="ToggleKeyboardKey"/> was released.</summary>
    public event Action? OnKeyboardUp;

    protected virtual void AddTouch(TouchData touch)
    {
        ArgumentNullException.ThrowIfNull(touch);
        _touchList.Add(touch);
        OnChangeCountClick?.Invoke(_touchList.Count);
    }

    protected virtual void RemoveTouch(TouchData touch)
    {
        ArgumentNullException.ThrowIfNull(touch);
        // Releasing one of several pointers is never a click.
        if (_touchList.Count == 1)
        {
            SingleClickRemove(touch);
        }

        OnRelease?.Invoke(touch.Position, Scaled(touch.Position));
        _touchList.Remove(touch);
        OnChangeCountClick?.Invoke(_touchList.Count);
    }

    /// <summary>Judges the release of the only pointer: a drag, a tap that may become half of a double click, a
    /// click, or a long press.</summary>
    protected virtual void SingleClickRemove(TouchData touch)
    {
        ArgumentNullException.ThrowIfNull(touch);
        if (DistanceXY(touch.StartPosition, touch.Position) > ThresholdRange)
        {
            return;
        }

        if (touch.Time < DoubledClickTime)
        {
            CheckDoubleTap(touch);
        }
        else if (touch.Time < FastClickTime)
        {
            OnSingleClick?.Invoke(touch.Position, Scaled(touch.Position));
        }
    }

    /// <summary>Pairs a short tap with the oldest waiting tap near it into a double click, or makes it wait.</summary>
    protected virtual void CheckDoubleTap(TouchData touch)
    {
        ArgumentNullException.ThrowIfNull(touch);
        for (var i = 0; i < _doubleClickHash.Count; i++)
        {
            if (DistanceXY(_doubleClickHash[i].Position, touch.Position) <= ThresholdRange)
            {
                OnDoubleClick?.Invoke(touch.Position, Scaled(touch.Position));
                _doubleClickHash.RemoveAt(i);
                return;
            }
        }

        _doubleClickHash.Add(touch);
    }

    /// <summary>Ages the waiting taps; one whose time (held and waited) reaches <see cref="FastClickTime"/> without a
    /// partner is a single click.</summary>
    protected virtual void UpdateDoubleTap(float deltaTime)
    {
        for (var i = _doubleClickHash.Count - 1; i >= 0; i--)
        {
            var tap = _doubleClickHash[i];
            tap.AddTime(deltaTime);
            if (tap.Time >= FastClickTime)
            {
                OnSingleClick?.Invoke(tap.Position, Scaled(tap.Position));
                _doubleClickHash.RemoveAt(i);
            }
        }
    }

    protected virtual void UseBaseEvents()
    {
        var wheel = Input.MouseScrollDelta.Y;
        if (OnScroll is not null && wheel != 0f)
        {
            OnScroll(wheel);
        }

        if (_touchList.Count == 1)
        {
            var only = _touchList[0];
            if (OnDrag is not null && Vector3.Distance(only.Position, only.PrivPosition) > 0f)
            {
                OnDrag(only.Position, only.PrivPosition, Scaled(only.Position), Scaled(only.PrivPosition));
            }

            OnHold?.Invoke(only.Position, only.Time, Scaled(only.Position));
        }

        var isPair = _touchList.Count == 2;
        if (isPair || (_touchList.Count == 1 && Input.GetKey(KeyCode.LeftShift)))
        {
            TwoPointerGestures(_touchList[0], isPair ? _touchList[1] : CameraCentre(), isPair);
        }
    }

    private void TwoPointerGestures(TouchData a, TouchData b, bool isPair)
    {
        if (OnScale is not null)
        {
            var d = Vector3.Distance(a.Position, b.Position) - Vector3.Distance(a.PrivPosition, b.PrivPosition);
            if (d != 0f)
            {
                OnScale(d, d * _cameraScaleFactor.Y);
            }
        }

        if (OnRotate is not null)
        {
            var previous = a.PrivPosition - b.PrivPosition;
            var current = a.Position - b.Position;
            var angle = UnsignedAngle(previous, current);
            if (angle != 0f)
            {
                var sign = Vector3.Cross(current, previous).Z >= 0f ? 1f : -1f;
                OnRotate(angle * sign);
            }
        }

        if (OnDoubleDrag is not null && isPair)
        {
            var middle = (a.Position + b.Position) * 0.5f;
            var previousMiddle = (a.PrivPosition + b.PrivPosition) * 0.5f;
            if (Vector3.Distance(middle, previousMiddle) > 0f)
            {
                OnDoubleDrag(middle, previousMiddle, Scaled(middle), Scaled(previousMiddle));
            }
        }
    }

    /// <summary>The second pointer of a one-pointer gesture with left shift: the camera's centre, for this frame only.</summary>
    private TouchData CameraCentre()
    {
        var camera = _targetCamera!; // Update returns before any gesture when there is no camera.
        return NewPointer(TouchType.MouseButtonOther, 0, new Vector3(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.5f, 0f));
    }

    private static float DistanceXY(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>Degrees between two directions, 0 to 180; 0 when either is no direction.</summary>
    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var cos = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
