using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Turns raw fingers, mouse buttons, the wheel and one key into gestures: single and double clicks, drags, holds,
/// releases, two-pointer scale, rotation and drag, scrolls, a key release and the count of pointers down. Each
/// pointer is timed in real time, and every position is reported in screen pixels and in percent of the target
/// camera's pixel size. Without a target camera it reads nothing.
/// </summary>
public partial class TouchController : Component
{
    private readonly List<TouchData> _touchList = new();

    // Released short taps waiting for a partner tap, oldest first.
    private readonly List<TouchData> _doubleClickHash = new();

    private Camera? _targetCamera;
    private Vector2 _cameraScaleFactor;

    /// <summary>The key whose release raises <see cref="OnKeyboardUp"/>; <see cref="KeyCode.None"/> for none.</summary>
    public KeyCode ToggleKeyboardKey { get; set; } = KeyCode.BackQuote;

    /// <summary>Seconds a tap must stay under to be a click.</summary>
    public float FastClickTime { get; set; } = 0.4f;

    /// <summary>Seconds a tap must stay under to wait for a second tap.</summary>
    public float DoubledClickTime { get; set; } = 0.3f;

    /// <summary>Pixels a tap may move, and may lie from the first tap of a double click.</summary>
    public float ThresholdRange { get; set; } = 10f;

    /// <summary>The camera whose pixel size the scaled positions are measured against. Writing a camera takes its
    /// size now; later screen changes are not followed, and writing null keeps the old measure.</summary>
    public Camera? TargetCamera
    {
        get => _targetCamera;
        set
        {
            _targetCamera = value;
            if (value is not null)
            {
                _cameraScaleFactor = new Vector2(100f / value.PixelWidth, 100f / value.PixelHeight);
            }
        }
    }

    /// <summary>The pointers that are down, in order of arrival.</summary>
    public IReadOnlyList<TouchData> TouchList => _touchList;

    protected override void Awake()
    {
        // One finger or one press must never be two pointers.
        Input.MouseAsTouch = false;
        TargetCamera = _targetCamera;
    }

    protected override void OnDisable() => _touchList.Clear();

    protected override void Update()
    {
        if (_targetCamera is null)
        {
            return;
        }

        TouchUpdate();
        MouseUpdate();
        KeyboardUpdate();
        UpdateDoubleTap(Time.UnscaledDeltaTime);
        UseBaseEvents();
    }

    /// <summary>A pixel position in percent of the target camera's pixel width and height.</summary>
    protected Vector2 Scaled(Vector3 position) => new(position.X * _cameraScaleFactor.X, position.Y * _cameraScaleFactor.Y);

    private TouchData? SearchTouch(int id, TouchType type)
    {
        foreach (var touch in _touchList)
        {
            if (touch.TouchType == type && touch.TouchId == id)
            {
                return touch;
            }
        }

        return null;
    }

    private void TouchUpdate()
    {
        var count = Input.TouchCount;
        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            var pointer = SearchTouch(touch.FingerId, TouchType.FingerTouch);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                case TouchPhase.Stationary:
                    if (pointer is null)
                    {
                        pointer = NewPointer(TouchType.FingerTouch, touch.FingerId, new Vector3(touch.Position, 0f));
                        AddTouch(pointer);
                    }

                    pointer.AddTime(dt);
                    break;
                default:
                    // A finger first seen while moving is picked up once it stays still.
                    if (pointer is null)
                    {
                        break;
                    }

                    pointer.AddTime(dt);
                    if (touch.Phase == TouchPhase.Moved)
                    {
                        pointer.SetNewPosition(new Vector3(touch.Position, 0f));
                    }
                    else
                    {
                        RemoveTouch(pointer);
                    }

                    break;
            }
        }
    }

    private void MouseUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var position = new Vector3(Input.MousePosition, 0f);
        for (var button = 0; button < 3; button++)
        {
            var type = (TouchType)button;
            var pointer = SearchTouch(button, type);
            if (Input.GetMouseButtonDown(button))
            {
                if (pointer is null)
                {
                    AddTouch(NewPointer(type, button, position));
                }
            }
            else if (Input.GetMouseButton(button))
            {
                if (pointer is not null)
                {
                    pointer.AddTime(dt);
                    pointer.SetNewPosition(position);
                }
            }
            else if (Input.GetMouseButtonUp(button) && pointer is not null)
            {
                pointer.AddTime(dt);
                RemoveTouch(pointer);
            }
        }
    }

    private void KeyboardUpdate()
    {
        if (OnKeyboardUp is not null && ToggleKeyboardKey != KeyCode.None && Input.GetKeyUp(ToggleKeyboardKey))
        {
            OnKeyboardUp();
        }
    }

    private static TouchData NewPointer(TouchType type, int id, Vector3 position)
    {
        var pointer = new TouchData();
        pointer.SetTypeTouch(type, id);
        pointer.SetStartPosition(position);
        return pointer;
    }
}
