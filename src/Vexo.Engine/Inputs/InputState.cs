using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>
/// The input of the current frame: the pointer, buttons and keys with their went-down and went-up edges, the wheel,
/// typed text, the fingers the source reports, and, while <see cref="MouseAsTouch"/> holds, the mouse's left button
/// as the first touch (finger 0: Began, then Moved or Stationary, then Ended) ahead of them.
/// </summary>
public sealed class InputState
{
    private static readonly IReadOnlySet<KeyCode> s_noKeys = new HashSet<KeyCode>();
    private static readonly IReadOnlyList<Touch> s_noTouches = [];

    private InputSnapshot _current = InputSnapshot.Empty;
    private InputSnapshot _previous = InputSnapshot.Empty;
    private readonly HashSet<KeyCode> _used = new();
    private Touch? _touch;

    /// <summary>Whether the mouse's left button also shows as touch 0; true by default. Code that reads touches and
    /// mouse buttons both switches it off, so one press is never two pointers.</summary>
    public bool MouseAsTouch { get; set; } = true;

    /// <summary>The pointer in screen pixels from the lower-left corner.</summary>
    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>The wheel movement this frame (y).</summary>
    public Vector2 MouseScrollDelta => new(0f, _current.ScrollDelta);

    /// <summary>The text typed this frame.</summary>
    public string InputString => _current.TypedText;

    public int TouchCount => Fingers.Count + (HasMouseTouch ? 1 : 0);

    public bool AnyKeyDown => _current.KeysDown.Any(k => !_previous.KeysDown.Contains(k)) || (_current.MouseButtons & ~_previous.MouseButtons) != 0;

    /// <summary>The touch at <paramref name="index"/> in the order of this frame: the mouse's first when it shows
    /// as one, then the fingers in the source's order.</summary>
    public Touch GetTouch(int index)
    {
        var fingers = Fingers;
        if (MouseAsTouch && _touch is { } mouse)
        {
            if (index == 0)
            {
                return mouse;
            }

            index--;
        }

        return (uint)index < (uint)fingers.Count ? fingers[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "No touch has that index.");
    }

    public bool GetMouseButton(int button) => (_current.MouseButtons & (1 << button)) != 0;

    public bool GetMouseButtonDown(int button) => GetMouseButton(button) && (_previous.MouseButtons & (1 << button)) == 0;

    public bool GetMouseButtonUp(int button) => !GetMouseButton(button) && (_previous.MouseButtons & (1 << button)) != 0;

    public bool GetKey(KeyCode key) => _current.KeysDown.Contains(key);

    public bool GetKeyDown(KeyCode key) => _current.KeysDown.Contains(key) && !_previous.KeysDown.Contains(key) && !_used.Contains(key);

    /// <summary>Marks a key press of this frame as handled (an edit field took Escape, say): <see cref="GetKeyDown"/>
    /// answers false for it until the next frame.</summary>
    public void UseKey(KeyCode key) => _used.Add(key);

    public bool GetKeyUp(KeyCode key) => !_current.KeysDown.Contains(key) && _previous.KeysDown.Contains(key);

    private bool HasMouseTouch => _touch is not null && MouseAsTouch;

    private IReadOnlyList<Touch> Fingers => _current.Touches ?? s_noTouches;

    internal void Update(InputSnapshot snapshot)
    {
        _previous = _current;
        _used.Clear();
        _current = snapshot with { KeysDown = snapshot.KeysDown ?? s_noKeys, TypedText = snapshot.TypedText ?? string.Empty };
        var delta = _current.MousePosition - _previous.MousePosition;
        if (GetMouseButtonDown(0))
        {
            _touch = new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began);
        }
        else if (GetMouseButton(0))
        {
            _touch = new Touch(0, MousePosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        else if (GetMouseButtonUp(0))
        {
            _touch = new Touch(0, MousePosition, delta, TouchPhase.Ended);
        }
        else
        {
            _touch = null;
        }
    }
}
