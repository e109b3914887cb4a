using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>Input set by a test: move the pointer, hold buttons and keys, scroll, type, and put fingers down, move
/// and lift them; the next frame sees it. A finger shows Began in the first poll after it went down (even if it was
/// lifted since), then Moved or Stationary, then Ended or Canceled in the first poll after it was lifted.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<KeyCode> _keys = new();
    private readonly List<ScriptedFinger> _fingers = new();
    private int _buttons;
    private float _scroll;
    private string _typed = string.Empty;

    public Vector2 MousePosition { get; set; }

    public void SetButton(int button, bool down)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(button, 2);
        _buttons = down ? _buttons | (1 << button) : _buttons & ~(1 << button);
    }

    public void SetKey(KeyCode key, bool down)
    {
        if (down)
        {
            _keys.Add(key);
        }
        else
        {
            _keys.Remove(key);
        }
    }

    /// <summary>Wheel movement delivered with the next poll.</summary>
    public void Scroll(float delta) => _scroll += delta;

    /// <summary>Text delivered with the next poll.</summary>
    public void Type(string text) => _typed += text;

    /// <summary>Puts a finger down at a screen point (pixels from the lower-left).</summary>
    public void PressFinger(int fingerId, Vector2 position)
    {
        if (FindFinger(fingerId) is not null)
        {
            throw new InvalidOperationException($"Finger {fingerId} is already down.");
        }

        _fingers.Add(new ScriptedFinger(fingerId, position));
    }

    public void MoveFinger(int fingerId, Vector2 position) => RequireFinger(fingerId).Position = position;

    /// <summary>Lifts a finger: the next poll reports it Ended (Canceled when <paramref name="canceled"/>).</summary>
    public void ReleaseFinger(int fingerId, bool canceled = false) =>
        RequireFinger(fingerId).Lifted = canceled ? TouchPhase.Canceled : TouchPhase.Ended;

    public InputSnapshot Poll()
    {
        var snapshot = new InputSnapshot(MousePosition, _buttons, _scroll, new HashSet<KeyCode>(_keys), _typed, PollFingers());
        _scroll = 0f;
        _typed = string.Empty;
        return snapshot;
    }

    private Touch[] PollFingers()
    {
        if (_fingers.Count == 0)
        {
            return [];
        }

        var touches = new Touch[_fingers.Count];
        for (var i = 0; i < touches.Length; i++)
        {
            var finger = _fingers[i];
            if (!finger.HasBegun)
            {
                touches[i] = new Touch(finger.Id, finger.Position, Vector2.Zero, TouchPhase.Began);
                finger.HasBegun = true;
            }
            else
            {
                var delta = finger.Position - finger.Reported;
                var phase = finger.Lifted ?? (delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
                touches[i] = new Touch(finger.Id, finger.Position, delta, phase);
                finger.IsGone = finger.Lifted is not null;
            }

            finger.Reported = finger.Position;
        }

        _fingers.RemoveAll(static f => f.IsGone);
        return touches;
    }

    private ScriptedFinger? FindFinger(int fingerId) => _fingers.Find(f => f.Id == fingerId && f.Lifted is null);

    private ScriptedFinger RequireFinger(int fingerId) =>
        FindFinger(fingerId) ?? throw new InvalidOperationException($"Finger {fingerId} is not down.");

    private sealed class ScriptedFinger(int id, Vector2 position)
    {
        public int Id { get; } = id;

        public Vector2 Position { get; set; } = position;

        /// <summary>Where the last poll reported it.</summary>
        public Vector2 Reported { get; set; } = position;

        public bool HasBegun { get; set; }

        /// <summary>Whether its last phase has been reported.</summary>
        public bool IsGone { get; set; }

        /// <summary>The phase it leaves with, once lifted.</summary>
        public TouchPhase? Lifted { get; set; }
    }
}
